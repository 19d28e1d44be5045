/*
 * Shows the player's transactions as a scrolling list fed by server pages. OnShow and both filter
 * choices set the page number to 1 and call AskRecordsInfo; ResponseRealRecords files the reply
 * under the filters it names and calls FreshShowArea. Scrolling to either end calls FreshShowArea
 * too, which builds rows from the stored pages first and sends a request only when they hold
 * nothing further. A row's Place is its index in the joined pages, so the rows of one filter pair
 * go back to the spares before another pair is shown. Replies are handled between OnShow and
 * OnHide, while pages and spare rows last until OnRelease.
 */
using gin.role;

namespace poke;

/// <summary>
/// The player's money transactions, filtered by kind and by time. Pages from the server are kept for each pair of filters; at most
/// twenty rows live at a time, built ten at a time, and the next page is asked for when the player drags past the last row.
/// </summary>
public sealed class kycRecords_view : UIBase
{
    /// <summary>
    /// Both the rows added in one build and the rows taken away in one trim. The limit holds
    /// because the two are equal: at most 20 rows, plus 10, less 10, is again at most 20.
    /// </summary>
    public const int _preLoadNum = 10;
    public const int MaxRows = 20;
    public const int FullPage = 20;

    /// <summary>The scroll bar's value at the bottom and at the top.</summary>
    public const float Bottom = 0;
    public const float Top = 1;

    private static readonly Color Red = Color.Parse("#c94545");

    // On this dark ground the labels that are not chosen are light.
    private static readonly Color Plain = Color.Parse("#F4EAD5");

    /// <summary>
    /// The order matters: TypeText computes a text key from the number, and the digit in the names
    /// btn0 to btn5 is cast to these values.
    /// </summary>
    public enum eRecordType { _All, _Won, _Lost, _MoneyAdd, _Withdrawal, _Bonus }

    /// <summary>
    /// The numbers 0 to 2 follow the order of the time buttons and lead to the text keys ending in
    /// 11 to 13.
    /// </summary>
    public enum eTimeRangeEnum { _3Days, _7Days, _15Days }

    public enum ePageEnum { _normal, _typePage, _timePage }

    [Bind("constNode/Back_tr")] public Node Back_tr = null!;
    [Bind] public Node norState_tr = null!;
    [Bind("norState_tr/titleNode_tr")] public Node titleNode_tr = null!;
    [Bind("norState_tr/titleNode_tr/typeTab_tr")] public Node typeTab_tr = null!;
    [Bind("norState_tr/titleNode_tr/timeTab_tr")] public Node timeTab_tr = null!;
    [Bind("norState_tr/titleNode_tr/typeTab_tr/typelabel_txt")] public Label typelabel_txt = null!;
    [Bind("norState_tr/titleNode_tr/timeTab_tr/timelabel_txt")] public Label timelabel_txt = null!;
    [Bind("norState_tr/ScrollView_tr")] public ScrollView Scroll = null!;
    [Bind("norState_tr/ScrollView_tr/Viewport/Content_tr")] public Node Content_tr = null!;
    /// <summary>
    /// The template that GetDetailItem clones when no spare row is left.
    /// </summary>
    [Bind("norState_tr/kycDetailItem_tr")] public Node kycDetailItem_tr = null!;
    [Bind] public Node selState_tr = null!;
    [Bind("selState_tr/mask_tr")] public Node mask_tr = null!;
    [Bind("selState_tr/typeSelPage_tr")] public Node typeSelPage_tr = null!;
    [Bind("selState_tr/timeSelPage_tr")] public Node timeSelPage_tr = null!;
    [Bind("selState_tr/timeSelPage_tr/curTimeDes_txt")] public Label curTimeDes_txt = null!;
    [Bind("selState_tr/timeSelPage_tr/btnSut_tr")] public Node btnSut_tr = null!;
    [Bind] public Node cache_tr = null!;

    private readonly List<Node> _timeBtnsMenu = [];
    private readonly List<Node> _typeBtnsMenu = [];
    /// <summary>
    /// Pages by KeyOf, in order of arrival. Joined strings them together in that order, so the
    /// places of the rows depend on it.
    /// </summary>
    private readonly Dictionary<string, List<recordData>> _records = [];
    private readonly List<kycDetailItem> _kycItems = [];
    /// <summary>
    /// Rows parented to cache_tr that wait for reuse. A row is either here or in _kycItems, not in
    /// both.
    /// </summary>
    private readonly List<kycDetailItem> _kycItemsCache = [];

