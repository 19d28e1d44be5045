namespace poke;

/// <summary>Sits on an image that shows a downloaded head, and lets go of the picture and the download when either ends.</summary>
public sealed class ImageAutoGCMono : Component
{
    private Image? _mImage;
    private Action<Image>? _mDestroyAc;

    /// <param name="bind">Runs now.</param>
    /// <param name="unbind">Runs at the end, in place of any earlier one.</param>
    public static void Set(Image image, Action<Image>? bind, Action<Image>? unbind)
    {
        var keeper = image.Node.GetOrAdd<ImageAutoGCMono>();
        ImageHolder.Instance.RegistImage(image);
        bind?.Invoke(image);
        (keeper._mImage, keeper._mDestroyAc) = (image, unbind);
    }

    /// <summary>Clears and unbinds the image at once, if it has ever been bound.</summary>
    public static void Remove(Image image)
    {
        if (image.Node.Get<ImageAutoGCMono>() is { } keeper)
        {
            // A component that was never active is not told of its destruction.
            keeper.LetGo();
            keeper.DestroyNow();
        }
    }

    protected override void OnDestroy() => LetGo();

    private void LetGo()
    {
        if (_mImage is { } image)
        {
            _mImage = null;
            image.Picture = null;
            _mDestroyAc?.Invoke(image);
            ImageHolder.Existing?.UnregistImage(image);
        }
    }
}
