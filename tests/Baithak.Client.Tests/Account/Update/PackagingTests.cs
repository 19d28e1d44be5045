/*
 * Packs small in-memory contents into bundles and checks the version file, the digests and the
 * local records that come of it. Content supplies one file for each kind of bundle that the tests
 * vary, and Pack builds it into the same folder and version file every time. A second Pack
 * therefore counts on from the first, so the order of the calls matters.
 */
namespace Baithak.Client.Tests.Account.Update;

public sealed class PackagingTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A changed table raises the second number and marks config_bundle; a changed picture or scene
    /// raises the third and marks its own bundle. Two changes of the same kind raise it just once,
    /// and Android changes with any of them.
    /// </summary>
    [Theory]
    [InlineData("a", "a", "a", "v.1.1.1", "")]
    [InlineData("b", "a", "a", "v.1.2.1", "Android config_bundle")]
    [InlineData("a", "b", "a", "v.1.1.2", "Android res_bundle")]
    [InlineData("a", "b", "b", "v.1.1.2", "Android res_bundle scene_bundle")]
    public void ASecondPackagingCountsUpOnlyWhatChanged(string table, string picture, string scene, string version, string changed)
    {
        var before = Pack(Content("a", "a", "a"));
        var after = Pack(Content(table, picture, scene));

        Assert.Equal(("v.1.1.1", version, 7), (before.mVersionNum, after.mVersionNum, after.mBigVerionNum));
        // What is left are the bundles whose hash did not occur in the first packaging, which are
        // the ones a client would have to fetch.
        var fresh = after.mBundlesHashItemList.ExceptBy(before.mBundlesHashItemList.Select(item => item.hashCode), item => item.hashCode);
        Assert.Equal(changed, string.Join(' ', fresh.Select(item => item.bundleName).Order(StringComparer.Ordinal)));
        Assert.Equal(5, after.mBundlesHashItemList.Count);
        var digests = MD5Creator.ReadMd5();
        Assert.All(after.mBundlesHashItemList, item =>
        {
            var bytes = File.ReadAllBytes(Path.Combine(ResUtil.bundleReadPath, item.bundleName));
            Assert.Equal(BundleHashItem.HashOf(bytes), item.hashCode);
            // The stored digest is sixteen upper-case hex pairs joined by dashes. The dashes go
            // and case is ignored before it is compared with the form that GetMD5 returns.
            Assert.Matches("^([0-9A-F]{2}-){15}[0-9A-F]{2}$", digests[item.bundleName][0]);
            Assert.Equal(ResDownload.GetMD5(bytes), digests[item.bundleName][0].Replace("-", ""), ignoreCase: true);
            Assert.Equal($"{bytes.Length}", digests[item.bundleName][1]);
        });
    }

    [Fact]
    public void ChangedContentMakesTheBundlesDueToBePlacedAgain()
    {
        // The turns build on each other: the first finds nothing packed, the second finds the same
        // content, and the third a changed table. Only the second may leave the bundles as they
        // are.
        foreach (var (table, isDue) in new[] { ("a", true), ("a", false), ("b", true) })
        {
            // Marks the bundles as already placed. This is set on every turn because a refresh
            // with changes removes the key.
            Prefs.SetString(ResUtil.unzipKeyNew, "1_0");
            var refresh = CoroutineUtil.Instance.StartRoutine(ContentPackager.RefreshPackage(Content(table, "a", "a")));
            _world.Until(() => !refresh.IsRunning);

            Assert.Equal(isDue, !Prefs.HasKey(ResUtil.unzipKeyNew));
        }
    }

    [Fact]
    public void ArrangingStripsTheHashesAndItsFirstRunWritesOnlyTheEmptyVersion()
    {
        var folder = _world.ScratchFolder("bundles");
        // Only res_bundle_ab12.x loses its hash. The manifest keeps its name, and other_1 shows
        // that an underscore alone is not enough for a file to be renamed.
        Array.ForEach(["res_bundle_ab12.x", "res_bundle_ab12.manifest", "other_1"], name => File.WriteAllText($"{folder}/{name}", ""));

        VersionManager.ArrangeBundlesHash(folder);

        Assert.Equal(["other_1", "res_bundle.x", "res_bundle_ab12.manifest"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var empty = VersionJson.Parse<VersionConfig>(File.ReadAllText(ResUtil.versionFileExportPath));
        Assert.Equal((-1, "v.0.0.0"), (empty.mBigVerionNum, empty.mVersionNum));
        Assert.Equal(["mainlogic_bundle", "config_bundle", "res_bundle"], empty.mBundlesHashItemList.Select(item => item.bundleName));
        // A missing folder is treated in two ways: arranging logs an error and returns, while
        // writing the digests throws. ReadMd5 throws as well, since no digests have been written
        // in this test.
        _world.ExpectError("directory is not exist !!!", () => VersionManager.ArrangeBundlesHash(folder + "/none"));
        Assert.Throws<DirectoryNotFoundException>(() => MD5Creator.WriteMd5(folder + "/none"));
        Assert.Throws<FileNotFoundException>(MD5Creator.ReadMd5);
    }

    [Fact]
    public void TheVersionTextJoinsThePackageNumbersAndTheLocalVersion()
    {
        using (new ContentSwap(new MemorySource { ["bigVer.txt"] = " 2\n", ["pack_ver.txt"] = "5", ["littleVer.txt"] = "x" }))
        {
            _world.AllowError("version_1.txt");
            // With no local version file the third place stays empty. The " 2\n" is trimmed to 2,
            // and the "x" is no number, so it is logged and counts as 0.
            _world.ExpectError("littleVer", () => Assert.Equal("1.2..5.0", VersionUtil.versionAll));
            Assert.False(ResDownload.GetResInfo().IsLocal);
        }

        using (new ContentSwap(new MemorySource { ["littleVer.txt"] = "7" }))
        {
            File.WriteAllText(ResUtil.localVersionFile, """{ "mVersionNum": "v.10.2.3", "mBigVerionNum": 1 }""");
            // The local version v.10.2.3 fills the third place with its digits run together, 1023.
            // The other numbers are still 2 and 5 although this source names only the last one.
            Assert.Equal("1.2.1023.5.7", VersionUtil.versionAll);
        }

        Assert.True(ResDownload.GetResInfo().IsLocal);
    }

    [Fact]
    public void ADamagedDownloadRecordCountsAsEmpty()
    {
        // Reading a good record first shows that Write and Read agree, so the empty list below is
        // due to the damage. That damage is valid JSON whose list is null, which must be logged
        // and read as no entries.
        new HasDownLoad { mDlItems = [new() { name = "res_bundle", version = 2 }] }.Write();
        Assert.Equal(2, Assert.Single(HasDownLoad.Read().mDlItems).version);

        File.WriteAllText(HasDownLoad.FilePath, """{ "mDlItems": null }""");
        _world.ExpectError("mDlItems", () => Assert.Empty(HasDownLoad.Read().mDlItems));
    }

    /// <summary>
    /// The table goes into config_bundle, the picture into res_bundle and the scene into
    /// scene_bundle, so each argument changes one content bundle.
    /// </summary>
    private static MemorySource Content(string table, string picture, string scene) => new()
    {
        ["client_res/lua_table/t.lua"] = table,
        ["client_res/ui_atlas/p.svg"] = picture,
        ["client_res/scene/s.xml"] = scene,
    };

    private static VersionConfig Pack(MemorySource content)
    {
        ContentPackager.Build(content, ResUtil.bundleReadPath, ResUtil.localVersionFile, bigVersion: 7);
        return VersionJson.Parse<VersionConfig>(File.ReadAllText(ResUtil.localVersionFile));
    }
}
