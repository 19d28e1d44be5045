/*
 * Widgets post their steps here without knowing who acts on them: handlers join through
 * RegistProxy, and Post runs them on the caller's thread before it returns.
 */
namespace poke;

/// <summary>Hands a widget's life-cycle steps to every registered handler, in order and at once.</summary>
public sealed class LocalProxy
{
    private static LocalProxy? mInstance;

    private readonly List<Iproxy> mProxys = [];

    public static LocalProxy Instance => mInstance ??= new LocalProxy();

    public void RegistProxy(Iproxy? handler)
    {
        if (handler is not null && !mProxys.Contains(handler))
        {
            mProxys.Add(handler);
        }
    }

    public void UnRegistProxy(Iproxy? handler)
    {
        if (handler is not null)
        {
            mProxys.Remove(handler);
        }
    }

    public void Post(Component? component, string? func, string? typeName)
    {
        // The count is read again each round, so a handler added during a post still gets this
        // step, where a foreach would throw.
        for (var i = 0; i < mProxys.Count; i++)
        {
            mProxys[i].Handle(component, func, typeName);
        }
    }
}
