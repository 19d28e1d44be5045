/*
 * Shows an invitation to a private table and ends either in the game or in a refusal. OnShow
 * starts the countdown and the slide-in, then InitData fills the two player panels and the game's
 * terms. The accept button gets its handler in ChipsDataInit, which runs at once and again when
 * eRefGameChipsData reports this game's stakes. The close button, the back action, the countdown
 * and a failed check all meet in OnClickClose, which slides the panels out, closes the pop-up and
 * then hands over to the queue. Accepting clears the queue instead and enters the game.
 */
using System.Globalization;
using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// An invitation to another player's private table, which refuses itself after five seconds. Its arguments are the
/// <see cref="PrivateGameInviteNotify"/> and the <see cref="InvitationQueue"/> that it came from. The host is not told of a refusal.
/// </summary>
public sealed partial class private_room : UIBase, IMsg
{
    private const string Guest = "ViewNode_tr/left_tr/friendItem/";
    private const string Host = "ViewNode_tr/right_tr/friendItem/";
    private const string Middle = "ViewNode_tr/middle_tr/";
    private const int SecondsToAnswer = 5;
    /// <summary>
    /// The side panels start and end this far from home on X, and the middle and button parts use
    /// y_move_distance on Y, so the exit retraces the entrance.
    /// </summary>
    private const float x_move_distance = 400;
    private const float y_move_distance = 450;
    private const float Overshoot = 15;

    [Bind("ViewNode_tr/left_tr")] public Node left_tr = null!;
    [Bind(Guest + "headNode/headMask/headL_img")] public Image headL_img = null!;
    [Bind(Guest + "headNode/icon_star/lvL_txt")] public Label lvL_txt = null!;
    [Bind(Guest + "infoNode/nameL_txt")] public Label nameL_txt = null!;
    [Bind(Guest + "infoNode/coinL_txt")] public Label coinL_txt = null!;

    [Bind("ViewNode_tr/right_tr")] public Node right_tr = null!;
    [Bind(Host + "headNode/headMask/headR_img")] public Image headR_img = null!;
    [Bind(Host + "headNode/icon_star/lvR_txt")] public Label lvR_txt = null!;
    [Bind(Host + "infoNode/nameR_txt")] public Label nameR_txt = null!;
    [Bind(Host + "infoNode/coinR_txt")] public Label coinR_txt = null!;

    [Bind("ViewNode_tr/middle_tr")] public Node middle_tr = null!;
    [Bind(Middle + "title_tr")] public Node title_tr = null!;
    [Bind(Middle + "title2_txt")] public Label title2_txt = null!;
    [Bind(Middle + "title3_txt")] public Label title3_txt = null!;
    [Bind(Middle + "title4_txt")] public Label title4_txt = null!;
    [Bind(Middle + "title1_txt/bg/value1_txt")] public Label value1_txt = null!;
    [Bind(Middle + "title2_txt/bg/value2_txt")] public Label value2_txt = null!;
    [Bind(Middle + "title3_txt/bg/value3_txt")] public Label value3_txt = null!;
    [Bind(Middle + "title4_txt/bg/value4_txt")] public Label value4_txt = null!;

    [Bind("ViewNode_tr/btngroup_tr")] public Node btngroup_tr = null!;
    [Bind("ViewNode_tr/btngroup_tr/levelupClose_tr")] public Node levelupClose_tr = null!;
    [Bind("ViewNode_tr/btngroup_tr/levelupClose_tr/countDown_txt")] public Label countDown_txt = null!;
    [Bind("ViewNode_tr/btngroup_tr/btnPolicy_tr")] public Node btnPolicy_tr = null!;

    private PrivateGameInviteNotify PrivateGameInfo = null!;
    /// <summary>
    /// Filled by ChipsDataInit. JudgeMoney reads it without a null check, which holds because the
    /// accept button is wired only after the lookup has succeeded.
    /// </summary>
    private GameChipsControl? _gameColInfo;
    private InvitationQueue? _queue;
    /// <summary>
    /// Whole seconds left. SetCountdown changes it together with _timeBuffer, and at zero OnUpdate
    /// stops counting.
    /// </summary>
    private int countDownTime;
    private float _timeBuffer;
    /// <summary>
    /// Set by the first OnClickClose. Later closes return at once, and an accept that comes during
    /// the exit animation is turned away.
    /// </summary>
    private bool _isLeaving;
    /// <summary>
    /// Home positions of the four moving parts, read in OnCreate before an animation has shifted
    /// them. Every slide is computed from these and not from the current position, so an
    /// interrupted move can't make the layout drift.
    /// </summary>
    private Vector2 left_base_pos;
    private Vector2 right_base_pos;
    private Vector2 btn_base_pos;
    private Vector2 middle_base;

