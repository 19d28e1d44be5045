/*
 * Packs a small in-memory content into real bundles on disk and loads it back through
 * AssetBundleManager and AssetManager. The constructor builds the bundles and registers the test
 * class itself as a receiver of eUpdateResAndLoadRes. Tests that need a finished start-up call
 * Initialize and then run the world until that message has been counted once. The others damage or
 * move a bundle first, or load without any start-up.
 */
namespace Baithak.Client.Tests.Core.Assets;

public sealed class AssetBundleTests : IDisposable, IMsg
{
    private readonly TestWorld _world = new();
    private int _announcements;

    public AssetBundleTests()
    {
        var content = new MemorySource
        {
            ["client_res/config/data.json"] = "bundled",
            ["client_res/ui_atlas/dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>""",
            ["client_res/scene/room.xml"] = """<image src="dot"/>""",
        };
        // The bundles go to the folder that AssetBundleManager reads, which is also where the
        // tests below overwrite or move single files.
        ContentPackager.Build(content, ResUtil.bundleReadPath, ResUtil.localVersionFile, bigVersion: 1);
        AssetManager.PublishType = PublishType.MobileAssetBundle;
        MsgMgr.Instance.Regist(eMsg.eUpdateResAndLoadRes, this);
    }

    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts the message and returns false: the first one makes the counter 1, and 1 &lt; 0 does
    /// not hold.
    /// </summary>
    bool IMsg.HandleMsg(int sender, eMsg ms, object? extra) => ++_announcements < 0;

    [Fact]
    public void StartUpLoadsTheBundlesAndTheTypeOfAnAssetDecidesWhichServesIt()
    {
        Bundles.Initialize();
        _world.Until(() => _announcements == 1);

        Assert.Equal("bundled", AssetManager.Load<TextAsset>("Assets/client_res/config/data.json")!.Text);
        Assert.Equal(["config/data.json"], AssetManager.List<TextAsset>("config"));
        // The same path that gave a TextAsset gives null as a BinaryAsset, because the requested
        // type takes part in choosing the bundle.
        Assert.Null(AssetManager.Load<BinaryAsset>("config/data.json"));
        var room = (Template)Bundles.LoadAsset("scene_bundle", "scene/room")!;
        Assert.Equal("dot", room.Instantiate().Require<Image>().Picture!.Name);
    }

    [Theory]
    [InlineData("Android")]
    [InlineData("config_bundle")]
    public void ADamagedBundleStopsTheStartUpAtTheErrorBox(string name)
    {
        File.WriteAllText($"{ResUtil.bundleReadPath}/{name}", "cut short");
        // The box has to exist before Initialize fails, since the test then looks for this very
        // node being active.
        var box = AssetStore.Current.Load<Template>("prefab/ui/globalTipsNode")!.Instantiate().Add<globalTipsNode>();

        _world.ExpectError($"The bundle {name} cannot be opened", Bundles.Initialize);
        // Gives a late announcement time to arrive, so that the zero below means something.
        _world.Run(3);

        Assert.Equal(0, _announcements);
        Assert.True(box.Node.Active);
    }

    /// <summary>
    /// Initialize and LoadBundle each hold scene_bundle, so the first unload leaves one reference
    /// and its dependency res_bundle still serves the dot. The second takes the last one:
    /// res_bundle is emptied and forgotten, while the item of scene_bundle itself stays registered.
    /// The item is fetched beforehand because the manager no longer returns it afterwards.
    /// </summary>
    [Fact]
    public void ADependencyIsUnloadedWithItsLastReference()
    {
        Bundles.Initialize();
        _world.Until(() => _announcements == 1);
        var resources = Bundles.GetBundleExItem("res_bundle")!;
        Bundles.LoadBundle("scene_bundle");

        Bundles.UnLoadBundleEx("scene_bundle");
        Assert.NotNull(resources.LoadAsset("ui_atlas/dot"));
        Bundles.UnLoadBundleEx("scene_bundle");
        Assert.Null(resources.LoadAsset("ui_atlas/dot"));
        Assert.Null(Bundles.GetBundleExItem("res_bundle"));
        Assert.NotNull(Bundles.GetBundleExItem("scene_bundle"));
        _world.ExpectError("the bundle is not exist !!!", () => resources.Release());
        _world.ExpectError("not exist bundle named by :x", () => Bundles.UnLoadBundleEx("x"));
    }

    [Fact]
    public void ABundlesNameCannotLeadOutOfTheFolder()
    {
        // The moved file is an intact bundle, so the refusal cannot be put down to damaged
        // contents.
        File.Move($"{ResUtil.bundleReadPath}/config_bundle", $"{_world.DataFolder}/outside");

        _world.ExpectError("outside cannot be opened", () => Assert.Null(Bundles.LoadAsset("../outside", "config/data")));
    }

    /// <summary>
    /// Nothing calls Initialize here, so each load has to bring in its bundle by itself. An asset
    /// that the bundle lacks still calls back, with null.
    /// </summary>
    [Fact]
    public void AnAsynchronousLoadFetchesItsBundleFirst()
    {
        var loaded = new List<string?>();
        AssetManager.Instance.LoadAssetAsync(typeof(TextAsset), "config/data", asset => loaded.Add(asset?.ToString()), "config_bundle");
        AssetManager.Instance.LoadAssetAsync(typeof(TextAsset), "config/none", asset => loaded.Add(asset?.ToString()), "config_bundle");
        var item = new BundleAssetItem(ResSource.AssetBundle, typeof(Picture), "ui_atlas/dot", "res_bundle");
        var direct = new AsyncBundleLoader(item, asset => loaded.Add(asset?.ToString()));
        direct.Start();

        // The loader made by hand is not queued with the manager, so the waiting condition steps
        // it on each pass until it is done.
        _world.Until(() =>
        {
            if (!direct.isDone)
            {
                direct.Update();
            }

            return loaded.Count == 3;
        });

        // Sorting puts null first and makes the check independent of which load finishes first.
        Assert.Equal([null, "bundled", "dot"], loaded.Order());
    }
}
