namespace poke;

public sealed partial class LobbyBase
{
    private static readonly Vector3 RewardLabelPosition = new(0, -50, 0);

    /// <summary>Lifts the reward button far enough for its label to stay on the screen.</summary>
    private static readonly Vector2 RewardButtonLift = new(0, 26);

    /// <summary>How far the friends and mail buttons move into the place that the hidden support button leaves.</summary>
    private static readonly Vector2 SupportRoom = new(66, 0);

    private bool _storeGivesRewards;

    private static void OnClickStore()
    {
        if (Lobby.mIsRemandCase)
        {
            ComingSoon.TryOpen(ViewNames.AdRewards);
        }
        else
        {
            ComingSoon.Try(nameof(wallet_view), () => wallet_view.OpenView(null));
        }
    }

    /// <summary>
    /// The store button makes the wallet as it is pressed, for its release to show: made in the release's frame, with the turn upright
    /// and the first drawing of the wallet at its new scale, it took some 4 ms of it. A press let go off the button, or dragged, closes
    /// the wallet it made, which no release would show.
    /// </summary>
    private sealed class MakesWalletWhenPressed : Component, IPressHandler
    {
        private UIBase? _made;

        public void OnPress(PointerEvent pointer)
        {
            if (!Lobby.mIsRemandCase && UIManager.HasView(nameof(wallet_view)))
            {
                // One made for an earlier press that ended without a release, as when the window lost the focus, is this press's.
                _made = wallet_view.MakeAhead() ?? UIManager.Instance.MadeAhead(nameof(wallet_view));
            }
        }

        public void OnRelease(PointerEvent pointer)
        {
            var made = _made;
            _made = null;
            if (made is not null && !pointer.EndsOver(Node))
            {
                UIManager.Instance.DropAhead(made);
            }
        }
    }

    private static void OnClickAgent() =>
        ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () => UIManager.Instance.OpenView(ViewNames.Agent, false, [false]));

    private void RegistEvent()
    {
        ComingSoon.Wire(mView.cashBackBtn_tr, "cashback_view");
        ComingSoon.Wire(mView.vipBtn_tr, "vip_view");
        ComingSoon.Wire(mView.customBtn_tr, nameof(customer_view), () => customer_view.Open(false));
        ComingSoon.Wire(mView.lobbyChat_tr, ViewNames.LobbyChat, OnClickGlobalChat);
        ButtonWarp.Get(mView.buychip_tr).SetClickFunc(OnClickStore);
        mView.buychip_tr.GetOrAdd<MakesWalletWhenPressed>();
        ComingSoon.Wire(mView.btnMail_tr, ViewNames.Mail);
        ComingSoon.Wire(mView.btnHelp_tr, nameof(help_view));
        ComingSoon.Wire(mView.btnSetting_tr, nameof(setting_view));
        ComingSoon.Wire(mView.headImage_img.Node, nameof(roleinfo_view_v2), LobbyActions.OpenOwnProfile);
        ButtonWarp.Get(mView.btnFriends_tr).SetClickFunc(OnClickFriends);
        ComingSoon.Wire(mView.btnWinninggoals_tr, ViewNames.Sports, OnWinningGoals);
        ComingSoon.Wire(mView.agent_tr, ViewNames.Agent, OnClickAgent);
        WireTiles();
    }

    private void OnClickFriends()
    {
        if (Lobby.mIsRemandCase)
        {
            MatchAtOnce(PlayMethodType.Play_13);
        }
        else if (Lobby.globalCfg is { rank_ui_open: 0 })
        {
            ComingSoon.Try(ViewNames.Sports, OnWinningGoals);
        }
        else
        {
            ComingSoon.TryOpen(ViewNames.Friends);
        }
    }

    private void OnWinningGoals()
    {
        SportsRedPoint.Active = false;
        UIManager.Instance.OpenView(ViewNames.Sports);
    }

    private void OnClickGlobalChat()
    {
        FadeChatButton(0);
        LobbyActions.OpenChat();
    }

    /// <summary>Restricted mode hides everything that has to do with real money.</summary>
    private void RefResponseAudit()
    {
        var restricted = Lobby.mIsRemandCase;
        if (restricted && !_storeGivesRewards)
        {
            TurnStoreIntoRewards();
            mView.btnFriends_tr.AnchoredPosition += SupportRoom;
            mView.btnMail_tr.AnchoredPosition += SupportRoom;
        }

        Node?[] unrestricted =
        [
            mView.btnWinninggoals_tr, mView.headGemLabel_txt.Node.Parent, mView.agent_tr, mView.lobbyChat_tr, mView.vipBtn_tr,
            mView.customBtn_tr, mView.cashBackBtn_tr, mView.AlphaEvent_tr.Find(LobbyShortcuts.NodeName),
        ];
        Array.ForEach(unrestricted, node => node?.Active = !restricted);
        mView.cashBackTip_tr.Active = !restricted && OfferSecondsLeft > 0;

        ComingSoon.Mark(mView.buychip_tr, !UIManager.HasView(restricted ? ViewNames.AdRewards : nameof(wallet_view)));
        ComingSoon.Mark(mView.btnFriends_tr, !restricted && !UIManager.HasView(ViewNames.Friends));
        MarkClosedGames();
    }

    private void TurnStoreIntoRewards()
    {
        _storeGivesRewards = true;
        var store = mView.buychip_tr;
        var (button, image) = (store.Require<Button>(), store.Require<Image>());
        button.HoverPicture = button.PressedPicture = button.DisabledPicture = null;
        image.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/lobby/bonus_img1.asset");
        image.SetNativeSize();
        store.AnchoredPosition += RewardButtonLift;
        store.Require("icon").Active = store.Require("label").Active = false;

        var caption = mView.headLv_txt.Node.Clone(store);
        caption.GetOrAdd<LayoutItem>().Ignored = true;
        (caption.Name, caption.Width) = ("reward_txt", store.Width);
        caption.Pivot = new Vector2(0.5f);
        caption.LocalPosition = RewardLabelPosition;
        Localization.SetTxt(caption.Require<Label>(), "LOBBY_AD_REWARD");
    }
}
