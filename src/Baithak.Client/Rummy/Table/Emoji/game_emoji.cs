/*
 * Fills two lists, still and animated emoji, once from the config tables when the panel wakes, and
 * shows one of them at a time. A pick goes out as a chat message under the player's own id, except
 * that an animated emoji not yet owned leads to the purchase view instead; either way the panel
 * closes. News of bought emoji refreshes the price tags while the panel exists, open or not.
 */
using System.Globalization;
using gin.game;

namespace poke;

/// <summary>A panel of emoji that slides down over every screen. It makes itself on first use, outside the screen manager.</summary>
public sealed class game_emoji : UIBase, IMsg
{
    private const float SlideSeconds = 0.3f;
    /// <summary>
    /// The panel's anchored y when closed; it is open at 0.
    /// </summary>
    private const float HiddenY = 314;

    private static game_emoji? mInstance__;

    [Bind] private readonly Node staticItem_tr = null!;
    [Bind] private readonly Node dynamicItem_tr = null!;
    [Bind] private readonly Node root_tr = null!;
    [Bind] private readonly Node DynBtn_tr = null!;
    [Bind] private readonly Node StaticBtn_tr = null!;
    [Bind] private readonly Node BtnUp_tr = null!;
    [Bind] private readonly Node staticScroll_tr = null!;
    [Bind] private readonly Node staticContent_tr = null!;
    [Bind] private readonly Node dynamicScroll_tr = null!;
    [Bind] private readonly Node dynamicContent_tr = null!;
    [Bind] private readonly Image btnUp_img = null!;
    [Bind] private readonly Image btnDown_img = null!;

    /// <summary>
    /// Flips when a slide starts, not when it ends, so a call to DisplayEmoji in mid-slide turns
    /// the panel round.
    /// </summary>
    private bool mIsShow_;

    /// <summary>The connection that picks are sent on; without one a pick only closes the panel.</summary>
    public static IWebUserInterface? mWeb { get; set; }

    /// <summary>
    /// OrNull turns a panel whose node is gone into null, so the next use builds a new one instead
    /// of touching the dead one.
    /// </summary>
    public static game_emoji Instance => mInstance__ = mInstance__.OrNull() ?? Create();

    /// <summary>
    /// Reads the field rather than Instance, so that hiding does not build a panel that was never
    /// opened.
    /// </summary>
    public static void HideEmoji() => mInstance__.OrNull()?.Hide();

    /// <summary>Opens the panel, or closes it if it is open.</summary>
    public void DisplayEmoji()
    {
        if (mIsShow_)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        mIsShow_ = true;
        root_tr.Active = true;
        SingleAnimation.Get(root_tr).ShowAni(root_tr.TweenAnchoredY(0, SlideSeconds).WithEase(Ease.OutBack));
        // Each opening starts on the animated list, scrolled back to its beginning, whichever tab
        // was left showing.
        ShowDynamic();
    }

    public void Hide()
    {
        mIsShow_ = false;
        // The root stays active until the slide has finished; switching it off at once would make
        // the panel vanish without moving.
        var slide = root_tr.TweenAnchoredY(HiddenY, SlideSeconds).WithEase(Ease.InCubic).OnComplete(() => root_tr.Active = false);
        SingleAnimation.Get(root_tr).ShowAni(slide);
    }

    public void ShowDynamic() => ShowTab(animated: true);

    public void ShowStatic() => ShowTab(animated: false);

    /// <summary>Plays the animated emoji, and prices those that the player does not own.</summary>
    public void FreshEmojiInfo()
    {
        foreach (var item in dynamicContent_tr.Children)
        {
            var key = KeyOf(item);
            // A scale of 0 hides the coin and the price of an owned emoji, and 1 brings them back,
            // so the same pass serves for first filling and for later refreshes.
            var tagScale = Owns(key) ? 0 : 1;
            EmojiItemCreate.Animate(item.Require("icon"), key);
            item.Require("coin").SetScale(tagScale);
            item.Require("number").SetScale(tagScale);
            item.Require<Label>("number").Text = Money.TwoDecimals(XLuaMgr.Instance.animation_emoji.GetInt(key, "gem"));
        }
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eGetBuyedEmojiInfo)
        {
            FreshEmojiInfo();
        }

