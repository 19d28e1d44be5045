/*
 * Passes each request to the next loader and, when a picture comes back, stores it as PNG under
 * the hash of its address, the name by which UseCacheLoadAvator finds it.
 */
namespace poke;

/// <summary>Writes downloads to the disk cache. One that cannot be written is still shown.</summary>
internal sealed class SaveLoadAvator(ILoadAvator next, string folder) : ILoadAvator
{
    public void LoadAvator(string url, Action<RasterPicture?, string> down) => next.LoadAvator(url, (picture, _) =>
    {
        if (picture is not null)
        {
            Write(folder + HashStrCreator.Hash(url), picture);
        }

        // Reached with null too, so that a failed download, which writes nothing, still gets its
        // answer.
        down(picture, url);
    });

    private static void Write(string file, RasterPicture picture)
    {
        try
        {
            AtomicFile.WriteAllBytes(file, picture.EncodePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning(error.Message);
        }
    }
}
