namespace poke;

/// <summary>The base of plain services, and the registry that logging out sweeps.</summary>
public class SingleBase
{
    protected static readonly List<SingleBase> mSingles_ = new(10);

    /// <summary>Releases every service, also those made during the sweep, and forgets the ones that did go.</summary>
    public static void ReleaseAll()
    {
        // A service may take others out of the registry as it goes, so a position in it cannot be trusted.
        var visited = new HashSet<SingleBase>();
        while (mSingles_.Find(service => !visited.Contains(service)) is { } next)
        {
            visited.Add(next);
            next.ReleaseIns();
        }

        mSingles_.RemoveAll(service => service.IsRelease());
    }

    /// <summary>Runs once, when the service is first asked for.</summary>
    public virtual void Init()
    {
    }

    public virtual bool IsRelease() => false;

    /// <summary>Runs at logout. A service survives logout by overriding this with an empty body.</summary>
    public virtual void ReleaseIns()
    {
    }

    public virtual string Name() => nameof(SingleBase);
}
