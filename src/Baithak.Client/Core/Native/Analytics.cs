namespace poke;

/// <summary>The events that a build with analytics services would report. Here they go to the log, and no further.</summary>
public static class Analytics
{
    /// <summary>An event of the usage statistics.</summary>
    public static void LogEvent(string name) => CustomDebug.Log($"analytics event: {name}");

    /// <summary>An event for the social network that the player can sign in with.</summary>
    public static void LogAppEvent(string name) =>
        SignInServices.Instance.WithFacebook(client => client.LogAppEvent(name, 1, new Dictionary<string, string> { [name] = name }));
}
