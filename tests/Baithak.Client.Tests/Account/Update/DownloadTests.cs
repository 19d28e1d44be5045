/*
 * Covers the update from choosing the bundles to placing the files. The first tests call the
 * planning functions with made-up versions and sizes; the later ones run a game that downloads
 * from its practice server. Publish puts a file where the server finds it and returns the list
 * entry for it, with the MD5 and size of that content. Publishing a name again changes the file
 * but not an entry handed out earlier, which is how a mismatch is made.
 */
using System.Globalization;
using System.Text;

namespace Baithak.Client.Tests.Account.Update;

public sealed class DownloadTests
{
    /// <summary>
    /// The first number decides mainlogic_bundle and the second config_bundle. Hashes are compared
    /// only when the third number differs, so new hashes under v.1.1.1 fetch nothing. Android comes
    /// along whenever anything in the version has changed.
    /// </summary>
    [Theory]
    [InlineData("v.1.1.1", "new", "new", "")]
    [InlineData("v.2.1.1", "new", "new", "mainlogic_bundle Android")]
    [InlineData("v.1.1.2", "old", "old", "Android")]
    [InlineData("v.1.1.2", "new", "old", "res_bundle Android")]
    [InlineData("v.1.2.2", "old", null, "config_bundle scene_bundle Android")]
    [InlineData("v.3.5.7", "new", "new", "mainlogic_bundle config_bundle res_bundle scene_bundle Android")]
    public void TheVersionAndTheHashesDecideWhatIsFetched(string version, string resources, string? scenes, string expected)
    {
        var bundles = UpdatePlan.ChangedBundles(File("v.1.1.1", "old", "old"), File(version, resources, scenes));

        Assert.Equal(expected, string.Join(' ', bundles));
        // The shares of the chosen bundles add up to the whole progress bar, or to 0 when nothing
        // is fetched.
        Assert.Equal(bundles.Count > 0 ? 1 : 0, bundles.Sum(name => UpdatePlan.CalcDownloadWeight(name, bundles)), precision: 4);

        // A null scene hash leaves scene_bundle out of the new list, and a bundle missing there
        // must be fetched like a changed one.
        static VersionConfig File(string version, string resources, string? scenes) => new()
        {
            mVersionNum = version,
            mBundlesHashItemList = [new("res_bundle", resources), new(scenes is null ? "other" : "scene_bundle", scenes ?? "old")],
        };
    }

    /// <summary>
    /// Shares depend on which bundles come together: a combination without a row of its own is
    /// split evenly, as in three times 0.3333. The last case lacks Android, so its shares reach
    /// only 0.9.
    /// </summary>
    [Theory]
    [InlineData("res_bundle scene_bundle config_bundle Android", "0.6 0.3 0.05 0.05")]
    [InlineData("res_bundle config_bundle Android", "0.9 0.05 0.05")]
    [InlineData("scene_bundle Android", "0.8 0.2")]
    [InlineData("config_bundle mainlogic_bundle Android", "0.3333 0.3333 0.3333")]
    [InlineData("res_bundle scene_bundle", "0.6 0.3")]
    public void EachBundleHasTheShareOfItsRow(string bundles, string shares)
    {
        var list = bundles.Split(' ').ToList();

        var actual = list.Select(name => UpdatePlan.CalcDownloadWeight(name, list).ToString("0.####", CultureInfo.InvariantCulture));

        Assert.Equal(shares, string.Join(' ', actual));
    }

    [Fact]
    public void ASplitDownloadTriesAgainOnlyWhatFailed()
    {
        using var game = Game.Start();
        game.Find("login_view");
        // The extra space gives this version file an MD5 of its own, so the check at the end can
        // tell it from an unchanged empty version.
        var version = Publish(game, "version_1.txt", VersionManager.CreateNullVersionFile() + " ");
        // The name "a" is listed twice, and the server holds the content of the later entry. The
        // file for "b" is overwritten after its entry was made, so its MD5 cannot match.
        var list = new DlResInfo { mReses = [Publish(game, "a", "stale"), Publish(game, "a", "one"), Publish(game, "b", "two"), version] };
        Publish(game, "b", "not two");
        var download = new ResDownload.DownLoadFunc();

        game.ExpectError("b:md5 not equal!", () => new ResDownload().BeginDownLoad(CoroutineUtil.Instance, list, download));
        game.Find("globalTipsNode");
        // A file that fails its check must not be put in the bundle folder, and the download does
        // not count as done.
        Assert.False(download.mIsDown() || File.Exists(ResUtil.bundleReadPath + "/b"));

        Publish(game, "b", "two");
        game.Click("globalTipsNode/btnSure_tr");
        game.Until(download.mIsDown);

        // The retry asks for "b" alone: "a" and the version file were fetched once in the first
        // round and are not fetched again.
        Assert.Equal(["a", "b", "b", "version_1.txt"], game.Server.Requests.Downloads.Select(Path.GetFileName).Order());
        Assert.Equal(["one", "two"], Directory.GetFiles(ResUtil.bundleReadPath).Order().Select(File.ReadAllText));
        Assert.Equal(version.md5, ResDownload.GetMD5(File.ReadAllBytes(ResUtil.localVersionFile)));
        Assert.Equal(1, download.mProcess());
    }

