/*
 * Exercises the friends screen and the friend-request banner: top list, gifts, blocked players,
 * profiles and requests. State is prepared in two ways: through the practice server's realm, when
 * the server must know of it, or by a pushed message, when only the client's reaction matters.
 * Each test starts in a fresh lobby and opens the screen and tab it needs. Rows and Head then read
 * the lists, and must be called again after a change because Rows returns a snapshot.
 */
using Baithak.Practice.Social;
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class FriendsJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheTopListShowsTenOfItsEntriesInGemsAndTheDayCountsDown()
    {
        _game.Click("btnFriends_tr");
        // Waits for the server's own list first, as its answer could otherwise arrive after the
        // pushed one and replace it.
        _game.Until(() => Rows("top25Content_tr").Count > 0);
        var top = new TopTwentyFiveRsp();
        // Sends 25 entries, of which ten may get a row.
        top.data.AddRange(Enumerable.Range(0, 25).Select(i => new TopList
        {
            role = $"{20000000 + i}",
            headInfo = new PlayerHeadInfo { name = $"Player {i}", avator = "" },
            gold = i == 0 ? 1234567 : 1000,
        }));
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_TOP_TWENTY_FIVE, top, roleId: _game.RoleId);
        // 3661 seconds are 01:01:01, so after a little over a second on the tab the clock must
        // read 01:01:00.
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_TOP_TODAY, new RetTopToday { times = 3661 }, roleId: _game.RoleId);
        _game.UntilText("Player 0");
        Assert.Equal(10, Rows("top25Content_tr").Count);
        // The amount is divided by 1,000 and cut, not rounded: 1234567 becomes 1,234.56, where
        // rounding would give 1,234.57.
        Assert.Equal("1,234.56", _game.Text(Rows("top25Content_tr")[0].Require("amount/amount_txt")));

        _game.Click("tabBestOfDay_tr");
        _game.Run(1.1f);
        Assert.Equal("01:01:00", _game.Text("countdown_txt"));
    }

    /// <summary>The back key closes the friends screen as any screen, with the menu on a player that was open over its list.</summary>
    [Fact]
    public void TheBackKeyClosesTheFriendsScreenAndItsMenuOnAPlayer()
    {
        _game.Click("btnFriends_tr");
        _game.Until(() => Rows("top25Content_tr").Count > 0);
        _game.Click(Head(Rows("top25Content_tr")[0]));
        _game.Find("sendMsg_Btn");
        _game.Back();
        _game.UntilGone(nameof(friends_view));
        Assert.False(_game.IsShown("sendMsg_Btn"));
    }

    [Fact]
    public void AGuestCannotGiveChipsAndAnUnblockedPlayerLeavesAnEmptyList()
    {
        var pest = _game.Server.Invoke(realm =>
        {
            var (me, pest) = (realm.Accounts.Find(_game.RoleId)!, realm.Bots.Regulars[9]);
            // The block is written to the saved account so that the server can lift it later. The
            // client logged in before this, so it is told separately through AddBlackList.
            me.Annex.blacklist = pest.RoleId;
            realm.Accounts.Save(me);
            return pest.RoleId;
        });
        GameLobby.Instance.AddBlackList(pest);

        _game.Click("btnFriends_tr");
        _game.Click("tabFriends_tr");
        _game.Run(0.6f);
        _game.Click(Rows("friendsContent_tr")[0].Require("btnSendGold"));
        _game.UntilText("Guests can't send chips.");
        // The refusal happens in the client; no gift request may reach the server.
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT));

        _game.Click("tabBlackList_tr");
        _game.Click(Rows("blackListContent_tr")[0].Require("btnRemove"));
        _game.UntilText("The player is no longer blocked.");
        _game.UntilText("You have blocked nobody.");
        Assert.True(GameLobby.Instance.IsEmptyBlackList());
    }

    [Fact]
    public void AFriendRequestShowsOneBannerAndAgreeingMakesAFriend()
    {
        // Two askers are needed to show that the second request waits: one banner is up, with the
        // first name alone on it.
        var (asker, second) = _game.Server.Invoke(realm => (realm.Bots.Regulars[10].RoleId, realm.Bots.Regulars[11].RoleId));
        _game.Server.Invoke(realm =>
        {
            var (friends, me) = (realm.Feature<FriendsFeature>(), realm.Accounts.Find(_game.RoleId)!);
            friends.Ask(realm.Accounts.Find(asker)!, me);
            friends.Ask(realm.Accounts.Find(second)!, me);
        });
        _game.UntilText("Imran");
        Assert.Single(_game.FindAll("addFriendPopNode"));
        Assert.False(_game.Shows("Simran"));

        // A toast while the banner waits comes to rest below it, clear of its buttons.
        TipsMessage.Open("While the banner waits", 5);
        _game.Run(0.6f);
        var banner = _game.Find("addFriendPopNode/transNode/back_img").ScreenBounds();
        // Screen heights grow upwards here, so a toast below the banner has its top edge at or
        // under the banner's bottom edge.
        Assert.True(_game.Find("tips_msg/transNode/plate").ScreenBounds().Top <= banner.Bottom);

        _game.Click("btnYes");
        _game.UntilGone("addFriendPopNode");
        // The banner's rectangle was measured before it closed. Once it has gone the toast must
        // rise into the space it held.
        _game.Until(() => _game.Find("tips_msg/transNode/plate").ScreenBounds().Top > banner.Bottom);
        var answers = _game.Server.Requests.Of<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_AGREE_ADD_FRIEND);
        // Agreeing answers the first asker alone; the second request must not be accepted by the
        // same tap.
        Assert.Equal([asker], answers.Select(answer => answer.fid));
        _game.Until(() => GameLobby.Instance.IsContainFriend(asker));

        _game.Click("btnFriends_tr");
        _game.Click("tabFriends_tr");
        _game.Until(() => Rows("friendsContent_tr").Exists(row => row.Get<friendItem>()?.roleId == asker));
    }

    /// <summary>
    /// A request's banner is drawn over every screen, the boxes of the top layer too: the quick store, opened before the request came
    /// and after an earlier banner had gone, neither dims it nor takes its taps.
    /// </summary>
    [Fact]
    public void AFriendRequestIsDrawnOverTheQuickStore()
    {
        var head = new PlayerHeadInfo { name = "Meenakshi Iyer", icon = 3, avator = "" };
        _game.SkipHints();
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery { role = "10000002", headInfo = head });
        // Puts the first banner away before the store opens, so the second one has to come up over
        // a box that is already there.
        _game.Click("addFriendPopNode/btnNo");
        _game.UntilGone("addFriendPopNode");

        innerStore_view.Instance.Open(innerStore_view.InnerShopType.Diamond);
        _game.Find("buygem_tr");
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery { role = "10000003", headInfo = head });
        var accept = _game.Find("addFriendPopNode/btnYes");
        var point = _game.PointOn(accept);
        using var shown = _game.World.Renderer.Capture();
        // Draws the accept button by itself as the reference. If anything covered or dimmed it on
        // the full screen, the pixel at the same point would differ.
        using var alone = _game.World.Renderer.Capture(include: graphic => graphic.Node.IsWithin(accept));
        // Screen points count from the bottom and image rows from the top, so y is flipped: in an
        // image 800 high, y = 100 is row 699.
        var (x, y) = ((int)point.X, shown.GetImage(1)!.Height - 1 - (int)point.Y);
        Assert.Equal(alone.PixelAt(x, y), shown.PixelAt(x, y));
    }

    [Fact]
    public void ABlockTheProfileTellsTwiceGivesOneRowAndAStrangerShowsByTheirId()
    {
        _game.Click("btnFriends_tr");
        _game.Click("tabBlackList_tr");
        var block = new ResultBlackList { result = 0, targetRole = "12345678", type = ResultBlackList.Otype.OptAdd };
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_BLACKLIST_RESULT, block, roleId: _game.RoleId);
        _game.Until(() => Rows("blackListContent_tr").Count == 1);
        // Sends the same result a second time over the client's message bus, then allows half a
        // second for a wrong second row to appear.
        MsgMgr.Instance.SendMsg(eMsg.eRefreshBlackListWhenAdd, block);
        _game.Run(0.5f);

        var row = Assert.Single(Rows("blackListContent_tr"));
        // Nothing is known of this player but the id, so the id stands in the name's place beside
        // the default picture.
        Assert.Equal(("12345678", "photoimg_0"), (_game.Text(row.Require("name_txt")), Head(row).Get<Image>()?.Picture?.Name));
        Assert.False(_game.IsShown("noBlackList_tr"));
    }

    [Fact]
    public void AProfileThatNeverComesLetsTheFacesBeTappedAgainOnceTheWaitIsOver()
    {
        // Swallows the first profile request, so the client is left waiting for an answer.
        _game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO, times: 1);
        _game.Click("btnFriends_tr");
        _game.Click("tabFriends_tr");
        _game.Run(0.6f);
        _game.Click(Head(Rows("friendsContent_tr")[0]));
        _game.Run(1);
        // While this flag is false a tap on a face asks for nothing. It must be released when the
        // wait runs out, or no profile could be opened again.
        Assert.False(roleinfo_view_v2.canBeAsk);

        _game.Run(15);
        _game.Click(Head(Rows("friendsContent_tr")[0]));
        _game.Find(nameof(roleinfo_view_v2));
        // One request is the unanswered first and the other comes from the tap after the wait.
        Assert.Equal(2, _game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO).Count);
    }

    /// <summary>
    /// A gift's result for a player who has no row changes nothing on show and is noted; the back key closes the screen at once, as it
    /// closes any screen, where the close button slides it away.
    /// </summary>
    [Fact]
    public void AGiftWithoutARowIsNotedAndTheBackKeyClosesAtOnce()
    {
        _game.Click("btnFriends_tr");
        _game.Click("tabFriends_tr");
        _game.Run(0.6f);
        var gift = new RetFriendGift { success = 0, frole = "12345678" };
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_GIFT, gift, roleId: _game.RoleId);
        const string Noted = "The gift to 12345678 has no row to show it.";
        _game.Until(() => _game.Logged.Any(entry => entry.Message == Noted), what: "the gift to be noted");

        _game.Back();
        // Checked straight after the key with no time run, so a closing slide would fail here.
        Assert.False(_game.IsShown(nameof(friends_view)));
    }

    /// <summary>
    /// Takes the first head_img at any depth in the row and throws if there is none.
    /// </summary>
    private static Node Head(Node row) => row.Subtree().First(node => node.Name == "head_img");

    /// <summary>
    /// Destroyed rows can still be among the children for a while and would spoil the counts, so
    /// they are filtered out.
    /// </summary>
    private List<Node> Rows(string content) => [.. _game.Find(content).Children.Where(row => !row.IsDestroyed)];
}