    /// <summary>
    /// Usable only after InitData has stored the invitation.
    /// </summary>
    private GameDetail Detail => PrivateGameInfo.game_detail!;

    private PlayMethodType Game => (PlayMethodType)Detail.game_type;

    /// <summary>The plainest "not enough chips" box, whose button opens the store.</summary>
    public static void LessGoldResult() => UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GOLD_2", "SHARED_16",
        UIManager.HasView(ViewNames.Store) ? () => UIManager.Instance.OpenView(ViewNames.Store) : null);

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        UIManager.Instance.HideAll();
        base.OnCreate();
        (left_base_pos, right_base_pos) = (left_tr.AnchoredPosition, right_tr.AnchoredPosition);
        (btn_base_pos, middle_base) = (btngroup_tr.AnchoredPosition, middle_tr.AnchoredPosition);
        EventListener.get(levelupClose_tr).onClick = (_, _) => OnClickClose();
    }

    /// <summary>
    /// Needs two arguments: the first must be the invitation, or the cast throws; the second may be
    /// null, and the calls to the queue are then skipped. Registration comes after InitData because
    /// HandleMsg reads Detail, which needs the stored invitation.
    /// </summary>
    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        _queue = args[1] as InvitationQueue;
        SetCountdown(SecondsToAnswer);
        InAnim();
        InitData((PrivateGameInviteNotify)args[0]!);
        MsgMgr.Instance.Regist(eMsg.eRefGameChipsData, this);
    }

    public override void OnHide()
    {
        base.OnHide();
        MsgMgr.Instance.UnRegist(eMsg.eRefGameChipsData, this);
    }

    /// <summary>However the pop-up goes, even in a reconnect's closing of all screens, what it hid comes back.</summary>
    public override void OnRelease()
    {
        InvitationQueue.IsOpen = false;
        UIManager.Instance.RecoverAllWhenCancelInvite();
        base.OnRelease();
    }

    public override void BackBefore() => OnClickClose();

    /// <summary>
    /// The message carries a game type as an int. One for another game, or without an int, is left
    /// unhandled and changes nothing here.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eRefGameChipsData || extra is not int type || type != Detail.game_type)
        {
            return false;
        }

        ChipsDataInit();
        return true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _timeBuffer += Time.Delta;
        // At most one second comes off per frame, and SetCountdown drops the remainder. With
        // frames of 0.3 s the buffer passes 1 at 1.2 s, so that tick lasts 1.2 s; a single frame
        // of 3 s also costs just one tick.
        if (countDownTime > 0 && _timeBuffer > 1)
        {
            SetCountdown(countDownTime - 1);
        }
    }

    /// <summary>
    /// The side is -1 for the left panel and 1 for the right. With a home X of 0, the left panel
    /// starts at -400, runs past home to 15 and settles back at 0; the right one mirrors this from
    /// 400 through -15.
    /// </summary>
    private static void SlideInSideways(Node panel, Vector2 home, int side)
    {
        panel.AnchoredPosition = home with { X = home.X + (side * x_move_distance) };
        SingleAnimation.Get(panel).ShowAni(Tween.Sequence()
            .Append(panel.TweenAnchoredX(home.X - (side * Overshoot), 0.6f).WithEase(Ease.OutQuart))
            .Append(panel.TweenAnchoredX(home.X, 0.2f)));
    }

    /// <summary>
    /// Returns the running tween so that OutAnim can attach its completion callback to it.
    /// </summary>
    private static Tween Slide(Node part, Vector2 to, float seconds)
    {
        var move = part.TweenAnchoredPosition(to, seconds).WithEase(Ease.OutQuart);
        SingleAnimation.Get(part).ShowAni(move);
        return move;
    }

    /// <summary>
    /// Restarts the current second and shows the number. Reaching 0 refuses the invitation, so a
    /// start at 5 shows 5, 4, 3, 2, 1, 0 and closes on the last.
    /// </summary>
    private void SetCountdown(int seconds)
    {
        (countDownTime, _timeBuffer) = (seconds, 0);
        countDown_txt.Text = seconds.ToString(CultureInfo.InvariantCulture);
        if (seconds == 0)
        {
            OnClickClose();
        }
    }

    private void InitData(PrivateGameInviteNotify invitation)
    {
        CustomDebug.LogWarning("邀请信息:" + invitation.host_info.roleId);
        // Stored before the calls below, since ChipsDataInit and the title read it through Detail
        // and Game.
        PrivateGameInfo = invitation;
        ShowPlayer(invitation.host_info, nameR_txt, headR_img, lvR_txt, coinR_txt);
        ShowPlayer(GameLobby.Instance.Player, nameL_txt, headL_img, lvL_txt, coinL_txt);
        ShowGame();
        ChipsDataInit();
        title_tr.Active = !string.IsNullOrEmpty(Detail.host);
        // Written as soon as the invitation is shown, not on acceptance; OnClickAccept relies on
        // it and does not set it again.
        GameLobby.Instance.mCurPointIndex = Detail.point2glod;
    }

    /// <summary>The invitation can be accepted only once its game's stake table is known.</summary>
    private void ChipsDataInit()
    {
        if (GameLobby.Instance.GetGameChipsDataCarry(Game, out _gameColInfo))
        {
            ButtonWarp.Get(btnPolicy_tr).SetClickFunc(OnClickAccept);
            // If the stake table has no level for this point2glod, the ante is shown as 0.
            ShowStake(StakeLevel.Of(_gameColInfo, Detail.point2glod)?.Ante ?? 0);
        }
    }

    private void OnClickAccept()
    {
        // The checks run from left to right and stop at the first failure, so JudgeMoney shows no
        // message while the pop-up is leaving or when the game can't be played. A failed check
        // counts as a refusal.
        if (_isLeaving || !TableRoutes.Instance.CheckPlayable(Game) || !JudgeMoney())
        {
            OnClickClose();
            return;
        }

        GameLobby.Instance.ePrivateGameState = ePrivateGameState.PrivateGuest;
        GameLobby.Instance.mCurChooseGameType = Game;
        _queue?.PrivateRoomClear();
        UIManager.Instance.RecoverAllWhenEnterGame();
        (EnterGameInfo.Current.isNoPrivateRoomInvite, EnterGameInfo.Current.roomID) = (true, PrivateGameInfo.game_id);
        GinEntryUtil.EnterGame(PrivateGameInfo.game_id, _isGuide: false);
    }

    /// <summary>Whether the player's level and balance admit them to the table. If not, they have been told why.</summary>
    private bool JudgeMoney()
    {
        var neededLevel = singleValue.GetInt("PRIVITE_TALBE_OPEN");
        // A level equal to the needed one is enough: if 5 is needed, 4 is refused and 5 passes.
        if (LevelFormula.Instance.TranslateExp2Lv(GameLobby.Instance.Player.exp) < neededLevel)
        {
            TipsMessage.OpenKey("TIPS_LOBBY_3", neededLevel);
            return false;
        }

        // Null when the balance is accepted, and also when the table has no level for this stake;
        // both let the player in.
        var refusal = StakeLevel.Of(_gameColInfo!, Detail.point2glod)?.Refusal(Game.Money);
        refusal?.Open("TIPS_LACK_GOLD_1", ViewNames.Store, page => UIManager.Instance.OpenView(ViewNames.Store, false, page));
        return refusal is null;
    }

    private void OnClickClose()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // The queue is told only after CloseSelf, so this pop-up is closed before the queue
        // carries on.
        OutAnim(() =>
        {
            CloseSelf();
            _queue?.PrivateRoomOpen();
        });
    }

    private void InAnim()
    {
        SlideInSideways(left_tr, left_base_pos, side: -1);
        SlideInSideways(right_tr, right_base_pos, side: 1);
        btngroup_tr.AnchoredPosition = btn_base_pos - new Vector2(0, y_move_distance);
        middle_tr.AnchoredPosition = middle_base + new Vector2(0, y_move_distance);
        Slide(btngroup_tr, btn_base_pos, 0.6f);
        Slide(middle_tr, middle_base, 0.6f);
    }

    private void OutAnim(Action callback)
    {
        Slide(left_tr, left_base_pos - new Vector2(x_move_distance, 0), 0.5f);
        Slide(right_tr, right_base_pos + new Vector2(x_move_distance, 0), 0.5f);
        Slide(btngroup_tr, btn_base_pos - new Vector2(0, y_move_distance), 0.5f);
        // The callback hangs on the shortest move: the pop-up closes after 0.3 s, while the other
        // parts are still on their 0.5 s way out.
        Slide(middle_tr, middle_base + new Vector2(0, y_move_distance), 0.3f).OnComplete(callback);
    }
}
