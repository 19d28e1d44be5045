namespace poke;

/// <summary>
/// The client's way into the log, from any thread. What is logged ends up in files that may be uploaded, so never pass a token or a
/// message body. A context names the node or component that a line is about.
/// </summary>
public static class CustomDebug
{
    public static void Log(object? message, SceneObject? context = null) => Baithak.Engine.Log.Info(Line(message, context));

    public static void LogWarning(object? message, SceneObject? context = null) => Baithak.Engine.Log.Warning(Line(message, context));

    public static void LogError(object? message, SceneObject? context = null) => Baithak.Engine.Log.Error(Line(message, context));

    public static void LogException(Exception exception, SceneObject? context = null)
    {
        if (context is not null)
        {
            Log("An exception follows", context);
        }

        Baithak.Engine.Log.Exception(exception);
    }

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogFormat(SceneObject context, string format, params object?[] args) => Log(string.Format(format, args), context);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));

    public static void LogWarningFormat(SceneObject context, string format, params object?[] args) =>
        LogWarning(string.Format(format, args), context);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    public static void LogErrorFormat(SceneObject context, string format, params object?[] args) =>
        LogError(string.Format(format, args), context);

    // A line that is already text is logged as it is, not copied through a formatter.
    private static string Line(object? message, SceneObject? context) =>
        context is null ? message as string ?? $"{message}" : $"{message} ({(context as Component)?.Node ?? context})";
}
