namespace Baithak.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <param name="Detail">The stack trace of an exception; otherwise empty.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string Detail = "");

/// <summary>The process's log. Any thread may write; listeners run on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public static void Exception(Exception error) =>
        Written?.Invoke(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Runs somebody else's code: a failure is logged and goes no further.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>Runs each listener of an event, or a single action, under a guard of its own.</summary>
    public static void Guard(Action? action)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            Guard(listener, static run => run());
        }
    }
}