    public ePageEnum _curPageEnum { get; private set; }

    public eRecordType _curRecordType { get; private set; }

    public eTimeRangeEnum _curTimeRangeEnum { get; private set; }

    /// <summary>
    /// The range marked on the time page but not yet in force. SubmitRange copies it to
    /// _curTimeRangeEnum; closing the page by the mask leaves it pending.
    /// </summary>
    public eTimeRangeEnum _innerTimeRangeEnum { get; private set; }

    /// <summary>
    /// The page that the next request names, counted from 1. A full reply moves it on, and a change
    /// of filter sets it back.
    /// </summary>
    public int _curPageInex { get; private set; } = 1;

    /// <summary>
    /// False from a request until its reply, so that repeated pulls at the bottom do not ask for
    /// the same page twice.
    /// </summary>
    public bool _canAsk { get; private set; } = true;

    /// <summary>The rows in the list, top to bottom.</summary>
    public IReadOnlyList<kycDetailItem> Rows => _kycItems;

    /// <summary>
    /// TypeOf is the inverse. A new kind needs a case in both, or its records end up under the key
    /// of _All and are not found under its own.
    /// </summary>
    public static RealRecentTypeEnum TypeSent(eRecordType type) => type switch
    {
        eRecordType._Won => RealRecentTypeEnum.Won,
        eRecordType._Lost => RealRecentTypeEnum.Lost,
        eRecordType._MoneyAdd => RealRecentTypeEnum.MoneyAdded,
        eRecordType._Withdrawal => RealRecentTypeEnum.Withdrawal,
        eRecordType._Bonus => RealRecentTypeEnum.Bonus,
        _ => RealRecentTypeEnum.All,
    };

    public static eRecordType TypeOf(RealRecentTypeEnum type) => type switch
    {
        RealRecentTypeEnum.Won => eRecordType._Won,
        RealRecentTypeEnum.Lost => eRecordType._Lost,
        RealRecentTypeEnum.MoneyAdded => eRecordType._MoneyAdd,
        RealRecentTypeEnum.Withdrawal => eRecordType._Withdrawal,
        RealRecentTypeEnum.Bonus => eRecordType._Bonus,
        _ => eRecordType._All,
    };

    /// <summary>
    /// Three days is the default here and in RangeOf, so a new range needs a case in both.
    /// </summary>
    public static RealRecentTimeEnum DaysSent(eTimeRangeEnum range) => range switch
    {
        eTimeRangeEnum._7Days => RealRecentTimeEnum._7Days,
        eTimeRangeEnum._15Days => RealRecentTimeEnum._15Days,
        _ => RealRecentTimeEnum._3Days,
    };

    public static eTimeRangeEnum RangeOf(RealRecentTimeEnum days) => days switch
    {
        RealRecentTimeEnum._7Days => eTimeRangeEnum._7Days,
        RealRecentTimeEnum._15Days => eTimeRangeEnum._15Days,
        _ => eTimeRangeEnum._3Days,
    };

    /// <summary>
    /// _Won with _7Days gives "_Won_7Days". Requests, replies and lookups meet only through this
    /// key.
    /// </summary>
    public static string KeyOf(eRecordType type, eTimeRangeEnum range) => type.ToString() + range;

    /// <summary>
    /// Kinds 0 to 4 use the keys ending in 02 to 06. _Bonus is 5 and would reach 07, which
    /// FreshTabInfo shows on the time tab, so it has a key of its own.
    /// </summary>
    private static string TypeText(eRecordType type) => type == eRecordType._Bonus
        ? Localization.GetStr("SHARED_48")
        : Localization.GetStr("REAL_WALLET_TRANSACTION_0" + ((int)type + 2));

    private static string RangeText(eTimeRangeEnum range) => Localization.GetStr("REAL_WALLET_TRANSACTION_" + ((int)range + 11));

