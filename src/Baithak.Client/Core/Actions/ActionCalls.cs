namespace poke;

/// <summary>A fixed number of plain callback lists.</summary>
public sealed class ActionCalls(int count)
{
    private readonly List<Action>?[] mAcs_ = new List<Action>?[count];

    public void AddAc(Action? ac, int pos)
    {
        if (ac is not null)
        {
            (mAcs_[pos] ??= []).Add(ac);
        }
    }

    public void DoAc(int pos)
    {
        var actions = mAcs_[pos];
        for (var i = 0; i < actions?.Count; i++)
        {
            actions[i]();
        }
    }

    public void ClearAc(int pos) => mAcs_[pos]?.Clear();

    public void DoAcClear(int pos)
    {
        DoAc(pos);
        ClearAc(pos);
    }
}
