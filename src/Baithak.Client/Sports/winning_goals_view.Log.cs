/*
 * Loads the player's bet log page by page and draws its rows. GetMyData clears the list and asks
 * for page 1, RemylogData merges the replies into mMyList, and drawing the last row calls
 * UpdateMyItem for the next page. mIsGetPage keeps paging from asking twice, _filterChanged marks
 * a reply to be thrown away, and _logEnded stops the paging. OnMyUpdate fills a row in one of two
 * forms: the result with the outcome of the bet, or the pending match with its countdown.
 */
using System.Globalization;
using System.Text.Json;
using gin.game;

namespace poke;

public sealed partial class winning_goals_view
{
    private const string Highlight = "<color=#C21447FF>{0}</color>";

    /// <summary>
    /// Rows are matched to entries by index, and a match id appears at most once because
    /// RemylogData skips those already held.
    /// </summary>
    private readonly List<WinningGoalsBetLogItem> mMyList = [];

    /// <summary>On (1) or off for MORE, SOCCER and E-SPORTS; the filter lasts as long as the screen object.</summary>
    private readonly int[] mMyListType = [1, 1, 1];

    private int mMyPageIdx = 1;

    /// <summary>A page is on its way; no other is asked for until it comes.</summary>
    private bool mIsGetPage;

    /// <summary>The filter changed while a page was on its way, so that page answers a question nobody asks any more.</summary>
    private bool _filterChanged;

    /// <summary>The last page brought nothing new: the log has no more.</summary>
    private bool _logEnded;

    private InfiniteList LogList => myScrollView.Require<InfiniteList>();

    /// <summary>The entries of the bet log loaded so far.</summary>
    public IReadOnlyList<WinningGoalsBetLogItem> BetLog => mMyList;

    /// <summary>Starts the log over, and asks for its first page under the current filter.</summary>
    public void GetMyData()
    {
        (mMyPageIdx, _logEnded) = (1, false);
        // Cleared even while a page is on its way; OnMyUpdate hides rows whose index no longer
        // exists.
        mMyList.Clear();
        mainScrollView.Active = false;
        if (mMyListType.All(on => on == 0))
        {
            EmptyData();
            return;
        }

        if (mIsGetPage)
        {
            // RemylogData will drop the reply under way and ask for page 1 again with the filter
            // as it stands then.
            _filterChanged = true;
            return;
        }

        var request = PageRequest(1);
        CustomDebug.Log("请求mydata" + JsonSerializer.Serialize(request));
        Send(request);
    }

    /// <summary>Turns one category of the filter on or off.</summary>
    public void SetMyListType(int type)
    {
        // The type is an index into mMyListType, and ticks must keep the order of that array and
        // of the filters in InitEvent, or a tap would tick the wrong icon.
        mMyListType[type] = mMyListType[type] == 1 ? 0 : 1;
        string[] ticks = ["basketball_tr", "soccer_tr", "mvp_tr"];
        for (var i = 0; i < ticks.Length; i++)
        {
            chType_tr.Require($"filters/{ticks[i]}/icon").Active = mMyListType[i] == 1;
        }

        GetMyData();
    }

    /// <summary>
    /// The filter is read at the moment of sending, which is why a change of filter has to start
    /// again from page 1.
    /// </summary>
    private WinningGoalsBetLogReq PageRequest(int page) =>
        new() { roleId = SelfId, pageNum = page, label = WinningGoalsRules.FilterLabel(mMyListType) };

    private void Send(WinningGoalsBetLogReq request)
    {
        mIsGetPage = true;
        Lobby.SendNetMsg(eMsgId.CMD_C2S_GET_BET_LOG_WINNINGGOALS, request);
    }

    /// <summary>Asks for the page after the last, unless one is on its way or the log has ended.</summary>
    private void UpdateMyItem()
    {
        if (mIsGetPage || _logEnded)
        {
            return;
        }

        CustomDebug.Log("分页更新=====" + mMyPageIdx);
        // From page 1 this asks for page 2, and the reply's own pageNum then overwrites the
        // counter.
        Send(PageRequest(++mMyPageIdx));
    }

