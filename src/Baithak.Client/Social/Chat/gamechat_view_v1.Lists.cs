/*
 * Fills the three lists of the quick chat and answers taps on their items. Each list is built at
 * first need and guarded by its own flag, and each item bears its table key as its node name,
 * which the tap handler reads back. A tap passes the pacing check and is then sent, after which
 * the panel closes. Animated emoji take a longer way, through ownership, the gem balance and a
 * confirmation, before they reach the same send.
 */
using System.Globalization;
using gin.game;

namespace poke;

public sealed partial class gamechat_view_v1
{
    /// <summary>
    /// The placeholder takes the picture_id column of the emoji table.
    /// </summary>
    private const string EmojiPictures = "Assets/client_res/ui_atlas/dynamic_face/{0}.asset";

    private static XLuaMgr Tables => XLuaMgr.Instance;

    /// <summary>
    /// Reverses the naming done in NewItem. It throws on a name that is not a number, so use it
    /// just for items made there.
    /// </summary>
    private static int Key(Node item) => int.Parse(item.Name, CultureInfo.InvariantCulture);

    private void BuildPhrases()
    {
        // Runs from OnCreate and again at each click on the tab, so without the flag the phrases
        // would be added twice.
        if (mInitPhase_)
        {
            return;
        }

        mInitPhase_ = true;
        // Phrases are counted from 1 to the length inclusive, so their keys must have no gaps. The
        // two emoji lists walk GetKeys instead and can have some.
        for (var key = 1; key <= Tables.phrase_chat.GetLength(); key++)
        {
            var item = NewItem(PhraseItem_tr, phrasesScrollcontent_tr, key);
            item.Require<Label>("item_txt").Text = Localization.GetStr(Tables.phrase_chat.GetStr(key, "value"));
            var back = item.Require<Image>();
            var phrase = new GroupBtn(new GroupBtn_ChangeBackAlpha(back));
            mPhraseGroups.AddBtn(phrase);
            phrase.SetClickFunc(() => OnPhrase(Key(item)));
            ScrollForwarding.Forward(item, phrasesScrollcontent_tr);
        }

        FitContent(phrasesScrollcontent_tr);
    }

    private void BuildEmoji()
    {
        if (mInitEmoji_)
        {
            return;
        }

        mInitEmoji_ = true;
        foreach (var key in Tables.emoji.GetKeys())
        {
            var item = NewItem(emojiItem_tr, emojiScrollContent_tr, key);
            // The picture lies over the item's button; as it takes no hits, the tap is left to the
            // item.
            var picture = new Node("icon", item).Add(new Image { TakesHits = false });
            var name = Tables.emoji.GetStr(key, "picture_id");
            picture.Picture = AssetManager.Load<Picture>(string.Format(CultureInfo.InvariantCulture, EmojiPictures, name));
            // The icon fills 80% of its cell: an item 100 wide gets a picture 80 wide.
            picture.Node.SizeDelta = item.SizeDelta * 0.8f;
            ButtonWarp.Get(item).SetClickFunc(() => OnEmoji(Key(item)));
            ScrollForwarding.Forward(item, emojiScrollContent_tr);
        }

        FitContent(emojiScrollContent_tr);
    }

    private void BuildAnimated()
    {
        if (mInitAnimoji_)
        {
            return;
        }

        mInitAnimoji_ = true;
        foreach (var key in Tables.animation_emoji.GetKeys())
        {
            var item = NewItem(animojiItem_tr, animojiScrollContent_tr, key);
            ButtonWarp.Get(item).SetClickFunc(() => OnAnimated(Key(item)));
            ScrollForwarding.Forward(item, animojiScrollContent_tr);
        }

        // Needs the items in place, since it walks the children of the content to start their
        // animation and fill in prices.
        RefreshAnimated();
        FitContent(animojiScrollContent_tr);
    }

    /// <summary>Starts every animated item again, with its price.</summary>
    private void RefreshAnimated()
    {
        foreach (var item in animojiScrollContent_tr.Children)
        {
            // Children whose name is not a key of the animation table are passed over, so other
            // nodes may sit in the content.
            if (!int.TryParse(item.Name, CultureInfo.InvariantCulture, out var key) || !Tables.animation_emoji.ContainKey_int(key))
            {
                continue;
            }

            EmojiItemCreate.Animate(item.Require("icon"), key);

            // What the player owns is free to send, and shows no price.
            var price = item.Require("number");
            price.Active = true;
            // The price is hidden by scaling it to zero while its node stays active, so a later
            // refresh can bring it back by scale alone.
            price.SetScale(IsOwned(key) ? 0 : 1);
            price.Require("coin").LocalScale = Vector3.One;
            price.Require<Label>().Text = Money.TwoDecimals(Price(key));
        }
    }

    private static Node NewItem(Node template, Node content, int key)
    {
        var item = template.Clone(content);
        item.Active = true;
        item.Name = key.ToString(CultureInfo.InvariantCulture);
        return item;
    }

    /// <summary>
    /// A tap that comes too soon is dropped and leaves the panel open; an accepted one sends the
    /// phrase's key, not its text.
    /// </summary>
    private void OnPhrase(int key)
    {
        if (IsPaced(Pace.Phrases))
        {
            Send(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = RoleInfo.Instance.mSelfId, enumMessage = key });
            Close();
        }
    }

    private void OnEmoji(int key)
    {
        if (IsPaced(Pace.Emoji))
        {
            Send(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = RoleInfo.Instance.mSelfId, item = key, isAnimation = false });
            Close();
        }
    }

    /// <summary>
    /// An animated emoji that the player does not own costs its price in gems at every send: too few open the quick store on its gem
    /// page, and the price is confirmed until the player stops it.
    /// </summary>
    private void OnAnimated(int key)
    {
        if (!IsPaced(Pace.Animated))
        {
            return;
        }

        // Stored before the branches, because SendAnimated takes no argument and reads this field
        // when it runs, which may be after the confirmation.
        mCurrentClickEmoji_ = key;
        if (IsOwned(key))
        {
            SendAnimated();
            return;
        }

        // A balance equal to the price is enough: at a price of 5, 5 gems go on and 4 open the
        // store. Nothing is queued for after the purchase, so the player has to tap again.
        if (GameLobby.Instance.Player.gem < Price(key))
        {
            innerStore_view.Instance.Open(innerStore_view.InnerShopType.Diamond);
            return;
        }

        if (!buyemoji_view_v1.IsShowEmojiCost())
        {
            SendAnimated();
            return;
        }

        // The confirmation gets its action, emoji and text through static fields, so they are set
        // before the view opens. This panel stays open until SendAnimated runs and closes it.
        buyemoji_view_v1.mOkConfirmAction = SendAnimated;
        buyemoji_view_v1.mSelectEmoji = key;
        buyemoji_view_v1.mWarnMsg = buyemoji_view_v1.CostMessage(key);
        UIManager.Instance.OpenView(nameof(buyemoji_view_v1));
    }

    private static int Price(int key) => Tables.animation_emoji.GetInt(key, "gem");

    private static bool IsOwned(int key) => GameLobby.Instance.mBuyedEmojis.Contains(key);

    private void SendAnimated()
    {
        var emoji = new DynamicChat { id = RoleInfo.Instance.mSelfId, item = mCurrentClickEmoji_, isAnimation = true };
        Send(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, emoji);
        Close();
    }
}
