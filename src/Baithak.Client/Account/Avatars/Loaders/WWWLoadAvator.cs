using System.Collections;

namespace poke;

/// <summary>Downloads heads. Logging out drops the downloads that are under way.</summary>
public sealed class WWWLoadAvator : MonoSingleton<WWWLoadAvator>, ILoadAvator
{
    // Other players choose these addresses: a huge or endless reply must not fill the memory or keep a download slot.
    private const int MostBytes = 4 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public void LoadAvator(string url, Action<RasterPicture?, string> down) => StartRoutine(Download(url, down));

    internal static IEnumerator Download(string url, Action<RasterPicture?, string> down)
    {
        yield return null;
        using var request = new WebRequest(url, timeout: Patience, maxBytes: MostBytes);
        yield return request.Completion;

        var decoding = BackgroundLoad.Run(() => request.Error is null ? RasterPicture.Decode(request.Bytes) : null);
        yield return decoding;
        var picture = decoding.Outcome();
        if (picture is null)
        {
            CustomDebug.LogWarning(request.Error ?? "The download is not a picture.");
        }

        down(picture, url);
    }
}
