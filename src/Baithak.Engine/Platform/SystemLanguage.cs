namespace Baithak.Engine.Platform;

/// <summary>The language of the player's system. Content tables are keyed by these numbers.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English = 1,
    Hindi = 2,
}
