namespace poke;

// The buttons. Their actions are bound by the models.
public sealed partial class game_view
{
    private const string AutoSortKey = "autoSort";
    private const int FewestPlayers = 2;

    private readonly Dictionary<Node, ButtonWarp> mBtns_ = [];
    private ButtonWarp? Start_BW;

    /// <summary>Whether the player hosts this private table.</summary>
    public bool isGin13Private { get; private set; }

    /// <summary>Whether the hand is to be sorted after each pick.</summary>
    public bool IsAutoSort => sortTog_tr.Require<Toggle>().IsOn;

    /// <returns>Null for a node that is not one of the screen's own buttons.</returns>
    public ButtonWarp? getButton(Node tr) => mBtns_.GetValueOrDefault(tr);

    public void SetBottomIconActive(bool active) => chatBtn_tr.Active = emojiBtn_tr.Active = dial_tr.Active = active;

    public void EnableHistoryCardBtn() =>
        SingleAnimation.Get(TableBtnRoot_tr).ShowAni(TableBtnRoot_tr.TweenScale(1, 0.2f).WithEase(Ease.OutBounce));

    /// <summary>Greys the host's Start button until there is someone to play with.</summary>
    public void RefPrivateGameBtn()
    {
        if (GameLobby.Instance.ePrivateGameState == ePrivateGameState.PrivateMaster)
        {
            // The seats may ask for this before the models have all been started.
            var players = GlobalData.GetData<IGameData>(eGlobalData.eGameData)?.GetPlayerCount() ?? 0;
            Start_BW ??= ButtonWarp.Get(Start_tr);
            Start_BW.SetBtnState(players < FewestPlayers ? eBtnState.eDisable : eBtnState.eNormal);
        }
    }

    private void WrapButtons()
    {
        Node[] buttons =
        [
            GinLock_tr, Sort_tr, Group_tr, GinHelpBtn_tr, trusteCancel_tr, Start_tr, Invite_tr, BtnSwitchTable_tr, selfDeclare_tr,
            helpBtn_tr, RecordBtn_tr, emojiBtn_tr, chatBtn_tr, btnBack_tr, dial_tr, TableBtn_tr, resultBtn_tr,
        ];
        foreach (var button in buttons)
        {
            mBtns_[button] = ButtonWarp.Get(button);
        }

        var autoSort = sortTog_tr.Require<Toggle>();
        autoSort.SetWithoutNotice(Prefs.GetInt(AutoSortKey, 0) == 1);
        autoSort.ValueChanged += SetAutoSort;
        LabelSortButton();
    }

    private void SetAutoSort(bool on)
    {
        Prefs.SetInt(AutoSortKey, on ? 1 : 0);
        LabelSortButton();
        if (on && mBtns_[Sort_tr].mState == eBtnState.eNormal)
        {
            Gin13Rummy.Instance.RequestSort();
        }
    }

    private void LabelSortButton() => sort_txt.Text = Localization.GetStr(IsAutoSort ? "GV_48" : "GV_6");

    private void InitPrivateTable()
    {
        var role = GameLobby.Instance.ePrivateGameState;
        Start_tr.Active = Invite_tr.Active = isGin13Private = role == ePrivateGameState.PrivateMaster;
        if (role == ePrivateGameState.NoPrivate)
        {
            mGameHead.HiddenRemoveBtn();
        }

        RefPrivateGameBtn();
    }
}
