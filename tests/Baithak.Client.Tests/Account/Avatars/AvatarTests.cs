/*
 * Runs the avatar loading against a game whose server hands out generated PNG files. Publish
 * writes a picture and returns its address, Show asks for that address on a new Image, and Finish
 * runs the game until the addresses are no longer loading. Until Finish is called an Image holds
 * the placeholder, so the tests set up their conflicts between Show and Finish. They then read the
 * picture's name or width, the server's list of downloads and the cache file.
 */
using SkiaSharp;

namespace Baithak.Client.Tests.Account.Avatars;

/// <summary>Heads come from the practice server's content folder. Each is told from the others by its width.</summary>
public sealed class AvatarTests : IDisposable
{
    private const string Placeholder = "photoimg_0";

    private readonly Game _game = new();

    private IEnumerable<string> Downloads => _game.Server.Requests.Downloads.Select(path => Path.GetFileName(path));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OneDownloadFillsEveryWaitingImageAndLaterOnesAtOnce()
    {
        var url = Publish(11);
        Image[] heads = [Show(url), Show(url)];
        Assert.All(heads, head => Assert.Equal(Placeholder, head.Picture?.Name));

        Finish(url);
        // The third Show comes after Finish and nothing runs the game in between, so its picture
        // has to be there as soon as SetImage returns.
        Assert.All([.. heads, Show(url)], head => Assert.Equal(11, head.Picture?.Size.X));
        Assert.Single(Downloads);
        // Show passes save as false here, so the picture may stay in memory but must not reach the
        // disk.
        Assert.False(File.Exists(CacheFile(url)));
    }

    [Fact]
    public void ALateDownloadNeverPaintsOverWhatTheImageWasGivenSince()
    {
        var (late, other) = (Publish(11), Publish(12));
        // All five wait for the same address. Four are changed before it arrives; patient is left
        // alone and proves that the download did come in, without which the other checks would
        // pass for nothing.
        var (toIcon, toOther, vacated, destroyed, patient) = (Show(late), Show(late), Show(late), Show(late), Show(late));
        AvatorSetUtil.SetImage(toIcon, 5, "", false);
        AvatorSetUtil.SetImage(toOther, 0, other, false);
        HeadImgLoad.FreshHead(new(vacated, mEmpty: true));
        destroyed.Node.Destroy();

        Finish(late, other);
        Assert.Equal(("photoimg_6", "copy00_btn_nouser"), (toIcon.Picture?.Name, vacated.Picture?.Name));
        Assert.Equal((12, 11), (toOther.Picture?.Size.X, patient.Picture?.Size.X));
        Assert.Null(destroyed.Picture);
    }

