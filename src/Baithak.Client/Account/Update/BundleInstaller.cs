namespace poke;

/// <summary>
/// Replaces bundles and their version file as one step. The files are first laid out in a folder of their own, the version file last: with
/// that the set is whole, and any start can finish moving it in. Without it, or if a bundle's hash is not the one that the version file
/// gives, the set is thrown away. For worker threads.
/// </summary>
internal sealed class BundleInstaller
{
    private readonly string _staging = App.DataFolder + "/incoming";
    private readonly string _bundleFolder = ResUtil.bundleReadPath;
    private readonly string _versionFile = ResUtil.localVersionFile;

    /// <summary>Whether an earlier run was cut short, and left something for <see cref="Finish"/>.</summary>
    public bool IsPending => Directory.Exists(_staging);

    /// <returns>Why it failed, or null.</returns>
    public string? Install(IEnumerable<(string Name, byte[] Bytes)> bundles, byte[] versionFile) => Try(() =>
    {
        MoveIn();
        foreach (var (name, bytes) in bundles.Append((ResUtil.versionName_1, versionFile)))
        {
            AtomicFile.WriteAllBytes(Path.Combine(_staging, name), bytes);
        }

        MoveIn();
    });

    /// <inheritdoc cref="Install"/>
    public string? Finish() => Try(MoveIn);

    private static string? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private void MoveIn()
    {
        if (!IsPending)
        {
            return;
        }

        var version = Path.Combine(_staging, ResUtil.versionName_1);
        if (File.Exists(version) && IsVouchedFor(version))
        {
            Directory.CreateDirectory(_bundleFolder);
            foreach (var file in Directory.GetFiles(_staging).Where(file => file != version))
            {
                File.Move(file, Path.Combine(_bundleFolder, Path.GetFileName(file)), overwrite: true);
            }

            File.Move(version, _versionFile, overwrite: true);
        }

        Directory.Delete(_staging, recursive: true);
    }

    private bool IsVouchedFor(string versionFile)
    {
        if (UpdatePlan.Parse(File.ReadAllText(versionFile)) is not { } version)
        {
            return false;
        }

        foreach (var file in Directory.GetFiles(_staging).Where(file => file != versionFile))
        {
            if (BundleHashItem.HashOf(File.ReadAllBytes(file)) != UpdatePlan.HashIn(version, Path.GetFileName(file)))
            {
                CustomDebug.LogWarning($"{Path.GetFileName(file)} was not installed: its hash is not the one that its version file gives.");
                return false;
            }
        }

        return true;
    }
}
