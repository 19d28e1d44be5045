namespace poke;

/// <summary>Callbacks kept by event number, each in a slot that a later callback can take over.</summary>
public class KeyedActionCalls<TSlot>
    where TSlot : IEquatable<TSlot>
{
    private readonly Dictionary<int, List<(TSlot Slot, Action Action)>> mActions_ = new(10);

    /// <summary>Replaces the slot's action in place, or appends a new slot.</summary>
    public void AddAction(int name, TSlot pos, Action? ac)
    {
        if (ac is null)
        {
            CustomDebug.LogError("Add action is null");
        }
        else if (Find(name, pos) is ({ } actions, >= 0 and var index))
        {
            actions[index] = (pos, ac);
        }
        else if (!mActions_.TryAdd(name, [(pos, ac)]))
        {
            mActions_[name].Add((pos, ac));
        }
    }

    /// <summary>Removes one slot; the event's last slot takes its place in the order.</summary>
    public void ClearAction(int name, TSlot pos)
    {
        if (Find(name, pos) is ({ } actions, >= 0 and var index))
        {
            actions[index] = actions[^1];
            actions.RemoveAt(actions.Count - 1);
        }
    }

    public void ClearAction(int name) => mActions_.Remove(name);

    public Action? GetAction(int name, TSlot pos) => Find(name, pos) is ({ } actions, >= 0 and var index) ? actions[index].Action : null;

    /// <summary>Runs the event's actions in order, also those appended meanwhile.</summary>
    public void DoAllAction(int name)
    {
        if (!mActions_.TryGetValue(name, out var actions))
        {
            return;
        }

        for (var i = 0; i < actions.Count; i++)
        {
            actions[i].Action();
        }
    }

    public void DoAllActionWithClear(int name)
    {
        DoAllAction(name);
        ClearAction(name);
    }

    private (List<(TSlot Slot, Action Action)>? Actions, int Index) Find(int name, TSlot pos) =>
        mActions_.TryGetValue(name, out var actions) ? (actions, actions.FindIndex(entry => entry.Slot.Equals(pos))) : (null, -1);
}

/// <summary>Callbacks by event number and numbered slot.</summary>
public sealed class SingleActionCalls : KeyedActionCalls<int>;

/// <summary>Callbacks by event number and named slot.</summary>
public sealed class SingleActionCallsKeyStr : KeyedActionCalls<string>;
