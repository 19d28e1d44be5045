namespace Baithak.Engine.Assets;

/// <summary>
/// A label that looks its text up by key. The game's subclass of <see cref="Label"/> that implements this is what a template makes
/// for <c>&lt;text key="…"&gt;</c>. In a game that has none, the key itself shows.
/// </summary>
public interface IKeyedLabel
{
    /// <summary>Set before the label wakes.</summary>
    string Key { get; set; }
}
