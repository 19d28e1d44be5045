/*
 * Runs the sliding panel, its three tabs and the pacing of taps. A click on a tab first builds its
 * list, which does nothing from the second time on, and then swaps it with the one on show. The
 * build flags, the time of the last tap per list and the chosen emoji live here and are shared
 * with the code that fills the lists. Messages leave through one static delegate, and the view is
 * hidden when the closing slide has finished.
 */
using gin.game;

namespace poke;

/// <summary>
/// The table's quick chat, which slides in from the right: phrases, free emoji and paid animated emoji. One tap sends the choice to
/// the table and closes the panel; the table shows it at the sender's seat when the server sends it back.
/// </summary>
public sealed partial class gamechat_view_v1 : UIBase, IMsg
{
    /// <summary>
    /// Seconds that must lie between two counted taps in the same list.
    /// </summary>
    public const float ClickInterTime = 1.5f;

    /// <summary>
    /// The horizontal offset at which the panel waits out of sight; 0 is its open position.
    /// </summary>
    private const float HiddenX = 468;
    private const float SlideSeconds = 0.3f;
    private const string Tabs = "Assets/client_res/ui_atlas/cards/";

    [Bind] public Node ChatRoot_tr = null!;
    [Bind] public Node backTouch_tr = null!;
    [Bind("ChatRoot_tr/Phrases_img")] public Image Phrases_img = null!;
    [Bind("ChatRoot_tr/Phrases_img/Phrases_txt")] public Label Phrases_txt = null!;
    [Bind("ChatRoot_tr/Emoji_img")] public Image Emoji_img = null!;
    [Bind("ChatRoot_tr/Emoji_img/Emoji_txt")] public Label Emoji_txt = null!;
    [Bind("ChatRoot_tr/Animoji_img")] public Image Animoji_img = null!;
    [Bind("ChatRoot_tr/Animoji_img/Animoji_txt")] public Label Animoji_txt = null!;
    [Bind("ChatRoot_tr/PhraseItem_tr")] public Node PhraseItem_tr = null!;
    [Bind("ChatRoot_tr/phrasesScroll_tr")] public Node phrasesScroll_tr = null!;
    [Bind("ChatRoot_tr/phrasesScroll_tr/Viewport/phrasesScrollcontent_tr")] public Node phrasesScrollcontent_tr = null!;
    [Bind("ChatRoot_tr/emojiItem_tr")] public Node emojiItem_tr = null!;
    [Bind("ChatRoot_tr/emojiScroll_tr")] public Node emojiScroll_tr = null!;
    [Bind("ChatRoot_tr/emojiScroll_tr/Viewport/emojiScrollContent_tr")] public Node emojiScrollContent_tr = null!;
    [Bind("ChatRoot_tr/animojiItem_tr")] public Node animojiItem_tr = null!;
    [Bind("ChatRoot_tr/animojiScroll_tr")] public Node animojiScroll_tr = null!;
    [Bind("ChatRoot_tr/animojiScroll_tr/Viewport/animojiScrollContent_tr")] public Node animojiScrollContent_tr = null!;

    private readonly GroupBtns mChatGrountBtns_ = new();
    private readonly GroupBtns mPhraseGroups = new();
    /// <summary>
    /// One slot per Pace value, indexed by it. Negative infinity lets the first tap through, as the
    /// time since then is infinite.
    /// </summary>
    private readonly double[] _lastTaps = [double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity];

    /// <summary>
    /// The three flags are set once and not reset, so each list is built once in the life of the
    /// view.
    /// </summary>
    private bool mInitPhase_;
    private bool mInitEmoji_;
    private bool mInitAnimoji_;
    private Node? mCurrentShow_;

    /// <summary>Sends on the socket of the table that started last. Every table installs its own, and nothing clears it.</summary>
    public static Action<eMsgId, object>? mWeb { get; set; }

    /// <summary>
    /// Stays at -1 until an animated emoji is tapped, and keeps the last one tapped so that a later
    /// confirmation can send it.
    /// </summary>
    public int mCurrentClickEmoji_ { get; private set; } = -1;

    /// <summary>
    /// The values index _lastTaps, so a new member needs a new slot there.
    /// </summary>
    private enum Pace
    {
        Phrases,
        Emoji,
        Animated,
    }

