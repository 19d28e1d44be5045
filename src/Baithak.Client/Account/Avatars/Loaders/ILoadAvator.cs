namespace poke;

/// <summary>A link in the chain that loads heads: memory, disk, the download limit, the download.</summary>
public interface ILoadAvator
{
    /// <summary>Calls <paramref name="down"/> once, now or later, with the picture (null after a failure) and the address.</summary>
    void LoadAvator(string url, Action<RasterPicture?, string> down);
}
