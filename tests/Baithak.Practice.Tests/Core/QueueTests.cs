namespace Baithak.Practice.Tests.Core;

public sealed class QueueTests : ServerTest
{
    [Fact]
    public void WorkOnTheQueueIsRefusedAWaitForTheQueueAndTheQueueGoesOn()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Server.Invoke(_ => Server.Invoke(realm => realm.Now)));
        Assert.Contains("cannot wait for its queue", error.Message);
        Assert.Equal(2, Server.Invoke(_ => 2));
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
