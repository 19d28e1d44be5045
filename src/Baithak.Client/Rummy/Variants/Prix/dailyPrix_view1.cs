/*
 * Runs the life of the tournament screen: OnShow registers for network replies, the phase message
 * and the frame tick, wires the buttons, and asks the server for the sign-up figures and the
 * ranking. Answered stores each of those two replies in its property and then redraws what depends
 * on it, so the page methods work from the last known state. A phase message redraws at once and
 * asks again. Between messages EachFrame moves the clock every second and renews the ranking every
 * minute. OnRelease takes back the reply and message registrations.
 */
using gin.role;
using static poke.PrixFormat;

namespace poke;

/// <summary>
/// The daily tournament: its prize table, its rules and its top twenty, and one main button whose meaning follows the phase: sign
/// up, play a game, or collect the prize. The clock counts down to the end of the phase.
/// </summary>
public sealed partial class dailyPrix_view1 : UIBase, IMsg
{
    public const int ShownPlaces = 20;

    /// <summary>
    /// The phases are compared with PSinfo.state. The tabs below use the same numbers 1 to 3 for
    /// something else, so the two sets must not be mixed: phase 2 opens tab 3.
    /// </summary>
    private const int SigningUp = 1;
    private const int Running = 2;
    private const int Prizes = 3;
    private const int PrizeTab = 1;
    private const int RulesTab = 2;
    private const int RankingTab = 3;
    private const float RankingEvery = 60;

    private static readonly eMsgId[] Replies =
    [
        eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP, eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP_INFO, eMsgId.CMD_S2C_ROLE_PRIX_RET_REWARD,
        eMsgId.CMD_S2C_ROLE_PRIX_RANK,
    ];

    [Bind] private readonly Node maskBg_tr = null!;
    [Bind] private readonly Node btnClose_tr = null!;
    [Bind] private readonly Node tabInformation_tr = null!;
    [Bind] private readonly Node tabPerformance_tr = null!;
    [Bind] private readonly Node tabSeason_tr = null!;
    [Bind] private readonly Node help_page_tr = null!;
    [Bind] private readonly Label help_tip4_txt = null!;
    [Bind] private readonly Label help_tip6_txt = null!;
    [Bind] private readonly Label help_tip8_txt = null!;
    [Bind] private readonly Node ranking_page_tr = null!;
    [Bind] private readonly Label myRanking_txt = null!;
    [Bind] private readonly Label myChip_txt = null!;
    [Bind] private readonly Label winOrLost_txt = null!;
    [Bind] private readonly Label mylevel_txt = null!;
    [Bind] private readonly Label myname_txt = null!;
    [Bind] private readonly Image myHead_img = null!;
    [Bind] private readonly Node ranking_v_tr = null!;
    [Bind] private readonly Node c_rank_tr = null!;
    [Bind] private readonly Node rank_item_tr = null!;
    [Bind] private readonly Node ranking_tip_txt = null!;
    [Bind] private readonly Node award_page_tr = null!;
    [Bind] private readonly Label jackpot_txt = null!;
    [Bind] private readonly Label number_txt = null!;
    [Bind] private readonly Node award_c_tr = null!;
    [Bind] private readonly Node btn_policy_tr = null!;
    [Bind] private readonly Label btn_policy_num_txt = null!;
    [Bind] private readonly Label btn_policy_txt = null!;
    [Bind] private readonly Label tips_txt = null!;
    [Bind] private readonly Label endTime_end_txt = null!;
    [Bind] private readonly Label endTime_txt = null!;

    /// <summary>
    /// Set in OnShow before the figures are requested, because the sign-up and prize pages use it
    /// as soon as a reply draws them.
    /// </summary>
    private ButtonWarp mBitButton = null!;
    /// <summary>
    /// Seconds gathered since the last clock update; mul60 does the same for the ranking request.
    /// </summary>
    private float mulOneTime;
    private float mul60;

    /// <summary>The last sign-up figures; null until the first reply.</summary>
    public PrixSignUpInfoS2C? mSignUpInfo { get; private set; }

    /// <summary>The last ranking; null until the first reply.</summary>
    public PrixRankS2C? mRankInfo { get; private set; }

    private static GameLobby Lobby => GameLobby.Instance;

    /// <summary>
    /// Without tournament data this is 0, which matches no phase, so RefPageInfo draws nothing.
    /// </summary>
    private static int Phase => Lobby.PSinfo?.state ?? 0;

