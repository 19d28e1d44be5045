/*
 * Covers the table screen as a whole: its layout at several window sizes, its buttons and badges,
 * the waiting line, the differences between kinds of game, and what closing or replaying a round
 * leaves behind. Most tests seat a Game and reach the open screen through View, which looks up the
 * current instance at each use and so stays valid after the screen is closed and opened again.
 * Three tests of placement and seats use helpers or a bare world instead of playing a round.
 */
using Baithak.Practice.Rummy;
using gin.common;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Rummy.Table.Screens;

public sealed class TableScreenTests
{
    private static game_view View => game_view.mIns!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void AfterAResizeNothingCoversAnythingElse(int width, int height)
    {
        using var game = Game.AtTable(new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 }, players: 6);
        game.PickClosed();
        // Passing through a nearly square window first makes the layout recover from another shape
        // before it is measured.
        game.Resize(900, 800);
        game.Frames(2);
        game.Resize(width, height);
        game.Run(1);

        // The scene points for the two piles have to follow their widgets after the resize, or
        // cards would fly to where the piles used to be.
        Assert.InRange(Vector3.Distance(View.GetScenePos(e3DPos.pilePos).pos, View.pileCard_tr.Position), 0, 0.001f);
        Assert.InRange(Vector3.Distance(View.GetScenePos(e3DPos.throwCardPos).pos, View.Table_tr.Position), 0, 0.001f);
        Node[] widgets =
        [
            View.pileCard_tr, View.throwTouch_tr, View.TableBtn_tr, View.GinLock_tr, View.Drop_tr, View.Sort_tr, View.Group_tr,
            View.emojiBtn_tr, View.resultBtn_tr, View.BtnDown_tr, .. View.mHeadInfo.Select(head => head.mHead.Node),
            .. game.FindAll("rivalHand"),
        ];
        foreach (var widget in widgets)
        {
            var bounds = widget.ScreenBounds();
            Assert.True(bounds is { Left: >= 0, Bottom: >= 0 } && bounds.Right <= width && bounds.Top <= height, $"{widget} is cut off.");
            Assert.DoesNotContain(widgets, other => other != widget && other.ScreenBounds().Overlaps(bounds));
            // The cards lean, so the widget's corners are tested against the card itself; an
            // upright box around a leaning card would also claim the empty space at its corners.
            Assert.DoesNotContain(View.CardPos_tr.Children, card => Corners(bounds).Any(card.ContainsScreenPoint));
        }

        // The strip that carries a card's rank and suit is its left 33 units.
        var cards = View.CardPos_tr.Children;
        Assert.Equal(14, cards.Count);
        // Each card is paired with its right-hand neighbour, which lies over it: 14 cards give 13
        // pairs, and the neighbour must not reach this point of the strip.
        Assert.All(cards.Zip(cards.Skip(1)), pair => Assert.False(pair.Second.ContainsScreenPoint(pair.First.LocalToScreen(new(-20, 40)))));

