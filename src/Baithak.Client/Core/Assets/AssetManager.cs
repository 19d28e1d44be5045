namespace poke;

/// <summary>
/// Loads an asset by its path, such as "Assets/client_res/config/scene_data.json", from wherever the build keeps its assets. The
/// leading folders and the extension may be left out. A missing asset gives null; so does a faulty one, which is logged.
/// </summary>
public sealed class AssetManager : MonoSingleton<AssetManager>
{
    private readonly LoaderList mAyncTasksList = new();

    public static PublishType PublishType { get; set; } = PublishType.MobileLocal;

    public static T? Load<T>(string path)
        where T : class => (T?)Load(ItemFor(typeof(T), path, BundleFor(typeof(T))));

    /// <summary>An asset that is known to be shipped.</summary>
    /// <exception cref="FileNotFoundException">It is missing or faulty.</exception>
    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new FileNotFoundException($"The {typeof(T).Name} {path} cannot be loaded.");

    /// <summary>Makes the nodes of a template that is known to be shipped.</summary>
    /// <exception cref="FileNotFoundException">It is missing or faulty.</exception>
    public static Node Instantiate(string path, Node? parent = null) => Require<Template>(path).Instantiate(parent);

    /// <summary>The paths of the assets of one type at any depth below a folder, in order.</summary>
    public static IEnumerable<string> List<T>(string folder)
    {
        var store = PublishType switch
        {
            PublishType.MobileLocal => AssetStore.Current,
            PublishType.MobileAssetBundle => AssetBundleManager.Instance.GetOrLoadBundle(BundleFor(typeof(T))).Bundle?.Assets,
            _ => null,
        };
        return store?.List(folder).Select(file => file.Path).Where(path => AssetStore.TypeOf(path) == typeof(T)) ?? [];
    }

    /// <param name="type">The type of asset.</param>
    /// <param name="assetName">Its path.</param>
    /// <param name="bundleName">Ignored: the type decides the bundle.</param>
    public object? LoadAsset(Type type, string assetName, string bundleName = "") => Load(ItemFor(type, assetName, BundleFor(type)));

    public object? LoadAsset(AssetItem item) => Load(item);

    /// <summary>Loads nothing: a source can be named only for an asynchronous load.</summary>
    public object? LoadAsset(Type type, string assetName, ResSource resType)
    {
        if (resType == ResSource.Net)
        {
            CustomDebug.LogError("asset from net can not by sync method, please by 'LoadAssetAync' !!!");
        }

        return null;
    }

    public void LoadAssetAsync(Type type, string assetName, ResLoadAsyncCallBack? callBack, string bundleName) =>
        LoadAssetAsync(ItemFor(type, assetName, bundleName), callBack);

    /// <exception cref="ArgumentOutOfRangeException">The source is not <see cref="ResSource.Net"/>.</exception>
    public void LoadAssetAsync(Type type, string url, ResLoadAsyncCallBack? callBack, ResSource resType) => LoadAssetAsync(
        resType == ResSource.Net ? new NetAssetItem(resType, type, url) : throw new ArgumentOutOfRangeException(nameof(resType)),
        callBack);

    /// <summary>Starts a load on the next frame. The callback runs in a later frame's update.</summary>
    public void LoadAssetAsync(AssetItem item, ResLoadAsyncCallBack? callBack)
    {
        if (item.GetResType() == ResSource.AssetBundle)
        {
            AssetBundleManager.Instance.LoadAssetAsync((BundleAssetItem)item, callBack);
            return;
        }

        mAyncTasksList.Add(item.GetResType() switch
        {
            ResSource.EditorLocal => new LocalAssetAsyncLoader(item, callBack),
            ResSource.MobileLocal => new ResourceAssetAsyncLoader(item, callBack),
            _ => new WWWAssetAsyncLoader(item, callBack),
        });
    }

    /// <summary>Any thread may call it.</summary>
    internal static object? LoadFrom(AssetStore store, Type type, string path)
    {
        try
        {
            return store.Load(type, path);
        }
        catch (Exception error) when (error is ContentException or IOException or InvalidDataException)
        {
            CustomDebug.LogError($"{path} cannot be loaded: {error.Message}");
            return null;
        }
    }

    protected override void OnUpdate() => mAyncTasksList.Step();

    private static string BundleFor(Type type) => type == typeof(TextAsset) ? ResUtil.configBundleName : ResUtil.resBundleName;

    private static AssetItem ItemFor(Type type, string name, string bundleName) => PublishType switch
    {
        PublishType.MobileLocal => new PublishLocalAssetItem(ResSource.MobileLocal, type, name),
        PublishType.MobileAssetBundle => new BundleAssetItem(ResSource.AssetBundle, type, name, bundleName),
        _ => new NoPublishLocalAssetItem(ResSource.EditorLocal, type, name),
    };

    private static object? Load(AssetItem item)
    {
        switch (item.GetResType())
        {
            case ResSource.EditorLocal:
                CustomDebug.LogError("ResSourceType is not right value");
                return null;
            case ResSource.MobileLocal:
                return LoadFrom(AssetStore.Current, item.GetAssetType(), item.GetAssetPath());
            case ResSource.AssetBundle:
                var bundleName = ((BundleAssetItem)item).GetBundleName();
                return AssetBundleManager.Instance.LoadAsset(bundleName, item.GetAssetPath(), item.GetAssetType());
            default:
                return null;
        }
    }
}
