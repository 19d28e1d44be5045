namespace poke;

/// <summary>Receives what was loaded, or null.</summary>
public delegate void ResLoadAsyncCallBack(object? asset);

/// <summary>A load that is stepped once a frame.</summary>
public abstract class AsyncLoader(AssetItem item, ResLoadAsyncCallBack? callBack)
{
    public bool isStart { get; private set; }

    public bool isDone { get; private set; }

    protected AssetItem mItem => item;

    protected ResLoadAsyncCallBack? mCallBack => callBack;

    public virtual void Start() => isStart = true;

    /// <summary>Calls <see cref="End"/> once the load has finished.</summary>
    public abstract void Update();

    public virtual void End() => isDone = true;
}
