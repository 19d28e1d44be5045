using System.Collections;
using System.IO.Compression;
using System.Text;

namespace poke;

/// <summary>Packs content into bundles. The same content always gives the same bytes, so a hash changes only with its content.</summary>
[HiddenFromScripts]
public static class ContentPackager
{
    private const string SceneFolder = AssetPath.Root + "/scene/";

    private static readonly DateTimeOffset FixedTimestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Writes the five bundles into <paramref name="bundleFolder"/>, and brings <paramref name="versionFile"/> up to date with them.
    /// </summary>
    /// <returns>Whether the version file changed.</returns>
    public static bool Build(IAssetSource content, string bundleFolder, string versionFile, int bigVersion)
    {
        var before = File.Exists(versionFile) ? File.ReadAllText(versionFile) : null;
        if (before is null)
        {
            AtomicFile.WriteAllText(versionFile, VersionManager.CreateNullVersionFile());
        }

        var files = content.Files.Where(file => file.StartsWith(AssetPath.Root + "/", StringComparison.Ordinal)).ToLookup(BundleOf);

        string Pack(string bundle)
        {
            var archive = Zip(files[bundle].Order(StringComparer.Ordinal).Select(file => (file, content.Read(file))));
            var name = $"{bundle}_{BundleHashItem.HashOf(archive)}";
            AtomicFile.WriteAllBytes(Path.Combine(bundleFolder, name), archive);
            return name;
        }

        var resources = Pack(ResUtil.resBundleName);
        var dependencies = new Dictionary<string, string[]>
        {
            [resources] = [],
            [Pack(ResUtil.configBundleName)] = [],
            [Pack(ResUtil.sceneBundleName)] = [resources],
            // The logic is compiled into the program and is never loaded from a bundle, so this one stays empty.
            [Pack(ResUtil.delBundleName)] = [],
        };
        var manifest = Zip([(AssetBundleManager.ManifestAsset + ".json", Encoding.UTF8.GetBytes(VersionJson.Write(dependencies)))]);
        AtomicFile.WriteAllBytes(Path.Combine(bundleFolder, ResUtil.DependenceBundleName), manifest);
        VersionManager.ArrangeBundlesHash(bundleFolder, versionFile);

        var version = VersionJson.Parse<VersionConfig>(File.ReadAllText(versionFile));
        version.mBigVerionNum = bigVersion;
        version.mBundlesHashItemList.Add(new BundleHashItem(ResUtil.DependenceBundleName, BundleHashItem.HashOf(manifest)));
        var after = VersionJson.Write(version);
        AtomicFile.WriteAllText(versionFile, after);
        MD5Creator.WriteMd5(bundleFolder);
        return after != before;
    }

    /// <summary>
    /// Makes the package from the program's own content. If that has changed since the last time, the bundles are due to be placed
    /// again, so that a start never shows older content than the program came with. Yield it from a routine.
    /// </summary>
    public static IEnumerator RefreshPackage(IAssetSource content)
    {
        var (bundles, versionFile, bigVersion) = (ResUtil.androidBundleExportPath, ResUtil.versionFileExportPath, VersionUtil.BigVer);
        var building = BackgroundLoad.Run(() => Build(content, bundles, versionFile, bigVersion));
        yield return building;
        if (building.Outcome())
        {
            Prefs.DeleteKey(ResUtil.unzipKeyNew);
        }
    }

    private static string BundleOf(string file) =>
        AssetStore.TypeOf(file) == typeof(TextAsset) ? ResUtil.configBundleName
        : file.StartsWith(SceneFolder, StringComparison.Ordinal) ? ResUtil.sceneBundleName
        : ResUtil.resBundleName;

    private static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = FixedTimestamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }
}