    [Fact]
    public void APassTakesTheLaterNamesakeLeavesOutWhatThisBigVersionHasAndWeighsByBytes()
    {
        using var world = new TestWorld();
        // The later "a" with 30 bytes replaces the first, and "b" drops out because the record has
        // it for the current big version. With "c" at 60 bytes, two files and 90 bytes are left.
        // The record of "a" is one big version behind, so it does not count.
        DlResItem[] files = [new() { name = "a", size = 10 }, new() { name = "b", size = 20 }, new() { name = "a", size = 30 }];
        var record = new Dictionary<string, HasDlItem>
        {
            ["b"] = new() { name = "b", version = ResDownload.bigVer },
            ["a"] = new() { name = "a", version = ResDownload.bigVer - 1 },
        };
        var listed = ResDownload.CovertInfo(new DlResInfo { mReses = [.. files, new() { name = "c", size = 60 }] });

        var pass = ResDownload.CalcDownLoadFiles(listed, record, new(null), "root", out var totalSize);
        var share = ResDownload.CreateProcessFunc(totalSize, pass);
        Assert.Equal((2, 90, 0f), (pass.Count, totalSize, share()));

        // A file reports its progress in bytes, so 30 of the 90 give a third.
        pass[0].mProcess.v = () => 30;
        Assert.Equal(1 / 3f, share());
    }

    [Fact]
    public void AListedNameCannotLeadOutOfTheBundleFolder()
    {
        using var game = Game.Start();
        game.Find("login_view");
        // The entry matches its file in MD5 and size, so the name alone is the reason to refuse
        // it.
        var list = new DlResInfo { mReses = [Publish(game, "../escaped", "x")] };
        var download = new ResDownload.DownLoadFunc();

        game.ExpectError("not a plain file name", () => new ResDownload().BeginDownLoad(CoroutineUtil.Instance, list, download));

        game.Find("globalTipsNode");
        Assert.False(download.mIsDown() || File.Exists(game.DataFolder + "/escaped"));
    }

    [Fact]
    public void AnAddressIsFetchedOnceUnlessItFailed()
    {
        using var game = new Game();
        var (downloads, url, heard) = (SingleDownLoad.Instance, ResUtil.remoteUrlPath + "note", new List<string>());
        Action first = () => heard.Add("first"), second = () => heard.Add("second");
        // Registering first a second time does not make it run twice; it moves behind second, as
        // the expected order shows.
        Array.ForEach([first, second, first], callback => downloads.RegistDownCallBack(url, callback));
        downloads.DownLoad(url, _ => heard.Add("missing"));
        // Nothing is published yet, so this request fails. The wait lets it end, and neither its
        // own callback nor the registered ones are heard.
        game.Run(0.2f);

        AtomicFile.WriteAllText(Path.Combine(game.Server.Options.ReleaseFolder, "note"), "body");
        // Two calls for an address under way share one download, and the callback of the later
        // call takes the place of the earlier one.
        downloads.DownLoad(url, _ => heard.Add("replaced"));
        downloads.DownLoad(url, request => heard.Add(request.Text));
        game.Until(() => heard.Count > 0);
        downloads.UnregistDownCallBack(url, first);
        // The address is already fetched, so only the callback still registered runs, at once and
        // without a request. The one handed in here is not called. The server therefore sees two
        // downloads: the failed one and the good one.
        downloads.DownLoad(url, _ => heard.Add("too late"));

        Assert.Equal(["body", "second", "first", "second"], heard);
        Assert.Equal(2, game.Server.Requests.Downloads.Count);
    }

    /// <summary>
    /// The MD5 is taken from the UTF-8 bytes and the size from the character count, which agree
    /// only for plain ASCII content. Keep to that in new tests.
    /// </summary>
    private static DlResItem Publish(Game game, string name, string content)
    {
        AtomicFile.WriteAllText($"{game.Server.Options.PublishFolder}/cdn_publish/Android/1_0/{App.Settings.PackageName}/{name}", content);
        return new DlResItem { name = name, md5 = ResDownload.GetMD5(Encoding.UTF8.GetBytes(content)), size = content.Length };
    }
}
