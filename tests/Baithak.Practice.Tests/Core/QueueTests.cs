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
}
