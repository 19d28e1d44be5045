namespace poke;

/// <summary>Named actions that wait for an event, and then run once.</summary>
internal sealed class DeferredActions
{
    private OrderedDictionary<string, Action> _actions = [];

    /// <summary>An action of the same name is replaced, and its place in the order kept.</summary>
    public void Add(string? name, Action? action)
    {
        if (!string.IsNullOrEmpty(name) && action is not null)
        {
            _actions[name] = action;
        }
    }

    /// <summary>One that throws is logged, and the rest still run. Those added meanwhile wait for the next run.</summary>
    public void Run()
    {
        var due = _actions;
        _actions = [];
        foreach (var action in due.Values)
        {
            Log.Guard(action);
        }
    }
}
