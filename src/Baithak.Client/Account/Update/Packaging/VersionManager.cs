namespace poke;

/// <summary>Writes version files.</summary>
[HiddenFromScripts]
public static class VersionManager
{
    private const string mVersionFormat = "v.{0}.{1}.{2}";

    private static readonly string[] BundleNames =
        [ResUtil.configBundleName, ResUtil.resBundleName, ResUtil.delBundleName, ResUtil.sceneBundleName];

    /// <summary>The text of a version file from which every real one differs.</summary>
    public static string CreateNullVersionFile() => VersionJson.Write(new VersionConfig
    {
        mBigVerionNum = -1,
        mVersionNum = string.Format(mVersionFormat, 0, 0, 0),
        mBundlesHashItemList = [new(ResUtil.delBundleName), new(ResUtil.configBundleName), new(ResUtil.resBundleName)],
    });

    /// <summary>Takes the hashes out of the names of freshly built bundles, and records them in the version file.</summary>
    /// <param name="folder">Holds files named like "res_bundle_ab12".</param>
    /// <param name="versionFile">The packaged version file, unless another is given.</param>
    public static void ArrangeBundlesHash(string folder, string? versionFile = null)
    {
        if (!Directory.Exists(folder))
        {
            CustomDebug.LogError("directory is not exist !!!");
            return;
        }

        var hashes = new List<BundleHashItem>();
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var extension = Path.GetExtension(file);
            if (extension is ".meta" or ".manifest" || !BundleNames.Any(bundle => name.StartsWith(bundle + "_", StringComparison.Ordinal)))
            {
                continue;
            }

            var split = name.LastIndexOf('_');
            hashes.Add(new BundleHashItem(name[..split], name[(split + 1)..]));
            File.Move(file, Path.Combine(folder, name[..split] + extension), overwrite: true);
        }

        CheckVersionFile(hashes, versionFile);
    }

    /// <summary>Records new hashes, counting up each kind of content that changed. A missing file only becomes the empty one.</summary>
    public static void CheckVersionFile(List<BundleHashItem> hashes, string? versionFile = null)
    {
        versionFile ??= ResUtil.versionFileExportPath;
        if (!File.Exists(versionFile))
        {
            AtomicFile.WriteAllText(versionFile, CreateNullVersionFile());
            return;
        }

        var version = VersionJson.Parse<VersionConfig>(File.ReadAllText(versionFile));
        var parts = version.mVersionNum.Split('.');

        int Counted(int part, params string[] bundles) => int.Parse(parts[part]) + (bundles.Any(Changed) ? 1 : 0);

        bool Changed(string bundle) =>
            version.mBundlesHashItemList.Find(item => item.bundleName == bundle) is { } before &&
            hashes.Find(item => item.bundleName == bundle) is { } now &&
            before.hashCode != now.hashCode;

        version.mVersionNum = string.Format(
            mVersionFormat,
            Counted(1, ResUtil.delBundleName),
            Counted(2, ResUtil.configBundleName),
            Counted(3, ResUtil.resBundleName, ResUtil.sceneBundleName));
        version.mBundlesHashItemList = hashes;
        AtomicFile.WriteAllText(versionFile, VersionJson.Write(version));
    }
}
