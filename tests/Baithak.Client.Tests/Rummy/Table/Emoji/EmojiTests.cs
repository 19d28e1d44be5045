/*
 * Checks emoji from their picture tables through the seats and queues that show them to the picker
 * that sends them. The test class stands in for the network interface: once it is set as
 * game_emoji.mWeb, chat messages sent by the picker end up in _sent. Shown emoji are recognised by
 * comparing their pictures with those of the still emoji table, so OnShow gives the ids under a
 * node in child order.
 */
using Baithak.Client.Tests.Core;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Emoji;

public sealed class EmojiTests : ScreenTest, IWebUserInterface
{
    private readonly List<(string Id, int Item, bool Animated)> _sent = [];

    private static lua_table_interface Still => XLuaMgr.Instance.emoji;

    void IWebUserInterface.SendNetMsg(eMsgId ms, object ob)
    {
        Assert.Equal(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, ms);
        var chat = (DynamicChat)ob;
        _sent.Add((chat.id, chat.item, chat.isAnimation));
    }

    [Fact]
    public void EveryListedEmojiHasItsPicturesAndAnUnknownOneShowsNothing()
    {
        var unknown = new Node("unknown", World.Canvas);
        EmojiItemCreate.CreateStaticEmoji(999, unknown);
        EmojiItemCreate.CreateDynamicEmoji(999, unknown);
        Assert.All(Still.GetKeys(), id => Assert.True(World.IsShown(EmojiItemCreate.CreateStaticEmoji(id, World.Canvas))));
        Assert.All(XLuaMgr.Instance.animation_emoji.GetKeys(), id =>
            Assert.DoesNotContain(null, EmojiItemCreate.CreateDynamicEmoji(id, World.Canvas).mFrames_.DefaultIfEmpty()));
        World.Run(1);
        Assert.False(World.IsShown(unknown));
    }

    [Fact]
    public void ASeatShowsItsOwnPlayersEmojiForFiveSecondsEach()
    {
        Node[] seats = [Seat("asha"), Seat("ravi"), Seat("")];
        // Asha's second emoji has to wait behind her first. The stranger has no seat, and the seat
        // with an empty id must stay blank although a message carries the same empty id.
        foreach (var (id, item) in new[] { ("asha", 1), ("asha", 2), ("ravi", 3), ("stranger", 4), ("", 5) })
        {
            MsgMgr.Instance.SendMsg(eMsg.eGameEmoji, Chat(id, item));
        }

        World.Run(4.8f);
        Assert.Equal(["1", "3", ""], seats.Select(OnShow));
        // 5.3 s have now passed, so the first emoji has had its 5 s and the second has replaced
        // it. By 10.3 s that one has gone too.
        World.Run(0.5f);
        Assert.Equal(["2", "", ""], seats.Select(OnShow));
        World.Run(5);
        Assert.Equal("", OnShow(seats[0]));

        Node Seat(string id) => new Node("seat", World.Canvas).Add(new EmojiShow { mId = id }).Node;
    }

    [Fact]
    public void EachPositionQueuesByItselfAndEndingForgetsOnlyThoseThatWait()
    {
        var layer = new Node("layer", World.Canvas);
        // The function turns a position into a place, 2 into 200 and 3 into 300, so the X values
        // show which position each emoji used.
        var model = new EmojiShowModelSeq((pos, _) => new(pos * 100, 0, 0), layer);
        foreach (var (item, pos) in new[] { (1, 2), (2, 2), (3, 2), (4, 3) })
        {
            model.ShowEmoji(Chat("asha", item), pos, 5);
        }

        Assert.Equal("1 4", OnShow(layer));
        Assert.Equal([200f, 300f], layer.Children.Select(emoji => emoji.Position.X));
        World.Run(5.2f);
        // At 5.2 s emoji 2 is on show and 3 still waits. End drops 3 but leaves 2, and emoji 5
        // then appears beside it at once instead of queueing behind it.
        model.End();
        model.ShowEmoji(Chat("asha", 5), 2, 7);
        Assert.Equal("2 5", OnShow(layer));
        World.Run(7.5f);
        Assert.Equal("", OnShow(layer));
    }

    [Fact]
    public void ThePickerSendsWhatThePlayerOwnsAndOffersTheRest()
    {
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = new() { roleId = "me" } };
        game_emoji.HideEmoji();
        Assert.False(World.IsShown("game_emoji"));
        game_emoji.mWeb = this;

        // Not owned yet, so the tap leads to the purchase view with emoji 6 selected. The exact
        // list checked at the end proves that nothing was sent.
        Pick("dynamicContent_tr/6");
        Assert.Equal(6, buyemoji_view.mSelectEmoji);
        GameLobby.Instance.mBuyedEmojis = [6];
        MsgMgr.Instance.SendMsg(eMsg.eGetBuyedEmojiInfo);
        game_emoji.Instance.Show();
        World.Run(0.5f);
        // An emoji that can still be bought shows its price, and an owned one shows no text.
        Assert.Equal(("3.00", ""), (World.Text("dynamicContent_tr/5"), World.Text("dynamicContent_tr/6")));
        game_emoji.Instance.DisplayEmoji();

        Pick("dynamicContent_tr/6");
        Pick("StaticBtn_tr", "staticContent_tr/12");
        Assert.Equal([("me", 6, true), ("me", 12, false)], _sent);

        void Pick(params string[] taps)
        {
            // Each pick opens the picker anew, since a choice closes it; waiting until it has gone
            // keeps two picks from overlapping.
            game_emoji.Instance.DisplayEmoji();
            Array.ForEach(taps, World.Click);
            World.UntilGone("root_tr");
        }
    }

    private static DynamicChat Chat(string id, int item) => new() { id = id, item = item };

    /// <summary>The ids of the still emoji under a node.</summary>
    private static string OnShow(Node parent) => string.Join(' ', parent.AllInChildren<Image>().Select(image =>
        Still.GetKeys().Find(id => EmojiItemCreate.GetSprite(Still.GetStr(id, "picture_id")) == image.Picture)));
}
