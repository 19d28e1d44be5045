/*
 * Tests tweens by running the world for known spans and then comparing values, callback counts and
 * whether a tween is still alive. ValueTo moves the shared field _value evenly, so the expected
 * numbers follow from the time alone; other tests move nodes, whose end must also end their
 * tweens. World.Tweens.Count shows whether a finished tween has been let go.
 */
namespace Baithak.Engine.Tests.Tweening;

public sealed class TweenTests : WorldTest
{
    private float _value;

    /// <summary>
    /// InCubic gives 0.5³ = 0.125. An unset ease is not linear: its 0.75 is 1 − 0.5², which slows
    /// towards the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.7656f)]
    [InlineData(Ease.OutElastic, 1.0156f)]
    public void EasesHaveTheirUsualMidpoints(Ease ease, float expected) => Assert.Equal(expected, ease.At(0.5f), 0.001f);

    /// <summary>
    /// The points lie just inside the ends, since a formula that misses 0 or 1 could be hidden by
    /// exact ends that are handled apart.
    /// </summary>
    [Fact]
    public void NoEaseJumpsAtItsEnds() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0.00001f), 0.01f);
        Assert.Equal(1, ease.At(0.99999f), 0.01f);
    });

    [Theory]
    [InlineData(LoopKind.Restart, 2, 10)]
    [InlineData(LoopKind.Yoyo, 8, 0)]
    [InlineData(LoopKind.Incremental, 12, 20)]
    public void LoopsRepeatInTheirOwnWay(LoopKind kind, float earlyInSecondRound, float atEnd)
    {
        var rounds = 0;
        var tween = ValueTo(10, 1).WithDelay(0.5f).Loop(2, kind).OnLoop(() => rounds++);
        // After the delay of 0.5 s and a round of 1 s, this is 0.2 s into the second round:
        // Restart is at 2, Yoyo on its way back at 8, and Incremental at 10 + 2. OnLoop counts the
        // last round too, hence 2 at the end.
        Run(1.7f);
        Assert.Equal(earlyInSecondRound, _value, 0.01f);
        Run(1);
        Assert.Equal((atEnd, 2, false), (_value, rounds, tween.IsActive));
    }

    [Fact]
    public void ATweenInStepsHoldsEachStepUntilTheNextAndEndsWhereItWouldHave()
    {
        ValueTo(10, 1).InSteps(4);
        var seen = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Run(1 / 60f);
            seen.Add(_value);
        }

        // Sixty frames fold into five plateaus, a quarter of the way apart, with the last one
        // reached at the end of the second.
        Assert.Equal([0, 2.5f, 5, 7.5f, 10], seen.Distinct());
        Assert.Equal(10, _value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequenceRunsInOrderWhetherPlayedOrCompletedAtOnce(bool atOnce)
    {
        var seen = new List<float>();
        // The value rises until 0.3 s, rests until 0.4 s and falls to 4 at 0.7 s. The inserted
        // callback at 0.35 s falls into the rest, and its minus sign tells its entry from the one
        // made at 0.3 s.
        var sequence = Tween.Sequence()
            .AppendCallback(() => seen.Add(_value))
            .Append(ValueTo(10, 0.3f))
            .AppendCallback(() => seen.Add(_value))
            .AppendInterval(0.1f)
            .Append(ValueTo(4, 0.3f))
            .InsertCallback(0.35f, () => seen.Add(-_value))
            .OnComplete(() => seen.Add(_value));

        if (!atOnce)
        {
            Run(0.7f);
            Assert.False(sequence.IsActive);
        }

        // When the sequence has been played this must add nothing; otherwise it has to run through
        // all the steps and callbacks in their order.
        sequence.Kill(complete: true);
        Assert.Equal([0, 10, -10, 4], seen);
    }

    [Fact]
    public void AnEndlessSequenceCallsBackOnceARoundAndMayKillItself()
    {
        var calls = 0;
        var sequence = Tween.Sequence();
        // The rounds begin at 0, 1 and 2 s, which makes three calls in 2.5 s. The fourth kills the
        // sequence from inside its own callback, so the next five seconds bring no more.
        sequence.AppendCallback(() =>
        {
            if (++calls == 4)
            {
                sequence.Kill();
            }
        }).AppendInterval(1).Loop();

        Run(2.5f);
        Assert.Equal(3, calls);
        Run(5);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void ATweenDiesWithItsNodeWithoutCompleting()
    {
        var node = Box("node");
        node.TweenScale(2, 1).OnComplete(() => Assert.Fail("completed"));
        Run(0.5f);
        node.Destroy();
        Run(1);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void ATweenHearsOfItsEndWhenALaterOneDestroysItsNode()
    {
        var (node, kills) = (Box("node"), 0);
        node.TweenScale(2, 1).OnKill(() => kills++);
        // This tween is made after the scaling one, so the node goes when that one has already had
        // its turn in the frame; its OnKill must still come, and only once.
        Tween.After(0.1f, node.Destroy);
        Run(2);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void AKeptTweenWaitsAtItsEndAndPlaysAgainWhenRestartedInTheNextFrameIfRestartedInThePass()
    {
        var node = Box("node");
        var kept = Tween.Progress(0.1f, v => _value = v).WithEase(Ease.Linear).KeptWhenDone().OwnedBy(node);
        Run(0.5f);
        Assert.Equal((1f, true, 1), (_value, kept.IsActive, World.Tweens.Count));

        // Restarted between frames it moves in the next one; by a later tween's callback, not until the one after, as a new tween.
        kept.Restart();
        Run();
        // One frame is a fifth of the 0.1 s length, hence 0.2.
        Assert.Equal(0.2f, _value, 0.001f);
        Run(0.2f);
        Tween.After(0, kept.Restart);
        Run();
        Assert.Equal(0f, _value);
        Run();
        Assert.Equal(0.2f, _value, 0.001f);

        // It goes with its owner.
        node.Destroy();
        Run();
        Assert.Equal((false, 0), (kept.IsActive, World.Tweens.Count));
    }

    [Fact]
    public void ATweenKilledInItsLastUpdateDoesNotComplete()
    {
        // The tween lasts a single frame, so its first update is also its last. The value is set
        // to 10 before OnUpdate kills it, and completion must not follow.
        var tween = ValueTo(10, FrameTime).OnComplete(() => Assert.Fail("completed"));
        tween.OnUpdate(() => tween.Kill());
        Run();
        Assert.Equal(10, _value);
    }

    [Fact]
    public void PunchesReturnAndPathsArrive()
    {
        var node = Box("node");
        node.PunchScale(new(0.3f), 1);
        node.TweenLocalPath([new(100, 0, 0), new(100, 100, 0)], 1).WithEase(Ease.Linear);
        Run(0.5f);
        AssertNear(new Vector3(100, 0, 0), node.LocalPosition, 0.5f);
        Run(0.5f);
        AssertNear(new Vector3(100, 100, 0), node.LocalPosition);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndSettles()
    {
        var node = Box("node");
        node.ShakePosition(new(20, 0, 0), 1);
        var furthest = 0f;
        // The loop stops one frame short of the full second, so it sees only the shake in
        // progress; the Run after it must bring the node back to exactly zero. The lower bound of
        // 5 shows that it moved at all.
        for (var frame = 1; frame < 1 / FrameTime; frame++)
        {
            Run();
            Assert.Equal(0, node.LocalPosition.Y);
            furthest = MathF.Max(furthest, MathF.Abs(node.LocalPosition.X));
        }

        Assert.InRange(furthest, 5, 20);
        Run();
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void AnAuthoredCurveShapesATweenOverItsWholeLength()
    {
        // Keys at 0, 1 and 2 stretched over 0.4 s: rising with a slope of 2 at first, then falling back halfway.
        ValueTo(10, 0.4f).WithEase(new Curve(new(0, 0, OutSlope: 2), new(1, 1), new(2, 0.5f)));
        // 0.1 s is 0.5 on the curve: halfway from 0 to 1, plus 0.125 times the slope of 2, gives
        // 0.75 and so 7.5. The last key is 0.5, so the tween ends at 5 and not at its target.
        Run(0.1f);
        Assert.Equal(7.5f, _value, 0.01f);
        Run(0.1f);
        Assert.Equal(10, _value, 0.01f);
        Run(0.2f);
        Assert.Equal(5, _value, 0.01f);
    }

    /// <summary>
    /// The ease is set to linear because an unset one would bend the values; a later WithEase or
    /// InSteps in a test still takes effect.
    /// </summary>
    private Tween ValueTo(float end, float duration) =>
        Tween.To(() => _value, value => _value = value, end, duration).WithEase(Ease.Linear);
}
