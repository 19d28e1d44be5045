/*
 * Checks that work queued with World.WhenIdle runs once, either when the host reports an idle
 * moment or in a frame after its latestSeconds have gone by. The tests play the host themselves by
 * calling RunIdleWork, while Run advances game time. The callbacks write to local lists, counters
 * or flags, so the assertions see whether they ran and, where it matters, in which order.
 */
namespace Baithak.Engine.Tests.Scene;

public sealed class IdleWorkTests : WorldTest
{
    [Fact]
    public void WorkPutOffRunsWhenTheHostFindsTheGameIdleOrAtTheLatestInAFrame()
    {
        var ran = new List<string>();
        World.WhenIdle(() => ran.Add("soon"), latestSeconds: 1);
        World.WhenIdle(() => ran.Add("late"), latestSeconds: 10);

        Run(0.5f);
        Assert.Empty(ran);
        Assert.True(World.HasIdleWork);

        // A host that never finds the game idle: the first is due and runs at the end of a frame, the other still waits.
        Run(0.6f);
        Assert.Equal(["soon"], ran);

        World.RunIdleWork();
        Assert.Equal(["soon", "late"], ran);
        Assert.False(World.HasIdleWork);

        // Ten more seconds carry the clock past the second item's own limit, so an item that
        // stayed queued after running would show up twice.
        Run(10);
        Assert.Equal(["soon", "late"], ran);
    }

    [Fact]
    public void WorkThatFindsNoIdleMomentInTimeRunsInAFrame()
    {
        var ran = new List<string>();
        World.WhenIdle(() => ran.Add("due"), latestSeconds: 1);
        World.WhenIdle(() => ran.Add("not yet"), latestSeconds: 10);

        Run(1.1f);
        Assert.Equal(["due"], ran);

        World.RunIdleWork();
        Assert.Equal(["due", "not yet"], ran);
    }

    [Fact]
    public void WorkThatPutsOffMoreWorkLeavesItForTheNextIdleMoment()
    {
        var runs = 0;
        void Again()
        {
            runs++;
            World.WhenIdle(Again, latestSeconds: 60);
        }

        World.WhenIdle(Again, latestSeconds: 60);
        // Each run queues another, so a RunIdleWork that drained the queue until it was empty
        // would never return.
        World.RunIdleWork();
        Assert.Equal(1, runs);
        World.RunIdleWork();
        Assert.Equal(2, runs);
    }

    [Fact]
    public void WorkThatFailsIsLoggedAndTheRestRuns()
    {
        var ran = false;
        World.WhenIdle(() => throw new InvalidOperationException("broken"), latestSeconds: 1);
        World.WhenIdle(() => ran = true, latestSeconds: 1);

        World.RunIdleWork();

        Assert.True(ran);
        Assert.Single(Errors);
        Errors.Clear();
    }
}
