/*
 * Draws what the tournament screen shows from three sources: the phase and its end time in
 * Lobby.PSinfo, and the last sign-up and ranking replies. RefPageInfo picks the page of the phase,
 * and that page sets the tab, the main button and the tip. ShowDailyPrixTime runs apart from the
 * pages and may take the button away again as the running phase nears its end. InitData and
 * ShowRanking fill the two tables when their replies arrive, while SignedUp and PrizePaid handle
 * the answers to the button's own requests.
 */
using System.Globalization;
using gin.role;
using static poke.PrixFormat;

namespace poke;

// The page of each phase, the clock, the prize table and the ranking.
public sealed partial class dailyPrix_view1
{
    private const string OwnChipsLow = "<color=#ff3b3b>";

    private void RefPageInfo()
    {
        switch (Phase)
        {
            case SigningUp:
                SignUpPage();
                break;
            case Running:
                GamePage();
                break;
            case Prizes:
                PrizePage();
                break;
        }
    }

    private void SignUpPage()
    {
        // Before the first sign-up reply the page stays as it is; the reply calls RefPageInfo
        // again and gets past this check.
        if (mSignUpInfo is not { } info)
        {
            return;
        }

        SetTabTag(PrizeTab);
        var fee = SingleValue("REGISTRATION_FEE");
        btn_policy_txt.Text = Localization.GetStr(info.isSigned ? "PRIX_BUTTON_2" : "PRIX_BUTTON_1");
        btn_policy_num_txt.Text = Chips(fee);
        btn_policy_num_txt.Node.Active = !info.isSigned;
        btn_policy_tr.Active = !info.isSigned;
        tips_txt.Text = Localization.GetStr("PRIX_TIPS_7");
        tips_txt.Node.Active = info.isSigned;
        mBitButton.SetBtnState(eBtnState.eNormal);
        mBitButton.SetClickFunc(() =>
        {
            // The player's gold is read at the tap, but the fee is the one read when the page was
            // drawn. Gold equal to the fee is enough.
            if (Lobby.Player.gold < fee)
            {
                TipsMessage.OpenKey("PRIX_TIPS_6");
            }
            else
            {
                Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, new PrixSignUpC2S { gameType = GameType });
            }
        });
    }

    private void GamePage()
    {
        SetTabTag(RankingTab);
        btn_policy_txt.Text = Localization.GetStr("PRIX_BUTTON_2");
        btn_policy_num_txt.Node.Active = false;
        ranking_v_tr.Active = true;
        ranking_tip_txt.Active = false;
        btn_policy_tr.Active = true;
        tips_txt.Node.Active = false;
        mBitButton.SetBtnState(eBtnState.eNormal);
        // Comes after the lines above, which show the button and hide the tip; run earlier, its
        // tip would be wiped out by them.
        RefPolicy_txt();

        // This tap goes straight to its action, without the button's sound.
        EventListener.get(btn_policy_tr).onClick = (_, _) =>
        {
            // Read at the tap, so a sign-up reply that came after the page was drawn counts.
            if (IsSigned)
            {
                GinEntryUtil.enter13PRIX();
            }
            else
            {
                Close();
            }
        };
        // Also has to follow the reset above: in the last 180 seconds it hides the button at once,
        // where otherwise it would stay usable until the next tick of the clock.
        ShowDailyPrixTime();
    }

    /// <summary>
    /// With a prize to collect the button shows, whatever the last phase left; the tip of that phase goes in any case. With nothing
    /// (left) to collect the button stays where it was, greyed, and names no amount: a lit "Collect 0" would offer what is not there.
    /// </summary>
    private void PrizePage()
    {
        SetTabTag(PrizeTab);
        btn_policy_txt.Text = Localization.GetStr("PRIX_BUTTON_3");
        var prize = Lobby.PSinfo?.reward?.rewardNum ?? 0;
        btn_policy_num_txt.Node.Active = prize > 0;
        btn_policy_num_txt.Text = Chips(prize);
        ranking_v_tr.Active = true;
        ranking_tip_txt.Active = false;
        tips_txt.Node.Active = false;
        if (prize > 0)
        {
            btn_policy_tr.Active = true;
        }

        mBitButton.SetBtnState(prize > 0 ? eBtnState.eNormal : eBtnState.eDisable);

        mBitButton.SetClickFunc(() => Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_GET_REWARD, new PrixGetRewardC2S { gameType = GameType }));
    }

    private void RefPolicy_txt()
    {
        if (Phase != Running)
        {
            return;
        }

        // Not being signed up outranks being short of chips. Without a ranking reply, or without
        // an own record in it, the comparison is false and the button stays.
        if (!IsSigned)
        {
            ShowTip("PRIX_TIPS_8");
        }
        else if (mRankInfo?.myRank is { } own && own.scores < LeastChips)
        {
            ShowTip("PRIX_BUTTON_7");
        }
    }

    /// <summary>
    /// The tip takes the button's place. Hiding the tip again and showing the button is left to the
    /// page methods.
    /// </summary>
    private void ShowTip(string key)
    {
        tips_txt.Text = Localization.GetStr(key);
        tips_txt.Node.Active = true;
        btn_policy_tr.Active = false;
    }

    private void ShowDailyPrixTime()
    {
        if (Lobby.PSinfo is not { } state)
        {
            return;
        }

        var left = SecondsLeft(state);
        // From the end on, the clock stands at 00:00:00 instead of going negative, and the caption
        // keeps its last wording.
        if (state.endSec - Lobby.ServerTime <= 0)
        {
            endTime_txt.Text = TranslateTimeStr(0);
            RefGameTimeout(0);
            return;
        }

        endTime_end_txt.Text = Localization.GetStr(state.state == SigningUp ? "PRIX_OTHER_6" : "PRIX_OTHER_3");
        RefGameTimeout(left);
        endTime_txt.Text = TranslateTimeStr(left);
    }

    /// <summary>In the last minutes of the running phase no game can be started from here.</summary>
    private void RefGameTimeout(long left)
    {
        // The limit itself is already closed: 181 seconds left returns here, 180 goes on to
        // replace the button with a tip.
        if (left > LastCallSeconds || Phase != Running)
        {
            return;
        }

        ShowTip(IsSigned ? "PRIX_TIPS_11" : "PRIX_TIPS_8");
    }

    /// <summary>The prize table: each row's places and its share of the pool, then the pool and the number signed up.</summary>
    private void InitData()
    {
        // Needs mSignUpInfo to be set; Answered stores the reply just before calling this.
        var info = mSignUpInfo!;
        var rows = XLuaMgr.Instance.prix;
        // The prize rows count from 1 and the child nodes from 0, hence k - 1 for the node. The
        // number of nodes sets how many prize rows are read.
        for (var k = 1; k <= award_c_tr.ChildCount; k++)
        {
            var row = award_c_tr.GetChild(k - 1);
            row.Active = true;
            // Each row begins after the last place of the row before: ranks 3 and then 10 give
            // "4-10" for the second. The first row has no predecessor and passes 0, which prints
            // its rank alone.
            var previous = k == 1 ? 0 : rows.GetInt(k - 1, "rank");
            row.Require<Label>("ranking_bg/ranking_text").Text = GetRankValue(rows.GetInt(k, "rank"), previous);
            // With a pool of 50,000 and a share of 1,500 the row shows the short form of 50,000 *
            // 1,500 / 10,000 = 7,500.
            row.Require<Label>("aw_bg/aw_value").Text = Chips(Prize(info.poolGold, rows.GetInt(k, "reward_1")));
        }

        jackpot_txt.Text = Chips(info.poolGold);
        number_txt.Text = Chips(info.signUpNum);
    }

    private void ShowRanking()
    {
        // An empty top list leaves the whole page as it was, the player's own line included.
        if (mRankInfo is not { topRank.Count: > 0 } ranking)
        {
            return;
        }

        var least = LeastChips;
        if (ranking.myRank is { } own)
        {
            // A rank of -1, or a player not signed up, leaves the label's present text standing;
            // the rest of the own line is filled regardless.
            if (own.rankNo != -1 && IsSigned)
            {
                myRanking_txt.Text = own.rankNo.ToString(CultureInfo.InvariantCulture);
            }

            winOrLost_txt.Text = ResultText(own);
            var chips = Chips(own.scores);
            myChip_txt.Text = own.scores < least ? OwnChipsLow + chips + "</color>" : chips;
            mylevel_txt.Text = Level(own.lv);
            myname_txt.Text = ShortName(own.name);
            AvatorSetUtil.SetImage(myHead_img, own.icon, own.avator, saveImg: false);
        }

        var sorted = Sorted(ranking.topRank);
        // All twenty rows are drawn each time, so a shorter list also clears old entries: with 7
        // records, rows 0 to 6 are filled and 7 to 19 turn to their "invalid" look.
        for (var i = 0; i < ShownPlaces; i++)
        {
            FillRow(RankRow(i), i, i < sorted.Count ? sorted[i] : null);
        }
    }

    /// <summary>
    /// Rows are found again by name, "item0" onwards, and cloned only when missing, so the
    /// minute-by-minute refresh adds no duplicates. The name has to be set on the copy for the next
    /// search to succeed.
    /// </summary>
    private Node RankRow(int i)
    {
        var name = "item" + i.ToString(CultureInfo.InvariantCulture);
        if (c_rank_tr.Find(name) is { } row)
        {
            return row;
        }

        var copy = rank_item_tr.Clone(c_rank_tr);
        copy.Name = name;
        return copy;
    }

    /// <summary>A player's level as the lobby writes it: "Lv 12".</summary>
    private static string Level(int level) => $"{Localization.GetStr("LOBBY_LEVEL")} {level.ToString(CultureInfo.InvariantCulture)}";

    private static void FillRow(Node row, int i, PrixRankRecord? record)
    {
        row.Active = true;
        row.Require<Label>("sort_num").Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        var valid = row.Require("valid");
        row.Require("point_show").Active = record is not null && RoleInfo.Instance.isSelfId(record.role);
        valid.Active = record is not null;
        row.Require("invalid").Active = record is null;
        // An empty place needs only its number and the switches above; the labels under "valid"
        // are hidden and keep their old text.
        if (record is null)
        {
            return;
        }

        AvatorSetUtil.SetImage(valid.Require<Image>("headMask/head"), record.icon, record.avator, saveImg: false);
        valid.Require<Label>("lv_value").Text = Level(record.lv);
        valid.Require<Label>("icon_value").Text = Chips(record.scores);
        valid.Require<Label>("result_value").Text = ResultText(record);
        valid.Require<Label>("name_value").Text = ShortName(record.name);
    }

    private void SignedUp(PrixSignUpS2C reply)
    {
        if (reply.result != 0)
        {
            return;
        }

        var left = Lobby.PSinfo is { } state ? (int)state.endSec - Lobby.ServerTime : 0;
        var content = Localization.Format("PRIX_TIPS_19", TranslateTimeStr_B(left));
        UIManager.Instance.OpenMessageBox(Localization.GetStr("PRIX_TIPS_18"), content, null, Localization.GetStr("SHARED_18"));
        // The reply to this request brings the new isSigned and pool figures, and its handler
        // redraws the page; nothing is marked as signed up here.
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP_INFO, new PrixSignUpInfoC2S { gameType = GameType });
    }

    /// <summary>A refusal changes nothing: the prize stays to be collected.</summary>
    private void PrizePaid(PrixGetRewardS2C reply)
    {
        if (reply.result != 0)
        {
            return;
        }

        var amount = Chips(reply.gold);
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("LOBBY_REWARD_4", amount), amount);
        // PrizePage reads the amount from PSinfo, so the reward is replaced first. In the other
        // order the button would light up again for the prize just paid.
        Lobby.PSinfo?.reward = new PrixRewardInfo();
        PrizePage();
    }
}
