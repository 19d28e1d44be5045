/*
 * Opens the result view of a tournament game with made-up settlements and checks its rows, its
 * next-step buttons, its countdown and its card flight. The constructor picks the tournament mode
 * and seats two players, Me and Asha. Most tests then go through Show, which sets the tournament's
 * phase and end time before it opens the view, as the offered next step depends on them. Settle
 * builds one player's row, and Content reads the rows back from the view that is open at that
 * moment.
 */
using Baithak.Client.Tests.Rummy.Table.Seats;
using gin.game;
using gin.role;

namespace Baithak.Client.Tests.Rummy.Variants;

/// <summary>The result of a tournament game: the order of its rows, and the next step that it offers.</summary>
public sealed class PrixResultTests : SeatedTableTest
{
    /// <summary>
    /// Taken from the code under test, so that the cases can say "exactly enough" as 0 and "one
    /// chip short" as -1.
    /// </summary>
    private static readonly int Least = PrixFormat.LeastChips;

    public PrixResultTests()
    {
        Choose(PlayMethodType.Play_13PRIX);
        Open((Me, 0), (Asha, 3));
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the view when a test closes it and opens another.
    /// It needs an open view, as mIns is null otherwise.
    /// </summary>
    private static Node Content => jiesuan_prix_view.mIns!.Node.Require("Scroll View/Viewport/scrollContent_tr");

    [Fact]
    public void TheWinnerComesFirstThenThePlayerAndThoseWhoLeftAfterThoseWhoStayed()
    {
        // The input runs nearly opposite to the expected order, so rows left unsorted would fail.
        Show(2, 3600, Settle("gone", left: true), Settle(Asha), Settle(Me), Settle(Ravi, won: true));
        Assert.Equal([Ravi, Me, Asha, "gone"], Content.Children.Select(row => row.Require<Label>("head/name_txt").Text));
        // The rows are 179 apart and the first centre lies at -94.5, so the second is at -273.5;
        // four rows and a margin of 20 make the content 736 high.
        Assert.Equal([-94.5f, -273.5f, -452.5f, -631.5f], Content.Children.Select(row => row.AnchoredPosition.Y));
        Assert.Equal((4 * 179) + 20, Content.Height);
        Assert.True(World.IsShown("winback_tr") is false && World.IsShown("lostout_tr"));

        // The first view must be gone before the second opens, or Content could still read the old
        // rows. The second case shows that winning outweighs having left.
        jiesuan_prix_view.CloseView();
        World.Frames();
        Show(2, 3600, Settle(Me), Settle(Ravi, won: true, left: true));
        Assert.Equal([Ravi, Me], Content.Children.Select(row => row.Require<Label>("head/name_txt").Text));
    }

    /// <summary>
    /// The phase comes first: outside state 2, enough chips and 400 seconds do not help. One chip
    /// short, the notice depends on the time: at 200 seconds it speaks of the last three minutes,
    /// at 400 of the chips. With just enough chips, 180 seconds still offers the next game but the
    /// click ends on the tournament page, while at 185 the result stays open.
    /// </summary>
    [Theory]
    [InlineData(2, 180, 0, "Next Game", null, true)]
    [InlineData(2, 185, 0, "Next Game", null, false)]
    [InlineData(2, 200, -1, "Back", "No new games in the last three minutes.", true)]
    [InlineData(2, 400, -1, "Back", "You need 800 tournament chips to play another game.", true)]
    [InlineData(1, 400, 0, "Back", "The tournament is not running now.", true)]
    [InlineData(3, 400, 0, "Back", "The tournament is not running now.", true)]
    public void AnotherGameNeedsTheChipsTheRunningPhaseAndMoreThanTheLastMinutes(
        int state, int secondsLeft, int overLeast, string button, string? notice, bool endsOnTheTournament)
    {
        Show(state, secondsLeft, Settle(Me, won: true, chips: Least + overLeast), Settle(Asha));
        Assert.Equal(button, World.Text("opPlanBtn2_tr"));
        // The first button is there only when another game is on offer, that is, when no notice is
        // expected.
        Assert.Equal(notice is null, World.IsShown("opPlanBtn1_tr"));
        Assert.Equal(notice ?? "", World.IsShown("noGame_tr") ? World.Text("noGame_txt") : "");

        // The way to the lobby is a button of the same size on the line of the next steps, clear of them and of the notice.
        var (leave, next) = (World.Find("levelBtn_tr").ScreenBounds(), World.Find("opPlanBtn2_tr").ScreenBounds());
        Assert.Equal((next.Center.Y, next.Height), (leave.Center.Y, leave.Height));
        var noGame = jiesuan_prix_view.mIns!.Node.Require("opPlan/noGame_tr").ScreenBounds();
        Assert.False(leave.Overlaps(next) || leave.Overlaps(noGame), $"{leave}");

        World.Click("opPlanBtn2_tr");
        World.Frames(2);
        Assert.Equal(endsOnTheTournament, World.IsShown(ViewNames.Tournament));
        Assert.Equal(endsOnTheTournament, jiesuan_prix_view.mIns is null);
        // Outside the running phase the click must also tell the player why there is no game.
        if (state != 2)
        {
            World.UntilText("Today's play has ended.");
        }
    }

    [Fact]
    public void ItsCountdownToANextDealWritesTheSecondsLeftAndThenStartsIt()
    {
        // The deal leaves begin data waiting on the table, which the countdown is to use up.
        Deal();
        Show(2, 3600, Settle(Me, won: true), Settle(Asha));
        var label = jiesuan_prix_view.mIns!.Node.Require<Label>("title1_tr/secondInfo_tr/time_txt");
        // The label's parent is switched on by hand, so that the countdown writes to a label that
        // is active.
        label.Node.Parent!.Active = true;
        jiesuan_prix_view.mIns!.CountDownToNextDeal(label, 2);
        World.Frames();
        // While seconds are left, the begin data must still be waiting; at zero it must have been
        // taken, which is how the test sees that the deal started.
        Assert.Equal(("2", true), (label.Text, Table.mNotifyBeginData is not null));

        World.Run(2);
        Assert.Equal(("0", true), (label.Text, Table.mNotifyBeginData is null));
    }

    /// <summary>A screen that covers the result while its cards fly in puts it away; back, every card lies in its strip.</summary>
    [Fact]
    public void CardsCutShortInTheirFlightByACoveringScreenLieInTheirStripsOnceItIsBack()
    {
        // Set up by hand instead of through Show, which opens the view without the animation that
        // this test has to interrupt.
        GameLobby.Instance.PSinfo = new PrixState { state = 2, endSec = GameLobby.Instance.ServerTime + 3600 };
        var over = new Over();
        var (mine, theirs) = (Settle(Me, won: true), Settle(Asha));
        // Thirteen cards here and four for the rival make the 17 that are counted at the end.
        mine.groups.AddRange([Group("2C 3C 4C"), Group("5H 6H 7H"), Group("9S 10S JS"), Group("QD KD AD"), Group("8C")]);
        theirs.groups.AddRange([Group("2S 2D 2H"), Group("KC")]);
        over.settles.AddRange([mine, theirs]);
        jiesuan_prix_view.OpenView(new(mShowTitle: true, mNeedAni: true, mCloseDestory: false, over));
        World.Run(0.6f);
        // Proves that some card is still on its way, as -79.5 is the resting height; without this
        // the test could pass with no flight cut short.
        Assert.Contains(Cards(), card => card.AnchoredPosition.Y != -79.5f);

        var screen = jiesuan_prix_view.mIns!.Node;
        screen.Active = false;
        World.Frames(2);
        screen.Active = true;
        World.Run(3);
        // The count comes first, because a check on the height of all cards would also pass on an
        // empty list.
        Assert.Equal(17, Cards().Count);
        Assert.All(Cards(), card => Assert.Equal(-79.5f, card.AnchoredPosition.Y));

        static List<Node> Cards() => [.. Content.Children.SelectMany(row => row.Require("innerScroll_tr/Viewport/Content_tr").Children)
            .Where(card => card.Get<GinPokeMono>() is not null)];
    }

    [Fact]
    public void AWatcherSeesNoWinOrLossFrame()
    {
        // The mark must be set before the view opens, since the frames are checked as they stand
        // after opening.
        Table.GetPlayerById(Me)!.mGamePlayer.info.isWatcher = true;
        Show(2, 3600, Settle(Asha, won: true), Settle(Ravi));
        Assert.True(World.IsShown("lostback_tr"));
        Assert.False(World.IsShown("winout_tr") || World.IsShown("lostout_tr"));
    }

    /// <summary>
    /// By default a player has lost, has declared and holds 10,000 chips. The id doubles as the
    /// shown name, so a row can be recognised by its label.
    /// </summary>
    private static PlayerSettle Settle(string id, bool won = false, bool left = false, int chips = 10_000) => new()
    {
        id = id,
        headInfo = new() { name = id },
        winState = (int)(won ? ePlayerWinState.eWin : ePlayerWinState.eFail),
        actionState = (int)(left ? ePlayerActionState.eLeaveTable : ePlayerActionState.eDeclared),
        totalMoney = chips,
    };

    private void Show(int state, int secondsLeft, params PlayerSettle[] settles)
    {
        // The end is a point in server time, so the seconds left are added to the server's present
        // time.
        GameLobby.Instance.PSinfo = new PrixState { state = state, endSec = GameLobby.Instance.ServerTime + secondsLeft };
        var over = new Over();
        over.settles.AddRange(settles);
        jiesuan_prix_view.OpenView(new(mShowTitle: true, mNeedAni: false, mCloseDestory: false, over));
        // The wait grows with the number of rows: four settlements get nine frames.
        World.Frames(settles.Length + 5);
    }
}
