namespace Baithak.Practice.Core;

/// <summary>
/// One area of the server's behaviour, in one file. Every concrete subclass in this assembly is made once for each server, through a
/// constructor that takes the <see cref="Core.Realm"/>; nothing else has to name it.
/// </summary>
public abstract class Feature(Realm realm)
{
    protected Realm Realm { get; } = realm;

    /// <summary>Says what the feature answers. Runs before the first request, and after every feature has been made.</summary>
    public abstract void Register(Routes routes);
}
