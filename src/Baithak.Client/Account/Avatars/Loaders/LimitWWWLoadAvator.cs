namespace poke;

/// <summary>Lets six downloads run at once. The newest waiting request goes first: it is most likely to be still in view.</summary>
public sealed class LimitWWWLoadAvator : Singleton<LimitWWWLoadAvator>, ILoadAvator
{
    /// <summary>A download starts while no more than this many are running.</summary>
    private const int mMaxDownLoad_ = 5;

    private readonly Stack<loadInfo> mWillLoadTask_ = new(30);
    private int mCount_;

    private LimitWWWLoadAvator()
    {
    }

    public void LoadAvator(string url, Action<RasterPicture?, string> down)
    {
        if (mCount_ > mMaxDownLoad_)
        {
            mWillLoadTask_.Push(new loadInfo(url, down));
            return;
        }

        mCount_++;
        WWWLoadAvator.Instance.LoadAvator(url, (picture, _) =>
        {
            mCount_--;
            Log.Guard(() => down(picture, url));
            CheckLoad();
        });
    }

    private void CheckLoad()
    {
        if (mWillLoadTask_.TryPop(out var next))
        {
            LoadAvator(next.url, next.down);
        }
    }

    private readonly record struct loadInfo(string url, Action<RasterPicture?, string> down);
}
