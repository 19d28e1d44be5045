/*
 * Checks that Outcome throws on an unfinished task, returns a finished one's result, and throws a
 * failed one's own exception, not an AggregateException.
 */
namespace Baithak.Engine.Tests;

public sealed class FinishedTests
{
    [Fact]
    public void AnOutcomeIsReadOnlyOnceItsTaskHasFinishedAndKeepsItsException()
    {
        var pending = new TaskCompletionSource<int>();
        Assert.Throws<InvalidOperationException>(() => pending.Task.Outcome());
        pending.SetResult(7);
        Assert.Equal(7, pending.Task.Outcome());
        Assert.Throws<FormatException>(() => Task.FromException<int>(new FormatException()).Outcome());
    }
}
