using System.Collections;

namespace poke;

/// <summary>Downloads pictures, without a cache and without retries. Logging out drops the downloads that are under way.</summary>
public sealed class WWWLoadIcon : MonoSingleton<WWWLoadIcon>
{
    /// <summary>Calls <paramref name="down"/> once, with the picture (null after a failure) and the address.</summary>
    public void LoadIcon(string url, Action<RasterPicture?, string> down) => StartRoutine(Download(url, down));

    private static IEnumerator Download(string url, Action<RasterPicture?, string> down)
    {
        yield return null;
        using var request = new WebRequest(url);
        yield return request.Completion;

        var picture = request.Error is null ? RasterPicture.Decode(request.Bytes) : null;
        if (picture is null)
        {
            CustomDebug.LogWarning(request.Error ?? "The download is not a picture.");
        }

        down(picture, url);
    }
}
