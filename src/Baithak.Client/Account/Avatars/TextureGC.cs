namespace poke;

/// <summary>The collector of downloaded heads.</summary>
public static class TextureGC
{
    /// <summary>Drops those that no image shows and that nobody has asked for in <paramref name="textureUseTime"/> seconds.</summary>
    public static void GC(float textureUseTime)
    {
        var shown = ImageHolder.Instance.GetNowImages().Select(image => image.Picture).ToHashSet();
        TextureHolder.Instance.RemoveUnmarked(textureUseTime, shown.Contains);
    }
}
