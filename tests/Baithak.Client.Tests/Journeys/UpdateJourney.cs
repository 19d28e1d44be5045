/*
 * Takes a client that reads bundles through updates, repairs and failures of its content. Publish
 * builds a release that differs from the client's own content in one login text, and
 * StartWithUpdateDue launches the client, waits until its packaged content is placed and sets the
 * update flag, so that the next Restart looks for the update. Most tests spoil the release, the
 * local files or the connection before that Restart. They then check the version label, the text
 * shown, the files downloaded or the bytes installed.
 */
namespace Baithak.Client.Tests.Journeys;

/// <summary>A client that reads bundles, and a content server with a release in which one text has changed.</summary>
public sealed class UpdateJourney : IDisposable
{
    /// <summary>
    /// Takes the place of a text in the login script, so seeing it proves that the new bundle is in
    /// use.
    /// </summary>
    private const string NewText = "Only in the new bundle";
    /// <summary>
    /// One button of one box serves for trying again, repairing and going to the store; what it
    /// does depends on the error shown.
    /// </summary>
    private const string Retry = "globalTipsNode/btnSure_tr";
    private const string Version = "login_view/version_txt";

    /// <summary>
    /// Made but not launched, so that settings and the release can be prepared first.
    /// </summary>
    private readonly Game _game = new();

    /// <summary>
    /// The settings must ask for bundles before the first launch.
    /// </summary>
    public UpdateJourney() => _game.Host.Settings = _game.Host.Settings with { PublishType = (int)PublishType.MobileAssetBundle };

    private string Release => _game.Server.Options.ReleaseFolder;

    private string ReleasedVersion => Path.Combine(Release, ResUtil.versionName_1);

    /// <summary>
    /// Evaluated anew at each use: the file names fetched since the requests were last cleared.
    /// </summary>
    private IEnumerable<string> Downloads => _game.Server.Requests.Downloads.Select(path => Path.GetFileName(path));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheStartAfterALoginFetchesOnlyWhatChanged()
    {
        Publish();
        ResUpdateManager.SetUpdateFlag(true);
        _game.Launch();
        Assert.Equal("v1.1.111.1.0", _game.Text(Version));
        Assert.False(_game.Shows(NewText));
        // The first start runs on the packaged content and fetches nothing, although a newer
        // release is out and the flag is set.
        Assert.Empty(Downloads);
        _game.LogIn();

        _game.Restart();

        _game.UntilText(NewText);
        Assert.Equal("v1.1.121.1.0", _game.Text(Version));
        // Of the bundles only the one holding the changed text is fetched. Sorting makes the check
        // independent of the download order; ordinal order puts the capital A first.
        Assert.Equal(["Android", "config_bundle", "version_1.txt"], Downloads.Order(StringComparer.Ordinal));

        _game.Server.Requests.Clear();
        _game.Restart();
        _game.LogIn();
        _game.Restart();
        _game.UntilText(NewText);
        // Two restarts, one download: the start with no login before it asks for nothing, and the
        // one after the login finds the version file unchanged from its own.
        Assert.Equal(["version_1.txt"], Downloads);
    }

    [Fact]
    public void WithTheServerDownTheBoxOffersToTryAgain()
    {
        StartWithUpdateDue();
        _game.StopServer();
        _game.ExpectError(ResUtil.versionName_1, () => _game.Restart());
        // A retry against the stopped server must fail the same way and leave the box usable for
        // the next one.
        _game.ExpectError(ResUtil.versionName_1, () => _game.Click(Retry));

        _game.RestartServer();
        _game.Click(Retry);

        _game.UntilText(NewText);
    }