    public override void OnCreate()
    {
        base.OnCreate();
        for (var index = 0; index < 3; index++)
        {
            _timeBtnsMenu.Add(timeSelPage_tr.Find("Menu/btn" + index)!);
        }

        for (var index = 0; index < 6; index++)
        {
            _typeBtnsMenu.Add(typeSelPage_tr.Find("btn" + index)!);
        }

        Node.Get<Canvas>()?.PlaneDistance = 9;
        Scroll.Scrolled += fraction =>
        {
            // Values past either end count as the end, and are passed on as exactly Bottom or Top
            // because FreshShowArea compares for equality. Nothing is built while the finger still
            // drags.
            if (!Scroll.IsDragging && fraction.Y is <= Bottom or >= Top)
            {
                FreshShowArea(fraction.Y <= Bottom ? Bottom : Top, mayAsk: true);
            }
        };
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_REAL_RECENT_RESP, ResponseRealRecords, true);
        ButtonWarp.Get(typeTab_tr, SoundId.None).SetClickFunc(() => OpenPage(ePageEnum._typePage));
        ButtonWarp.Get(timeTab_tr, SoundId.None).SetClickFunc(() => OpenPage(ePageEnum._timePage));
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(() => OpenPage(ePageEnum._normal));
        for (var index = 0; index < _timeBtnsMenu.Count; index++)
        {
            // Declared inside the loop so that each click handler captures its own range;
            // capturing index would give them all its final value.
            var range = (eTimeRangeEnum)index;
            _timeBtnsMenu[index].Find("Text")?.Get<Label>()?.Text = RangeText(range);
            ButtonWarp.Get(_timeBtnsMenu[index], SoundId.None).SetClickFunc(() =>
            {
                if (range != _innerTimeRangeEnum)
                {
                    SetTimeRange(range);
                }
            });
        }

        for (var index = 0; index < _typeBtnsMenu.Count; index++)
        {
            // The kind comes from the name, not from the position in the list: "btn4" gives 4,
            // which is _Withdrawal.
            var type = (eRecordType)int.Parse(_typeBtnsMenu[index].Name[3..], System.Globalization.CultureInfo.InvariantCulture);
            _typeBtnsMenu[index].Find("Text")?.Get<Label>()?.Text = TypeText(type);
            ButtonWarp.Get(_typeBtnsMenu[index]).SetClickFunc(() => ChooseType(type));
        }