    private void RemylogData(S2CMsgData obj)
    {
        var page = obj.Decode<WinningGoalsBetLogData>();
        CustomDebug.Log("刷新自己的下注数据===" + JsonSerializer.Serialize(page));
        // Cleared before the rows are drawn, since drawing the last one may call UpdateMyItem,
        // which does nothing while the flag is set.
        mIsGetPage = false;
        if (_filterChanged)
        {
            _filterChanged = false;
            // No new request is needed if the player has left the log or switched every category
            // off; undoing either calls GetMyData.
            if (mNowIdx == BetLogTab && mMyListType.Any(on => on == 1))
            {
                Send(PageRequest(1));
            }

            return;
        }

        // A page that arrives on another tab is dropped, because SetTab starts the log afresh on
        // the way back.
        if (mNowIdx != BetLogTab)
        {
            return;
        }

        var before = mMyList.Count;
        if (page.data.Count > 0)
        {
            // Set before SetMyScrollGrid, so that a request made while drawing counts on from this
            // page.
            mMyPageIdx = page.pageNum;
            foreach (var entry in page.data)
            {
                // Skipping matches already held keeps overlapping pages from giving a match two
                // rows.
                if (!mMyList.Exists(held => held.race.raceId == entry.race.raceId))
                {
                    mMyList.Add(entry);
                }
            }

            if (mMyList.Count != before)
            {
                SetMyScrollGrid(mMyList);
            }

            myScrollView.Active = true;
        }
        else if (mMyList.Count == 0)
        {
            EmptyData();
        }

        // Nothing added means the end, whether the page was empty or held only known matches: with
        // 20 entries before and 20 after, paging stops until GetMyData resets the flag.
        _logEnded = mMyList.Count == before;
    }

    private void SetMyScrollGrid(List<WinningGoalsBetLogItem> dataList)
    {
        mainScrollView.Active = help.Active = false;
        myScrollView.Active = true;
        LogList.SetCount(dataList.Count);
        if (dataList.Count > 0)
        {
            empty.Active = false;
        }
        else
        {
            EmptyData();
        }
    }

    private void RefMyData(S2CMsgData s2CMsgData)
    {
        if (mNowIdx == BetLogTab)
        {
            // Starts the log again from page 1; on other tabs nothing is needed, since opening the
            // log reloads it.
            SetTab(BetLogTab, false);
        }
    }

    /// <summary>Fills a row of the bet log. The last row asks for the next page.</summary>
    private void OnMyUpdate(Node obj, int index)
    {
        if (index < 0 || index >= mMyList.Count)
        {
            obj.Active = false;
            return;
        }

        obj.Active = true;
        var entry = mMyList[index];
        var race = entry.race;
        FillHeading(obj, race, "my_title_txt", "my_Kick_off_time_txt");
        var (a, b) = WinningGoalsRules.GetResultNum(race, isEstimate: false);
        obj.Require<Label>("unfinished/aCoinText").Text = Amount(a);
        obj.Require<Label>("unfinished/bCoinText").Text = Amount(b);
        SetHandicapBadge(obj, race);
        RefHeadState(obj, race);
        var finished = race.dataState == WinningGoalsRules.ResultPublished;
        obj.Require("results").Active = finished;
        obj.Require("unfinished").Active = !finished;
        if (finished)
        {
            SetResultsInfo(obj, race, entry.betTarget);
            SetMyIconType(obj, race);
        }
        else
        {
            // Only unfinished rows join the countdown. SetBetedState has to set startTime and
            // endTime as well, because ShowItemTime does not turn startTime back on in a row
            // reused from a match that had begun.
            RefTimeAsTrans(obj, race);
            SetNomIconType(obj, race);
            SetBetedState(obj, race, entry.betTarget);
        }

        if (index == mMyList.Count - 1)
        {
            UpdateMyItem();
        }

        ShowEmblems(obj, race);
    }

    /// <summary>
    /// Each badge also needs the finished test, so a pending match shows neither win nor draw.
    /// </summary>
    private static void RefHeadState(Node obj, WinningGoalsItem data)
    {
        var finished = data.dataState == WinningGoalsRules.ResultPublished;
        var winner = WinningGoalsRules.Winner(data);
        obj.Require("left/win").Active = finished && winner == WinningGoalsRules.SideA;
        obj.Require("right/win").Active = finished && winner == WinningGoalsRules.SideB;
        obj.Require("left/draw").Active = obj.Require("right/draw").Active = finished && winner == 0;
    }

    private void SetBetedState(Node obj, WinningGoalsItem data, int tag)
    {
        obj.Require("unfinished/btncollection").Active = false;
        obj.Require("unfinished/havebet").Active = true;
        var kickOff = WinningGoalsRules.GetNumber(data.matchSystemDate, "winningGoadsItem.matchSystemDate is not number:");
        // Same limit as ShowItemTime: in whole seconds, more than 0 left is the same as at least
        // 1.
        var ahead = kickOff - Lobby.ServerTime > 0;
        obj.Require("unfinished/startTime").Active = ahead;
        obj.Require("unfinished/endTime").Active = !ahead;
        var (icon, stake) = (CurrencyIcon(data), Amount(WinningGoalsRules.GetItemCoin(data)));
        ReadOnlySpan<(string, int)> stakes = [("unfinished/havebet/ahavebet_num", 1), ("unfinished/havebet/bhavebet_num", 2)];
        foreach (var (path, side) in stakes)
        {
            var label = obj.Require<Label>(path);
            label.Node.Require<Image>("icon").Picture = icon;
            label.Text = stake;
            label.Node.Active = tag == side;
        }
    }

