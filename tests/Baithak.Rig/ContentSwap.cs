namespace Baithak.Rig;

/// <summary>Gives the game a test's own files until it is disposed.</summary>
public sealed class ContentSwap : IDisposable
{
    private readonly AssetStore _before = AssetStore.Current;
    private readonly List<IAssetSource> _layers = [];

    /// <summary>Starts from the shipped content.</summary>
    public ContentSwap() => _layers.Add(new FolderSource(ContentFolder.Find()));

    /// <summary>Starts from these files alone.</summary>
    public ContentSwap(IAssetSource files) => Lay(files);

    /// <summary>Adds a file, or replaces one.</summary>
    public void Put(string file, string text) => Lay(new MemorySource { [file] = text });

    public void Dispose() => AssetStore.Current = _before;

    private void Lay(IAssetSource files)
    {
        _layers.Insert(0, files);
        AssetStore.Current = new AssetStore(_layers, _before.Pictures);
    }
}
