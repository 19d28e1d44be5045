/*
 * Draws one VIP level at a time and lets the player page through the levels and collect the daily
 * bonus. LoadLevels copies the level table into two parallel lists, CalcInfo turns the total
 * points into a level, and SetData repaints the page from both. OnShow runs them in that order,
 * and a changed table comes in through HandleMsg, which keeps the page in view. The collect button
 * only sends a request; OnCollected takes the answer and sets a target toward which Roll counts
 * the displayed bonus.
 */
using gin.common;
using gin.role;

namespace poke;

/// <summary>The VIP levels, the points toward the next, each level's daily bonus, and the collect of today's.</summary>
public sealed class vip_view : UIBase, IMsg
{
    public const int TopLevel = 10;
    private const float RollStep = 0.3f;

    [Bind] public Node maskBg_tr = null!;
    [Bind("*/Bg/bigVip_txt")] public Label bigVip_txt = null!;
    [Bind("*/Bg/curVip_txt")] public Label curVip_txt = null!;
    [Bind("*/Bg/nextVip_txt")] public Label nextVip_txt = null!;
    [Bind("*/Bg/exp_txt")] public Label exp_txt = null!;
    [Bind("*/Bg/track/fillExp_tr")] public Image fillExp_tr = null!;
    [Bind("*/restCashBonus_txt")] public Label restCashBonus_txt = null!;
    [Bind("*/Bg/getBtn_tr")] public Node getBtn_tr = null!;
    [Bind("*/Bg/addCashBtn_tr")] public Node addCashBtn_tr = null!;
    [Bind("*/Bg/vipTitle_txt")] public Label vipTitle_txt = null!;
    [Bind("*/vipContent_txt")] public Label vipContent_txt = null!;
    [Bind("*/Bg/closeBtn_tr")] public Node closeBtn_tr = null!;
    [Bind("*/Bg/leftBtn_tr")] public Node leftBtn_tr = null!;
    [Bind("*/Bg/rightBtn_tr")] public Node rightBtn_tr = null!;
    [Bind("*/Bg/vip0war_tr")] public Node vip0war_tr = null!;

    /// <summary>
    /// Indexed by level, with levelGet filled in step. LoadLevels must run before SetData, which
    /// ignores any level while the lists are empty.
    /// </summary>
    private readonly List<int> levelScore = [];
    private readonly List<int> levelGet = [];
    private ButtonWarp getBtn = null!;
    /// <summary>
    /// Counted in whole rupees and multiplied by Money.Rupee again for display. While rollNow
    /// equals rollEnd, Roll leaves the label alone.
    /// </summary>
    private long rollNow;
    private long rollEnd;
    private long rollInterval;
    private float time;

    public int curLevel { get; private set; }

    public int overExp { get; private set; }

    public int pageLevel { get; private set; }

