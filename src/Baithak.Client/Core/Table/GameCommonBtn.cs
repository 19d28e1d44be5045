namespace poke;

/// <summary>
/// The ring of buttons that the betting tables share: the menu with the sound and vibration switches and the store, the online
/// reward, help, emoji and chat. Its static helpers guard a button against quick repeats and give a switch-table button its
/// ten-second rest.
/// </summary>
public sealed class GameCommonBtn
{
    public const float SwitchRestSeconds = 10;

    // The distances from one switch of the table menu to the next, and from one of its buttons to the next.
    private const float MenuSwitchPitch = 48;
    private const float MenuButtonPitch = 54;

    private const int GoldPage = 0;

    private readonly WarpTransePress mWarp_;
    private readonly Action? mHelpAc_;
    private readonly Node _onlineReward;
    private readonly Node _rewardPanel;
    private readonly OnlineRewardCommon _rewards;

    /// <param name="root">The node that holds the ring's widgets.</param>
    /// <param name="transeGet">Supplies the press catcher in place of the root's own.</param>
    /// <param name="helpAc">What the help button does before it closes any open menu.</param>
    public GameCommonBtn(Node root, Func<Node>? transeGet, Action? helpAc)
    {
        mWarp_ = WarpTransePress.GetTranse(transeGet?.Invoke() ?? root.Require("btnsParent/TopEv_tr"));
        mHelpAc_ = helpAc;

        var menu = root.Require("btnsParent/rightTopNode/btnMenu_tr");
        var down = root.Require("Down_tr");
        Toggle(menu, shown => Show(down, shown));

        _onlineReward = root.Require("btnsParent/rightTopNode/btnOnlineReward/btnOnlineReward_tr");
        _rewardPanel = root.Require("Ol_rewards_win_tr");
        _rewards = root.GetOrAdd<OnlineRewardCommon>();
        _rewards.Init(null);
        RefreshReward();
        Toggle(_onlineReward, shown =>
        {
            Show(_rewardPanel, shown);
            RefreshReward();
            if (shown)
            {
                _rewards.Show();
            }
            else
            {
                _rewards.Hide();
            }
        });

        Closing(root.Require("btnsParent/btnHelp_tr"), () => mHelpAc_?.Invoke());
        Closing(down.Require("BtnStore_tr"), () => innerStore_view.Instance.Open((innerStore_view.InnerShopType)GoldPage));
        Closing(root.Require("btnsParent/btnEmoji_tr"), () => ComingSoon.TryOpen(nameof(gamechat_view_v1)));
        Closing(root.Require("btnsParent/btnChat_tr"), () => ComingSoon.Try(
            ViewNames.LobbyChat,
            () => chat_warm_view.ShowChatWarm(() => UIManager.Instance.OpenView(ViewNames.LobbyChat, false, false))));

        var settings = SystemSetting.Instance;
        down.Require("switch/switchSound_tr").GetOrAdd<SwitchBtn>()
            .Init(() => settings.Sound, on => settings.Sound = on, GeneralDataPoint.Sounds, SoundId.None);
        down.Require("switch/switchVib_tr").GetOrAdd<SwitchBtn>()
            .Init(() => settings.Vibration, on => settings.Vibration = on, GeneralDataPoint.Vibration);
    }

    public WarpTransePress GetTranseClick() => mWarp_;

    /// <summary>A click handler that runs the action only when more than the seconds have passed since it last did.</summary>
    /// <param name="warn">Shown for 5 s when a click comes too soon; nothing when empty.</param>
    public static Action WarpClickFrequency(Action? action, float seconds, string? warn)
    {
        var last = 0f;
        return WarpClickFrequency(action, () => last, now => last = now, seconds, warn);
    }

    /// <summary>The same, with the time of the last use kept by the caller, in seconds of real time.</summary>
    public static Action WarpClickFrequency(Action? action, Func<float> getNow, Action<float> setNow, float seconds, string? warn) => () =>
    {
        var now = (float)Time.Real;
        if (now - getNow() > seconds)
        {
            setNow(now);
            action?.Invoke();
        }
        else if (!string.IsNullOrEmpty(warn))
        {
            TipsMessage.Open(warn);
        }
    };

    /// <summary>
    /// The click handler of a switch-table button labelled <paramref name="showText"/>: the label counts down the rest and the
    /// button greys meanwhile; a click within the rest is refused with a notice.
    /// </summary>
    public static Action SwitchBtnClick(Label showText, Action action, Func<float> getNow, Action<float> setNow)
    {
        BtnShowCountDown.Attach(
            showText, getNow, showText.Node.Parent, SwitchRestSeconds, Localization.GetStr("GV_47"), Localization.GetStr("GV_12"));
        return WarpClickFrequency(action, getNow, setNow, SwitchRestSeconds, Localization.GetStr("TIPS_PJ_020"));
    }

