namespace Baithak.Engine.Ui;

/// <summary>Toggles of which at most one is on, shown or not: those of its node's children, and any that name it as their group.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _joined = [];

    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => Members.FirstOrDefault(member => member.IsOn);

    private IEnumerable<Toggle> Members =>
        Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>().Union(_joined)
            .Where(member => member.IsAlive() && member.ActualGroup == this);

    internal void Join(Toggle toggle)
    {
        _joined.RemoveAll(member => member == toggle || member.IsDestroyed);
        _joined.Add(toggle);
    }

    internal List<Toggle> Others(Toggle toggle) => [.. Members.Where(member => member != toggle)];
}
