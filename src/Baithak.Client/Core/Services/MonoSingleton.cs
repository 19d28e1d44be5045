namespace poke;

/// <summary>A service with per-frame callbacks and routines, made on first use on a node of its own. Main thread only.</summary>
public class MonoSingleton<T> : MonoSingletonBase
    where T : MonoSingleton<T>, new()
{
    private static T? mInstance__;

    /// <summary>The service. Its <c>OnAwake</c> runs before it is stored, and so must not ask for this.</summary>
    public static T Instance => mInstance__.IsAlive() ? mInstance__ : Create();

    private static string FullName => typeof(T).FullName ?? typeof(T).Name;

    public static bool isRelaseIns() => !mInstance__.IsAlive();

    public override void ReleaseIns()
    {
        base.ReleaseIns();
        if (mInstance__.IsAlive())
        {
            mSingles_.Remove(mInstance__);
            mInstance__.Node.Destroy();
        }

        mInstance__ = null;
    }

    public override string Name() => FullName;

    public override bool isRelease() => isRelaseIns();

    private static T Create()
    {
        var instance = new Node(FullName) { KeptAcrossScenes = true }.Add<T>();
        mInstance__ = instance;
        mSingles_.Add(instance);
        return instance;
    }
}
