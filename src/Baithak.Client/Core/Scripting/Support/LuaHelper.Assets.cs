namespace poke;

// Pictures and files. A file's path must lie in the data folder, and a relative one counts from there.
public static partial class LuaHelper
{
    /// <summary>Shows a picture on the node's image; anything else clears it.</summary>
    public static void SetSprite(Node? node, object? obj)
    {
        if (obj is not null)
        {
            node.OrNull()?.Get<Image>()?.Picture = obj as Picture;
        }
    }

    public static Picture? LoadAsset(string path) => AssetManager.Load<Picture>(path);

    public static void SetAvatorImage(Node head, int icon, string url, bool saveImg)
    {
        if (head.Get<Image>() is { } image)
        {
            AvatorSetUtil.SetImage(image, icon, url, saveImg);
        }
    }

    /// <summary>Shows the cached copy of an icon at its own size.</summary>
    /// <param name="url">Where the icon came from.</param>
    /// <param name="transImg">A node with an image.</param>
    /// <param name="path">The cache folder, with its closing separator.</param>
    /// <returns>False when there is no usable copy.</returns>
    public static bool GetLocalIcon(string url, Node transImg, string path)
    {
        CreateFolder(path);
        var file = IconFile(url, path);
        if (!File.Exists(file) || RasterPicture.Decode(File.ReadAllBytes(file)) is not { } icon)
        {
            return false;
        }

        ShowIcon(transImg, icon);
        return true;
    }

    /// <summary>Shows an icon from the cache, or else downloads it, and with <paramref name="isSave"/> keeps a copy.</summary>
    public static void DownIcon(string url, Node transImg, bool isSave, string path, Action? fail = null)
    {
        if (GetLocalIcon(url, transImg, path))
        {
            return;
        }

        WWWLoadIcon.Instance.LoadIcon(url, (icon, _) =>
        {
            if (icon is null)
            {
                fail?.Invoke();
            }
            else if (transImg.IsAlive())
            {
                ShowIcon(transImg, icon);
                if (isSave)
                {
                    AtomicFile.WriteAllBytes(IconFile(url, path), icon.EncodePng());
                }
            }
        });
    }

    public static void CreateFolder(string path) => Directory.CreateDirectory(ScriptFiles.Resolve(path));

    public static string ReadAllText(string path) => File.ReadAllText(ScriptFiles.Resolve(path));

    /// <returns>False: the desktop has no movie player.</returns>
    public static bool PlayMovie(string assetpath, Color color, int controlMode, int scalemode)
    {
        CustomDebug.LogWarning($"Cannot play the movie {assetpath}");
        return false;
    }

    /// <summary>Changes nothing: assets carry no shaders of their own.</summary>
    public static void ResetShader(Node? node)
    {
    }

    private static string IconFile(string url, string folder) => ScriptFiles.Resolve(folder + HashStrCreator.Hash(url));

    private static void ShowIcon(Node node, Picture icon)
    {
        var image = node.Require<Image>();
        image.Picture = icon;
        image.SetNativeSize();
    }
}
