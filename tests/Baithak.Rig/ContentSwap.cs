namespace Baithak.Rig;

/// <summary>Puts a test's own files in place of the shipped content until it is disposed.</summary>
public sealed class ContentSwap : IDisposable
{
    private readonly AssetStore _before = AssetStore.Current;

    /// <param name="files">The test's files.</param>
    /// <param name="keepShipped">Whether the shipped files stay available beneath them.</param>
    public ContentSwap(IAssetSource files, bool keepShipped = false) =>
        AssetStore.Current = new AssetStore(keepShipped ? [files, new FolderSource(ContentFolder.Find())] : [files], _before.Pictures);

    public void Dispose() => AssetStore.Current = _before;
}
