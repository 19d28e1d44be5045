namespace poke;

/// <summary>The base of services that live in the scene, and the registry that logging out sweeps.</summary>
public class MonoSingletonBase : Component
{
    protected static readonly List<MonoSingletonBase> mSingles_ = new(10);

    /// <summary>Releases every live service in the order of creation, and forgets the ones that did go.</summary>
    public static void ReleaseAll()
    {
        foreach (var service in mSingles_.ToArray())
        {
            if (service.IsAlive())
            {
                service.ReleaseIns();
            }
        }

        mSingles_.RemoveAll(service => !service.IsAlive() || service.isRelease());
    }

    /// <summary>Runs at logout. A service survives logout by overriding this with an empty body.</summary>
    public virtual void ReleaseIns()
    {
    }

    public virtual string Name() => nameof(MonoSingletonBase);

    public virtual bool isRelease() => false;
}
