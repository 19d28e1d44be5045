namespace poke;

/// <summary>The downloaded heads in memory, by address. A dropped picture is freed once nothing shows it.</summary>
public sealed class TextureHolder : Singleton<TextureHolder>
{
    private readonly Dictionary<string, TexData> _mData = new(100);
    private readonly Dictionary<RasterPicture, string> _names = new(100);

    private TextureHolder()
    {
    }

    /// <summary>Finding a picture counts as using it.</summary>
    public RasterPicture? GetTexture(string url)
    {
        if (!_mData.TryGetValue(url, out var entry))
        {
            return null;
        }

        _mData[url] = entry with { lastUseTime = Time.Real };
        return entry.tex;
    }

    /// <summary>An address that has a picture keeps it.</summary>
    public void RegistTexture(string url, RasterPicture texture)
    {
        if (_mData.TryAdd(url, new TexData(texture, Time.Real)))
        {
            _names[texture] = url;
        }
    }

    public void removeTex(RasterPicture texture)
    {
        if (_names.Remove(texture, out var url))
        {
            _mData.Remove(url);
        }
    }

    /// <summary>Drops the pictures that were last used more than <paramref name="seconds"/> ago, except the marked ones.</summary>
    public void RemoveUnmarked(float seconds, Func<RasterPicture, bool> marked)
    {
        var now = Time.Real;
        foreach (var entry in _mData.Values)
        {
            if (now - entry.lastUseTime > seconds && !marked(entry.tex))
            {
                removeTex(entry.tex);
            }
        }
    }

    private readonly record struct TexData(RasterPicture tex, double lastUseTime);
}
