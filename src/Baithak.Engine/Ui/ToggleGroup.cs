namespace Baithak.Engine.Ui;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => _members.Find(member => member is { IsOn: true, IsDestroyed: false });

    internal void Join(Toggle toggle)
    {
        _members.RemoveAll(member => member == toggle || member.IsDestroyed);
        _members.Add(toggle);
    }

    internal List<Toggle> Others(Toggle toggle) => _members.FindAll(member => member != toggle && member.Group == this && member.IsAlive());
}
