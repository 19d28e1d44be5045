namespace Baithak.Engine.Scene;

/// <summary>The running components in the order they were enabled. Safe to change while it is being walked.</summary>
internal sealed class RunningComponents
{
    private readonly List<Component?> _slots = [];

    /// <summary>Includes the empty slots of components that stopped since the last <see cref="Compact"/>.</summary>
    public int Count => _slots.Count;

    public Component? this[int slot] => _slots[slot];

    public void Add(Component component)
    {
        component.Slot = _slots.Count;
        _slots.Add(component);
    }

    public void Remove(Component component) => _slots[component.Slot] = null;

    public void ForEach(Action<Component> action)
    {
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is { } component)
            {
                action(component);
            }
        }
    }

    public void Compact()
    {
        var kept = 0;
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is { } component)
            {
                component.Slot = kept;
                _slots[kept++] = component;
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }
}
