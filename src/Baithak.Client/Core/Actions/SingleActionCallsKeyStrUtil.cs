namespace poke;

/// <summary>What <see cref="SingleActionCallUtil"/> does, for named slots.</summary>
public static class SingleActionCallsKeyStrUtil
{
    public static void DoAction(SingleActionCallsKeyStr ac, int name, string pos) => ac.GetAction(name, pos)?.Invoke();

    /// <summary>Registers the action under several events, of which only the first to fire runs it.</summary>
    public static void AddSingleDownAction(SingleActionCallsKeyStr ac, int[] names, string pos, TranseData data, Action action)
    {
        foreach (var name in names)
        {
            ac.AddAction(name, pos, data.Guard(action));
        }
    }

    public static void AddSingleDownAction(SingleActionCalls ac, int name, int pos, TranseData data, Action action) =>
        SingleActionCallUtil.AddSingleDownAction(ac, name, pos, data, action);

    /// <inheritdoc/>
    public sealed class TranseData : SingleActionCallUtil.TranseData;
}
