/*
 * Draws one row of the transaction history and reports taps and drags on it to the list's view.
 * OnAwake binds the labels and puts a Header component on the head node; InitData then fills the
 * row from a record and must run before the row is touched, because Header reaches the view
 * through the field set there. A tap goes to kycRecords_view.OnClick, while SetDetail is what
 * opens or closes the details and sets the row's height. The static helpers turn a record's kind
 * and amount into a title key, text and colour.
 */
using gin.role;

namespace poke;

/// <summary>One transaction of the history: a header that opens its details. Drags on the header move the list.</summary>
[BindsTo("ui/kycRecords_view", "norState_tr/kycDetailItem_tr")]
public sealed class kycDetailItem : Component
{
    /// <summary>
    /// The height of a closed row; _allHeight is the same row with its details open. Both must
    /// follow the template's layout.
    /// </summary>
    public const float _orgHeight = 120;
    public const float _allHeight = 435;
    /// <summary>
    /// Place reads the digits after the last underscore, so "kycDetailItem_37" gives 37, and a name
    /// that does not end in a number gives -1. Whatever is put after this prefix must be the bare
    /// number.
    /// </summary>
    public const string NamePrefix = "kycDetailItem_";
    private const string Loss = "#c94545";
    private const string Gain = "#18a239";

    [Bind("headNode")] public Node _head = null!;
    [Bind("detailNode")] public Node _detail = null!;
    [Bind("headNode/title")] public Label _titleLabel = null!;
    [Bind("headNode/content")] public Label _contentLabel = null!;
    [Bind("headNode/time")] public Label _dateLabel = null!;
    [Bind("detailNode/idNode/content")] public Label _idLabel = null!;
    [Bind("detailNode/dateNode/content")] public Label _timeLabel = null!;
    [Bind("detailNode/reasonNode/content")] public Label _reasonLabel = null!;
    [Bind("detailNode/toNode/content")] public Label _toLabel = null!;
    [Bind("detailNode/amountNode/content")] public Label _amountLabel = null!;
    [Bind("detailNode/bonusNode/content")] public Label _bonusLabel = null!;

    /// <summary>
    /// Null until InitData runs. Header looks it up at each event and does not keep a copy.
    /// </summary>
    private kycRecords_view _mView = null!;

    public bool _detailShow { get; private set; }

    /// <summary>
    /// Follows _detailShow, so SetDetail must change that first and read this afterwards.
    /// </summary>
    public float Height => _detailShow ? _allHeight : _orgHeight;

    /// <summary>The record's place among the joined records, read back from the row's name.</summary>
    public int Place => int.TryParse(Node.Name[(Node.Name.LastIndexOf('_') + 1)..], out var place) ? place : -1;

    /// <summary>The title of a record's kind; for a win or a loss, of its game too. The empty key for what has none.</summary>
    public static string TitleKey(RealRecentTypeEnum kind, int origin) => kind switch
    {
        RealRecentTypeEnum.MoneyAdded => "REAL_WALLET_TRANSACTION_05",
        RealRecentTypeEnum.GMAdd or RealRecentTypeEnum.MailReward or RealRecentTypeEnum.InitMoney => "REAL_WALLET_TRANSACTION_23",
        RealRecentTypeEnum.WinningGoals => "REAL_WALLET_TRANSACTION_38",
        RealRecentTypeEnum.Won => origin switch
        {
            107 => "REAL_WALLET_TRANSACTION_39",
            111 => "REAL_WALLET_TRANSACTION_17",
            112 => "REAL_WALLET_TRANSACTION_19",
            113 => "REAL_WALLET_TRANSACTION_21",
            115 => "REAL_WALLET_TRANSACTION_47",
            _ => "",
        },
        RealRecentTypeEnum.Lost => origin switch
        {
            107 => "REAL_WALLET_TRANSACTION_40",
            111 => "REAL_WALLET_TRANSACTION_18",
            112 => "REAL_WALLET_TRANSACTION_20",
            113 => "REAL_WALLET_TRANSACTION_22",
            115 => "REAL_WALLET_TRANSACTION_48",
            _ => "",
        },
        RealRecentTypeEnum.Withdrawal => "REAL_WALLET_TRANSACTION_06",
        RealRecentTypeEnum.Refund => "REAL_WALLET_TRANSACTION_33",
        RealRecentTypeEnum.Bonus => "REAL_WALLET_TRANSACTION_35",
        RealRecentTypeEnum.Win2DepRedcuceWin or RealRecentTypeEnum.Win2DepAddDep => "REAL_WALLET_TRANSACTION_36",
        RealRecentTypeEnum.WinningGoalsWin => "REAL_WALLET_TRANSACTION_37",
        RealRecentTypeEnum.AgentLv1Bonus => "REAL_WALLET_TRANSACTION_41",
        RealRecentTypeEnum.AgentLv2Bonus => "REAL_WALLET_TRANSACTION_42",
        RealRecentTypeEnum.PlayerTransfer => "REAL_WALLET_TRANSACTION_43",
        RealRecentTypeEnum.ReceivePlayer => "REAL_WALLET_TRANSACTION_44",
        RealRecentTypeEnum.ChatConsume => "REAL_WALLET_TRANSACTION_45",
        RealRecentTypeEnum.VipBonus => "REAL_WALLET_TRANSACTION_46",
        RealRecentTypeEnum.BackCashCompensate => "REAL_WALLET_TRANSACTION_49",
        _ => "",
    };

