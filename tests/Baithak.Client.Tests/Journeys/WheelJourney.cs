using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.Events;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The task spin wheel, opened by name, and the lucky spin, from the activity hub.</summary>
public sealed class WheelJourney
{
    [Fact]
    public void ASwipeSpinsTheTaskWheelOntoTheServersSlotsAndTheCollectPaysOnce()
    {
        using var game = Game.InLobby();
        var ring = SwipeShortOfATurn(game);
        var view = game.Find("dial_view").Require<dial_view>();
        var pedestal = view.pedestal_tr.LocalPosition.Y;
        game.Drag(ring, Down(100));
        game.Drag(ring, Down(140));
        game.Run(0.7f);
        Assert.Equal((false, false, pedestal - 165), (view.leftTask_tr.Active, view.rightTask_tr.Active, view.pedestal_tr.LocalPosition.Y));
        game.Until(() => game.FindAll("dial_view/btnCollect_tr").Count > 0 && game.IsShown("dial_view/btnCollect_tr"), 20);
        Assert.Single(game.Server.Requests.Of<QueryRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM));
        Assert.Equal((-2040f, 1980f), (view.Wheel._curDegreeOutCircle, view.Wheel._curDegreeInCircle));
        game.UntilText(NumberShow.GetShowNumber(6000));