        static Vector2[] Corners(Rect rect) => [rect.Min, rect.Max, new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)];
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheTablesPictureNeedsNoResampling(int width, int height)
    {
        using var game = Game.AtTable();
        game.Resize(width, height);
        game.Frames(2);
        var table = game.Find("Table_Proxy/table");
        // Screen.Scale alone has to account for the size on screen. A scaled parent would break
        // the equality and stretch the picture.
        Assert.Equal(table.Width * Screen.Scale, table.ScreenBounds().Width, 0.2f);
    }

    [Fact]
    public void ADeclarationPutsOutTheRingAndTheBadge()
    {
        using var game = Game.AtTable(new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 });
        game.PickClosed();
        Assert.True(game.IsShown("circleBlure_tr"));
        game.Declare();
        Assert.False(game.IsShown("circleBlure_tr") || game.IsShown("GinLock_tr"));
    }

    [Fact]
    public void TheBackKeyAsksToLeave()
    {
        using var game = Game.AtTable();
        var bus = new BusLog(eMsg.eClickExitGame);
        game.Back();
        Assert.Single(bus.Heard);
    }

    [Fact]
    public void AutoSortIsRememberedAndSortsOnlyWhenSwitchedOnInPlay()
    {
        using var game = Game.AtTable();
        var requests = SortRequests();
        game.Click("sortTog_tr");
        // Tuple items are evaluated from left to right, so SortRequests lets 0.2 seconds pass
        // before the preference and the label are read.
        Assert.Equal((requests + 1, 1, "Auto sort"), (SortRequests(), Prefs.GetInt("autoSort"), game.Text("sort_txt")));

        game.Click("sortTog_tr");
        Assert.Equal((requests + 1, 0, "Sort"), (SortRequests(), Prefs.GetInt("autoSort"), game.Text("sort_txt")));

        // With the sort button disabled, switching on still stores the choice but sends no
        // request, so the count stays at one more than at the start.
        View.getButton(View.Sort_tr)!.SetBtnState(eBtnState.eDisable);
        game.Click("sortTog_tr");
        Assert.Equal((requests + 1, 1), (SortRequests(), Prefs.GetInt("autoSort")));

        int SortRequests()
        {
            game.Run(0.2f);
            return game.Server.Requests.Of<EmptyMessage>(eMsgId.CMD_C2S_GAME_SORT_CARDS_REQ).Count;
        }
    }

    [Fact]
    public void BadgesShowWhatTheyAreTold()
    {
        using var game = Game.AtTable();
        View.EnableGinKikeInfo(true, 7, "Declare");
        game.Run(3);
        // With points above zero the badge words itself from the number and the text passed in is
        // not shown.
        Assert.Equal(("Knock with 7", "7"), (game.Text("GinLock_tr"), View.Point_txt.Text));
        // KeepPoints hides the badge but leaves the number 7 standing.
        View.EnableGinKikeInfo(false, game_view.KeepPoints, "");
        game.Run(3);
        Assert.Equal((false, "7"), (game.IsShown("GinLock_tr"), View.Point_txt.Text));

        View.SetBottomIconActive(true);
        (ChatRedPoint.Instance.wordChat, ChatRedPoint.Instance.gameChat) = (40, 20);
        MsgMgr.Instance.SendMsg(eMsg.eGameChatInput);
        // The two counts add up to 60, but the badge stops at 50.
        Assert.Equal("50", game.Text("chatPop_tr"));
        MsgMgr.Instance.SendMsg(eMsg.eClearGameChat);
        Assert.False(game.IsShown("chatPop_tr"));
    }

    [Fact]
    public void TheGiftBoxShakesWhileARewardWaitsAndTheWheelLightsItsFinishedTasks()
    {
        using var game = Game.AtTable();
        var lobby = GameLobby.Instance;
        (lobby.Annex.todayBoard, lobby.Annex.onlineReward) = (XLuaMgr.Instance.online_reward.GetInt(1, "times"), 0b01);
        // The reward state is read when this is called, so it is called again after onlineReward
        // changes. With bits 01 the box's scale is in motion; with 11 it must be back at exactly
        // one.
        View.RefGiftBagAmin();
        game.Run(1);
        Assert.NotEqual(Vector3.One, View.btn_inBox_tr.LocalScale);
        lobby.Annex.onlineReward = 0b11;
        View.RefGiftBagAmin();
        game.Run(1);
        Assert.Equal(Vector3.One, View.btn_inBox_tr.LocalScale);

        Assert.Equal(lobby.IsOpenSpinActivity(), game.IsShown("dial_tr"));
        lobby.openActivityItemDic[ActivityType.LuckSpin] = new();
        lobby.spinTaskStateList.Clear();
        // The first task stands exactly at the count its row asks for and the second at 0, so just
        // the first light may be on.
        lobby.spinTaskStateList.AddRange([XLuaMgr.Instance.spin_condition.GetInt(1, "count"), 0]);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshGameViewDialTaskState);
        Assert.Equal((true, false), (View.dial_tr.Require("state_0").Active, View.dial_tr.Require("state_1").Active));
    }

    [Fact]
    public void TheWaitingLineCountsDownAndStopsAtZero()
    {
        using var game = Game.AtTable();
        GinEntryUtil.matchEndTime = GameLobby.Instance.ServerTime + 3;
        View.ShowWaitRivalText();
        Assert.Equal("Getting the table ready...", game.Text("WaitRival_txt"));
        // Six seconds are twice the time left, so a countdown that ran on would show a negative
        // number here.
        game.Run(6);
        Assert.Equal("Getting the table ready... 0", game.Text("WaitRival_txt"));
        View.EndShowWaitRivalText();
        Assert.False(game.IsShown("WaitRival_txt"));
    }

    [Theory]
    [InlineData(ePrivateGameState.PrivateMaster, true)]
    [InlineData(ePrivateGameState.PrivateGuest, false)]
    public void OnlyAHostHasStartAndInviteAndOnlyUntilTheRoundIsAnnounced(ePrivateGameState role, bool hasButtons)
    {
        using var game = Game.AtTable();
        GameLobby.Instance.ePrivateGameState = role;
        // The role is set before the view is opened again, so that the new view builds its buttons
        // for it.
        UIManager.Instance.CloseView("game_view");
        UIManager.Instance.OpenView("game_view");
        View.ShowWaitRivalText();
        Assert.Equal((hasButtons, hasButtons, !hasButtons), (game.IsShown("Start_tr"), game.IsShown("Invite_tr"), game.Shows("host")));

        MsgMgr.Instance.SendMsg(eMsg.eNotifyGameBegin);
        Assert.False(game.IsShown("Start_tr") || game.IsShown("Invite_tr"));
    }

    [Theory]
    [InlineData(PlayMethodType.Play_Pool, "Drop 40", false)]
    [InlineData(PlayMethodType.Play_13PRIX, "Drop 400", true)]
    public void DropCountsPointsAtAPoolTableAndTournamentChipsInATournament(PlayMethodType type, string afterPick, bool hasCoin)
    {
        using var game = Game.AtTable();
        // The type is changed before the pick, and the label is read after it, when it has to use
        // the points or chips of the new type.
        GameLobby.Instance.mCurChooseGameType = type;
        game.PickClosed();
        Assert.Equal((afterPick, hasCoin), (game.Text("Drop_tr"), game.IsShown("drop_txt/coin")));
    }

    [Fact]
    public void SeatsCanBeMadeWithoutAPool()
    {
        using var world = new TestWorld();
        Node[] parents = [new("left", world.Canvas), new("right", world.Canvas)];
        // The null at the end is the missing pool; the seats must still be made and hang under the
        // given parents in the same order.
        var heads = GameViewUtil.CreateHeadTool(parents, "prefab/ui/gin13_head", head => new GameView13HeadInfo(head), null);
        Assert.Equal(parents, heads.Select(head => head.mBar.Parent!.Parent));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void AWidgetOverAPointOfTheTableIsSeenThereAtItsParentsDepth(float depth)
    {
        using var world = new TestWorld();
        world.UseMainScene();
        var camera = SceneUIInfoMgr.Instance.mUiCamera;
        var parent = new Node("parent", SceneUIInfoMgr.Instance.mCanvasRoot) { AnchoredPosition = new(-200, 100) };
        var widget = new Node("widget", parent);
        var point = camera.ScreenToWorld(new(300, 250, depth));

        GameViewUtil.SetScrPos(point, widget);

        var (seen, parentSeen) = (camera.WorldToScreen(widget.Position), camera.WorldToScreen(parent.Position));
        // The widget must cover the point on screen but take its depth from the parent, whether
        // the point is 2 or 40 away. The parent's own offset exposes a placement that ignores it.
        Assert.InRange(Vector3.Distance(new Vector3(300, 250, parentSeen.Z), seen), 0, 0.01f);
    }

    [Fact]
    public void AModelThatFailsToCloseStopsNeitherTheOthersNorTheReturnOfTheCards()
    {
        using var game = Game.AtTable();
        var (card, closed) = (View.CardPos_tr.GetChild(0), false);
        // The failing model is added first, so the second one's Close shows that the loop went on
        // after the exception.
        View.AddGameViewFunction([new Closing(() => throw new InvalidOperationException("stuck")), new Closing(() => closed = true)]);

        game.ExpectError("stuck", () => UIManager.Instance.CloseView(nameof(game_view)));

        Assert.Equal((true, GinPokeCache.Instance.mCacheParent), (closed, card.Parent));
    }

    [Fact]
    public void ARoundLeavesNothingBehind()
    {
        using var game = Game.AtTable(new() { Bots = [new(Play: BotPlay.Declares)] });
        // The second round gets the same script as the first, so that the two snapshots can be
        // compared.
        game.Script(new() { Bots = [new(Play: BotPlay.Declares)] });
        var first = NodesInTheWorld();
        game.PassTurn();
        // Waiting for the end effect first makes sure that the next wait finds the second round's
        // first turn. Both snapshots are then taken at the same point of a round.
        game.UntilStage(eGameStage.eEndEffect);
        game.UntilFirstTurn();
        Assert.Equal(first, NodesInTheWorld());

        // Cards and other spares come and go through pools, which are inactive.
        List<string> NodesInTheWorld() =>
        [
            .. game.World.Roots.Where(root => root.Active).Concat(UIManager.Instance.UiParent.Children).Select(node => node.Name).Order(),
        ];
    }

    /// <summary>
    /// A table model whose Close runs the given action, so a test can make it fail or record the
    /// call.
    /// </summary>
    private sealed class Closing(Action close) : TableModel(Gin13Rummy.Instance)
    {
        public override void Close() => close();
    }
}
