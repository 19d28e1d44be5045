/*
 * Checks the list of results after a round: the order and text of its rows, the cards laid out in
 * them, its buttons, the back key and the countdown. Won and Lost make a player's result, and Show
 * hands them to jiesuan_view, opening it or refilling the open one, then runs enough frames for
 * the rows to be read. Game type, private room and similar state is global and is set before Show.
 */
using Baithak.Client.Tests.Rummy.Table.Seats;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Settlement;

public sealed class ResultListTests : SeatedTableTest
{
    private const string List = nameof(jiesuan_view);

    /// <summary>
    /// Looks the rows up afresh at each use, as a second Show replaces them. The list must be open,
    /// or mIns is null.
    /// </summary>
    private static List<Node> Rows => [.. jiesuan_view.mIns!.Node.Require("Scroll View/Viewport/scrollContent_tr").Children];

    [Fact]
    public void TheWinnerComesFirstThenThePlayerAndLeaversLastAndASecondRoundReplacesThem()
    {
        // Given in the reverse of the order expected, so a list that kept the server's order would
        // fail.
        Show(Lost("gone", ePlayerActionState.eLeaveTable), Lost(Asha, ePlayerActionState.eDroped), Lost(Me), Won(Ravi));
        Assert.Equal(
            ["WINNER ravi 21,080 Points 0 +1,080", "LOST me 18,500 Points lost 30 -1,500", "DROP asha 18,500 Points lost 30 -1,500"],
            Rows.Take(3).Select(World.Text));
        // The rows stand 179 apart: -94.5 - 179 = -273.5, and so on.
        Assert.Equal([-94.5f, -273.5f, -452.5f, -631.5f], Rows.Select(row => row.AnchoredPosition.Y));
        // Four rows share three backgrounds.
        Assert.Equal(3, Rows.Select(row => row.Require<Image>().Picture).Distinct().Count());
        Assert.True(World.IsShown("lostout_tr") && !World.IsShown("winout_tr"));

        // The list is still open, so this goes through SetPara: the four old rows must go and the
        // banner must change from lost to won.
        Show(Won(Me));
        Assert.Single(Rows);
        Assert.True(World.IsShown("winout_tr") && !World.IsShown("lostout_tr"));
    }