    /// <summary>The score, the handicap, the winner and what the player's bet brought.</summary>
    private static void SetResultsInfo(Node obj, WinningGoalsItem data, int tag)
    {
        // Scores and handicap are in tenths, and the handicap is added to side B. For 20 against
        // 10 with a handicap of 15, the headline reads 2 and 1, while the lines beneath weigh 20
        // against 10 + 15 = 25.
        var winner = WinningGoalsRules.Winner(data);
        var extra = obj.Require<Label>("results/bPoints/extra");
        extra.Text = "(+" + WinningGoalsRules.TenthsText(data.aToConcede) + ")";
        extra.Node.Active = data.aToConcede != 0;

        var aScore = (data.aScore / 10).ToString(CultureInfo.InvariantCulture);
        var bScore = (data.bScore / 10).ToString(CultureInfo.InvariantCulture);
        obj.Require<Label>("results/aPoints").Text = winner == WinningGoalsRules.SideA ? string.Format(Highlight, aScore) : aScore;
        obj.Require<Label>("results/bPoints").Text = winner == WinningGoalsRules.SideB ? string.Format(Highlight, bScore) : bScore;

        var counted = Markup.Escape(Localization.GetStr("WG_CONTENT_9"));
        var (v, t) = (WinningGoalsRules.TenthsText(data.aScore), WinningGoalsRules.TenthsText(data.bScore + data.aToConcede));
        var (aTip, bTip) = winner == 0 ? (counted + v, counted + t) : (counted + " " + v, counted + " " + t);
        obj.Require<Label>("results/atip").Text = winner == WinningGoalsRules.SideA ? string.Format(Highlight, aTip) : aTip;
        obj.Require<Label>("results/btip").Text = winner == WinningGoalsRules.SideB ? string.Format(Highlight, bTip) : bTip;

        var stake = Amount(WinningGoalsRules.GetItemCoin(data));
        var (win, lost, draw) = (obj.Require("results/outcomeWin"), obj.Require("results/outcomeLost"), obj.Require("results/outcomedraw"));
        // Exactly one of the three panels shows: draw for winner 0, win when the backed side
        // equals the winner, lost otherwise.
        draw.Active = winner == 0;
        win.Active = winner != 0 && tag == winner;
        lost.Active = winner != 0 && tag != winner;
        if (winner == 0)
        {
            foreach (var (path, side) in (ReadOnlySpan<(string, int)>)[("ahavebet_num", 1), ("bhavebet_num", 2)])
            {
                var label = draw.Require<Label>(path);
                label.Text = stake;
                label.Node.Active = tag == side;
            }
        }
        else if (tag == winner)
        {
            var (a, b) = WinningGoalsRules.GetResultNum(data, isEstimate: false);
            // What was won to the chip or rupee: a shortened 1.1K could be anything up to 1,199.
            win.Require<Label>(tag == 1 ? "awin/cointxt" : "bwin/cointxt").Text = Amount(tag == 1 ? a : b, showK: false);
            win.Require("awin").Active = tag == 1;
            win.Require("bwin").Active = tag == 2;
        }
        else
        {
            // The losing side is the one the player backed, so winner 1 fills side B's panel and
            // winner 2 side A's.
            lost.Require<Label>(winner == 1 ? "bLost/cointxt" : "aLost/cointxt").Text = stake;
            lost.Require("aLost").Active = winner == 2;
            lost.Require("bLost").Active = winner == 1;
        }
    }

    /// <summary>
    /// The icons of hidden panels are set too, so a reused row cannot show the currency of its
    /// former match.
    /// </summary>
    private static void SetMyIconType(Node obj, WinningGoalsItem data)
    {
        var icon = CurrencyIcon(data);
        foreach (var path in (string[])["results/outcomeLost/aLost/icon/icon", "results/outcomeLost/bLost/icon/icon",
                     "results/outcomeWin/awin/icon/icon", "results/outcomeWin/bwin/icon/icon", "results/outcomedraw/bhavebet_num/icon",
                     "results/outcomedraw/ahavebet_num/icon"])
        {
            obj.Require<Image>(path).Picture = icon;
        }
    }
}
