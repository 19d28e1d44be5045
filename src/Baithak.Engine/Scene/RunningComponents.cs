namespace Baithak.Engine.Scene;

/// <summary>The running components in the order they were enabled. Safe to change while it is being walked.</summary>
internal sealed class RunningComponents
{
    private readonly List<Component?> _slots = [];

    /// <summary>How many of the running components have not started: the frame's passes that start them are skipped at none.</summary>
    private int _unstarted;

    /// <summary>The empty slots that <see cref="Compact"/> would close: most frames stop nothing, and it walks no list then.</summary>
    private int _holes;

    /// <summary>Includes the empty slots of components that stopped since the last <see cref="Compact"/>.</summary>
    public int Count => _slots.Count;

    public Component? this[int slot] => _slots[slot];

    public bool HasUnstarted => _unstarted > 0;

    public void Add(Component component)
    {
        component.Slot = _slots.Count;
        _slots.Add(component);
        _unstarted += component.HasStarted ? 0 : 1;
    }

    public void Remove(Component component)
    {
        _slots[component.Slot] = null;
        _holes++;
        _unstarted -= component.HasStarted ? 0 : 1;
    }

    /// <summary>A running component has just started.</summary>
    public void NoteStarted() => _unstarted--;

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
        if (_holes == 0)
        {
            return;
        }

        _holes = 0;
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