    /// <summary>
    /// Takes out of a table menu the two rows that only rummy fills, the checklist's switch and the store's button, and closes the
    /// menu up over them, so that no gap is left between the switches and the buttons. Call it once, on a menu that shows both.
    /// </summary>
    public static void DropRummyRows(Node menu)
    {
        menu.Require("switch/switchAssist_tr").Active = menu.Require("switch/assist_txt").Active = false;
        menu.Require("BtnStore_tr").Active = false;
        menu.SizeDelta -= new Vector2(0, MenuSwitchPitch + MenuButtonPitch);
        menu.Require("rule").AnchoredPosition += new Vector2(0, MenuSwitchPitch);
    }

    /// <summary>Opens the private-room invitations, or the room-time purchase when the player has no time left.</summary>
    public static void InviteFriends()
    {
        if (GameLobby.Instance.PrivateRoomTime <= 0)
        {
            innerPrivatePurchase_view.Instance.Open();
        }
        else
        {
            ComingSoon.TryOpen("privat_friends_view");
        }
    }

    public static void ShowRoleInfo(RoleDisplayInfo info)
    {
        roleinfo_view_v2.selectPlayerData = info;
        UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
    }

    /// <summary>A button that shows and hides its own menu; showing it hides any other.</summary>
    private void Toggle(Node button, Action<bool> show)
    {
        var shown = false;
        mWarp_.RegistHideShow(button, value =>
        {
            shown = value;
            show(value);
        });
        ButtonWarp.Get(button).SetClickFunc(() => mWarp_.SetShow(button, !shown));
    }

    /// <summary>A menu is drawn over whatever the table has put on the ring since, such as the connection's signal.</summary>
    private static void Show(Node menu, bool shown)
    {
        if (shown)
        {
            menu.MakeLastSibling();
        }

        menu.Active = shown;
    }

    /// <summary>A button that does its work and closes whatever menu is open.</summary>
    private void Closing(Node button, Action action)
    {
        mWarp_.RegistHideShow(button, _ => { });
        ButtonWarp.Get(button).SetClickFunc(() =>
        {
            action();
            mWarp_.SetShow(button, true);
        });
    }

    /// <summary>The milestones reached on the button, which goes once all five are claimed.</summary>
    private void RefreshReward()
    {
        _onlineReward.Require<Label>("Ol_rewards_schedule_txt").Text = OnlineReward.GetRewardsSchedule();
        _onlineReward.Parent!.Active = OnlineReward.GetRewardsNum() < OnlineReward.Milestones;
    }
}

/// <summary>The label of a button that rests after use: the seconds left while it rests, and its own word when it is ready.</summary>
public sealed class BtnShowCountDown : Component
{
    private Func<float>? mGetTime;
    private Node? mGrayTrans;
    private float mNeedTime;
    private string mCountDownStr = "";
    private string mNormalStr = "";
    private Tween? mTween;
    private bool? mIsGray;

    public bool isInit { get; private set; }

    private Label mText => Node.Require<Label>();

    /// <summary>Starts counting at once on a running label; on one not yet added, when it is added.</summary>
    public void Init(Func<float> get, Node? grayTrans, float needTime, string countDownStr, string normalStr)
    {
        (mGetTime, mGrayTrans, mNeedTime, mCountDownStr, mNormalStr) = (get, grayTrans, needTime, countDownStr, normalStr);
        isInit = true;
        if (IsRunning)
        {
            Begin();
        }
    }

    /// <summary>Puts an initialised countdown on a label, or initialises the one that it has.</summary>
    public static BtnShowCountDown Attach(
        Label label, Func<float> get, Node? grayTrans, float needTime, string countDownStr, string normalStr)
    {
        var countDown = label.Node.Get<BtnShowCountDown>() ?? new BtnShowCountDown();
        countDown.Init(get, grayTrans, needTime, countDownStr, normalStr);
        return countDown.Node is null ? label.Node.Add(countDown) : countDown;
    }

    protected override void OnEnable()
    {
        if (!isInit)
        {
            CustomDebug.LogError("BtnShowClock没有初始化");
            return;
        }

        Begin();
    }

    protected override void OnDisable() => mTween?.Kill();

    private void Begin()
    {
        mIsGray = null;
        Refresh();
        mTween?.Kill();
        mTween = Tween.Sequence().AppendInterval(1).AppendCallback(Refresh).Loop().OwnedBy(Node);
    }

    private void Refresh()
    {
        if (!isInit || Node.IsDestroyed)
        {
            return;
        }

        var left = mNeedTime - ((float)Time.Real - mGetTime!());
        var resting = left > 0;
        mText.Text = resting ? string.Format(mCountDownStr, (int)left) : mNormalStr;
        if (mGrayTrans is not null && mIsGray != resting)
        {
            UIRenderUtil.Instance.GrayAll(mGrayTrans, resting);
            mIsGray = resting;
        }
    }
}
