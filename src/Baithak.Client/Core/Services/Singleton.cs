using System.Reflection;

namespace poke;

/// <summary>A plain service, made on first use through its non-public parameterless constructor. Main thread only.</summary>
public class Singleton<T> : SingleBase
    where T : Singleton<T>
{
    private static T? _instance;

    public static T Instance => _instance ?? Create();

    /// <summary>The service if it exists, for code that must not bring it into being.</summary>
    public static T? Existing => _instance;

    /// <summary>Releases this one service now, even one that survives logout.</summary>
    public static void StaticRelease()
    {
        if (_instance is { } instance)
        {
            instance.ReleaseIns();
            mSingles_.Remove(instance);
        }

        _instance = null;
    }

    public override bool IsRelease() => _instance is null;

    public override void ReleaseIns()
    {
        base.ReleaseIns();
        _instance = null;
    }

    public override string Name() => typeof(T).FullName ?? typeof(T).Name;

    private static T Create()
    {
        if (typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is not { } constructor)
        {
            CustomDebug.LogErrorFormat("{0}没有私有的构造函数,不可以成为单列", typeof(T).Name);
            return null!;
        }

        // Stored first, so that Init may ask for its own service.
        var instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        _instance = instance;
        instance.Init();
        mSingles_.Add(instance);
        return instance;
    }
}