    [Theory]
    [InlineData("cut", "config_bundle:")]
    [InlineData("tampered with", "config_bundle:hash not equal!")]
    [InlineData("without a hash", "Android:hash not equal!")]
    [InlineData("malformed", "not a version file")]
    [InlineData("over plain http", "https")]
    public void ABadUpdateReplacesNothing(string fault, string error)
    {
        StartWithUpdateDue();
        // Taken before the fault is made, to compare with the files after the failed update.
        var before = InstalledContent();
        switch (fault)
        {
            case "cut":
                _game.Server.Faults.CutDownload(ResUtil.configBundleName);
                break;
            case "tampered with":
                // One more byte changes the bundle's hash, while the version file still lists the
                // old one.
                File.AppendAllText(Path.Combine(Release, ResUtil.configBundleName), "!");
                break;
            case "without a hash":
                // The last entry of the list is the one for Android; under another name it leaves
                // Android with no hash to match.
                EditRelease(version => version.mBundlesHashItemList[^1].bundleName = "../Android");
                break;
            case "malformed":
                EditRelease(version => version.mVersionNum = "v.9");
                break;
            default:
                // Points the client at a plain http address in place of the test server; the error
                // must name https.
                _game.Host.Settings = _game.Host.Settings with { ContentServer = "http://content.invalid" };
                break;
        }

        _game.ExpectError(error, () => _game.Restart());

        _game.Find(Retry);
        // A second more, in which the login screen could wrongly appear behind the box.
        _game.Run(1);
        Assert.False(_game.IsShown("login_view"));
        Assert.Equal(before, InstalledContent());
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("without its version file")]
    [InlineData("with a damaged bundle")]
    [InlineData("while its version file was written")]
    public void AnUpdateThatWasKilledIsFinishedIfItWasWholeAndElseForgotten(string state)
    {
        var isWhole = state == "whole";
        StartWithUpdateDue();
        // With the flag off the restart does not look for an update itself, so a new version can
        // only come from the folder laid out below.
        ResUpdateManager.SetUpdateFlag(false);
        var incoming = Directory.CreateDirectory(Path.Combine(_game.DataFolder, "incoming")).FullName;
        // The version file comes second in the array, so taking one file leaves it out.
        foreach (var name in new[] { ResUtil.configBundleName, ResUtil.versionName_1 }.Take(state == "without its version file" ? 1 : 2))
        {
            File.Copy(Path.Combine(Release, name), Path.Combine(incoming, name));
        }

        if (state == "with a damaged bundle")
        {
            File.AppendAllText(Path.Combine(incoming, ResUtil.configBundleName), "!");
        }

        if (state == "while its version file was written")
        {
            var version = Path.Combine(incoming, ResUtil.versionName_1);
            // Under a temporary name the version file counts as missing: the update was not whole
            // when it was cut off.
            File.Move(version, $"{version}.{Guid.NewGuid():N}.tmp");
        }

        _game.Restart(killed: true);

        Assert.Equal(isWhole ? "v1.1.121.1.0" : "v1.1.111.1.0", _game.Text(Version));
        Assert.Equal(isWhole, _game.Shows(NewText));
        // The folder goes in each case, whether its content was put in place or thrown away.
        Assert.False(Directory.Exists(incoming));
    }