    public override void OnCreate()
    {
        base.OnCreate();
        var phrases = Tab(Phrases_img, Phrases_txt, "copy00_chat_left", phrasesScroll_tr, BuildPhrases);
        Tab(Emoji_img, Emoji_txt, "chat_c", emojiScroll_tr, BuildEmoji);
        Tab(Animoji_img, Animoji_txt, "copy00_chat_right", animojiScroll_tr, BuildAnimated);
        mChatGrountBtns_.SelectBtn(phrases);
        // Show turns off just the list it replaces, so the two others have to be off before the
        // first call.
        emojiScroll_tr.Active = animojiScroll_tr.Active = false;
        // Fills the starting tab without waiting for a click. A later click on it is harmless, as
        // the build flag and the check in Show both return early.
        BuildPhrases();
        Show(phrasesScroll_tr);
        ButtonWarp.Get(backTouch_tr, SoundId.None).SetClickFunc(Close);
        // Held from creation to release, not per show, so that a change in the owned emoji also
        // reaches a hidden panel.
        MsgMgr.Instance.Regist(eMsg.eGetBuyedEmojiInfo, this);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Put back at the hidden offset at each show so that the slide has its full way to go; the
        // vertical position is kept.
        ChatRoot_tr.AnchoredPosition = ChatRoot_tr.AnchoredPosition with { X = HiddenX };
        SingleAnimation.Get(ChatRoot_tr).ShowAni(ChatRoot_tr.TweenAnchoredX(0, SlideSeconds).WithEase(Ease.OutBack).WithDelay(0.05f));
    }

    public override void OnRelease()
    {
        MsgMgr.Instance.UnRegist(eMsg.eGetBuyedEmojiInfo, this);
        base.OnRelease();
    }

    public override void BackBefore() => Close();

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        // Before the animated list is built there are no prices to redraw; BuildAnimated reads the
        // current ownership when it runs.
        if (mInitAnimoji_)
        {
            RefreshAnimated();
        }

        return false;
    }

    /// <summary>The height that a grid of cells needs for its items.</summary>
    internal static void FitContent(Node content)
    {
        // Content without a grid keeps its size, and the test on the columns also prevents a
        // division by zero below.
        if (content.Get<Grid>() is not { } grid || grid.Columns < 1)
        {
            return;
        }

        var items = content.Children.Count(child => child.Active);
        // Rounds up to whole rows: 7 items in 3 columns give (7 + 2) / 3 = 3 rows, and 6 items
        // give 8 / 3 = 2.
        var rows = (items + grid.Columns - 1) / grid.Columns;
        // Gaps lie between rows, so 3 rows of 100 with a spacing of 10 take 320 plus the padding.
        // The Max keeps an empty list from subtracting a gap.
        var height = grid.Padding.Size.Y + (rows * grid.Cell.Y) + (Math.Max(rows - 1, 0) * grid.Spacing.Y);
        content.SizeDelta = content.SizeDelta with { Y = height };
    }

    /// <summary>
    /// Until a table has installed its delegate, a message is dropped without notice.
    /// </summary>
    private static void Send(eMsgId id, object message) => mWeb?.Invoke(id, message);

    /// <summary>
    /// Loads the tab's two pictures by suffix, _y for selected and _n for not, and starts it
    /// unselected. The tab is returned so that the caller can select one.
    /// </summary>
    private GroupBtn Tab(Image back, Label label, string picture, Node list, Action build)
    {
        var selected = AssetManager.Load<Picture>($"{Tabs}{picture}_y.asset");
        var look = new ChatTabLook(back, label, selected, AssetManager.Load<Picture>($"{Tabs}{picture}_n.asset"));
        var tab = new GroupBtn(look);
        mChatGrountBtns_.AddBtn(tab);
        look.DisSelectBtn();
        tab.SetClickFunc(() =>
        {
            // Building comes first, so that the list already has its items when it appears.
            build();
            Show(list);
        });
        return tab;
    }

    private void Show(Node list)
    {
        if (mCurrentShow_ == list)
        {
            return;
        }

        mCurrentShow_?.Active = false;
        list.Active = true;
        mCurrentShow_ = list;
    }

    /// <summary>Counts a tap of one list only when the last counted one of that list is long enough ago.</summary>
    private bool IsPaced(Pace list)
    {
        // A refused tap does not move the stored time, so quick tapping cannot push the wait
        // further out. After a tap counted at 10.0, one at 11.0 is refused and one at 11.5 passes.
        // Each list has its own time, so a phrase does not hold up an emoji.
        if (Time.Real - _lastTaps[(int)list] < ClickInterTime)
        {
            return false;
        }

        _lastTaps[(int)list] = Time.Real;
        return true;
    }

    /// <summary>
    /// With the delay of 0.2 and the slide of 0.3, the view is hidden about half a second after the
    /// call.
    /// </summary>
    private void Close() => SingleAnimation.Get(ChatRoot_tr).ShowAni(ChatRoot_tr.TweenAnchoredX(HiddenX, SlideSeconds)
        .WithEase(Ease.OutBack).WithDelay(0.2f).OnComplete(() => UIManager.Instance.HideView(nameof(gamechat_view_v1), this)));

    /// <summary>A tab's picture and the colour of its label, selected and not.</summary>
    private sealed class ChatTabLook(Image back, Label label, Picture? selected, Picture? unselected) : IGroupBtnAction
    {
        private static readonly Color Cocoa = Color.Parse("#4A2A12");
        private static readonly Color Lilac = Color.Parse("#B9A8D8");

        public Node GetRootOb() => back.Node;

        public void SelectBtn() => (back.Picture, label.Color) = (selected, Cocoa);

        public void DisSelectBtn() => (back.Picture, label.Color) = (unselected, Lilac);
    }
}
