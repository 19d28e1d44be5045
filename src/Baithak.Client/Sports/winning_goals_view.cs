/*
 * Runs the life of the screen, its tabs and its match lists. OnShow registers the handlers and
 * asks for the bet records; their reply (Remyrecord) leads through InitPage to SetTab, which asks
 * for matches, and ReitemData sorts that reply into the lists and shows the current one. The
 * records come first because GetIsBet uses them to leave out matches already bet on. OnUpdate
 * works about once a second on countdowns, balances and a periodic reload. Handlers check mNowIdx,
 * since a reply may arrive after the player has changed tab.
 */
using System.Text.Json;
using gin.game;

namespace poke;

/// <summary>
/// The sports-match betting screen: four tabs of matches open for bets, the player's bet log and the rules. It talks to the lobby
/// server alone, and holds the only handler of the match lists while it is open.
/// </summary>
public sealed partial class winning_goals_view : UIBase, IMsg
{
    /// <summary>
    /// Tabs are positions in optionList: 0 to 3 are the match tabs, in the order of TabLabels, then
    /// the log and the rules.
    /// </summary>
    private const int BetLogTab = 4;
    private const int HelpTab = 5;
    private const int MoreTab = 3;

    /// <summary>The request label of each match tab.</summary>
    private static readonly string[] TabLabels =
        [WinningGoalsRules.Feature, WinningGoalsRules.Esports, WinningGoalsRules.Soccer, WinningGoalsRules.More];

    private static readonly string[] TabKeys = ["WG_LABEL_1", "WG_LABEL_5", "WG_LABEL_6", "WG_LABEL_7"];

    [Bind("main/mainScrollView")] public Node mainScrollView = null!;
    [Bind("main/myScrollView")] public Node myScrollView = null!;
    [Bind("main/help")] public Node help = null!;
    [Bind("main/empty")] public Node empty = null!;
    [Bind("main/right_cho")] public Node right_cho = null!;
    [Bind("main/chType_tr")] public Node chType_tr = null!;
    [Bind("anilayer")] public Node anilayer = null!;
    [Bind("btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/gold_txt")] public Label gold_txt = null!;
    [Bind("*/gem_txt")] public Label gem_txt = null!;

    private readonly float targetOneTime = 1;
    /// <summary>
    /// Counted in ticks of OnUpdate, not frames; noUpdate has to exceed it, so the reload falls on
    /// the 121st tick.
    /// </summary>
    private readonly float updataTime = 120;
    private readonly List<Node> optionList = [];

    /// <summary>By match tab: whether the last list left out a match because the player has bet on it.</summary>
    private readonly bool[] _betOn = new bool[TabLabels.Length];

    private float mulOneTime;
    private float noUpdate;
    private int mNowIdx;
    private bool isFast;
    private bool initPoint;
    private int unpublishedResultsNum;
    /// <summary>
    /// Null until a reply brings at least one record, and GetIsBet answers false for as long as it
    /// is.
    /// </summary>
    private List<WinningGoalsBetItem>? mMyBetrecord;
    /// <summary>
    /// A featured match is held here as well as in its category list, so one match can be in two
    /// lists.
    /// </summary>
    private List<WinningGoalsItem> mFeatureList = [];
    private List<WinningGoalsItem> mE_SportsList = [];
    private List<WinningGoalsItem> mSoccerList = [];
    private List<WinningGoalsItem> mBasketballList = [];
    /// <summary>
    /// The very list being shown, not a copy, so a removal from it in ShowItemTime is seen by
    /// OnCellUpdate.
    /// </summary>
    private List<WinningGoalsItem> mNowShowlist = [];
    /// <summary>
    /// The match each row is counting down to, for rows of the match list and the bet log alike.
    /// </summary>
    private Dictionary<Node, WinningGoalsItem> mTimeAsTrans = [];

    private static GameLobby Lobby => GameLobby.Instance;

    private static string SelfId => RoleInfo.Instance.mSelfId;

    private InfiniteList MatchList => mainScrollView.Require<InfiniteList>();

    private ScrollView MatchScroll => mainScrollView.Require<ScrollView>();

