namespace Baithak.Client.Tests.Core;

/// <summary>Lays files that a test can change over the shipped content, until it is disposed.</summary>
internal sealed class ScriptContent(TestWorld world) : IDisposable
{
    private readonly AssetStore _shipped = AssetStore.Current;
    private readonly string _folder = world.ScratchFolder("overlay");

    public void Put(string file, string text)
    {
        AtomicFile.WriteAllText(Path.Combine(_folder, file), text);
        AssetStore.Current = new AssetStore([new FolderSource(_folder), new FolderSource(ContentFolder.Find())], _shipped.Pictures);
    }

    public void Dispose() => AssetStore.Current = _shipped;
}