    /// <summary>Without a sign-up reply the player counts as not signed up.</summary>
    private bool IsSigned => mSignUpInfo?.isSigned == true;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        Array.ForEach(Replies, id => NetMgr.Instance.RegistHandle(id, Answered, singleRegist: true));
        MsgMgr.Instance.Regist(eMsg.eRefDailyPrixInfo, this);
        // Removing before adding keeps a single subscription when the screen is shown again; a
        // second one would run both timers at double speed.
        onMonoUpdate -= EachFrame;
        onMonoUpdate += EachFrame;

        var fee = Chips(SingleValue("REGISTRATION_FEE"));
        help_tip4_txt.Text = Localization.Format("PRIX_RULE_4", fee);
        help_tip6_txt.Text = Localization.Format("PRIX_RULE_6", Chips(SingleValue("LIMIT_OF_NJMBER")));
        help_tip8_txt.Text = Localization.Format("PRIX_RULE_8", Chips(SingleValue("INITIAL_CHIPS")), Chips(LeastChips));
        // Fills the clock now instead of leaving it blank until the first full second has passed.
        ShowDailyPrixTime();

        ButtonWarp.Get(tabInformation_tr).SetClickFunc(() => SetTabTag(PrizeTab));
        ButtonWarp.Get(tabPerformance_tr).SetClickFunc(() => SetTabTag(RulesTab));
        ButtonWarp.Get(tabSeason_tr).SetClickFunc(() => SetTabTag(RankingTab));
        ButtonWarp.Get(maskBg_tr).SetClickFunc(Close);
        ButtonWarp.Get(btnClose_tr).SetClickFunc(Close);
        mBitButton = ButtonWarp.Get(btn_policy_tr);
        // Comes after the button is set up. The page for the current phase is first drawn by the
        // sign-up reply, not by OnShow itself.
        AskForFigures();
        PopIn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        // Uses the same list and the same handler as OnShow, so an id added to Replies is
        // registered and released together.
        Array.ForEach(Replies, id => NetMgr.Instance.UnRegistHandle(id, Answered));
        MsgMgr.Instance.UnRegist(eMsg.eRefDailyPrixInfo, this);
    }

    public override void BackBefore() => Close();

    /// <summary>A new phase of the tournament: the page follows it. Later handlers hear the message too.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        CustomDebug.LogWarning("PRIX更新新的报名赛信息");
        // Draws the new phase with the figures already held, so the page changes without waiting;
        // the replies to the request below then bring it up to date.
        RefPageInfo();
        ShowDailyPrixTime();
        AskForFigures();
        return false;
    }

    private static void AskForFigures()
    {
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP_INFO, new PrixSignUpInfoC2S { gameType = GameType });
        AskForRanking();
    }

    private static void AskForRanking() => Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_RANK, new PrixRankC2S { gameType = GameType });

    private void EachFrame()
    {
        mulOneTime += Time.Delta;
        if (mulOneTime >= 1)
        {
            // Starts again from zero and drops the excess: at 0.3 seconds a frame the clock is
            // redrawn every 1.2 seconds. The time shown does not drift, since it is worked out
            // from the server time on each redraw.
            mulOneTime = 0;
            ShowDailyPrixTime();
        }

        mul60 += Time.Delta;
        if (mul60 >= RankingEvery)
        {
            mul60 = 0;
            AskForRanking();
        }
    }

    private void Answered(S2CMsgData message)
    {
        switch (message.Id)
        {
            case eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP:
                SignedUp(message.Decode<PrixSignUpS2C>());
                break;
            case eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP_INFO:
                // Stored before the two calls below, which both read it; InitData would fail on a
                // null.
                mSignUpInfo = message.Decode<PrixSignUpInfoS2C>();
                RefPageInfo();
                InitData();
                break;
            case eMsgId.CMD_S2C_ROLE_PRIX_RET_REWARD:
                PrizePaid(message.Decode<PrixGetRewardS2C>());
                break;
            case eMsgId.CMD_S2C_ROLE_PRIX_RANK:
                mRankInfo = message.Decode<PrixRankS2C>();
                ShowRanking();
                // New chip counts can put the player below the least needed for a game, so the
                // button is checked again after each ranking.
                RefPolicy_txt();
                break;
        }
    }

    /// <summary>
    /// One tag decides both the marks and the pages, so exactly one of each is on for a tag from 1
    /// to 3. The phase pages call it too, which moves the player off a tab chosen by hand whenever
    /// the page is redrawn.
    /// </summary>
    private void SetTabTag(int tag)
    {
        tabInformation_tr.Require("choose").Active = tag == PrizeTab;
        tabPerformance_tr.Require("choose").Active = tag == RulesTab;
        tabSeason_tr.Require("choose").Active = tag == RankingTab;
        award_page_tr.Active = tag == PrizeTab;
        help_page_tr.Active = tag == RulesTab;
        ranking_page_tr.Active = tag == RankingTab;
    }

    private void Close()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