    /// <summary>
    /// Outside the pool the badge follows the sign of the amount, not the verdict: a loser with +20
    /// still gets green. A pool row leaves the amount out, shows the total of 74 instead and stays
    /// red even at +20. A gem table divides by 1,000, so -1500 reads as -1.50.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_13Gem, -1500, "18.50 Points lost 30 -1.50", "points_red")]
    [InlineData(PlayMethodType.Play_13, 20, "18,500 Points lost 30 +20", "points_green")]
    [InlineData(PlayMethodType.Play_Pool, 20, "18,500 This deal 30 74 Total", "points_red")]
    [InlineData(PlayMethodType.Play_13PRIX, -20, "18,500 Score lost 30 -20", "points_red")]
    public void ARowReadsAsItsTableScores(PlayMethodType type, int amount, string reads, string badge)
    {
        Announce();
        Choose(type);
        var settle = Lost(Me);
        (settle.gold, settle.poolPoint) = (amount, 74);
        // The pool total is read from this shared store, which has to be filled before the row is
        // written.
        PoolPointData.Shared.SetPoint(new Over { settles = { settle } });
        Show(settle);

        Assert.Equal($"LOST me {reads}", World.Text(Rows[0]));
        Assert.Same(AssetManager.Load<Picture>($"ui_atlas/jiesuan/{badge}"), Rows[0].Require<Image>("info/pointback_img").Picture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MeldsLieInTheirFramesAndShortGroupsAreGatheredLast(bool fly)
    {
        var settle = Lost(Me);
        // The three-card meld comes second on purpose: groups of two must move behind it and share
        // one frame, in the order they came.
        settle.groups.AddRange([Group("KC QD"), Group("2S 3S 4S"), Group("10S AH")]);
        Show(new jiesuan_view.JieSuanData { mOverData = new Over { settles = { settle }, wildJocker = 10 }, mNeedAni = fly });
        var strip = World.Find("Content_tr");
        // Right after opening, cards that fly in are not all there yet, while without the
        // animation the seven are.
        Assert.Equal(fly, strip.AllInChildren<GinPokeMono>().Count() < 7);

        World.Run(1.5f);
        var cards = strip.AllInChildren<GinPokeMono>().ToList();
        // The frames are children of the strip in the opposite order to the groups, hence the
        // Reverse; inactive ones are left out.
        var frames = strip.Children.Where(child => child.Active && child.Name.StartsWith("outer_img", StringComparison.Ordinal)).Reverse();
        Assert.Equal("2S 3S 4S KC QD 10S AH", Hands.Write(cards.Select(card => card.mData)));
        // With wildJocker at 10, the ten is the one card marked as a joker.
        Assert.Equal("10S", Hands.Write(cards.Where(card => World.IsShown(card.Node.Require("joker"))).Select(card => card.mData)));
        // Cards 54 wide lie 32 apart, so three span 54 + 2 * 32 = 118 and four span 150. A frame
        // adds 5 on each side, which gives the 128 and 160 below.
        Assert.Equal([44.5f, 76.5f, 108.5f, 177.5f, 209.5f, 241.5f, 273.5f], cards.Select(card => Rounded(card.Node.LocalPosition.X)));
        Assert.All(cards, card =>
            Assert.Equal((-68f, 54f), (card.Node.LocalPosition.Y, Rounded(card.Node.Width * card.Node.LocalScale.X))));
        Assert.Equal([(76.5f, 128f), (225.5f, 160f)], frames.Select(frame => (Rounded(frame.LocalPosition.X), Rounded(frame.Width))));
        // The second frame ends at 225.5 + 80 = 305.5, and a margin of 12.5, the same as before
        // the first frame, makes 318.
        Assert.Equal(318, strip.Width, 0.001f);
    }

    /// <summary>
    /// Screens of 4:3, 16:9 and 21:9. The size is set before the list opens, so the row is laid out
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void FiveMeldsAndTheLooseCardsFitTheirRowAtEveryShape(int width, int height)
    {
        World.Resize(width, height);
        var settle = Lost(Me);
        settle.groups.AddRange([Group("2S 3S 4S"), Group("5H 6H 7H"), Group("8C 8D 8H"), Group("JD QD KD"), Group("9C"), Group("AS")]);
        Show(new jiesuan_view.JieSuanData { mOverData = new Over { settles = { settle }, wildJocker = 10 } });
        World.Run(1);

        var view = Rows[0].Require("innerScroll_tr/Viewport").ScreenBounds();
        var cards = Rows[0].AllInChildren<GinPokeMono>().Select(card => card.Node.ScreenBounds()).ToList();
        // Four melds of three and two single cards make 14; the count keeps the bounds check from
        // passing on missing cards. Half a pixel is allowed for rounding.
        Assert.Equal(14, cards.Count);
        Assert.All(cards, card => Assert.True(card.Left >= view.Left - 0.5f && card.Right <= view.Right + 0.5f, $"{card} in {view}"));
    }

    [Fact]
    public void TheWheelOverARowsMeldsScrollsTheListOfRows()
    {
        // Six rows at 179 each come to 1,074, which gives the list room to scroll.
        Show(Won(Ravi), Lost(Me), Lost(Asha), Lost("gone"), Lost("five"), Lost("six"));
        var list = jiesuan_view.mIns!.Node.Require("Scroll View/Viewport/scrollContent_tr");

        // The wheel turns over the row's own inner scroll area, which must let a vertical turn
        // through to the list around it.
        World.World.Input.Wheel(World.PointOn(Rows[1].Require("innerScroll_tr")), new(0, -2));
        World.Run(1);

        Assert.True(list.AnchoredPosition.Y > 100, $"The list stands at {list.AnchoredPosition.Y}.");
    }

    /// <summary>
    /// BackBefore asks to leave at these point tables but posts nothing in a pool, whereas DoBack
    /// asks in each case. Neither closes the list, as leaving is only requested.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_13, true)]
    [InlineData(PlayMethodType.Play_Card131V1Gems, true)]
    [InlineData(PlayMethodType.Play_Pool, false)]
    public void TheBackKeyOnlyAsksToLeave(PlayMethodType type, bool asks)
    {
        Announce();
        Choose(type);
        Show(Won(Me));
        Assert.Equal(asks ? [eMsg.eClickExitGame] : [], Posts(UIManager.Instance.BackBefore));
        Assert.Equal([eMsg.eClickExitGame], Posts(AndroidBackInvoke.Instance.DoBack));
        Assert.True(World.IsShown(List));
    }

    [Fact]
    public void TheListSharesALinkAndClosesAlsoInAPrivateRoom()
    {
        GameLobby.Instance.ePrivateGameState = ePrivateGameState.PrivateGuest;
        Show(new jiesuan_view.JieSuanData { mOverData = new Over() });
        Assert.False(World.IsShown("levelBtn_tr"));

        // Closed first, so that the next Show opens a new list instead of refilling this one. That
        // Show sets mCloseDestory, and the button missing above is then there to click, private
        // room or not.
        jiesuan_view.CloseView();
        Show(Won(Me));
        World.Click("share_tr");
        Assert.Equal(Localization.GetStr("SHARE_FACEBOOK"), Device.Clipboard);
        // Without a page the clipboard holds the bare text; with one, a space and the link follow
        // it.
        World.Host.Settings = World.Host.Settings with { FacebookPage = "https://social.example/baithak" };
        World.Click("share_tr");
        Assert.EndsWith(" https://social.example/baithak", Device.Clipboard);
        World.Click("levelBtn_tr");
        World.UntilGone(List);
        Assert.Null(jiesuan_view.mIns);
    }

    [Fact]
    public void AWatcherGetsNoVerdictAndAPoolWithOnePlayerNoList()
    {
        Open((Me, 0));
        Table.mSelfPlayer!.mGamePlayer.info.isWatcher = true;
        Show(Won(Ravi));
        // A watcher still gets the lost background, but without the banner that goes with it.
        Assert.True(World.IsShown("lostback_tr") && !World.IsShown("lostout_tr"));

        jiesuan_view.CloseView();
        Choose(PlayMethodType.Play_PoolGem);
        Show(Won(Ravi));
        Assert.False(World.IsShown(List));
    }

    /// <summary>
    /// The list counts down from 10. At 1 the pool's result is still open, and at 0 it is closed,
    /// unless the tutorial runs: then the count still reaches 0 but closes nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCountdownMovesThePoolOnExceptInTheTutorial(bool tutorial)
    {
        Table.mCurPoolCoreResultData = new() { big_settle = true };
        poolJiesuanResult_view.IsOpen = true;
        if (tutorial)
        {
            tutorialManager.Instance.MarkTutorialBegin();
        }

        Show(new jiesuan_view.JieSuanData { mOverData = new Over(), mShowTitle = true });
        Assert.Equal("10", World.Text("time_txt"));
        World.Run(9);
        Assert.Equal(("1", true), (World.Text("time_txt"), poolJiesuanResult_view.IsOpen));
        World.Run(1);
        Assert.Equal(("0", tutorial), (World.Text("time_txt"), poolJiesuanResult_view.IsOpen));
    }

    private static float Rounded(float value) => MathF.Round(value, 3);

    /// <summary>
    /// Leaves winState, actionState and misc at their defaults, which the list reads as a winner
    /// with 0 points.
    /// </summary>
    private static PlayerSettle Won(string id) => new() { id = id, headInfo = new() { name = id }, gold = 1080, totalMoney = 21_080 };

    /// <summary>
    /// With the default state the row reads LOST; a dropped player's reads DROP.
    /// </summary>
    private static PlayerSettle Lost(string id, ePlayerActionState state = ePlayerActionState.eDeclared) => new()
    {
        id = id,
        headInfo = new() { name = id },
        winState = (int)ePlayerWinState.eFail,
        actionState = (int)state,
        misc = 30,
        gold = -1500,
        totalMoney = 18_500,
    };

    private void Show(params PlayerSettle[] settles)
    {
        var over = new Over();
        over.settles.AddRange(settles);
        Show(new jiesuan_view.JieSuanData { mOverData = over, mCloseDestory = true });
    }

    private void Show(jiesuan_view.JieSuanData data)
    {
        // A second Show within a test reuses the open list, the way a second round does; call
        // CloseView first to get a new one.
        if (jiesuan_view.mIns is { } open)
        {
            open.SetPara(data);
        }
        else
        {
            jiesuan_view.OpenView(data);
        }

        World.Frames(data.mOverData.settles.Count + 5);
    }
}