        return false;
    }

    protected override void OnAwake()
    {
        // Must come first, as the node fields are null until they are bound. The rows must then
        // exist before FreshEmojiInfo, which walks the children of the animated list.
        Node.Bind(this);
        foreach (var key in XLuaMgr.Instance.emoji.GetKeys())
        {
            var item = AddItem(staticItem_tr, staticContent_tr, key, StaticClickCallBack);
            var icon = item.Require<Image>("icon");
            icon.Picture = EmojiItemCreate.StillPicture(key);
            // A key without a still picture keeps its row, which can still be clicked, but its
            // icon is not drawn.
            icon.Enabled = icon.Picture is not null;
        }

        foreach (var key in XLuaMgr.Instance.animation_emoji.GetKeys())
        {
            AddItem(dynamicItem_tr, dynamicContent_tr, key, DynamicClickCallBack);
        }

        FreshEmojiInfo();
        ShowDynamic();
        ButtonWarp.Get(BtnUp_tr).SetClickFunc(Hide);
        ButtonWarp.Get(DynBtn_tr).SetClickFunc(ShowDynamic);
        ButtonWarp.Get(StaticBtn_tr).SetClickFunc(ShowStatic);
        MsgMgr.Instance.Regist(eMsg.eGetBuyedEmojiInfo, this);
    }

    /// <summary>
    /// Goes through Existing, so that a missing message manager at teardown is simply skipped.
    /// </summary>
    protected override void OnDestroy() => MsgMgr.Existing?.UnRegist(eMsg.eGetBuyedEmojiInfo, this);

    private static game_emoji Create()
    {
        // Needs the top view to be present and of type top_view; a view of another type makes the
        // cast throw.
        var layer = (top_view)UIManager.Instance.GetTopView()!;
        return UIManager.Instantiate(nameof(game_emoji), layer.GetNewChildRoot("emoji_root")).Add<game_emoji>();
    }

    private static Node AddItem(Node template, Node list, int key, Action<int> picked)
    {
        var item = TransformHelper.AddRow(template, list);
        // The name is the row's only record of its key, and KeyOf parses it back. Renaming a row,
        // or adding a child with another kind of name to the animated list, makes FreshEmojiInfo
        // throw.
        item.Name = key.ToString(CultureInfo.InvariantCulture);
        ButtonWarp.Get(item).SetClickFunc(() => picked(key));
        return item;
    }

    private static int KeyOf(Node item) => int.Parse(item.Name, CultureInfo.InvariantCulture);

    private static bool Owns(int key) => GameLobby.Instance.mBuyedEmojis.Contains(key);

    private static void Send(int key, bool animated) => mWeb?.SendNetMsg(
        eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = RoleInfo.Instance.mSelfId, item = key, isAnimation = animated });

    private void StaticClickCallBack(int key)
    {
        Send(key, animated: false);
        Hide();
    }

    private void DynamicClickCallBack(int key)
    {
        if (Owns(key))
        {
            Send(key, animated: true);
        }
        else
        {
            // Set before the view is opened, so that the choice is already in place when the view
            // starts up.
            buyemoji_view.mSelectEmoji = key;
            UIManager.OpenIfPresent(nameof(buyemoji_view));
        }

        Hide();
    }

    private void ShowTab(bool animated)
    {
        dynamicScroll_tr.Active = animated;
        staticScroll_tr.Active = !animated;
        (animated ? dynamicContent_tr : staticContent_tr).AnchoredPosition = Vector2.Zero;
        // The two images serve as picture sources: the chosen tab's button takes the picture of
        // btnDown_img and the other that of btnUp_img.
        DynBtn_tr.Require<Image>().Picture = (animated ? btnDown_img : btnUp_img).Picture;
        StaticBtn_tr.Require<Image>().Picture = (animated ? btnUp_img : btnDown_img).Picture;
    }
}