        game.Drag(ring, Down(140));
        game.Run(0.5f);
        Assert.Single(game.Server.Requests.Of<QueryRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM));
        var before = game.ServerBalance();
        game.Click("dial_view/btnCollect_tr");
        game.UntilGone("dial_view", 20);
        Assert.Equal(before + 6000, game.ServerBalance());
        Assert.Equal(game.ServerBalance(), GameLobby.Instance.Player.gold);

        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE, new QueryRewardRoulette());
        game.Run(1);
        Assert.Equal(before + 6000, game.ServerBalance());
    }

    /// <summary>A swipe is as long, for the wheel, in a window of 0.8 pixels to a unit as in one of a pixel.</summary>
    [Fact]
    public void TheWheelTurnsForTheSameSwipeInASmallerWindow()
    {
        using var game = new Game(1024, 768);
        game.Launch();
        game.LogIn();
        var ring = SwipeShortOfATurn(game);
        game.Drag(ring, Down(101));
        game.Until(() => game.Server.Requests.Of<QueryRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM).Any());
    }

    [Fact]
    public void AReplyTooShortForTheSpinIsDroppedAndAnotherSwipeAsksAgain()
    {
        using var game = Game.InLobby();
        OpenWithEveryTaskDone(game, (realm, _) => realm.Feature<TaskWheelFeature>().NextResult = [5]);
        var ring = game.Find("dial_view/outCircle_tr");
        var view = game.Find("dial_view").Require<dial_view>();
        game.Run(4);

        game.Drag(ring, Down(120));
        const string Dropped = "CMD_S2C_ROLE_RETURN_ROULETTE_NUM dropped: The spin's reply has 1 slots.";
        game.Until(() => game.Logged.Any(entry => entry.Message == Dropped), what: "the reply to be dropped");
        game.Run(0.5f);
        Assert.False(view.Wheel.IsTurning);
        game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.State<TaskWheelFeature.Progress>().Result = [5, 17, 1, 13]);
        game.Drag(ring, Down(120));
        game.Until(() => view.Wheel.IsTurning);
        Assert.Equal(2, game.Server.Requests.Of<QueryRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM).Count());
    }

    /// <summary>
    /// Slot 5 holds 2,000 chips and slot 1 500; 13 and 17 multiply by 2 and 3, 14 is a private table and 16 an extra spin. The
    /// places are where a result floats: 0 and 1 the first spin's, left and right, 2 and 3 the second's, right above and below.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 17, 1, 13 }, new[] { "6,000" }, new[] { 0 })]
    [InlineData(new[] { 5, 14, 1, 13 }, new[] { "2,000", "" }, new[] { 0, 1 })]
    [InlineData(new[] { 5, 16, 1, 13 }, new[] { "2,000", "1,000" }, new[] { 0, 1 })]
    [InlineData(new[] { 5, 16, 1, 14 }, new[] { "2,000", "500", "" }, new[] { 0, 2, 3 })]
    public void AResultLeftUncollectedComesBackLaidOutWhenTheWheelOpensAgain(int[] slots, string[] shown, int[] places)
    {
        Vector2[] floats = [new(-430, 0), new(430, 0), new(430, -160), new(430, 160)];
        using var game = Game.InLobby();
        OpenWithEveryTaskDone(game, (_, player) =>
        {
            player.State<TaskWheelFeature.Progress>().Result = [.. slots];
            player.Annex.reward &= ~(TaskWheelFeature.Fresh | TaskWheelFeature.Paid);
        });
        var view = game.Find("dial_view").Require<dial_view>();
        game.Until(() => game.IsShown("dial_view/btnCollect_tr"), 20);
        game.Run(2);

        var items = view.resultItem_tr.Children.Select(node => node.Get<diaRewardItem>()).OfType<diaRewardItem>().ToList();
        Assert.Equal(shown, items.Select(item => item.Shown));
        var nearest = items.Select(item => new Vector2(item.Node.LocalPosition.X, item.Node.LocalPosition.Y))
            .Select(at => Array.FindIndex(floats, place => Vector2.Distance(place, at) < 40));
        Assert.Equal(places, nearest);
    }

    /// <summary>
    /// After an extra spin the first spin's chips float on while the second spin's results come in beside them; the collect pays
    /// all that is shown: the first chips and the second spin's prize, with its private table.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 16, 1, 13 }, new[] { "2,000", "1,000" }, new[] { 0, 1 }, 3000, false)]
    [InlineData(new[] { 5, 16, 1, 14 }, new[] { "2,000", "500", "" }, new[] { 0, 2, 3 }, 2500, true)]
    public void AnExtraSpinKeepsTheFirstChipsAndTheCollectPaysBothSpins(int[] slots, string[] shown, int[] places, int paid, bool table)
    {
        Vector2[] floats = [new(-430, 0), new(430, 0), new(430, -160), new(430, 160)];
        using var game = Game.InLobby();
        var (ring, view) = SpinToAnExtraSpin(game, slots, Down(140));
        game.Run(3);
        game.Drag(ring, Down(140));
        game.Until(() => game.IsShown("dial_view/btnCollect_tr"), 20);
        game.Run(1);

        var items = view.resultItem_tr.Children.Select(node => node.Get<diaRewardItem>()).OfType<diaRewardItem>().ToList();
        Assert.Equal(shown, items.Select(item => item.Shown));
        var nearest = items.Select(item => new Vector2(item.Node.LocalPosition.X, item.Node.LocalPosition.Y))
            .Select(at => Array.FindIndex(floats, place => Vector2.Distance(place, at) < 40));
        Assert.Equal(places, nearest);
        var (before, rooms) = (game.ServerBalance(), game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Record.room_time));
        game.Click("dial_view/btnCollect_tr");
        game.UntilGone("dial_view", 20);
        Assert.Equal(before + paid, game.ServerBalance());
        Assert.Equal(table, game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Record.room_time) > rooms);
    }

    /// <summary>A second spin that gave a third is the server's fault: only the first spin's chips come back, with the collect.</summary>
    [Fact]
    public void AnExtraSpinAsTheSecondResultBuildsNothingMore()
    {
        using var game = Game.InLobby();
        game.AllowError("转盘第二次内圈结果不能是ExtraSpin");
        OpenWithEveryTaskDone(game, (_, player) =>
        {
            player.State<TaskWheelFeature.Progress>().Result = [5, 16, 1, 16];
            player.Annex.reward &= ~(TaskWheelFeature.Fresh | TaskWheelFeature.Paid);
        });
        var view = game.Find("dial_view").Require<dial_view>();
        game.Until(() => game.IsShown("dial_view/btnCollect_tr"), 20);
        game.Run(2);
        var items = view.resultItem_tr.Children.Select(node => node.Get<diaRewardItem>()).OfType<diaRewardItem>();
        Assert.Equal(["2,000"], items.Select(item => item.Shown));
        Assert.Contains(game.Logged, entry => entry.Message == "转盘第二次内圈结果不能是ExtraSpin");
    }

    /// <summary>A second spin that gives yet another is the server's fault as well: it is logged, and no collect is offered.</summary>
    [Fact]
    public void ASecondSpinThatGivesAnotherIsLoggedAndOffersNoCollect()
    {
        using var game = Game.InLobby();
        const string Fault = "第二次抽奖，不能抽到再来一次，Warming!!!";
        game.AllowError(Fault);
        var (ring, _) = SpinToAnExtraSpin(game, [5, 16, 1, 16], Down(120));
        game.Run(1);
        game.Drag(ring, Down(120));
        game.Until(() => game.Logged.Any(entry => entry.Message == Fault), 20, "the second spin's fault");
        game.Run(2);
        Assert.False(game.IsShown("dial_view/btnCollect_tr"));
    }

    /// <summary>
    /// Once the prize is paid, the wheel opened again the same day shows no old prize to collect: the server has no more to give. A
    /// task done past its count shows what was done.
    /// </summary>
    [Fact]
    public void APaidWheelOpensWithNothingToCollect()
    {
        using var game = Game.InLobby();
        OpenWithEveryTaskDone(game, (_, player) =>
        {
            player.State<TaskWheelFeature.Progress>().Result = [5, 17, 1, 13];
            player.Annex.reward &= ~(TaskWheelFeature.Fresh | TaskWheelFeature.Paid);
        });
        game.Find("dial_view");
        Assert.Contains("5,000/1,000", game.FindAll("outCircleItemProgress_label").Select(label => label.Require<Label>().Text));
        game.Click("dial_view/btnCollect_tr");
        game.UntilGone("dial_view", 20);

        OpenTheWheel(game);
        game.Run(5);
        Assert.False(game.IsShown("dial_view/btnCollect_tr"));
        Assert.Empty(game.Server.Requests.Of<QueryRewardRoulette>(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE).Skip(1));
    }

    [Fact]
    public void TheHubListsTheTaskWheelButNeverShowsItsRow()
    {
        using var game = Game.InLobby();
        Assert.True(GameLobby.Instance.IsOpenSpinActivity());
        game.Click("activities");
        game.Scroll("rankScroll_tr", 20);
        game.Find("item_9/btnGO");
        Assert.False(game.IsShown("item_8"));
    }

    [Fact]
    public void TheEndOfTheDayClosesAnOpenWheelAndOpensTheNextDays()
    {
        using var game = Game.InLobby();
        OpenTheWheel(game);
        game.Find("dial_view/outCircle_tr");
        var left = GameLobby.Instance.openActivityItemDic[ActivityType.LuckSpin].time;

        // The same hour of the next day: the new day's wheel has as long to go as the old one had.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.UntilGone("dial_view", 20);
        Assert.InRange(GameLobby.Instance.openActivityItemDic[ActivityType.LuckSpin].time, left - 30, left);
    }

    [Fact]
    public void TheWheelsStageComesOnPartByPartAndLeavesInTheReverseOrder()
    {
        using var game = Game.InLobby();
        OpenTheWheel(game);
        var view = game.Find("dial_view").Require<dial_view>();
        Node[] parts = [view.curtainLeft_tr, view.titlePanel_tr, view.pedestal_tr, view.wheel_tr, view.leftTask_tr];
        var opening = Watch(game, parts, until: () => view.btnClose_tr.Active);
        var places = parts.Select(Place).ToArray();

        // Each part comes on once the one before it is in place, and the close button only after all of them.
        var arrivals = parts.Select((part, i) => opening.FindIndex(frame => frame[i] == places[i])).ToList();
        Assert.Equal(arrivals.Order(), arrivals);
        Assert.Equal(arrivals.Count, arrivals.Distinct().Count());
        Assert.True(opening[0][3] - places[3] > 600, "the wheel starts above the screen");

        // The tasks are not all done, so the texts fade, then the panels, wheel, pedestal, title and curtains leave, half a second each.
        game.Click("dial_view/btnClose_tr");
        var closing = Watch(game, parts, until: () => !game.IsShown("dial_view"));
        var departures = parts.Select((part, i) => closing.FindIndex(frame => frame[i] != places[i])).Reverse().ToList();
        Assert.Equal(departures.Order(), departures);
        Assert.InRange(closing.Count * TestWorld.FrameTime, 2.9f, 3.5f);
    }

    [Fact]
    public void TheLuckySpinStopsOnTheStoredSlotsAndAsksForItsRewardOnce()
    {
        using var game = Game.InLobby();
        game.Click("activities");
        game.Until(() => GameLobby.Instance._curLuckSpinData is not null);
        GameLobby.Instance._curLuckSpinData!.spinData!.outerDiskHitPos = 12;
        GameLobby.Instance._curLuckSpinData.spinData.innerDiskHitPos = 8;
        game.Scroll("rankScroll_tr", 20);
        game.Click("item_9/btnGO");
        var ring = game.Find("luckSpin_view/outCircle_tr");
        var view = game.Find("luckSpin_view").Require<luckSpin_view>();

        // The hub says how the wheel turns; a tap on it is no swipe, and shows the swipe again once the first hints are over.
        Assert.Equal("Swipe down", game.Text("luckSpin_view/hubHint_txt"));
        game.Run(2.5f);
        Assert.False(view.hand_tr.Active);
        game.Click("luckSpin_view/outCircle_tr");
        Assert.True(view.hand_tr.Active);
        Assert.False(view.Wheel.IsTurning);
        game.Drag(ring, new Vector2(0, 200));
        Assert.False(view.Wheel.IsTurning);
        game.Drag(ring, Down(120));
        Assert.False(game.IsShown("luckSpin_view/hubHint_txt"));
        game.Until(() => view.Wheel.isDailFinish && !view.Wheel.IsTurning && view.Wheel._curDegreeOutCircle != 0, 20);
        Assert.Equal((-1830f, 2115f), (view.Wheel._curDegreeOutCircle, view.Wheel._curDegreeInCircle));
        game.Find("award_view");
        game.UntilGone("luckSpin_view");
        Assert.Single(game.Server.Requests.Of<gin.common.EmptyMessage>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN));
    }

    [Fact]
    public void ASpentLuckySpinIsNotTurnedAgain()
    {
        using var game = Game.InLobby();
        game.Click("activities");
        game.Until(() => GameLobby.Instance._curLuckSpinData?.spinData is not null);
        game.Scroll("rankScroll_tr", 20);
        game.Click("item_9/btnGO");
        game.Drag(game.Find("luckSpin_view/outCircle_tr"), Down(200));
        game.Find("award_view", within: 20);
        game.Click("award_view/btnCollect_tr");
        game.UntilGone("award_view");

        game.Click("activities");
        game.Scroll("rankScroll_tr", 20);
        game.Click("item_9/btnGO");
        game.UntilText(Localization.GetStr("LUCKY_SPIN_USED"));
        Assert.False(game.IsShown("luckSpin_view"));
        Assert.Single(game.Server.Requests.Of<gin.common.EmptyMessage>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN));
    }

    [Fact]
    public void TheTablesTaskButtonSlidesThePanelOfTasksInAndOut()
    {
        using var game = Game.InLobby();
        game.Server.Invoke(realm =>
        {
            var progress = realm.Accounts.Find(game.RoleId)!.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins) = (5, 2);
        });
        GameLobby.Instance.AskForSpinData();
        game.SitDown();
        game.Click("dial_tr");
        game.Find("innerDial_view/item_0/progress");
        Assert.DoesNotContain(true, Enumerable.Range(0, 3).Select(i => game.IsShown($"insideNode/item_{i}/finished")));
        game.Click("btnTabOutside");
        // Past its target a task reads as far as it has gone, as on the wheel.
        Assert.Equal(["5/3", "2/1", "0/1,000"], Enumerable.Range(0, 3).Select(i => game.Text($"outsideNode/item_{i}/progress")));
        Assert.True(game.IsShown("outsideNode/item_0/finished"));

        game.Click("innerDial_view/ViewNode_tr/btnClose");
        game.Until(() => innerDial_view.Instance.gameObject is { Active: false });
        game.Click("dial_tr");
        game.Find("outsideNode/item_0/progress");
    }

    /// <summary>The hub lists the task wheel but never shows its row, so the wheel is opened by name, as a script opens it.</summary>
    private static void OpenTheWheel(Game game) => UIManager.Instance.OpenView(nameof(dial_view));

    /// <summary>Where a part stands along the axis it moves on.</summary>
    private static float Place(Node part) => part.Name.StartsWith("curtain", StringComparison.Ordinal) ? part.AnchoredPosition.X
        : part.Name.Contains("Task", StringComparison.Ordinal) ? part.LocalPosition.X : part.LocalPosition.Y;

    private static List<float[]> Watch(Game game, Node[] parts, Func<bool> until)
    {
        var frames = new List<float[]>();
        while (!until())
        {
            Assert.True(frames.Count < 300, "the stage settles within ten seconds");
            frames.Add([.. parts.Select(Place)]);
            game.Frames(1);
        }

        return frames;
    }

    /// <summary>
    /// Opens the task wheel, every task done, to land on <paramref name="slots"/> in turn, and spins it by a drag of
    /// <paramref name="pull"/> until it offers the extra spin that the first slot gives.
    /// </summary>
    private static (Node Ring, dial_view View) SpinToAnExtraSpin(Game game, int[] slots, Vector2 pull)
    {
        OpenWithEveryTaskDone(game, (realm, _) => realm.Feature<TaskWheelFeature>().NextResult = [.. slots]);
        var ring = game.Find("dial_view/outCircle_tr");
        var view = game.Find("dial_view").Require<dial_view>();
        game.Run(4);
        game.Drag(ring, pull);
        game.Until(() => view.isRotateAgain, 20, "the extra spin");
        return (ring, view);
    }

    /// <summary>Opens the task wheel, every task done and <paramref name="also"/> run on the player.</summary>
    private static void OpenWithEveryTaskDone(Game game, Action<Realm, Player> also)
    {
        game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(game.RoleId)!;
            player.Record.exp = 30;
            var progress = player.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins, progress.Chips) = (8, 3, 5000);
            also(realm, player);
            player.PushRecord();
        });
        GameLobby.Instance.AskForSpinData();
        game.Run(1);
        OpenTheWheel(game);
    }

    /// <summary>A swipe down by so many design units; the screen's y grows upward.</summary>
    private static Vector2 Down(float units) => new(0, -units);

    /// <summary>
    /// Opens the task wheel with every task done and swipes its ring a unit short of a turn, and then a long way up: neither asks.
    /// </summary>
    private static Node SwipeShortOfATurn(Game game)
    {
        OpenWithEveryTaskDone(game, (realm, _) => realm.Feature<TaskWheelFeature>().NextResult = [5, 17, 1, 13]);
        var ring = game.Find("dial_view/outCircle_tr");
        game.Run(4);
        game.Drag(ring, Down(99));
        game.Drag(ring, new Vector2(0, 200));
        game.Run(0.5f);
        Assert.Empty(game.Server.Requests.Of<QueryRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM));
        return ring;
    }
}
