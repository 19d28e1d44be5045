/*
 * Checks the ring around an avatar that runs down during a turn: its fill, colour, single warning,
 * redraws and allocations. Most tests start it with ShowTime on a lone head in a TestWorld and
 * step the clock; the last uses HeadTimeSingleShow, the tweened kind, directly. BusLog records the
 * warnings, and _myTurn decides whether the head takes the turn for the player's own.
 */
namespace Baithak.Client.Tests.Rummy.Table.Seats;

public sealed class TurnRingTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly BusLog _warnings = new(eMsg.eTurnTimeWarn);
    private readonly GameViewHeadInfo _head;
    private bool _myTurn = true;

    public TurnRingTests() => _head = NewHead();

    /// <summary>
    /// Compares two channels instead of matching a shade, so a change of the palette doesn't matter
    /// as long as red outweighs green.
    /// </summary>
    private bool IsRed => _head.mTime.Color.R > _head.mTime.Color.G;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Of 18 seconds, 6.2 are left at the first check of the log and no warning is out. At 4.2 left
    /// it has come but the ring isn't red yet, and at 3.8 left it is. Ten more seconds run past the
    /// end, where nothing may repeat.
    /// </summary>
    [Fact]
    public void TheRingEmptiesWarnsOnceAndEndsRed()
    {
        _head.ShowTime(18);
        _world.Run(9);
        Assert.Equal(0.5, _head.mTime.FillAmount, 0.01);
        _world.Run(2.8f);
        Assert.Empty(_warnings.Heard);
        _world.Run(2);
        Assert.Equal((1, false), (_warnings.Heard.Count, IsRed));
        _world.Run(0.4f);
        Assert.True(IsRed);
        _world.Run(10);
        Assert.Equal((1, true, 0f), (_warnings.Heard.Count, IsRed, _head.mTime.FillAmount));
    }

    /// <summary>
    /// A turn of 5.5 seconds has 4.5 left after one second, so it crosses five and warns, and
    /// starting it again warns again: 2. A turn that starts at 4 or 0 never crosses the mark, and a
    /// rival's turn stays silent.
    /// </summary>
    [Theory]
    [InlineData(5.5f, true, 2)]
    [InlineData(5.5f, false, 0)]
    [InlineData(4f, true, 0)]
    [InlineData(0f, true, 0)]
    public void EachOwnTurnThatPassesFiveSecondsWarns(float seconds, bool myTurn, int warnings)
    {
        _myTurn = myTurn;
        _head.ShowTime(seconds);
        _world.Run(1);
        _head.ShowTime(seconds);
        _world.Run(1);
        // 4.5 of 5.5 seconds would still be showing, so the fill of 0 comes from DisableTime and
        // not from the clock.
        _head.DisableTime();
        _world.Frames();
        Assert.Equal((warnings, 0f), (_warnings.Heard.Count, _head.mTime.FillAmount));
    }

    [Fact]
    public void TheRingChangesOnlyWhenItsTipHasMovedAPixel()
    {
        const float Turn = 25;
        _head.ShowTime(Turn);
        // A set keeps one entry per distinct fill, so frames that leave the ring alone add
        // nothing.
        var shown = new HashSet<float>();
        _world.Frames();
        for (var frame = 0; frame < 1 / TestWorld.FrameTime; frame++)
        {
            _world.Frames();
            shown.Add(_head.mTime.FillAmount);
        }

        // A pixel along the outer edge of the ring at the screen's scale, of which a second of the turn passes a 25th.
        var rect = _head.mTime.Node.Rect;
        var pixelsAround = MathF.PI * MathF.Max(rect.Width, rect.Height) * Screen.Scale;
        // If the edge were 300 pixels long, 12 would pass in a second, and at most 13 values could
        // show: those 12 and the one already there. The lower bound of 2 rules out a ring that
        // stands still.
        Assert.InRange(shown.Count, 2, (int)MathF.Ceiling(pixelsAround / Turn) + 1);
    }

    [Fact]
    public void TheTutorialHasNoRing()
    {
        tutorialManager.Instance.MarkTutorialBegin();
        _head.ShowTime(18);
        _world.Frames();
        Assert.Equal(0, _head.mTime.FillAmount);
    }

    [Fact]
    public void ARunningRingAllocatesNothing()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        // On a rival's turn no warning is posted, so the measured run holds just the ring's own
        // work.
        _myTurn = false;

        // What is made once in a process is made here, in stopping one countdown and running another. The art that the tests before
        // left in the process's cache is let go of first, as its sweep would in the measured seconds, which looks through the painter's
        // tables and so allocates.
        _head.ShowTime(10);
        _head.ShowTime(2);
        AllocatedIn(seconds: 2);
        _world.World.Renderer.LetGoOfArtOffShow();

        _head.ShowTime(10);
        Assert.Equal(0, AllocatedIn(seconds: 9));
        // Proves that the change of colour fell within the nine measured seconds and allocated
        // nothing either.
        Assert.True(IsRed);

        long AllocatedIn(int seconds)
        {
            // Counts only this thread's allocations, so the stepping, preparing and drawing must
            // stay on it for the figure to mean anything.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < seconds / TestWorld.FrameTime; frame++)
            {
                _world.World.Step(TestWorld.FrameTime);
                _world.World.Renderer.Prepare();
                _world.World.Renderer.Draw(surface.Canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The second show takes over the common table, which empties the first ring and stops its
    /// clock. At the first check the first ring would have had 1.5 seconds left, so the empty log
    /// shows that it no longer warns. The second has 2.5 of 10 left then and is quiet; at 1.5 left
    /// it has warned and turned red.
    /// </summary>
    [Fact]
    public void TweenedRingsThatShareATableRunOneAtATime()
    {
        var table = new HeadTimeSingleShow.commonData();
        var other = NewHead().mTime;
        new HeadTimeSingleShow(table, new HeadTimeShow()).SetData(new data(other, 10), ownTurn: true);
        _world.Run(1);
        var show = new HeadTimeSingleShow(table, new HeadTimeShow());
        show.SetData(new data(_head.mTime, 10), ownTurn: true);

        _world.Run(7.5f);
        Assert.Equal(0.25, _head.mTime.FillAmount, 0.01);
        Assert.Equal((0, false, 0f), (_warnings.Heard.Count, IsRed, other.FillAmount));
        _world.Run(1);
        Assert.Equal((1, true), (_warnings.Heard.Count, IsRed));
        show.SetData(new data(_head.mTime, 10), ownTurn: false);
        _world.Frames();
        Assert.Equal(0, _head.mTime.FillAmount);
    }

    private GameViewHeadInfo NewHead()
    {
        var head = new GameViewHeadInfo(UIManager.Instantiate("gin13_head", _world.Canvas));
        // The turn is passed as a function, so a test can change _myTurn after the head has been
        // made.
        head.InitChipAndCardPos(default, head.mCardPos, () => _myTurn);
        return head;
    }
}
