namespace poke;

/// <summary>
/// Binds every tap of the Teen Patti table for one hand. Taps become intents on the bus, which the net system sends, a change of the
/// multiple, or a screen. The betting panel greys the action buttons without silencing them, so each tap checks its own guard. It
/// also keeps the panel's flag that the own balance falls short of the next bet.
/// </summary>
public sealed partial class TeenPattiBtnListenerSystem : SystemBase
{
    private const float HeadTapGap = 0.5f;
    private const int EmojiClickLog = 15;

    // Seeing doubles the price of a bet, so the flag is refreshed then too.
    private static readonly eMsg[] mMs_ =
    [
        eMsg.eGameViewCreate, eMsg.eHeadCreateDown, eMsg.eFreshPlayer, eMsg.eTP2MakeBet, eMsg.eRefOlRewardBtnState, eMsg.eTP2SeeCard,
    ];

    private static comPopWindow_view? mLeaveBox;

    private static TeenPattiData? Data => TeenPattiDataUtil.mData;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eGameViewCreate:
                RegistBtnClick();
                break;
            case eMsg.eHeadCreateDown:
                RegistHeadClick();
                break;
            case eMsg.eFreshPlayer:
            case eMsg.eTP2MakeBet:
            case eMsg.eTP2SeeCard:
                RefGoldIsLack();
                break;
        }

        return false;
    }

    /// <summary>Binds the buttons of the current screen; the screen's creation does this by itself.</summary>
    public void BindAndInit() => RegistBtnClick();

    public static void RefGoldIsLack()
    {
        if (Data is { } data)
        {
            data.mPanel.mIsGoldLack = TeenPattiStakes.IsGoldLack(data);
        }
    }

    private static void Bind(Node button, Action onClick) => ButtonWarp.Get(button, SoundId.Tap).SetClickFunc(onClick);

    private static void Post(eMsg ms, object? extra = null) => MsgMgr.Instance.SendMsg(ms, extra);

    private void RegistBtnClick()
    {
        if (Data?.mView is not { } view)
        {
            return;
        }

        Bind(view.BtnPack_tr, OnClickPack);
        Bind(view.BtnBlind_tr, OnClickSetBetState);
        Bind(view.btnShow_tr, OnClickThanCard);
        Bind(view.btnReduce_tr, OnClickSubBet);
        Bind(view.btnAdd_tr, OnClickAddBet);
        Bind(view.btn_yes_tr, () => Post(eMsg.eTPAffirmThanCard, 1));
        Bind(view.btn_no_tr, () => Post(eMsg.eTPAffirmThanCard, 0));
        Bind(view.btnBack_tr, OnClickExit);
        Bind(view.btnEmoji_tr, OnClickEmojiBtnClick);
        Bind(view.btnChat_tr, OnClickChat);
        Bind(view.btnHelp_tr, () => help_view.OpenAssignedPage(0, 2));
        TopWindowLogic(view);
        registSoundAndVib(view);
        MaskFunc(view);
    }

    private static bool MayAct(TeenPattiData data) => data.mPanel.mIsMarchGame && data.mTurn.mIsMyTurn;

    private static void OnClickPack()
    {
        if (Data is { } data && MayAct(data))
        {
            Post(eMsg.eTP1DiscardPack);
        }
    }

    private static void OnClickSetBetState()
    {
        if (Data is { } data && MayAct(data))
        {
            Post(eMsg.eTP1MakeBet);
        }
    }

    private static void OnClickThanCard()
    {
        if (Data is { mTurn.mIsMyTurn: true })
        {
            Post(eMsg.eTPThanCardClick);
        }
    }

    private static void OnClickSubBet()
    {
        if (Data is { mTurn.mIsMyTurn: true, mPanel.mIsInThanCard: false } data)
        {
            data.mPanel.SetBetRate(-1);
            RefGoldIsLack();
            Post(eMsg.eTPOpBet);
        }
    }

    private static void OnClickAddBet()
    {
        if (Data is { mTurn.mIsMyTurn: true, mPanel.mIsInThanCard: false } data && !TeenPattiStakes.IsMaxChaal(data))
        {
            data.mPanel.SetBetRate(+1);
            RefGoldIsLack();
            Post(eMsg.eTPOpBet);
        }
    }

    /// <summary>
    /// The leave question while it is open. The next hand's table leaves it open, so that a yes given between hands leaves before the
    /// next boot rather than being lost with the table that asked.
    /// </summary>
    public static comPopWindow_view? LeaveBox => mLeaveBox.IsAlive() ? mLeaveBox : null;

    /// <summary>Between hands the player leaves at once; during one, only after saying so.</summary>
    private static void OnClickExit()
    {
        if (Data is not { mIsInPlayGame: true })
        {
            Post(eMsg.ePlayStage, eTeenPattiStage.eBack2Lobby);
            return;
        }

        mLeaveBox = UIManager.Instance.OpenMessageBox(
            Localization.GetStr("SHARED_22"),
            Localization.GetStr("QUIT_GAME_02"),
            () => Post(eMsg.ePlayStage, eTeenPattiStage.eBack2Lobby),
            Localization.GetStr("SHARED_9"),
            null,
            "");
    }

    private static void OnClickEmojiBtnClick()
    {
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG, new gin.role.HallOnclick { onclickType = EmojiClickLog });
        ComingSoon.TryOpen(nameof(gamechat_view_v1));
    }

    private static void OnClickChat() => chat_warm_view.ShowChatWarm(() =>
    {
        CustomDebug.Log("world chat");
        ComingSoon.TryOpen("globalChat_view", false);
    });

    private static void OnClickStore()
    {
        if (Data is { } data)
        {
            innerStore_view.Instance.Open(data.mIsGemTable ? innerStore_view.InnerShopType.Diamond : innerStore_view.InnerShopType.Gold);
        }
    }

    private static void registSoundAndVib(teenPatti_view view)
    {
        var settings = SystemSetting.Instance;
        view.switchSound_tr.GetOrAdd<SwitchBtn>()
            .Init(() => settings.Sound, on => settings.Sound = on, GeneralDataPoint.Sounds, SoundId.None);
        view.switchVib_tr.GetOrAdd<SwitchBtn>().Init(() => settings.Vibration, on => settings.Vibration = on, GeneralDataPoint.Vibration);
        if (view.switchAssist_tr.Active)
        {
            GameCommonBtn.DropRummyRows(view.Down_tr);
        }
    }

    private static void MaskFunc(teenPatti_view view) =>
        view.btnOnlineReward_tr.Active = view.BtnStore_tr.Active = view.btnChat_tr.Active = false;
}