    [Fact]
    public void ADamagedLocalVersionFileVouchesForNoBundle()
    {
        StartWithUpdateDue();
        _game.Find(Version);
        // No longer valid JSON, so no hash of an installed bundle can be read from it.
        File.WriteAllText(ResUtil.localVersionFile, "{");

        _game.Restart();

        _game.UntilText(NewText);
        // With no hashes to go by, the bundles are all fetched again, and not just the changed one
        // and Android as in an ordinary update.
        Assert.Equal(
            ["Android", "config_bundle", "mainlogic_bundle", "res_bundle", "scene_bundle", "version_1.txt"],
            Downloads.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("missing")]
    public void RepairBringsBackADamagedBundle(string damage)
    {
        _game.Launch();
        _game.Find(Version);
        var bundle = Path.Combine(ResUtil.bundleReadPath, ResUtil.configBundleName);
        // Kept to check that the repair restores the very same bytes.
        var whole = File.ReadAllBytes(bundle);
        switch (damage)
        {
            case "garbage":
                // The length stays the same, so size alone cannot give the damage away; the fixed
                // seed makes each run write the same bytes.
                File.WriteAllBytes(bundle, new Random(5).GetItems<byte>([0, 7, 80, 75, 255], whole.Length));
                break;
            case "cut":
                File.WriteAllBytes(bundle, whole[..(whole.Length / 2)]);
                break;
            default:
                File.Delete(bundle);
                break;
        }

        _game.AllowError(ResUtil.configBundleName);
        _game.Restart();
        Assert.Equal("Repair", _game.Text(Retry));
        _game.Click(Retry);
        // Repair only asks the app to quit; the bundle comes back in the start that follows.
        Assert.True(_game.Host.QuitRequested);

        _game.Restart();
        _game.LogIn();
        Assert.Equal(whole, File.ReadAllBytes(bundle));
    }

    [Fact]
    public void AMissingLocalVersionFileShowsTheNetworkErrorBox()
    {
        StartWithUpdateDue();
        _game.Find(Version);
        File.Delete(ResUtil.localVersionFile);

        // The server is up and yet the start fails: a missing version file leads to the error box,
        // unlike a damaged one, which leads to a fresh download.
        _game.ExpectError(ResUtil.versionName_1, () => _game.Restart());

        Assert.StartsWith("Network connection timeout", _game.Text("globalTipsNode/content_txt"));
        _game.Find(Retry);
    }

    [Fact]
    public void ANewerBigVersionSendsThePlayerToTheStore()
    {
        _game.Host.Settings = _game.Host.Settings with { StoreUrl = "https://store.example/baithak" };
        StartWithUpdateDue();
        // One above the client's own big version is enough to rule out an update by bundles.
        EditRelease(version => version.mBigVerionNum = VersionUtil.BigVer + 1);

        _game.Restart();
        _game.Click(Retry);

        Assert.Equal("store.example", Assert.Single(_game.Device.OpenedUrls).Host);
        Assert.True(_game.Host.QuitRequested);
        // The version file alone decides this, so no bundle is fetched before the player is sent
        // off.
        Assert.Equal(["version_1.txt"], Downloads);
    }

    [Fact]
    public void APackageThatCannotBeReadShowsTheErrorBoxAndDoesNotCountAsPlaced()
    {
        // The package is made anew at every start, so it can only break between that and the placing.
        var ready = new TaskCompletionSource();
        // The client's start waits on this task, which holds back the placing until the test has
        // removed a bundle.
        ClientApp.Start(ready.Task);
        // The hash list in the export folder tells that the package has been written.
        _game.Until(() => File.Exists(Path.Combine(ResUtil.androidBundleExportPath, MD5Creator.md5FileName)));
        _game.Frames(2);
        File.Delete(Path.Combine(ResUtil.androidBundleExportPath, ResUtil.sceneBundleName));

        // SetResult is the action that lets the start go on, so the error must come out of the
        // placing.
        _game.ExpectError(ResUtil.sceneBundleName, ready.SetResult);

        Assert.Equal("Repair", _game.Text(Retry));
        // The key stands for content fully placed. Were it set here, the next start would take the
        // broken content for whole.
        Assert.False(Prefs.HasKey(ResUtil.unzipKeyNew));
        _game.Click(Retry);
        _game.Restart();
        _game.LogIn();
    }

    /// <summary>
    /// One hash for each installed file in name order, then that of the local version file, so that
    /// a file added, removed or changed alters the list.
    /// </summary>
    private static List<string> InstalledContent() =>
    [
        .. Directory.GetFiles(ResUtil.bundleReadPath).Order().Append(ResUtil.localVersionFile)
            .Select(file => BundleHashItem.HashOf(File.ReadAllBytes(file))),
    ];

    /// <summary>
    /// Builds twice into the same folder: the plain content first, then the reworded one over it,
    /// which leaves a newer release with one text changed.
    /// </summary>
    private void Publish()
    {
        var content = new FolderSource(ContentFolder.Find());
        ContentPackager.Build(content, Release, ReleasedVersion, VersionUtil.BigVer);
        ContentPackager.Build(new Reworded(content), Release, ReleasedVersion, VersionUtil.BigVer);
    }

    /// <summary>
    /// Rewrites only the version file and leaves the bundles as they are. Publish must have run
    /// before, or there is nothing to read.
    /// </summary>
    private void EditRelease(Action<VersionConfig> edit)
    {
        var version = VersionJson.Parse<VersionConfig>(File.ReadAllText(ReleasedVersion));
        edit(version);
        File.WriteAllText(ReleasedVersion, VersionJson.Write(version));
    }

    private void StartWithUpdateDue()
    {
        Publish();
        _game.Launch();
        // The key appears once the packaged content is placed; only then is the flag set, for the
        // next start to act on.
        _game.Until(() => Prefs.HasKey(ResUtil.unzipKeyNew));
        ResUpdateManager.SetUpdateFlag(true);
    }

    /// <summary>
    /// Passes the content through unchanged except for the login script. If that no longer held
    /// "Play as Guest", Replace would change nothing and the tests would wait in vain for the new
    /// text.
    /// </summary>
    private sealed class Reworded(IAssetSource content) : IAssetSource
    {
        public IReadOnlyCollection<string> Files => content.Files;

        public byte[] Read(string file) => file.EndsWith("language_eng/login.lua", StringComparison.Ordinal)
            ? System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(content.Read(file)).Replace("Play as Guest", NewText))
            : content.Read(file);
    }
}
