namespace Baithak.Practice.Tests.Core;

public sealed class QueueTests : ServerTest
{
    [Fact]
    public void WorkOnTheQueueIsRefusedAWaitForTheQueueAndTheQueueGoesOn()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Server.Invoke(_ => Server.Invoke(realm => realm.Now)));
        Assert.Contains("cannot wait for its queue", error.Message);
        error = Assert.Throws<InvalidOperationException>(() => Server.Invoke(_ => Server.Activity));
        Assert.Contains("cannot wait for its queue", error.Message);
        Assert.Equal(2, Server.Invoke(_ => 2));
    }

    [Fact]
    public async Task TheActivityIsAskedOfTheQueueAgainAndAgainWithoutGarbageAndAStoppedServerHasNone()
    {
        // A host that steps its clock asks before every frame, and in a loop while anything is in flight.
        _ = Server.Activity;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Assert.False(Server.Activity.Busy);
        }

        // A question left a task, its source and two delegates, some 250 bytes, behind; what may come once is the bookkeeping that
        // a thread's first wait for the system sets up, should the warm-up's answer have come while it still spun.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        await Server.DisposeAsync();
        Assert.Equal(default, Server.Activity);
    }

    [Fact]
    public async Task WorkDueLaterThanATimerCanHoldRunsWhenItIsDueAndNotBefore()
    {
        var ran = 0;
        using var queue = new WorkQueue(Clock, Errors.Enqueue);
        using var later = queue.After(TimeSpan.FromDays(60), () => ran++);

        Clock.Advance(TimeSpan.FromDays(50));
        await queue.InvokeAsync(() => ran);
        Assert.Equal(0, ran);
        Clock.Advance(TimeSpan.FromDays(10));

        Assert.Equal(1, await queue.InvokeAsync(() => ran));
        Assert.Empty(Errors);
    }
}
