namespace poke;

/// <summary>The images that may be showing a downloaded head.</summary>
public sealed class ImageHolder : Singleton<ImageHolder>
{
    private readonly HashSet<Image> _mImages = new(50);

    private ImageHolder()
    {
    }

    public void RegistImage(Image image) => _mImages.Add(image);

    public void UnregistImage(Image image) => _mImages.Remove(image);

    /// <summary>The registered images that still exist.</summary>
    public IReadOnlySet<Image> GetNowImages()
    {
        RemoveNullImgs();
        return _mImages;
    }

    public void RemoveNullImgs() => _mImages.RemoveWhere(image => !image.IsAlive());
}
