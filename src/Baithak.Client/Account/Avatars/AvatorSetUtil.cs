namespace poke;

/// <summary>Shows players' head pictures. An address is loaded once, however many images wait for it.</summary>
public sealed class AvatorSetUtil : Singleton<AvatorSetUtil>
{
    private const int PlaceholderIcon = -1;

    /// <summary>The address that each waiting image is bound to.</summary>
    private readonly Dictionary<Image, string> _mImg2str = new(100);
    private readonly HashSet<string> _mIsLoading = new(100);
    private readonly string _mCachePath = App.DataFolder + "/avators/";
    private readonly ILoadAvator _mNoSave;
    private readonly ILoadAvator _mSave;

    private AvatorSetUtil()
    {
        _mNoSave = CreateLoader(save: false);
        _mSave = CreateLoader(save: true);
    }

    /// <summary>
    /// Shows the picture at <paramref name="url"/> or, without one, the built-in <paramref name="icon"/>. A cached picture is there on
    /// return; until any other has been downloaded, the image shows a placeholder.
    /// </summary>
    /// <param name="saveImg">Whether a download that this call starts is kept on disk.</param>
    public static void SetImage(Image image, int icon, string? url, bool saveImg)
    {
        if (string.IsNullOrEmpty(url))
        {
            SetLocalImage(image, icon);
        }
        else
        {
            Instance.Bind(image, url, saveImg);
        }
    }

    /// <summary>Shows a built-in head. A download that the image was waiting for no longer reaches it.</summary>
    public static void SetLocalImage(Image image, int icon)
    {
        Existing?.Unbind(image);
        image.Picture = HeadFactory.GetSprite(icon);
    }

    /// <summary>Hands a picture to every image that waits for <paramref name="url"/>.</summary>
    public void SetImage(Picture sprite, string url)
    {
        foreach (var (image, wanted) in _mImg2str)
        {
            if (wanted == url)
            {
                Unbind(image);
                image.OrNull()?.Picture = sprite;
            }
        }
    }

    public bool IsInLoading(string url) => _mIsLoading.Contains(url);

    /// <summary>After a failure the waiting images keep their placeholder, and the next request tries again.</summary>
    public void LoadImg(string url, bool saveImg) => (saveImg ? _mSave : _mNoSave).LoadAvator(url, (picture, _) =>
    {
        _mIsLoading.Remove(url);
        if (picture is not null)
        {
            SetImage(picture, url);
        }
    });

    /// <summary>Shows the head of a player's record, or the first built-in one if the record has none.</summary>
    internal static void SetHead(Image image, gin.common.PlayerHeadInfo? head, bool saveImg = false) =>
        SetImage(image, head?.icon ?? 0, head?.avator, saveImg);

    private ILoadAvator CreateLoader(bool save)
    {
        ILoadAvator download = LimitWWWLoadAvator.Instance;
        return new TextureRegistLoadAvator(
            new UseCacheLoadAvator(save ? new SaveLoadAvator(download, _mCachePath) : download, _mCachePath));
    }

    private void Bind(Image image, string url, bool saveImg)
    {
        ImageAutoGCMono.Set(image, bound => _mImg2str[bound] = url, Unbind);
        image.Picture = HeadFactory.GetSprite(PlaceholderIcon);
        if (_mIsLoading.Add(url))
        {
            LoadImg(url, saveImg);
        }
    }

    private void Unbind(Image image) => _mImg2str.Remove(image);
}