    [Fact]
    public void TheDiskCacheOutlivesTheMemoryAndADamagedFileIsAMiss()
    {
        var url = Publish(11);
        Show(url, save: true);
        Finish(url);
        // Releasing the singletons empties the memory, so the next Show can be served only from
        // the disk or by a second download. The single entry in Downloads rules out the latter.
        SingleBase.ReleaseAll();
        Assert.Equal(11, Show(url).Picture?.Size.X);
        Assert.Single(Downloads);

        SingleBase.ReleaseAll();
        // Twenty bytes leave a file that exists but cannot be decoded. The loader has to fetch the
        // picture again and, as save is true, replace the damaged file with one that decodes.
        File.WriteAllBytes(CacheFile(url), File.ReadAllBytes(CacheFile(url))[..20]);
        var head = Show(url, save: true);
        Finish(url);
        Assert.Equal(11, head.Picture?.Size.X);
        Assert.NotNull(RasterPicture.Decode(File.ReadAllBytes(CacheFile(url))));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenLosesNoPicture()
    {
        var url = Publish(11);
        // A folder at the cache file's own path makes the write fail, on whatever system the test
        // runs.
        Directory.CreateDirectory(CacheFile(url));
        var head = Show(url, save: true);
        Finish(url);
        Assert.Equal(11, head.Picture?.Size.X);
    }

    [Fact]
    public void SixDownloadsRunAtOnceAndTheNewestWaitingOneGoesNext()
    {
        List<string> ended = [];
        // Each character becomes the width of its picture through its code, so '1' publishes
        // 49.png and 'A' publishes 65.png. That gives 13 different addresses, and none can share a
        // download.
        foreach (var name in "123456ABCDEFG")
        {
            LimitWWWLoadAvator.Instance.LoadAvator(Publish(name), (_, _) => ended.Add($"{name}"));
        }

        _game.Until(() => ended.Count == 13);
        // The first six run side by side and may end in any order, so they are sorted before the
        // comparison. The other seven wait, and taking the newest first leaves A, the oldest of
        // them, for the end.
        Assert.Equal("123456", string.Concat(ended.Take(6).Order()));
        Assert.Equal("A", ended[^1]);
    }

    [Fact]
    public void LocalFilesAndOversizedRepliesAreRefusedAndAFailureIsTriedAgain()
    {
        // 5 << 20 adds 5,242,880 zero bytes behind a valid PNG, so it is the length of the reply
        // that gets it refused and not its content.
        var url = Publish(11, padding: 5 << 20);
        Publish(12);
        var local = new Uri(Path.Combine(_game.Server.Options.ReleaseFolder, "12.png")).AbsoluteUri;
        Image[] heads = [Show(url), Show(local)];
        Finish(url, local);
        Assert.All(heads, head => Assert.Equal(Placeholder, head.Picture?.Name));

        // Publishing width 11 again without padding overwrites the same file under the same
        // address. The new Show starts another try, and its result must also reach heads[0], which
        // has been waiting since the failure.
        Show(Publish(11));
        Finish(url);
        Assert.Equal(11, heads[0].Picture?.Size.X);
    }

    [Fact]
    public void TheCollectorDropsOnlyWhatIsBothOldAndUnseen()
    {
        var (shown, unseen, recent) = (Publish(11), Publish(12), Publish(13));
        Image[] heads = [Show(shown), Show(unseen), Show(recent)];
        Finish(shown, unseen, recent);
        heads[1].Node.DestroyNow();
        heads[2].Node.DestroyNow();
        _game.Clock.Advance(TimeSpan.FromSeconds(100));
        // Asking for a texture counts as using it. At the collection recent was last used 50
        // seconds ago and unseen 150, against a limit of 100; shown is as old as unseen but still
        // hangs on a living node.
        TextureHolder.Instance.GetTexture(recent);
        _game.Clock.Advance(TimeSpan.FromSeconds(50));

        TextureGC.GC(100);
        Assert.Equal([shown, recent], new[] { shown, unseen, recent }.Where(url => TextureHolder.Instance.GetTexture(url) is not null));
    }

    private string CacheFile(string url) => Path.Combine(_game.DataFolder, "avators", HashStrCreator.Hash(url));

    /// <summary>
    /// Gives back the address of a file named after the width, so publishing the same width twice
    /// replaces the content behind one address. The padding goes after the encoded picture.
    /// </summary>
    private string Publish(int width, int padding = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, 8));
        using var picture = new RasterPicture(surface.Snapshot());
        var file = Path.Combine(_game.Server.Options.ReleaseFolder, $"{width}.png");
        AtomicFile.WriteAllBytes(file, [.. picture.EncodePng(), .. new byte[padding]]);
        return $"{ResUtil.remoteUrlPath}{width}.png";
    }

    private Image Show(string url, bool save = false)
    {
        var head = new Node("head", _game.Canvas).Add<Image>();
        AvatorSetUtil.SetImage(head, 0, url, save);
        return head;
    }

    private void Finish(params string[] urls) => _game.Until(() => !urls.Any(AvatorSetUtil.Instance.IsInLoading));
}
