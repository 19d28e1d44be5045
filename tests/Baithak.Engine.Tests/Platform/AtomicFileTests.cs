/*
 * Checks that AtomicFile.WriteAllText removes an old temporary file of its own target, but spares
 * a recent one, which may belong to a write under way, and another file's.
 */
namespace Baithak.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("baithak-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AWriteClearsAwayWhatAKilledWriteOfTheSameFileLeftAndNothingElse()
    {
        var path = Path.Combine(_folder, "preferences.json");
        Leave($"preferences.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromHours(1));
        var underWay = Leave($"preferences.json.{Guid.NewGuid():N}.tmp", TimeSpan.Zero);
        var another = Leave($"key.{Guid.NewGuid():N}.tmp", TimeSpan.FromHours(1));

        AtomicFile.WriteAllText(path, "{}");

        // In ordinal order "key" comes first, and the bare path precedes the longer name that
        // starts with it.
        Assert.Equal([another, path, underWay], Directory.GetFiles(_folder).Order(StringComparer.Ordinal));
        Assert.Equal("{}", File.ReadAllText(path));
    }

    private string Leave(string name, TimeSpan age)
    {
        var file = Path.Combine(_folder, name);
        File.WriteAllText(file, "half");
        // Backdated, because the write time is what tells the leftovers apart.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow - age);
        return file;
    }
}
