namespace poke;

/// <summary>Answers from the disk cache. A file that cannot be read or decoded is a miss.</summary>
internal sealed class UseCacheLoadAvator(ILoadAvator next, string folder) : ILoadAvator
{
    public void LoadAvator(string url, Action<RasterPicture?, string> down)
    {
        if (Read(folder + HashStrCreator.Hash(url)) is { } cached)
        {
            down(cached, url);
        }
        else
        {
            next.LoadAvator(url, down);
        }
    }

    private static RasterPicture? Read(string file)
    {
        try
        {
            return File.Exists(file) ? RasterPicture.Decode(File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning(error.Message);
            return null;
        }
    }
}
