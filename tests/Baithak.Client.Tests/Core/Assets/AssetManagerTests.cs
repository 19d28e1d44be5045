/*
 * Checks how AssetManager finds, types and delivers assets, at once or through callbacks, with the
 * content swapped for three small in-memory files. Asynchronous results arrive only while the
 * world runs frames, so those tests start their loads, run the world and then compare what the
 * callbacks collected. The last two tests cover the stock of ready-made cards and the lookup of
 * preloaded sound clips.
 */
namespace Baithak.Client.Tests.Core.Assets;

public sealed class AssetManagerTests : IDisposable
{
    private const string Data = "Assets/client_res/config/data.json";

    private readonly TestWorld _world = new();
    private readonly ContentSwap _content = new(new MemorySource
    {
        ["client_res/config/data.json"] = "{}",
        ["client_res/prefab/ui/card.xml"] = "<node/>",
        ["client_res/prefab/ui/broken.xml"] = "<node><imag/></node>",
    });

    public void Dispose()
    {
        // Undone in the reverse order of creation: the content swap goes first, while the world
        // still exists.
        _content.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Asking for the wrong type or the wrong source quietly gives null. A template that exists but
    /// cannot be read also gives null and logs its file and line, as do a source or publish type
    /// that does not fit the call with messages of their own.
    /// </summary>
    [Fact]
    public void AMissingAssetGivesNullAndAFaultyOneIsLoggedToo()
    {
        Assert.Equal("{}", AssetManager.Load<TextAsset>(Data)!.Text);
        Assert.Null(AssetManager.Load<Picture>(Data));
        Assert.Null(AssetManager.Instance.LoadAsset(typeof(TextAsset), Data, ResSource.MobileLocal));
        _world.Frames();

        _world.ExpectError("prefab/ui/broken.xml:1", () => Assert.Null(AssetManager.Load<Template>("prefab/ui/broken")));
        _world.ExpectError("asset from net", () => AssetManager.Instance.LoadAsset(typeof(TextAsset), Data, ResSource.Net));
        AssetManager.PublishType = PublishType.Editor;
        _world.ExpectError("ResSourceType is not right value", () => Assert.Null(AssetManager.Load<TextAsset>(Data)));
    }

    /// <summary>
    /// The extension of the last part, ".txt", is removed wherever it occurs, and so is the leading
    /// "Assets/": "Assets/client_res/a.txt/b.txt" becomes "client_res/a/b". A folder whose name
    /// contains the extension is therefore renamed as well.
    /// </summary>
    [Fact]
    public void APackedPathLosesEveryOccurrenceOfItsExtension() => Assert.Equal(
        "client_res/a/b",
        new PublishLocalAssetItem(ResSource.MobileLocal, typeof(TextAsset), "Assets/client_res/a.txt/b.txt").GetAssetPath());

    [Fact]
    public void EachAsynchronousLoadCallsBackOnceAndOneStartedByACallbackJoinsTheSamePass()
    {
        var calls = new List<string>();
        var instant = new NoPublishLocalAssetItem(ResSource.EditorLocal, typeof(TextAsset), Data);
        var manager = AssetManager.Instance;
        // This item delivers null, which formats as nothing, hence the expected "chained " with a
        // trailing space. Its callback starts a further load, which must be finished by the same
        // Frames call that ran the callback.
        manager.LoadAssetAsync(instant, _ => manager.LoadAssetAsync(instant, asset => calls.Add($"chained {asset}")));
        manager.LoadAssetAsync(typeof(TextAsset), Data, asset => calls.Add($"packed {asset}"), "");
        manager.LoadAssetAsync(instant, _ => calls.Add("last"));
        Assert.Empty(calls);

        _world.Frames();
        Assert.Contains("chained ", calls);
        _world.Until(() => calls.Count == 3);
        // Extra frames after the third call would bring a repeated callback to light.
        _world.Frames(3);
        Assert.Equal(["chained ", "last", "packed {}"], calls.Order());
    }

    /// <summary>
    /// Only the string has a server behind it. The failed Picture and AudioClip must call back with
    /// null, while Template must have no entry at all. Dictionary.Add throws on a repeated key, so
    /// a type delivered twice would not pass unnoticed.
    /// </summary>
    [Fact]
    public void ADownloadIsDeliveredAsTheTypeAskedForEvenWhenItFails()
    {
        using var server = new OneReplyServer("hello"u8.ToArray());
        var results = new Dictionary<Type, object?>();
        foreach (var type in new[] { typeof(string), typeof(Picture), typeof(AudioClip), typeof(Template) })
        {
            var url = type == typeof(string) ? server.Url : "nowhere";
            AssetManager.Instance.LoadAssetAsync(type, url, asset => results.Add(type, asset), ResSource.Net);
        }

        _world.UntilDownloaded(() => results.ContainsKey(typeof(string)) && results.Count >= 3);

        Assert.Equal(new() { [typeof(string)] = "hello", [typeof(Picture)] = null, [typeof(AudioClip)] = null }, results);
    }

    [Fact]
    public void TheCardStockGrowsByOneAFrameAndHandsBackWhatItWasGiven()
    {
        var stock = PrefabPreLoad.Instance;
        _world.Frames(2);
        Assert.Equal(2, stock.Node.ChildCount);
        // After two frames the stock holds two cards, and they are handed out still attached to
        // its node. The third request finds it empty and gets a new card without a parent.
        Assert.Equal([stock.Node, stock.Node, null], Enumerable.Range(0, 3).Select(_ => stock.GetPrefab(PrefabPreLoad.CardPath)!.Parent));
        // More frames than the stock needs, to show that it stops growing at 30.
        _world.Frames(40);
        Assert.Equal(30, stock.Node.ChildCount);

        var (card, other) = (new Node("card"), new Node("other"));
        stock.SavePrefab(card, PrefabPreLoad.CardPath);
        stock.SavePrefab(other, "prefab/other");
        // The stock is already filled, so getting this very card back shows that the last one
        // saved is the first handed out. A node saved under another path is not kept, only moved
        // to 999 on all three axes.
        Assert.Same(card, stock.GetPrefab(PrefabPreLoad.CardPath));
        Assert.Null(stock.GetPrefab("prefab/other"));
        Assert.Equal(new Vector3(999), other.Position);
    }

    /// <summary>
    /// The extension in "tap.ogg" is ignored, an empty slot in the list is tolerated, and of two
    /// clips with one name the later registration wins. Removing the first holder then clears the
    /// name altogether, even though the second holder still lives.
    /// </summary>
    [Fact]
    public void APreloadedClipIsFoundByNameWhileItsHolderLives()
    {
        var (earlier, later) = (new AudioClip("tap", [0], 8000), new AudioClip("tap", [0], 8000));
        var first = new Node("first").Add(new PreloadAudioClips { mClips = [null, earlier] });
        new Node("second").Add(new PreloadAudioClips { mClips = [later] });
        Assert.Same(later, PreloadAudioClips.GetClip("tap.ogg"));

        first.DestroyNow();
        Assert.Null(PreloadAudioClips.GetClip("tap"));
    }
}