    /// <summary>The tab whose list is on screen.</summary>
    public int CurrentTab => mNowIdx;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        Log.Guard(() =>
        {
            // The order matters: InitUI fills optionList, which the reply handlers index, and the
            // handlers must be in place before GetBetRecord sends.
            InitUI();
            InitEvent();
            InitScrollGrid();
            GetBetRecord();
            RegisterMsg();
        });
    }

    public override void OnHide()
    {
        base.OnHide();
        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(2, SoundId.LobbyMusic);
        RemoveEvent();
        UnRegisterMsg();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshStoreWhenRechargeGem)
        {
            PlayMoveMy();
        }

        return true;
    }

    /// <summary>Selects a tab and asks for its matches; <paramref name="isFast"/> asks for every category instead.</summary>
    public void SetTab(int idx, bool isFast)
    {
        CustomDebug.Log("切换页签" + idx);
        for (var i = 0; i < optionList.Count; i++)
        {
            optionList[i].Require("selected").Active = i == idx;
        }

        var request = new WinningGoalsLabel { roleId = SelfId };
        (noUpdate, mNowIdx) = (0, idx);
        switch (idx)
        {
            case >= 0 and < BetLogTab:
                request.label = TabLabels[idx];
                // Opening a tab counts as seeing its new matches, so its count goes.
                WriteTabLabel(idx, 0);
                break;
            case BetLogTab:
                GetMyData();
                break;
            case HelpTab:
                OpenHelp();
                break;
        }

        if (mNowIdx is not (BetLogTab or HelpTab))
        {
            MatchScroll.ScrollToStart();
            mainScrollView.Active = myScrollView.Active = false;
        }

        chType_tr.Active = mNowIdx == BetLogTab;
        if (isFast)
        {
            request.label = "";
        }
        else if (string.IsNullOrEmpty(request.label))
        {
            // The log and the rules set no label, so they stop here; with isFast the request goes
            // out from them too.
            return;
        }

        Lobby.SendNetMsg(eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, request);
    }

    public void GetBetRecord() =>
        Lobby.SendNetMsg(eMsgId.CMD_C2S_GET_BET_WINNINGGOALS_DATA_BY_ROLE, new WinningGoalsBetRole { roleId = SelfId });

    public bool GetIsBet(long raceId) => mMyBetrecord?.Exists(record => record.raceId == raceId) ?? false;

    /// <summary>
    /// Less than one whole second left counts as late: a kick-off at 1000 is late at server time
    /// 1000 but not at 999.
    /// </summary>
    public bool GetIsLate(WinningGoalsItem data) =>
        WinningGoalsRules.GetNumber(data.matchSystemDate, "winningGoadsItem is not number:") - Lobby.ServerTime < 1;

    /// <summary>Where the match is in the category lists, looked for in a fixed order.</summary>
    public int GetItemById(long id, out List<WinningGoalsItem>? dataList)
    {
        // The first hit wins, and the caller gets the list itself, so it can replace or remove the
        // match in place.
        foreach (var list in (List<WinningGoalsItem>[])[mBasketballList, mE_SportsList, mFeatureList, mSoccerList])
        {
            var index = list.FindIndex(match => match.raceId == id);
            if (index >= 0)
            {
                dataList = list;
                return index;
            }
        }

        dataList = null;
        return -1;
    }

    /// <summary>The back key leaves as the close button does, so that the matches seen are not counted as new again.</summary>
    public override void BackBefore() => OnClickClose();

    /// <summary>Notes when the player left, for the new-match counts, and closes the screen.</summary>
    public void OnClickClose()
    {
        Prefs.SetInt(SportsSeenKey, Lobby.ServerTime);
        LuaHelper.CloseView(Node.Name, isAmin: false, this, null);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        mulOneTime += Time.Delta;
        if (mulOneTime < targetOneTime || !isInit)
        {
            return;
        }

        mulOneTime = 0;
        ShowItemTime();
        ShowBalances();
        // SetTab zeroes noUpdate too, so picking a tab puts the reload off for another full
        // period.
        if (++noUpdate > updataTime)
        {
            // The MORE tab and the log are left out; on the rules tab SetTab only opens the rules
            // again, with no request.
            if (mNowIdx is not (MoreTab or BetLogTab))
            {
                SetTab(mNowIdx, false);
            }

            noUpdate = 0;
        }
    }

    /// <summary>
    /// Must follow the order of TabLabels. The last arm would also take the log and the rules, so
    /// callers rule those out first.
    /// </summary>
    private List<WinningGoalsItem> TabList(int tab) => tab switch
    {
        0 => mFeatureList,
        1 => mE_SportsList,
        2 => mSoccerList,
        _ => mBasketballList,
    };

    private void InitUI()
    {
        mTimeAsTrans = [];
        // Filled once per screen object: option1_tr goes to index 0, and a second fill would leave
        // twelve entries for six tabs.
        if (optionList.Count == 0)
        {
            optionList.AddRange(Enumerable.Range(1, 6).Select(n => right_cho.Require($"option{n}_tr")));
        }

        for (var tab = 0; tab < TabKeys.Length; tab++)
        {
            WriteTabLabel(tab, 0);
        }

        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(2, SoundId.SportsMusic);
        // Remyrecord passes this on, so the first request covers all categories, as InitRedPoint
        // needs in order to count for every tab.
        isFast = true;
        ShowBalances();
    }

    private void InitEvent()
    {
        var net = NetMgr.Instance;
        net.RegistHandle(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, ReitemData, singleRegist: true);
        net.RegistHandle(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_DATA_BY_ROLE, Remyrecord, singleRegist: true);
        net.RegistHandle(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_RESULT, RefSingleItemData, singleRegist: true);
        net.RegistHandle(eMsgId.CMD_S2C_RET_BET_LOG_WINNINGGOALS, RemylogData, singleRegist: true);
        net.RegistHandle(eMsgId.CMD_S2C_WINNINGGOALS_ENTER_RESULT, RefMyData, singleRegist: true);
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClose();
        string[] filters = ["basketball_tr", "soccer_tr", "mvp_tr"];
        for (var type = 0; type < filters.Length; type++)
        {
            // A copy for the lambda: the shared loop variable would be 3 at the time of a tap,
            // outside mMyListType.
            var chosen = type;
            ButtonWarp.Get(chType_tr.Require("filters/" + filters[type])).SetClickFunc(() => SetMyListType(chosen));
        }
    }

    /// <summary>
    /// Has to mirror InitEvent: a handler left registered would go on drawing on a hidden screen.
    /// </summary>
    private void RemoveEvent()
    {
        var net = NetMgr.Instance;
        net.UnRegistHandle(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, ReitemData);
        net.UnRegistHandle(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_DATA_BY_ROLE, Remyrecord);
        net.UnRegistHandle(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_RESULT, RefSingleItemData);
        net.UnRegistHandle(eMsgId.CMD_S2C_RET_BET_LOG_WINNINGGOALS, RemylogData);
        net.UnRegistHandle(eMsgId.CMD_S2C_WINNINGGOALS_ENTER_RESULT, RefMyData);
    }

    private void InitScrollGrid()
    {
        // Removed before adding, because OnHide does not detach them and a second OnShow would
        // otherwise fill each row twice.
        MatchList.ItemLoaded -= OnCellUpdate;
        MatchList.ItemLoaded += OnCellUpdate;
        LogList.ItemLoaded -= OnMyUpdate;
        LogList.ItemLoaded += OnMyUpdate;
    }

    private void RegisterMsg() => MsgMgr.Instance.Regist(eMsg.eFreshStoreWhenRechargeGem, this);

    private void UnRegisterMsg() => MsgMgr.Instance.UnRegist(eMsg.eFreshStoreWhenRechargeGem, this);

    private void Remyrecord(S2CMsgData obj)
    {
        var records = obj.Decode<WinningGoalsBetData>();
        unpublishedResultsNum = records.unpublishedResultsNum;
        if (records.data.Count > 0)
        {
            mMyBetrecord = records.data;
        }

        // Runs after each reply, so the records fetched after a bet also reload the tab, and the
        // match bet on drops out.
        InitPage(isFast);
    }

    private void InitPage(bool fast)
    {
        for (var i = 0; i < optionList.Count; i++)
        {
            var tab = i;
            // On a first opening the tabs take taps only from here on, once the bet records are
            // in.
            ButtonWarp.Get(optionList[i].Require("unselected")).SetClickFunc(() => SetTab(tab, false));
        }

        WriteLabel(optionList[BetLogTab], "WG_LABEL_4", unpublishedResultsNum);
        SetTab(mNowIdx, fast);
    }

    private void ReitemData(S2CMsgData obj)
    {
        var data = obj.Decode<WinningGoalsData>();
        CustomDebug.Log("页签返回数据" + JsonSerializer.Serialize(data));
        (mFeatureList, mE_SportsList, mSoccerList, mBasketballList) = ([], [], [], []);
        // Nothing is drawn over the log or the rules; the emptied lists are fetched again when a
        // match tab is picked.
        if (mNowIdx is BetLogTab or HelpTab)
        {
            return;
        }

        if (data.data.Count == 0)
        {
            EmptyData();
            return;
        }

        Array.Clear(_betOn);
        foreach (var match in data.data)
        {
            // Checked before the bet, so a match that has begun does not mark a tab as bet on.
            if (GetIsLate(match))
            {
                continue;
            }

            if (GetIsBet(match.raceId))
            {
                NoteBetOn(match);
                continue;
            }

            // A label that fits none of these puts the match in no category, but it can still be
            // featured below.
            switch (match.label)
            {
                case WinningGoalsRules.Esports:
                    mE_SportsList.Add(match);
                    break;
                case WinningGoalsRules.Soccer:
                    mSoccerList.Add(match);
                    break;
                case WinningGoalsRules.More:
                    mBasketballList.Add(match);
                    break;
            }

            if (match.isFeature == 1)
            {
                mFeatureList.Add(match);
            }
        }

        // Done only for the first reply that has matches; SetTab later clears a count when its tab
        // is opened.
        if (!initPoint)
        {
            InitRedPoint(data);
            initPoint = true;
        }

        SetScrollGrid(TabList(mNowIdx));
    }

    /// <summary>Marks the tabs that a match bet on would have been listed in: it has moved to the bet log.</summary>
    private void NoteBetOn(WinningGoalsItem match)
    {
        var tab = Array.IndexOf(TabLabels, match.label);
        // Index 0 is the featured tab, decided by isFeature below, and -1 is a label with no tab.
        if (tab > 0)
        {
            _betOn[tab] = true;
        }

        _betOn[0] |= match.isFeature == 1;
    }

    private void SetScrollGrid(List<WinningGoalsItem> dataList)
    {
        if (dataList.Count == 0)
        {
            EmptyData(betOnAll: mNowIdx < _betOn.Length && _betOn[mNowIdx]);
            return;
        }

        mainScrollView.Active = true;
        empty.Active = myScrollView.Active = help.Active = false;
        // Set before SetCount, so that rows drawn for the new count read from this list.
        mNowShowlist = dataList;
        MatchList.SetCount(dataList.Count);
    }

    /// <param name="betOnAll">The tab's open matches have all been bet on: the empty list points to the bet log, where they are.</param>
    private void EmptyData(bool betOnAll = false)
    {
        var (note, key) = (empty.Require<Label>("label"), betOnAll ? "WG_EMPTY_BET" : "WG_EMPTY");
        if (note is LocalizeText keyed)
        {
            // Its key is read when it is first shown, which may be after this.
            keyed.localKey = key;
        }

        Localization.SetTxt(note, key);
        empty.Active = true;
        mainScrollView.Active = myScrollView.Active = help.Active = false;
    }

    private void OpenHelp()
    {
        help.Active = true;
        mainScrollView.Active = myScrollView.Active = empty.Active = false;
    }

    /// <summary>The countdown of every row on screen. A match whose kick-off has come leaves the lists.</summary>
    private void ShowItemTime()
    {
        // A copy is walked because dropping a match can redraw the grid, and OnCellUpdate then
        // writes to mTimeAsTrans through RefTimeAsTrans, which could break a walk over the
        // dictionary itself.
        foreach (var (row, match) in mTimeAsTrans.ToArray())
        {
            var remaining = WinningGoalsRules.GetNumber(match.matchSystemDate, "winningGoadsItem.matchSystemDate is not number:")
                - Lobby.ServerTime;
            if (remaining >= 1)
            {
                row.Require<Label>("unfinished/startTime").Text = WinningGoalsRules.TranslateTimeStr(remaining);
            }
            else if (mNowIdx == BetLogTab)
            {
                row.Require("unfinished/startTime").Active = false;
                row.Require("unfinished/endTime").Active = true;
            }
            else if (GetItemById(match.raceId, out var list) is var index and >= 0 && list is { Count: > 0 })
            {
                // GetItemById gives one list, so a match that is also featured leaves one list at
                // a time.
                list.RemoveAt(index);

                // The rules stay on screen: the list is drawn again when its tab is picked.
                if (mNowIdx < BetLogTab)
                {
                    SetScrollGrid(TabList(mNowIdx));
                }
            }
        }
    }

    private void RefTimeAsTrans(Node obj, WinningGoalsItem data)
    {
        // Replaces whatever match the row counted down to before; the immediate pass shows the
        // time without waiting for the next tick.
        mTimeAsTrans[obj] = data;
        ShowItemTime();
    }

    private void ShowBalances()
    {
        gold_txt.Text = NumberShow.GetShowNumber(Lobby.Player.gold);
        gem_txt.Text = Money.TwoDecimals(Lobby.Player.gem);
    }

    private void WriteTabLabel(int tab, int count) => WriteLabel(optionList[tab], TabKeys[tab], count);

    /// <summary>Writes a tab's two texts, with a count in brackets unless it is 0.</summary>
    private static void WriteLabel(Node tab, string key, int count)
    {
        var text = Localization.GetStr(key) + (count != 0 ? $"({count})" : "");
        foreach (var path in (string[])["unselected/europe", "selected/feature"])
        {
            var label = tab.Require<Label>(path);
            // Detached from its key first, because the key's text alone would lack the count.
            Localization.RemoveTxt(label);
            label.Text = text;
        }
    }
}