        ButtonWarp.Get(btnSut_tr).SetClickFunc(SubmitRange);
        ButtonWarp.Get(Back_tr).SetClickFunc(CloseSelf);
        // Drops a range that was marked but not submitted when the view was last open.
        SetTimeRange(_curTimeRangeEnum);
        FreshTabInfo(initial: true);
        // Called directly because OpenPage does nothing when the page is already the current one,
        // as _normal is on the first show.
        SetPageDetail(ePageEnum._normal);
        _curPageInex = 1;
        AskRecordsInfo();
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_REAL_RECENT_RESP, ResponseRealRecords);
    }

    public override void OnRelease()
    {
        // Repeats the step of OnHide, so the handler is taken off even if the view is released
        // without being hidden.
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_REAL_RECENT_RESP, ResponseRealRecords);
        SpareAllRows();
        _kycItemsCache.Clear();
        _records.Clear();
        base.OnRelease();
    }

    public void AskRecordsInfo()
    {
        if (!_canAsk)
        {
            return;
        }

        _canAsk = false;
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_REAL_RECENT_REQ, new RealRecentReq
        {
            roleId = RoleInfo.Instance.mSelfId,
            reqType = TypeSent(_curRecordType),
            pageNum = _curPageInex,
            reqTime = DaysSent(_curTimeRangeEnum),
        });
    }

    private void ResponseRealRecords(S2CMsgData message)
    {
        // Comes before the error checks, so that a refused request does not block the next one.
        _canAsk = true;
        if (message.errorCode == 6)
        {
            real_money_messagebox.ShowMessageBox(Localization.GetStr("NET_6"), Localization.GetStr("REAL_WALLET_TRANSACTION_34"));
            return;
        }

        if (message.errorCode != 0)
        {
            TipsMessage.Open(Localization.GetStr("SERVER_ERROR_" + message.errorCode));
            return;
        }

        var reply = message.Decode<RealRecentData>();
        // Uses the filters in the reply, not the current ones, so an answer that arrives after a
        // change of filter is still stored under its own pair.
        var key = KeyOf(TypeOf(reply.reqType), RangeOf(reply.reqTime));
        var page = new recordData(reply.pageNum, reply.data);
        if (!_records.TryGetValue(key, out var pages))
        {
            _records[key] = [page];
        }
        else if (pages.FindIndex(stored => stored._pageIndex == reply.pageNum) is >= 0 and var same)
        {
            // A page that was asked for again takes the place of its older copy, which keeps the
            // order of the pages and avoids showing its records twice.
            pages[same] = page;
        }
        else
        {
            pages.Add(page);
        }

        // A count of 20 on page 1 makes page 2 the next. With 7 on page 2 the number stays at 2,
        // so the next pull asks for page 2 again and picks up records added since.
        if (reply.countNum >= FullPage)
        {
            _curPageInex = reply.pageNum + 1;
        }

        // Asking is off here: a reply that brings no new rows would otherwise send another request
        // at once, and so on without end.
        FreshShowArea(Bottom, mayAsk: false);
        FreshTabInfo(initial: false);
    }

    private List<RealRecentItem> Joined()
    {
        var joined = new List<RealRecentItem>();
        foreach (var page in _records.GetValueOrDefault(KeyOf(_curRecordType, _curTimeRangeEnum)) ?? [])
        {
            joined.AddRange(page._records);
        }

        return joined;
    }

    /// <summary>Builds rows at the bottom or the top of the list from the stored pages, and drops those beyond twenty.</summary>
    public void FreshShowArea(float position, bool mayAsk)
    {
        if (!_records.ContainsKey(KeyOf(_curRecordType, _curTimeRangeEnum)) || position is not (Bottom or Top))
        {
            return;
        }

        var joined = Joined();
        var offset = 0f;
        if (position == Bottom)
        {
            // Continues after the last live row. With 27 stored records and a last place of 19,
            // start is 20 and count is 7; with 20 stored records count is 0, and a request may
            // follow.
            var start = _kycItems.Count > 0 ? _kycItems[^1].Place + 1 : 0;
            var count = Math.Min(_preLoadNum, joined.Count - start);
            if (count <= 0)
            {
                if (mayAsk)
                {
                    AskRecordsInfo();
                }

                return;
            }

            for (var place = start; place < start + count; place++)
            {
                _kycItems.Add(GetDetailItem(place, joined[place]));
            }

            // Rows that leave the top shorten the content above the visible ones, so their height
            // is taken off the position below.
            offset -= ClearOldItem(fromTop: true);
        }
        else
        {
            var index = _kycItems.Count > 0 ? _kycItems[0].Place - 1 : -1;
            // Stops at place 0. A first row at place 25 gives index 24 and ten rows, 24 down to
            // 15; at place 5 it gives index 4 and five rows; at place 0 the index is -1 and the
            // count 0.
            var count = index - _preLoadNum < 0 ? index + 1 : _preLoadNum;
            for (var step = 0; step < count; step++, index--)
            {
                var row = GetDetailItem(index, joined[index]);
                _kycItems.Insert(0, row);
                offset += row.Height;
            }

            ClearOldItem(fromTop: false);
        }

        FreshLayout();
        // FreshLayout stacks from the top edge again, so rows added above push the others down.
        // Moving the content up by the same height keeps the visible rows still; after a trim at
        // the top it moves down instead.
        Content_tr.AnchoredPosition += new Vector2(0, offset);
    }

    /// <summary>Moves ten rows from the far end to the spare rows when more than twenty are in the list.</summary>
    /// <returns>The height that went from the top.</returns>
    private float ClearOldItem(bool fromTop)
    {
        var removed = 0f;
        if (_kycItems.Count <= MaxRows)
        {
            return removed;
        }

        // One pass is enough, since a build adds at most ten rows to at most twenty: 27 rows
        // become 17.
        for (var step = 0; step < _preLoadNum; step++)
        {
            var row = fromTop ? _kycItems[0] : _kycItems[^1];
            _kycItems.Remove(row);
            removed += row.Height;
            Spare(row);
        }

        return fromTop ? removed : 0;
    }

    private void Spare(kycDetailItem row)
    {
        row.Node.SetParent(cache_tr, keepWorldPose: false);
        _kycItemsCache.Add(row);
    }

    private void SpareAllRows()
    {
        // Spare changes only the cache list, so walking _kycItems here is allowed; it is emptied
        // afterwards.
        foreach (var row in _kycItems)
        {
            Spare(row);
        }

        _kycItems.Clear();
        Content_tr.AnchoredPosition = Content_tr.AnchoredPosition with { Y = 0 };
        FreshLayout();
    }

    private void FreshLayout()
    {
        var top = 0f;
        foreach (var row in _kycItems)
        {
            // Offsets grow downwards as negative Y: rows 80 and 120 high sit at 0 and -80, and the
            // content becomes 200 high.
            row.Node.AnchoredPosition = new Vector2(0, -top);
            top += row.Height;
        }

        Content_tr.SizeDelta = Content_tr.SizeDelta with { Y = top };
    }

    private kycDetailItem GetDetailItem(int place, RealRecentItem record)
    {
        kycDetailItem row;
        if (_kycItemsCache.Count > 0)
        {
            row = _kycItemsCache[0];
            _kycItemsCache.RemoveAt(0);
        }
        else
        {
            var copy = kycDetailItem_tr.Clone(cache_tr);
            copy.Active = true;
            row = copy.GetOrAdd<kycDetailItem>();
        }

        // A reused row still carries its former record, so InitData runs for spare and new rows
        // alike.
        row.InitData(this, place, record, Content_tr);
        return row;
    }

    public void OnClick(kycDetailItem tapped)
    {
        // Toggles the tapped row and closes the others, so at most one shows its detail. The
        // layout follows because it reads each row's Height afresh.
        foreach (var row in _kycItems)
        {
            row.SetDetail(row == tapped && !row._detailShow);
        }

        FreshLayout();
    }

    private void FreshTabInfo(bool initial)
    {
        typelabel_txt.Text = TypeText(_curRecordType);
        // The time tab shows a general text when the view opens, and the range itself from the
        // first good reply or choice of filter on.
        timelabel_txt.Text = initial ? Localization.GetStr("REAL_WALLET_TRANSACTION_07") : RangeText(_curTimeRangeEnum);
    }

    private void OpenPage(ePageEnum page)
    {
        if (page != _curPageEnum)
        {
            SetPageDetail(page);
        }
    }

    private void SetPageDetail(ePageEnum page)
    {
        _curPageEnum = page;
        // The tabs move under the selection layer while a page is open and back afterwards.
        // Keeping the world pose stops them from jumping on the screen.
        titleNode_tr.SetParent(page == ePageEnum._normal ? norState_tr : selState_tr, keepWorldPose: true);
        selState_tr.Active = page != ePageEnum._normal;
        typeSelPage_tr.Active = page == ePageEnum._typePage;
        timeSelPage_tr.Active = page == ePageEnum._timePage;
        typelabel_txt.Color = page == ePageEnum._typePage ? Red : Plain;
        timelabel_txt.Color = page == ePageEnum._timePage ? Red : Plain;
    }

    private void ChooseType(eRecordType type)
    {
        if (type == _curRecordType)
        {
            SetPageDetail(ePageEnum._normal);
            return;
        }

        _curRecordType = type;
        FreshTabInfo(initial: false);
        SetPageDetail(ePageEnum._normal);
        // The rows must go before the reply arrives: FreshShowArea counts on from the last live
        // row, and only an empty list starts at place 0.
        SpareAllRows();
        _curPageInex = 1;
        AskRecordsInfo();
    }

    private void SubmitRange()
    {
        // Runs even when the range has not changed, so that submitting the same range still
        // replaces the opening text of the time tab.
        FreshTabInfo(initial: false);
        SetPageDetail(ePageEnum._normal);
        if (_innerTimeRangeEnum != _curTimeRangeEnum)
        {
            _curTimeRangeEnum = _innerTimeRangeEnum;
            FreshTabInfo(initial: false);
            _curPageInex = 1;
            SpareAllRows();
            AskRecordsInfo();
        }
    }

    private void SetTimeRange(eTimeRangeEnum range)
    {
        curTimeDes_txt.Text = Localization.GetStr("REAL_WALLET_TRANSACTION_10") + RangeText(range);
        for (var index = 0; index < _timeBtnsMenu.Count; index++)
        {
            _timeBtnsMenu[index].Get<Image>()?.Color = index == (int)range ? Red : Color.White;
        }

        // Only marks the choice; the list and the requests keep using _curTimeRangeEnum until
        // SubmitRange.
        _innerTimeRangeEnum = range;
    }

    /// <summary>One stored page of records.</summary>
    public sealed record recordData(int _pageIndex, List<RealRecentItem> _records);
}
