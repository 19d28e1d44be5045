namespace Baithak.Gallery;

/// <param name="Suffix">What marks the language in file names.</param>
/// <param name="GameCode">What the client calls it.</param>
internal sealed record Language(string Suffix, string GameCode)
{
    public static readonly Language English = new("en", Localization.English);
    public static readonly Language Hindi = new("hi", Localization.Hindi);
    public static readonly Language[] All = [English, Hindi];
}
