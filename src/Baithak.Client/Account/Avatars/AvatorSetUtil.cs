namespace poke;

/// <summary>Shows players' head pictures.</summary>
public sealed class AvatorSetUtil : Singleton<AvatorSetUtil>
{
    private const int PlaceholderIcon = -1;

    private AvatorSetUtil()
    {
    }

    /// <summary>Shows the picture at <paramref name="url"/> or, without one, the built-in <paramref name="icon"/>.</summary>
    public static void SetImage(Image image, int icon, string? url, bool saveImg)
    {
        // PENDING: loading the picture at the address.
        var shown = string.IsNullOrEmpty(url) ? icon : PlaceholderIcon;
        image.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/headImage/photoimg_{shown + 1}.asset");
    }
}
