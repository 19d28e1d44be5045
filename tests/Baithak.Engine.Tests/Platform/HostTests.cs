/*
 * Checks what a Host keeps in its data folder and how it recovers when files there are damaged,
 * along with web addresses and the display's fit. The storage tests share one temporary folder per
 * test, and each call to Open makes a new host over it, as a restart would. Warnings from all
 * those hosts gather in one list. The web tests instead put a host with a memory device in
 * Host.Current, through which addresses are opened.
 */
namespace Baithak.Engine.Tests.Platform;

public sealed class HostTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("baithak-").FullName;
    private readonly List<string> _warnings = [];

    private string PreferencesFile => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void PreferencesKeepTheirKindsAcrossARestart()
    {
        var first = Open();
        first.Preferences.Set("whole", -7);
        first.Preferences.Set("real", 2f);
        first.Preferences.Set("text", "बैठक \"1\"");
        first.Preferences.Set("gone", 1);
        first.Preferences.Remove("gone");
        first.Close();

        var store = Open().Preferences;
        Assert.Equal((-7, 2f, "बैठक \"1\""), (store.Get("whole", 0), store.Get("real", 0f), store.Get("text", "")));
        // Kinds are not converted: 2 was stored as a real, so asking for a whole number gives the
        // fallback.
        Assert.Equal(5, store.Get("real", 5));
        Assert.False(store.Contains("gone"));
        // Neither a temporary file nor an install id is left here, as no test step asked for the
        // id.
        Assert.Equal([PreferencesFile], Directory.GetFiles(_folder));
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutBeingSaved()
    {
        var host = Open();
        host.Preferences.Set("sound", 0);

        // Each try opens a new host, which can know the value only from the disk. The first host
        // is closed only afterwards, so closing cannot be what wrote it.
        Assert.True(SpinWait.SpinUntil(() => Open().Preferences.Contains("sound"), TimeSpan.FromSeconds(20)));
        host.Close();
    }

    /// <summary>
    /// The cases are an empty file, one cut short, a root that is no object, a null value and a
    /// number too large for a double. One bad entry condemns the whole file, so a sound "sound" is
    /// dropped too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"sound\": 1, \"mus")]
    [InlineData("[1]")]
    [InlineData("{\"sound\": 1, \"music\": null}")]
    [InlineData("{\"sound\": 1, \"music\": 1e400}")]
    public void DamagedPreferencesAreSetAsideAndTheInstallIdSurvives(string content)
    {
        // Reading the id first puts it on the disk, so there is something to survive.
        var id = Open().InstallId;
        File.WriteAllText(PreferencesFile, content);

        var host = Open();

        Assert.False(host.Preferences.Contains("sound"));
        Assert.Equal(content, File.ReadAllText(PreferencesFile + ".damaged"));
        Assert.Single(_warnings);
        Assert.Equal(id, host.InstallId);
        Assert.NotEqual(id, new Host().InstallId);
    }

    [Theory]
    [InlineData("install-id")]
    [InlineData("install-id.copy")]
    [InlineData("install-id install-id.copy")]
    public void NoSingleDamagedFileLosesTheInstallIdAndLosingBothWaitsForThePlayer(string damaged)
    {
        var id = Open().InstallId;
        var files = damaged.Split(' ').Select(name => Path.Combine(_folder, name)).ToList();
        files.ForEach(file => File.WriteAllText(file, "9f\u0000garbage"));

        var host = Open();

        if (files.Count == 1)
        {
            Assert.Equal((id, null), (host.InstallId, host.LostInstallIdFile));
            // The damaged file is written anew from the intact one, so both hold the id again.
            Assert.Equal([id, id], new[] { "install-id", "install-id.copy" }.Select(name => File.ReadAllText(Path.Combine(_folder, name))));
            return;
        }

        Assert.NotEqual(id, host.InstallId);
        Assert.Equal(files[0], host.LostInstallIdFile);
        // Until the new id is accepted, the loss is reported at every start; a restart alone must
        // not settle it.
        Assert.Equal(files[0], Open().LostInstallIdFile);
        host.KeepNewInstallId();
        Assert.Equal((host.InstallId, null), (Open().InstallId, Open().LostInstallIdFile));
        // The damaged contents are set aside under another name, not deleted, when the new id is
        // kept.
        Assert.All(files, file => Assert.Equal("9f\u0000garbage", File.ReadAllText(file + ".damaged")));
    }

    // A folder in a key file's place cannot be read or written over, and is no reason to lose the account or to fail.
    [Theory]
    [InlineData("install-id")]
    [InlineData("install-id.copy")]
    [InlineData("install-id install-id.copy")]
    public void AFolderInPlaceOfTheInstallIdIsADamagedFile(string damaged)
    {
        var id = Open().InstallId;
        var files = damaged.Split(' ').Select(name => Path.Combine(_folder, name)).ToList();
        files.ForEach(file => File.Delete(file));
        // The inner folder keeps the outer one from being empty, so a plain delete of it would
        // fail.
        files.ForEach(file => Directory.CreateDirectory(Path.Combine(file, "inside")));

        var host = Open();

        if (files.Count == 1)
        {
            // Only the id is checked here, not that the folder was replaced by a file.
            Assert.Equal((id, null), (host.InstallId, host.LostInstallIdFile));
            return;
        }

        Assert.Equal(files[0], host.LostInstallIdFile);
        host.KeepNewInstallId();
        Assert.Equal((host.InstallId, null), (Open().InstallId, Open().LostInstallIdFile));
        Assert.All(files, file => Assert.True(Directory.Exists(Path.Combine(file + ".damaged", "inside"))));
    }

    [Fact]
    public void TheDataFolderIsItsOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.SetUnixFileMode(_folder, (UnixFileMode)0b111_101_101);
        // Asking for the id both narrows the folder from 755 to 700 and writes the files that the
        // loop below checks, each 600.
        _ = Open().InstallId;

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(_folder));
        foreach (var file in Directory.GetFiles(_folder))
        {
            Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData("https://example.com/pay?a=1", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? url, bool opens)
    {
        var device = new MemoryDevice();
        // Device.OpenUrl works through the current host, so this must be set before the call.
        Host.Current = new Host { Device = device };

        Assert.Equal(opens, Device.OpenUrl(url));
        Assert.Equal(opens ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public void AWebPageOpensInTheBrowserAndTellsOfItsStartOrFailure()
    {
        var device = new MemoryDevice();
        Host.Current = new Host { Device = device };
        var page = new WebPage();
        var heard = new List<string>();
        page.Started += heard.Add;
        page.Failed += (code, message) => heard.Add($"{code} {message}");

        page.Load(" https://pay.example.com/order?id=7 ");
        page.Load("javascript:alert(1)");

        // The address is trimmed before it opens; the refused one raises Failed with -1 and no
        // Started.
        Assert.Equal(["https://pay.example.com/order?id=7", "-1 The page 'javascript:alert(1)' cannot be opened."], heard);
        // The refused address does not replace the one that was opened.
        Assert.Equal("https://pay.example.com/order?id=7", page.Url);
        Assert.Single(device.OpenedUrls);
    }

    /// <summary>
    /// A window of unfitting shape gets a centred view. Portrait keeps width to height between 9:16
    /// and 6:7: at 1280 by 720 the width is 720 * 6 / 7 ≈ 617 and x is (1280 - 617) / 2, cut to
    /// 331; at 360 by 1000 the height is 360 * 16 / 9 = 640. Landscape at 800 by 1000 is held to
    /// 4:3, so 600 high with 200 left above.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Landscape, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(Orientation.Landscape, 800, 1000, 0, 200, 800, 600)]
    [InlineData(Orientation.Portrait, 1280, 720, 331, 0, 617, 720)]
    [InlineData(Orientation.Portrait, 1024, 768, 183, 0, 658, 768)]
    [InlineData(Orientation.Portrait, 1920, 1080, 497, 0, 926, 1080)]
    [InlineData(Orientation.Portrait, 500, 720, 0, 0, 500, 720)]
    [InlineData(Orientation.Portrait, 720, 1000, 0, 0, 720, 1000)]
    [InlineData(Orientation.Portrait, 360, 1000, 0, 180, 360, 640)]
    public void TheScreenKeepsItsOrientationInAnyWindow(Orientation orientation, int width, int height, int x, int y, int w, int h) =>
        Assert.Equal(new Viewport(x, y, w, h), new Display { Orientation = orientation }.Fit(width, height));

    private Host Open() => new(_folder, _warnings.Add);
}