    /// <summary>
    /// Missing records are created and stored on the player, so reads here never meet null and a
    /// cleared dailyVipBonus stays with the player.
    /// </summary>
    private static VipData Vip => (GameLobby.Instance.Player.annexs ??= new Annex()).vip ??= new VipData();

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>The level that the points reach, and the points earned within it.</summary>
    public static (int Level, int Over) CalcInfo(IReadOnlyList<int> levelScore, int totalScore)
    {
        // With steps of 100, 200 and 300, a total of 250 gives level 1 with 150 over. The last
        // level is never passed, so 700 gives level 2 with 400 over, more than its own step. An
        // empty list gives level 0.
        var (level, points) = (0, totalScore);
        while (level < levelScore.Count - 1 && points >= levelScore[level])
        {
            points -= levelScore[level];
            level++;
        }

        return (level, points);
    }

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(closeBtn_tr).SetClickFunc(Close);
        ButtonWarp.Get(maskBg_tr, SoundId.Close).SetClickFunc(Close);
        ButtonWarp.Get(addCashBtn_tr).SetClickFunc(() =>
        {
            Close();
            wallet_view.OpenView(null);
        });
        ButtonWarp.Get(leftBtn_tr).SetClickFunc(() => SetData(pageLevel - 1));
        ButtonWarp.Get(rightBtn_tr).SetClickFunc(() => SetData(pageLevel + 1));
        getBtn = ButtonWarp.Get(getBtn_tr, SoundId.Close).SetClickFunc(() =>
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_GET_VIP_BONUS, new EmptyMessage()));
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_GET_VIP_BONUS, OnCollected, true);
        MsgMgr.Instance.Regist(eMsg.UpdateVipCfg, this);
        onMonoUpdate += Roll;
        rollNow = rollEnd = Vip.restVipBonus / Money.Rupee;
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        LoadLevels();
        SetData(CalcInfo(levelScore, Vip.totalScore).Level);
        PopIn();
    }

    public override void OnRelease()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_GET_VIP_BONUS, OnCollected);
        MsgMgr.Instance.UnRegist(eMsg.UpdateVipCfg, this);
        onMonoUpdate -= Roll;
        base.OnRelease();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        LoadLevels();
        SetData(pageLevel);
        return false;
    }

    private void Close() => UIManager.Instance.HideOrCloseView(nameof(vip_view), true, this);

    private void LoadLevels()
    {
        levelScore.Clear();
        levelGet.Clear();
        foreach (var level in GameLobby.Instance.vipCfg?.data ?? [])
        {
            levelScore.Add(level.toNextScore);
            levelGet.Add(level.vipDailyBonus);
        }
    }

    private void SetData(int level)
    {
        if (level < 0 || level >= levelScore.Count)
        {
            return;
        }

        pageLevel = level;
        (curLevel, overExp) = CalcInfo(levelScore, Vip.totalScore);
        bigVip_txt.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        curVip_txt.Text = Localization.Format("REAL_VIP_SHOW_3", level);
        nextVip_txt.Text = level < TopLevel ? Localization.Format("REAL_VIP_SHOW_3", level + 1) : "";
        var needed = levelScore[level];
        // If the player is at level 3 with 40 points of 100, page 3 shows 40/100, page 2 shows its
        // full need and page 4 starts from 0.
        var shown = level == curLevel ? overExp : level < curLevel ? needed : 0;
        exp_txt.Text = shown + "/" + needed;
        // Testing needed avoids a division by zero for a level that asks for no points.
        fillExp_tr.FillAmount = level < curLevel || curLevel == TopLevel ? 1 : needed > 0 ? (float)shown / needed : 0;
        restCashBonus_txt.Text = "₹" + Money.WholeRupees(Money.Rupee * rollNow);
        vip0war_tr.Active = level == 0;
        getBtn_tr.Active = level != 0;
        getBtn_tr.Find("Text")?.Get<Label>()?.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", Money.WholeRupees(levelGet[level]));
        leftBtn_tr.Active = level != 0;
        rightBtn_tr.Active = level != TopLevel;
        getBtn.SetBtnState(level == curLevel && Vip.dailyVipBonus ? eBtnState.eNormal : eBtnState.eDisable);
        vipTitle_txt.Text = Localization.Format("REAL_VIP_SHOW_3", level);
        vipContent_txt.Text = level == 0
            ? Localization.GetStr("REAL_VIP_SHOW_4") + "\n" + Localization.GetStr("REAL_VIP_SHOW_5")
            : Localization.Format("REAL_VIP_SHOW_6", Money.WholeRupees(levelGet[level])) + "\n" + Localization.GetStr("REAL_VIP_SHOW_5")
                + "\n" + Localization.GetStr("REAL_VIP_SHOW_7");
    }

    /// <summary>Only a collect that succeeded uses up the day's bonus; a refused one leaves the button as it was.</summary>
    private void OnCollected(S2CMsgData message)
    {
        if (message.Decode<vipBonusRes>().succ != 0)
        {
            TipsMessage.Open(Localization.GetStr("VIP_COLLECT_FAILED"));
            return;
        }

        getBtn.SetBtnState(eBtnState.eDisable);
        // Cleared so that SetData keeps the button disabled when the player pages away and back,
        // and before the red point is told to refresh.
        Vip.dailyVipBonus = false;
        var target = Vip.restVipBonus / Money.Rupee;
        // Rounding down makes a fall move by at least one rupee a step. From 100 to 77 the tenth
        // is -2.3, so -3: Roll shows 97, 94 and so on to 79, where Max stops the next step at 77
        // instead of 76.
        rollInterval = (long)MathF.Floor((target - rollNow) / 10f);
        rollEnd = target;
        MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
    }

    private void Roll()
    {
        time += Time.Delta;
        if (time > RollStep && rollNow != rollEnd)
        {
            rollNow = Math.Max(rollNow + rollInterval, rollEnd);
            restCashBonus_txt.Text = "₹" + Money.WholeRupees(Money.Rupee * rollNow);
            time = 0;
        }
    }
}
