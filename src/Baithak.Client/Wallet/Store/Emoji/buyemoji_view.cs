/*
 * Prices and sends the purchase of one emoji or of every emoji still lacking, with a toggle
 * choosing between the two. mSelectEmoji must be set before the view opens, because OnCreate
 * already reads Price from it. OnCreate sums the missing emojis first, then fills the label, then
 * plays the entrance. Price is worked out at each read from the toggle and that sum, so the label
 * and the OK button go by the same rule.
 */
using gin.role;

namespace poke;

/// <summary>Sells an animated emoji that the player lacks, or all that they lack, for gems.</summary>
public sealed class buyemoji_view : UIBase, IMsg
{
    [Bind] public Node Root_tr = null!;
    [Bind("*/Root_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/Root_tr/emoji_tr")] public Node emoji_tr = null!;
    [Bind("*/Root_tr/close_img")] public Node close_img = null!;
    [Bind("*/Root_tr/ok_img")] public Node ok_img = null!;
    [Bind("*/Root_tr/ok_img/number_txt")] public Label number_txt = null!;
    [Bind("*/Root_tr/ok_img/number_img")] public Node number_img = null!;
    [Bind("*/Root_tr/toggle_img")] public Node toggle_img = null!;
    [Bind("*/Root_tr/toggle_img/toggleicon_img")] public Node toggleicon_img = null!;

    private bool mToggleSelect_;
    /// <summary>
    /// The summed gem prices of the emojis not yet owned, refilled by GetAllNumber.
    /// </summary>
    private int mAllNumber_;

    /// <summary>The key in "animation_emoji" of the emoji on offer.</summary>
    public static int mSelectEmoji { get; set; }

    /// <summary>What OK charges, in the unit of the gem balance.</summary>
    public int Price => mToggleSelect_ ? mAllNumber_ : XLuaMgr.Instance.animation_emoji.GetInt(mSelectEmoji, "gem");

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(toggle_img).SetClickFunc(Toggle);
        ButtonWarp.Get(close_img).SetClickFunc(Close);
        ButtonWarp.Get(btnClose_tr).SetClickFunc(Close);
        ButtonWarp.Get(ok_img).SetClickFunc(OkBtnClick);
        MsgMgr.Instance.Regist(eMsg.eGetBuyedEmojiInfo, this);
        // The sum comes before InitToggleInfo, whose label reads it through Price when the toggle
        // is on.
        GetAllNumber();
        InitToggleInfo();
        Show();
    }

    public override void OnRelease()
    {
        // Pairs with the Regist in OnCreate, so a closed view gets no more messages.
        MsgMgr.Instance.UnRegist(eMsg.eGetBuyedEmojiInfo, this);
        base.OnRelease();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        // The owned set feeds the sum, so news of bought emojis calls for a new count.
        GetAllNumber();
        return false;
    }

    private void GetAllNumber()
    {
        var table = XLuaMgr.Instance.animation_emoji;
        var owned = GameLobby.Instance.mBuyedEmojis;
        // Starting from zero lets the method run again without adding to the old sum. With prices
        // 10, 20 and 30 and the second one owned, the result is 40.
        mAllNumber_ = 0;
        foreach (var key in table.GetKeys())
        {
            if (!owned.Contains(key))
            {
                mAllNumber_ += table.GetInt(key, "gem");
            }
        }
    }

    /// <summary>Prices are amounts of the gem balance, and show beside the gem as the balance does.</summary>
    private void InitToggleInfo()
    {
        toggleicon_img.LocalScale = new Vector3(mToggleSelect_ ? 1 : 0);
        number_txt.Text = Money.TwoDecimals(Price);
    }

    private void Show()
    {
        Root_tr.LocalScale = Vector3.Zero;
        // The emoji starts to play only once the pop-up has reached full size, 0.4 s after Show.
        Root_tr.TweenScale(1, 0.3f).WithDelay(0.1f).WithEase(Ease.OutBack)
            .OnComplete(() => EmojiItemCreate.Animate(emoji_tr, mSelectEmoji));
    }

    private void Toggle()
    {
        mToggleSelect_ = !mToggleSelect_;
        InitToggleInfo();
    }

    private void OkBtnClick()
    {
        // A balance equal to the price is enough: 50 gems buy a price of 50, while 49 open the gem
        // shop instead.
        if (GameLobby.Instance.Player.gem < Price)
        {
            innerStore_view.Instance.Open(innerStore_view.InnerShopType.Diamond);
        }
        else if (mToggleSelect_)
        {
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_BUY_ALL_EMOJI, new gin.common.EmptyMessage());
        }
        else
        {
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_BUY_ONE_EMOJI, new BuyOneEmoji { num = mSelectEmoji });
        }

        // Every branch ends here, so the view closes without waiting for the server's answer.
        Close();
    }

    private void Close() => UIManager.Instance.CloseView(nameof(buyemoji_view), this);
}
