namespace poke;

/// <summary>A pool of nodes. <typeparamref name="T"/> only names the pool.</summary>
public static class GameObjectPool<T>
{
    private const float ReturnDelay = 0.01f;

    private static readonly Stack<Node> mObContainer_ = new(10);
    private static readonly HashSet<Node> Spare = [];
    private static Func<Node>? mGet_;
    private static Action<Node>? mRelease_;

    public static void SetPool(Func<Node>? get, Action<Node>? rel) => (mGet_, mRelease_) = (get, rel);

    /// <summary>Makes that many nodes ahead of their use.</summary>
    /// <remarks>In loops, not a query: the query over a range was compiled in the frame of the login's reply.</remarks>
    public static void Init(int count)
    {
        var made = new Node[Math.Max(count, 0)];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = Get();
        }

        foreach (var node in made)
        {
            Release(node);
        }
    }

    public static Node Get()
    {
        if (!mObContainer_.TryPop(out var node))
        {
            return Make();
        }

        Spare.Remove(node);
        if (node.IsAlive())
        {
            return node;
        }

        CustomDebug.LogWarningFormat("gameobjectPool<{0}>.get == null, mObContainer.count == {1}", typeof(T).Name, mObContainer_.Count);
        return Make();
    }

    /// <summary>Puts a node away at once, and offers it again a moment later. One that is already spare is logged and ignored.</summary>
    public static void Release(Node? ob)
    {
        if (mRelease_ is null || !ob.IsAlive())
        {
            return;
        }

        if (!Spare.Add(ob))
        {
            PoolErrors.LogSecondRelease();
            return;
        }

        mRelease_(ob);
        Tween.After(ReturnDelay, () =>
        {
            if (ob.IsAlive())
            {
                mObContainer_.Push(ob);
            }
            else
            {
                Spare.Remove(ob);
            }
        });
    }

    private static Node Make() => mGet_?.Invoke() ?? throw new InvalidOperationException($"The pool {typeof(T).Name} is not set up.");
}
