using System.Text.Json;

namespace Baithak.Client.Tests.Core.Storage;

public sealed class CacheFileTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Written and removed on a worker, a record reads back as it was last asked while the worker is still at it, and the file ends so:
    /// in the form that the records have always had on disk, which only its owner reads.
    /// </summary>
    [Fact]
    public void ARecordReadsAsLastAskedWhileItsWritesAreUnderWayAndKeepsItsForm()
    {
        var path = CacheFileUtil.getSavePath(LoginCache.PATH);
        for (var round = 0; round < 20; round++)
        {
            CacheFileUtil.SaveFile(new LoginCache { account = $"asha{round}" }, LoginCache.PATH);
            Assert.Equal($"asha{round}", CacheFileUtil.ReadFile<LoginCache>(LoginCache.PATH).account);
            CacheFileUtil.DeleteFile(LoginCache.PATH);
            Assert.Null(CacheFileUtil.ReadFile<LoginCache>(LoginCache.PATH).account);
        }

        var cache = new LoginCache { key = "k+1", token = "sealed:a+b/c=", account = "ravi", states = 2, port = 8090, time = 1.5e9 };
        CacheFileUtil.SaveFile(cache, LoginCache.PATH);
        RecordWrites.WaitForAll();
        var asEver = new JsonSerializerOptions { IncludeFields = true, WriteIndented = true };
        Assert.Equal(JsonSerializer.Serialize(cache, asEver), File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        CacheFileUtil.DeleteFile(LoginCache.PATH);
        RecordWrites.WaitForAll();
        Assert.False(File.Exists(path));
    }
}