    /// <summary>"+₹1.23", "-₹1.23" (the sign before the symbol, unlike the wallet's balances), and "+1.2M" from a million rupees.</summary>
    public static string SignedAmount(long thousandths)
    {
        // May begin with a minus of its own. The negative case below strips that and writes the
        // sign ahead of the symbol.
        var digits = Money.TwoDecimals(thousandths);
        // Size is tested first, so from a million rupees either way the short form is used. Below
        // that, -1230 becomes "-₹1.23", and 1230 becomes "₹1.23", to which the return adds the
        // plus.
        var text = Math.Abs(thousandths) >= 1_000_000L * Money.Rupee ? Money.WholeRupees(thousandths)
            : thousandths < 0 ? "-" + RivuBundle.moneySymbol + digits.TrimStart('-')
            : RivuBundle.moneySymbol + digits;
        // Anything without a minus gets a plus, zero included, although AmountColor paints zero
        // red.
        return text.StartsWith('-') ? text : "+" + text;
    }

    /// <summary>Losses, and nothing at all, are red.</summary>
    public static Color AmountColor(long thousandths) =>
        Color.TryParse(thousandths < 1 ? Loss : Gain, out var color) ? color : Color.White;

    public void InitData(kycRecords_view view, int place, RealRecentItem record, Node content)
    {
        _mView = view;
        // The place is kept nowhere else in the row: Place parses it back out of this name, so
        // renaming the node loses the link to its record.
        Node.Name = NamePrefix + place;
        // The world pose is dropped and the local scale, rotation and position are set below, so
        // the row starts from the same pose whatever it had before.
        Node.SetParent(content, keepWorldPose: false);
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = Quaternion.Identity;
        Node.AnchoredPosition = Vector2.Zero;
        // A row starts closed and at the closed height, even if it was open for an earlier record.
        SetDetail(false);
        // The origin matters only for wins and losses: 111 gives the key ending in 17 for a win
        // and in 18 for a loss. An origin or kind not listed gives the empty key.
        var title = Localization.GetStr(TitleKey(record.reqType, record.origin));
        // Title, amount and time each appear twice, in the header and in the details, and are
        // assigned together so the two cannot differ.
        _titleLabel.Text = _reasonLabel.Text = title;
        _contentLabel.Text = _amountLabel.Text = SignedAmount(record.amount);
        // Only the header's amount is coloured; the one in the details keeps the template's
        // colour.
        _contentLabel.Color = AmountColor(record.amount);
        _dateLabel.Text = _timeLabel.Text = record.time;
        _idLabel.Text = record.logId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _toLabel.Text = record.whereabouts switch
        {
            RealWhereaboutsEnum.CashBalance => Localization.GetStr("REAL_WALLET_TRANSACTION_31"),
            RealWhereaboutsEnum.CashWinnings => Localization.GetStr("REAL_WALLET_TRANSACTION_32"),
            _ => "",
        };
        // The bonus takes the same signed form, so a record without one shows a zero with a plus.
        _bonusLabel.Text = SignedAmount(record.bonus);
    }

    /// <summary>
    /// Shows or hides the details and fits the row to them: opening sets the height to 435, closing
    /// to 120, and the width is left alone.
    /// </summary>
    public void SetDetail(bool open)
    {
        _detailShow = open;
        _detail.Active = open;
        Node.SizeDelta = Node.SizeDelta with { Y = Height };
    }

    protected override void OnAwake()
    {
        // Fills the bound fields. It has to come before the next line, which needs _head.
        Node.Bind(this);
        _head.Add(new Header(this));
    }

    /// <summary>The header's taps open the details; its drags move the list, and their end may bring more rows.</summary>
    private sealed class Header(kycDetailItem item) : Component, IClickHandler, IDragHandler
    {
        /// <summary>
        /// Looked up on each use, because the header is created in OnAwake, when the row does not
        /// know its view yet.
        /// </summary>
        private ScrollView Scroll => item._mView.Scroll;

        /// <summary>
        /// The view decides what a tap does; the row does not open itself.
        /// </summary>
        public void OnClick(PointerEvent pointer) => item._mView.OnClick(item);

        /// <summary>
        /// The header receives the drag events itself, so all four stages are passed on; leaving
        /// one out would give the list an incomplete drag.
        /// </summary>
        public void OnDragReady(PointerEvent pointer) => Scroll.OnDragReady(pointer);

        public void OnDragBegin(PointerEvent pointer) => Scroll.OnDragBegin(pointer);

        public void OnDrag(PointerEvent pointer) => Scroll.OnDrag(pointer);

        public void OnDragEnd(PointerEvent pointer)
        {
            // Uses the scroll position at the moment of release, before the list handles the end
            // of the drag and may move. Swapping the two lines could change the fraction that is
            // passed.
            item._mView.FreshShowArea(Scroll.Fraction.Y, mayAsk: true);
            Scroll.OnDragEnd(pointer);
        }
    }
}
