namespace poke;

/// <summary>Runs one slot of a <see cref="SingleActionCalls"/>, and registers actions that run only once.</summary>
public static class SingleActionCallUtil
{
    public static void DoAction(SingleActionCalls ac, int name, int pos) => ac.GetAction(name, pos)?.Invoke();

    /// <summary>Registers the action under several events, of which only the first to fire runs it.</summary>
    public static void AddSingleDownAction(SingleActionCalls ac, int[] names, int pos, TranseData data, Action action)
    {
        foreach (var name in names)
        {
            AddSingleDownAction(ac, name, pos, data, action);
        }
    }

    public static void AddSingleDownAction(SingleActionCalls ac, int name, int pos, TranseData data, Action action) =>
        ac.AddAction(name, pos, data.Guard(action));

    /// <summary>The latch shared by registrations of which only one may run.</summary>
    public class TranseData
    {
        public bool isDown { get; set; }

        internal Action Guard(Action action) => () =>
        {
            if (!isDown)
            {
                action();
                isDown = true;
            }
        };
    }
}
