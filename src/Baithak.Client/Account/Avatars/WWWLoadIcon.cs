namespace poke;

/// <summary>Downloads pictures, without a cache and without retries. Logging out drops the downloads that are under way.</summary>
public sealed class WWWLoadIcon : MonoSingleton<WWWLoadIcon>
{
    /// <summary>Calls <paramref name="down"/> once, with the picture (null after a failure) and the address.</summary>
    public void LoadIcon(string url, Action<RasterPicture?, string> down) => StartRoutine(WWWLoadAvator.Download(url, down));
}
