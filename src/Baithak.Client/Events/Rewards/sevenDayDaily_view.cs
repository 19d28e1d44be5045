/*
 * Fills one cell per day from the week passed as the first argument of OnShow, and sends the
 * request to collect today's bonus. CurDay derives the due day from the count in the player's
 * Annex, and InitData uses it both for the look of the cells and for the two bonus texts. The
 * collect button only sends; ResponseGetRewards shows the result and closes through OnClosePage,
 * the same way out that the mask and the close button take. The reply handler is registered in
 * OnCreate and removed in OnRelease, not at each show and hide.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>
/// The sign-in week: a cell for each day of the server's offer, today's bonus, and the button that collects it. The server decides
/// which day is due and whether a collection succeeds; the pop-up closes after every answer.
/// </summary>
public sealed class sevenDayDaily_view : UIBase
{
    public const int Days = 7;

    /// <summary>
    /// The divisor for Rupees: the server's amounts are in thousandths.
    /// </summary>
    private const int Thousand = 1000;

    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/constNode/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/signPartNode/bar_darkbrown2/Viewport/Content_tr")] public Node Content_tr = null!;
    [Bind("ViewNode_tr/bonusDetailNode/bar_darkbrown2/normalNode_tr")] public Node normalNode_tr = null!;
    [Bind] public Label normalTitle_txt = null!;
    [Bind] public Label normalContent_txt = null!;
    [Bind("ViewNode_tr/bonusDetailNode/bar_darkbrown2/adsNode_tr")] public Node adsNode_tr = null!;
    [Bind] public Label adsTitle_txt = null!;
    [Bind] public Label adsContent_txt = null!;
    [Bind("ViewNode_tr/bonusDetailNode/btnCollect_tr")] public Node btnCollect_tr = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_SIGN_IN, ResponseGetRewards, singleRegist: true);
        ButtonWarp.Get(btnCollect_tr).SetClickFunc(OnClickReward);
        ButtonWarp.Get(mask_tr).SetClickFunc(OnClosePage);
        ButtonWarp.Get(btnClose_tr).SetClickFunc(OnClosePage);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // InitData indexes the week with the due day, so the list must reach that far: day index 4
        // needs at least five entries. Missing arguments, a null or another type fail the pattern
        // too and end in the error branch.
        if (args is [sevenDayRewardCfgs week, ..] && CurDay() < week.cfgs.Count)
        {
            InitData(week);
            PopIn();
        }
        else
        {
            CustomDebug.LogError("the sign-in week is missing or too short");
            CloseSelf();
        }
    }

    public override void OnRelease()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_SIGN_IN, ResponseGetRewards);
        base.OnRelease();
    }

    /// <summary>The day due, from 0.</summary>
    public static int CurDay() => GameLobby.Instance.Annex.sevenRewardCount % Days;

    /// <summary>
    /// Whole-number division drops the fraction: 1500 gives 1 and 999 gives 0.
    /// </summary>
    private static string Rupees(int thousandths) => (thousandths / Thousand).ToString(CultureInfo.InvariantCulture);

    public void InitData(sevenDayRewardCfgs week)
    {
        var (annex, curDay) = (GameLobby.Instance.Annex, CurDay());
        // The name is the player's own text, so it is escaped before it goes into a label that
        // reads markup; a missing head record gives an empty name.
        title_txt.Text = Localization.Format("SEVEN_DAY_LOGIN_SHOW_1", Markup.Escape(GameLobby.Instance.Player.headInfo?.name ?? ""));
        // The first child is both the pattern for clones and the cell of day 0, so the content
        // node must hold at least one child.
        var template = Content_tr.GetChild(0);
        // Runs to the larger of the two counts to reuse, add or hide cells. One child and seven
        // days make six clones; seven children and a later week of five days hide the last two.
        for (var i = 0; i < Math.Max(week.cfgs.Count, Content_tr.ChildCount); i++)
        {
            var cell = i < Content_tr.ChildCount ? Content_tr.GetChild(i) : template.Clone(Content_tr);
            cell.Active = i < week.cfgs.Count;
            if (cell.Active)
            {
                // Without daily data the player counts as not signed in today.
                FillCell(cell, i, curDay, week.cfgs[i].cashBack, annex.dailyData?.isSignIn == true);
            }
        }

        normalContent_txt.Text = Localization.Format("SEVEN_DAY_LOGIN_SHOW_4", Rupees(week.cfgs[curDay].cashBackDeposit));
        adsContent_txt.Text = Localization.Format("SEVEN_DAY_LOGIN_SHOW_5", Rupees(week.cfgs[curDay].cashBack));
    }

    private static void FillCell(Node cell, int i, int curDay, int cashBack, bool signedToday)
    {
        cell.Name = $"item_{i}";
        // With curDay 2, cells 0 to 2 get sign_bg3, cell 3 gets sign_bg4 and the rest sign_bg2.
        // The glow below goes to cells 2 and 3.
        var background = i <= curDay ? "sign_bg3" : i == curDay + 1 ? "sign_bg4" : "sign_bg2";
        cell.Require<Image>("itemBg_img").Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/sevensign/{background}.asset");
        cell.Require("light_img").Active = i == curDay || i == curDay + 1;
        cell.Require<Label>("dayTxt").Text = Localization.Format("SEVEN_DAY_LOGIN_SHOW_2", i + 1);
        cell.Require<Label>("rewards_txt").Text = "+" + Rupees(cashBack);
        cell.Require<Label>("gold_img").Text = "₹" + Rupees(cashBack);
        // Earlier days count as collected, and the due day only once today's sign-in is done: with
        // curDay 2, cells 0 and 1, plus cell 2 if signed.
        var collected = i < curDay || (i == curDay && signedToday);
        cell.Require("signed_img").Active = cell.Require("gainedBg").Active = collected;
        cell.Require("frame_img").Active = i == curDay;
    }

    private void OnClickReward() => GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN, new gin.common.EmptyMessage());

    private void ResponseGetRewards(S2CMsgData reply)
    {
        // Any value but 0 is a success, and the number itself is also passed to the text as its
        // argument.
        var success = reply.Decode<retSignIn>().Success;
        // The cash-back's texts of these keys say the opposite, so the week has its own.
        TipsMessage.Open(Localization.Format(success != 0 ? "SIGN_IN_COLLECTED" : "SIGN_IN_ALREADY", success), 5);
        OnClosePage();
    }

    private void OnClosePage()
    {
        // This runs for each way of closing, the server's reply included, so the click log and the
        // sound come with all of them.
        if (GameLobby.Instance.Annex.sendType)
        {
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG, new HallOnclick { onclickType = 9 });
        }

        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // The view is closed and taken off the stack in the animation's callback, not right away,
        // so that its node is still there to animate.
        PopUIAnimation.Instance.CloseAnimation(Node, () =>
        {
            CloseSelf();
            StackUIManager.Instance.RemoveUi(nameof(sevenDayDaily_view));
        });
    }
}
