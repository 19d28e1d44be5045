/*
 * Tests how the asset store finds assets, rasterises SVG pictures, keeps the rasters in memory and
 * in a cache folder, and orders the preparing of templates. Store builds a store over files held
 * in memory, and Middle draws a picture and reads its centre pixel. Stores made within one test
 * share that test's cache folder, so a later one can find what an earlier one wrote. Tests of what
 * is on show also run the world and its renderer through Show and Frames, and count the bytes of
 * rasters left in memory.
 */
using SkiaSharp;

namespace Baithak.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    /// <summary>
    /// The tag is left open on purpose: each use adds its own attributes and the closing bracket.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" """;

    private readonly World _world = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a new world and
    /// an empty folder.
    /// </summary>
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("baithak-");

    public void Dispose()
    {
        _world.Dispose();
        _cache.Delete(recursive: true);
    }

    [Fact]
    public void AnAssetIsFoundByPathAndTypeWhateverItsExtensionAndCase()
    {
        var store = Store();

        // The leading Assets/client_res, the extension and the case are ignored, and the type
        // asked for chooses among files of one name: a.svg for a Picture, a.lua for a TextAsset.
        // No template has that name, and a path with .. in it is not resolved, so both give null.
        Assert.Same(store.Load<Picture>("ui_atlas/a"), store.Load<Picture>("Assets/client_res/UI_Atlas/A.asset"));
        Assert.Equal("return 1", store.Load<TextAsset>("Assets/client_res/ui_atlas/a.txt")!.Text);
        Assert.Null(store.Load<Template>("ui_atlas/a"));
        Assert.Null(store.Load<TextAsset>("art/../ui_atlas/a"));
    }

    [Fact]
    public void APictureIsRasterisedOnlyWhenDrawnAndAgainOnlyWhenWhatItUsesChanges()
    {
        var picture = Store().Load<Picture>("ui_atlas/a")!;
        // The bleed of 2 comes off each side, so 40 by 20 is reported as 36 by 16. Loading alone
        // writes nothing to the folder.
        Assert.Equal((new Vector2(36, 16), new Insets(8, 0, 8, 0)), (picture.Size, picture.Border));
        Assert.Empty(_cache.GetFiles());

        Assert.Equal(SKColors.Red, Middle(picture));
        var written = Assert.Single(_cache.GetFiles()).LastWriteTimeUtc;
        // Only the fill of an element that the picture does not refer to differs here, so the file
        // must keep its write time. The lime store below changes the gradient that the picture
        // reaches through slab, and that must give a new raster.
        Assert.Equal(SKColors.Red, Middle(Store(unused: "blue").Load<Picture>("ui_atlas/a")!));
        Assert.Equal(written, Assert.Single(_cache.GetFiles()).LastWriteTimeUtc);
        Assert.Equal(SKColors.Lime, Middle(Store(paint: "lime").Load<Picture>("ui_atlas/a")!));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("noise of the right size")]
    [InlineData("one pixel changed")]
    public void ADamagedCacheFileIsMadeAgainThoughItWasReadBefore(string damage)
    {
        // The same raster, for the same markup, is read from its file once a leaves memory, as the budget makes it here.
        var store = Store(new PictureCache(_cache.FullName) { Waits = true, Budget = 40 * 20 * 4 });
        Middle(store.Load<Picture>("ui_atlas/a")!);
        var file = _cache.GetFiles()[0].FullName;
        // Drawing b fills the budget of one raster and pushes a out, so the last drawing of a has
        // to go to the damaged file.
        Middle(store.Load<Picture>("ui_atlas/b")!);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "short":
                bytes = [0x78, 0x01, 0x02];
                break;
            case "noise of the right size":
                // The fixed seed gives the same noise on every run, and the length stays as it
                // was, so a check of the size alone would not notice.
                new Random(3).NextBytes(bytes);
                break;
            default:
                // Flips a single bit in the middle of the file, at index 50 of 100 bytes for
                // instance.
                bytes[^(bytes.Length / 2)] ^= 0x40;
                break;
        }

        File.WriteAllBytes(file, bytes);

        Assert.Equal(SKColors.Red, Middle(store.Load<Picture>("ui_atlas/a")!));
        // A right colour alone could come from a raster made in memory; this shows that the file
        // was replaced too.
        Assert.NotEqual(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void APreparedPictureShowsAtOnceAndItsOldRasterUntilThatOfANewScaleIsReadyOrFoundInTheFolder()
    {
        // This cache is made without Waits, so rasters are made in the background and the test has
        // to poll for them, for at most 30 seconds.
        var store = Store(new PictureCache(_cache.FullName));
        store.PreparePictures();
        Assert.True(SpinWait.SpinUntil(() => store.Pictures.Progress == 1, TimeSpan.FromSeconds(30)));
        var picture = store.Load<Picture>("ui_atlas/a")!;
        Assert.Equal(40, picture.GetImage(1)!.Width);

        // Taken before the resize, since the new raster may be ready at any moment after it and
        // the change would then be missed.
        var revision = picture.Revision;
        _world.Resize(2560, 1440);
        // The screen has doubled, but the raster for scale 2 is not ready, so the one 40 wide
        // stands in until the revision changes and 80 is served.
        Assert.Equal(40, picture.GetImage(2)!.Width);
        Assert.True(SpinWait.SpinUntil(() => picture.Revision != revision, TimeSpan.FromSeconds(30)));
        Assert.Equal(80, picture.GetImage(2)!.Width);

        // The next start finds that scale's raster in the folder, and shows it at once when the screen takes that scale again.
        _world.Resize(1280, 720);
        var next = Store(new PictureCache(_cache.FullName));
        next.PreparePictures();
        Assert.True(SpinWait.SpinUntil(() => next.Pictures.Progress == 1, TimeSpan.FromSeconds(30)));
        var again = next.Load<Picture>("ui_atlas/a")!;
        Assert.Equal(40, again.GetImage(1)!.Width);
        _world.Resize(2560, 1440);
        Assert.Equal(80, again.GetImage(2)!.Width);
    }

    [Fact]
    public void DrawingTheArtInARowKeepsTheProcessSmall()
    {
        // Left to the collector's own pace, the renderer's native leftovers of 300 drawings came to some 80 MB here.
        var shapes = string.Concat(Enumerable.Range(0, 20).Select(i => $"""<path d="M{i} {i}h5v5z" fill="url(#g)" opacity="0.5"/>"""));
        var source = new MemorySource
        {
            ["client_res/ui_atlas/shapes.svg"] = $"""
                {Svg}width="40" height="40"><defs>
                  <linearGradient id="g"><stop stop-color="red"/><stop offset="1" stop-color="blue"/></linearGradient>
                </defs>{shapes}</svg>
                """,
        };
        var store = new AssetStore(source, new PictureCache(_cache.FullName) { Waits = true });
        var picture = (SvgPicture)store.Load<Picture>("ui_atlas/shapes")!;
        // One drawing before the measurement keeps first-use costs out of the baseline, and the
        // collection clears what it left behind.
        picture.Rasterise(1).Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = Environment.WorkingSet;

        for (var i = 0; i < 300; i++)
        {
            picture.Rasterise(1).Dispose();
        }

        // The lower bound lets the working set shrink by any amount; growth may reach 16 MB.
        Assert.InRange(Environment.WorkingSet - before, long.MinValue, 16L << 20);
    }

    [Fact]
    public void RastersLeaveMemoryWhenItIsFullAndComeBackWhenDrawn()
    {
        const int OneRaster = 40 * 20 * 4;
        var store = Store(new PictureCache(_cache.FullName) { Waits = true, Budget = OneRaster });

        // With room for one raster of 3200 bytes, each name pushes out the one before, so the
        // second a has to be brought back.
        foreach (var name in new[] { "a", "b", "a" })
        {
            Assert.Equal(SKColors.Red, Middle(store.Load<Picture>("ui_atlas/" + name)!));
            Assert.Equal(OneRaster, store.Pictures.BytesInMemory);
        }
    }

    [Fact]
    public void ARasterThatNoScreenOnShowUsesLeavesMemoryAndComesBackWhenShown()
    {
        const int OneRaster = 40 * 20 * 4;
        var (store, before) = (Store(), AssetStore.Current);
        // The current store is static and outlives the test, so the finally block puts the earlier
        // one back even when an assertion fails.
        AssetStore.Current = store;
        try
        {
            var root = new Node("root");
            root.Add(new Canvas { Mode = CanvasMode.Overlay });
            var (kept, closed) = (Show(root, store, "a"), Show(root, store, "b"));
            Assert.Equal(2 * OneRaster, store.Pictures.BytesInMemory);

            // What stays on show is not drawn again, yet it stays in memory.
            closed.Destroy();
            // At 0.02 seconds a step this is 24 seconds of world time, enough for the closed
            // picture's raster to be dropped.
            Frames(1200);
            Assert.Equal(OneRaster, store.Pictures.BytesInMemory);
            Assert.Equal(SKColors.Red, Middle(kept.Require<Image>().Picture!));

            var again = Show(root, store, "b");
            Assert.Equal(2 * OneRaster, store.Pictures.BytesInMemory);

            // One screen in the place of another: what the closed one alone showed goes in the frame that takes in the new one, before
            // that frame draws the new one's and so maps it.
            var closedPixels = ((SvgPicture)again.Require<Image>().Picture!).Pixels.Image!;
            again.Destroy();
            // Built by hand rather than with Show, which would draw a frame at once; the test
            // needs to look between Prepare and Draw.
            var next = new Node("c", root) { SizeDelta = new(40, 20) };
            next.Add<Image>().Picture = store.Load<Picture>("ui_atlas/c");
            _world.Renderer.LetGoOfArtOffShowSoon();
            _world.Step(0.02f);
            Assert.True(_world.Renderer.Prepare());
            // Only the kept picture's raster is left: b has gone and c is not drawn yet.
            Assert.Equal(OneRaster, store.Pictures.BytesInMemory);
            Assert.True(SpinWait.SpinUntil(() => closedPixels.Handle == IntPtr.Zero, TimeSpan.FromSeconds(10)), "unmapped on a worker");
            using (var surface = SKSurface.Create(new SKImageInfo(1280, 720)))
            {
                _world.Renderer.Draw(surface.Canvas);
            }

            Assert.Equal(2 * OneRaster, store.Pictures.BytesInMemory);
            Assert.Equal(SKColors.Red, Middle(next.Require<Image>().Picture!));

            // A screen that comes unseen has the art before it let go of a few frames on, once its own is drawn.
            next.Destroy();
            var unseen = new Node("b", root) { SizeDelta = new(40, 20) };
            unseen.Add<Image>().Picture = store.Load<Picture>("ui_atlas/b");
            _world.Renderer.LetGoOfArtOffShowLater();
            Frames(5);
            // The rasters of a, b and c are all still held after five frames; the sixth drops c,
            // whose node was destroyed.
            Assert.Equal(3 * OneRaster, store.Pictures.BytesInMemory);
            Frames(1);
            Assert.Equal(2 * OneRaster, store.Pictures.BytesInMemory);
            unseen.Destroy();
            next = Show(root, store, "c");

            // Told that a screen has closed, the renderer lets go of its art at once, however recently it was drawn.
            next.Destroy();
            Frames(1);
            _world.Renderer.LetGoOfArtOffShow();
            Assert.Equal(OneRaster, store.Pictures.BytesInMemory);
            Assert.Equal(SKColors.Red, Middle(kept.Require<Image>().Picture!));

            // Nor is a picture on show beneath a plain rectangle that covers the whole screen.
            var cover = new Node("cover", root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
            // The kept node is still in the tree, so reaching zero bytes shows that being covered
            // counts the same as being closed.
            cover.Add<Image>().Color = Color.Parse("#120A2C");
            Frames(1);
            _world.Renderer.LetGoOfArtOffShow();
            Assert.Equal(0, store.Pictures.BytesInMemory);
        }
        finally
        {
            AssetStore.Current = before;
        }
    }

    [Fact]
    public void TemplatesWantedSoonestArePreparedFirstInTheirOrderAndTheRestAfterOnce()
    {
        var source = new ReadsKept(new MemorySource
        {
            ["prefab/a.xml"] = "<node/>",
            ["prefab/b.xml"] = "<node/>",
            ["prefab/ui/c.xml"] = "<node/>",
            ["prefab/ui/d.xml"] = "<node/>",
        });
        var store = new AssetStore(source, PictureCache.ForHeadlessRuns);

        store.PrepareTemplates("prefab", first: ["Assets/client_res/prefab/ui/d.prefab", "prefab/gone", "prefab/b"]);

        // The first list is read in its own order, d then b, with the missing name passed over
        // without an error. The rest follow, and b and d are not read a second time.
        Assert.Equal(["prefab/ui/d.xml", "prefab/b.xml", "prefab/a.xml", "prefab/ui/c.xml"], source.Reads);
    }

    /// <summary>
    /// Wraps a source and notes each file name before passing the read on, so the order of reads
    /// can be checked.
    /// </summary>
    private sealed class ReadsKept(IAssetSource source) : IAssetSource
    {
        public List<string> Reads { get; } = [];

        public IReadOnlyCollection<string> Files => source.Files;

        public byte[] Read(string file)
        {
            Reads.Add(file);
            return source.Read(file);
        }
    }

    /// <summary>
    /// Runs a frame before returning, so the picture's raster is already counted in memory when the
    /// caller looks.
    /// </summary>
    private Node Show(Node root, AssetStore store, string name)
    {
        var node = new Node(name, root) { SizeDelta = new(40, 20) };
        node.Add<Image>().Picture = store.Load<Picture>("ui_atlas/" + name);
        Frames(1);
        return node;
    }

    private void Frames(int count)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        for (var i = 0; i < count; i++)
        {
            _world.Step(0.02f);
            // Prepare tells whether the frame needs drawing; when it returns false the step still
            // counts as a frame, but nothing is drawn.
            if (_world.Renderer.Prepare())
            {
                _world.Renderer.Draw(surface.Canvas);
            }
        }
    }

    private static SKColor Middle(Picture picture)
    {
        // Only the view of the pixels is disposed. The image stays with the picture, which may
        // hand it out again.
        using var pixels = picture.GetImage(1)!.PeekPixels();
        return pixels.GetPixelColor(20, 10);
    }

    /// <summary>
    /// Paint colours what the pictures show, while unused colours an element that none of them
    /// refers to. The three pictures have the same markup and take their shape from shared.svg.
    /// Both stops of the gradient have one colour, so the centre pixel can be compared exactly. The
    /// default cache waits for each raster, so a drawing is complete when it returns.
    /// </summary>
    private AssetStore Store(PictureCache? cache = null, string paint = "red", string unused = "black")
    {
        const string Picture = Svg + """width="40" height="20" data-bleed="2" data-border="8 0"><use href="#slab"/></svg>""";
        var source = new MemorySource
        {
            ["client_res/ui_atlas/a.svg"] = Picture,
            ["client_res/ui_atlas/b.svg"] = Picture,
            ["client_res/ui_atlas/c.svg"] = Picture,
            ["client_res/ui_atlas/a.lua"] = "return 1",
            ["client_res/art/shared.svg"] = $"""
                {Svg}><defs>
                  <linearGradient id="paint"><stop stop-color="{paint}"/><stop offset="1" stop-color="{paint}"/></linearGradient>
                  <g id="slab"><rect width="40" height="20" fill="url(#paint)"/></g>
                  <rect id="unused" fill="{unused}"/>
                </defs></svg>
                """,
        };
        return new AssetStore(source, cache ?? new PictureCache(_cache.FullName) { Waits = true });
    }
}
