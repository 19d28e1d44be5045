namespace Baithak.Engine;

/// <summary>
/// Reads what a task came to, once a routine has yielded it until it finished. It never waits: a wait on the main thread freezes
/// the game, and one on a queue's own thread never ends.
/// </summary>
public static class Finished
{
    /// <summary>The task's result, or its exception thrown as it is.</summary>
    /// <exception cref="InvalidOperationException">The task has not finished yet.</exception>
    public static T Outcome<T>(this Task<T> task)
    {
        EnsureFinished(task);
#pragma warning disable RS0030 // The task has finished, so this only unwraps it.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    private static void EnsureFinished(Task task)
    {
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("The task has not finished: yield it from a routine, or await it, first.");
        }
    }
}
