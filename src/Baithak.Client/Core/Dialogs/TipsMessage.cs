namespace poke;

/// <summary>Shows toasts.</summary>
public static class TipsMessage
{
    public static void Open(string text, float seconds) => CustomDebug.Log(text); // PENDING: the toast itself
}
