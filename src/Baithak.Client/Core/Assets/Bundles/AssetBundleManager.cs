using System.Collections;
using System.Text;
using System.Text.Json;

namespace poke;

/// <summary>Loads the bundles of the data folder, and assets from them. It survives a logout.</summary>
[HiddenFromScripts]
public sealed class AssetBundleManager : MonoSingleton<AssetBundleManager>
{
    /// <summary>In the manifest bundle: a JSON object that gives each bundle's dependencies, all named "logical name_hash".</summary>
    public const string ManifestAsset = "AssetBundleManifest";

    private static readonly string[] MainBundles = [ResUtil.resBundleName, ResUtil.configBundleName, ResUtil.sceneBundleName];

    private readonly Dictionary<string, AssetBundleEx> loadedAssetBundleContainer = [];
    private readonly List<AsyncBundleOnlyLoader> bundleNotExistLoaders = [];
    private readonly LoaderList bundleExistLoaders = new();
    private Dictionary<string, string[]> dependenceContainer = [];

    /// <summary>Loads the main bundles and posts <see cref="eMsg.eUpdateResAndLoadRes"/>, or else shows the error box.</summary>
    public void Initialize() => StartRoutine(LoadMainifest(ResUtil.DependenceBundleName));

    public IEnumerator LoadMainifest(string name)
    {
        var file = ReadAsync(name);
        yield return file;
        if (file.Outcome() is { } archive && ReadDependencies(archive) is { } dependencies)
        {
            dependenceContainer = dependencies;
            LoadAllBundles();
        }
        else
        {
            ShowLoadError();
        }
    }

    public void LoadAllBundles()
    {
        Array.ForEach(MainBundles, LoadBundleAsync);
        StartRoutine(LoadBundleBegin(() =>
        {
            if (MainBundles.All(name => GetBundleExItem(name)?.Bundle is not null))
            {
                GetBundleExItem(ResUtil.resBundleName)?.Bundle?.Assets.PreparePictures();
                MsgMgr.Instance.SendMsg(eMsg.eUpdateResAndLoadRes, this);
            }
        }));
    }

    /// <summary>Queues a bundle behind those of its dependencies that are not loaded.</summary>
    public void LoadBundleAsync(string name)
    {
        HoldDependencies(name, LoadBundleAsync);
        if (!bundleNotExistLoaders.Exists(loader => loader.mBundleName == name))
        {
            bundleNotExistLoaders.Add(new AsyncBundleOnlyLoader(name));
        }
    }

    /// <summary>Loads a bundle and its dependencies now. One that cannot be opened is registered too, and has no assets.</summary>
    public AssetBundleEx LoadBundle(string name)
    {
        HoldDependencies(name, dependency => LoadBundle(dependency));
        return Register(name, AssetBundle.Read(FileOf(name)));
    }

    public AssetBundleEx GetOrLoadBundle(string name) => GetBundleExItem(name) ?? LoadBundle(name);

    public object? LoadAsset(string bundleName, string assetName, Type? type = null) =>
        GetOrLoadBundle(bundleName).LoadAsset(assetName, type);

    /// <summary>If the item's bundle is not loaded, it is tried until it is.</summary>
    public void LoadAssetAsync(BundleAssetItem item, ResLoadAsyncCallBack? callBack)
    {
        if (loadedAssetBundleContainer.ContainsKey(item.GetBundleName()))
        {
            bundleExistLoaders.Add(new BundleAssetAsyncLoader(item, callBack));
            return;
        }

        LoadBundleAsync(item.GetBundleName());
        StartRoutine(Go(() => LoadAssetAsync(item, callBack)));
    }

    /// <summary>Releases a bundle's dependencies, but not the bundle itself.</summary>
    public void UnLoadBundleEx(string name)
    {
        if (!dependenceContainer.TryGetValue(name, out var dependencies))
        {
            CustomDebug.LogError("not exist bundle named by :" + name);
            return;
        }

        foreach (var dependency in dependencies)
        {
            GetBundleExItem(dependency)?.Release();
        }
    }

    public void AddBundleToLocalContainer(string name, AssetBundleEx bundleEx) => loadedAssetBundleContainer[name] = bundleEx;

    public AssetBundleEx? GetBundleExItem(string name) => loadedAssetBundleContainer.GetValueOrDefault(name);

    public void RemoveBundleFromLocalContainer(AssetBundleEx bundleEx)
    {
        if (loadedAssetBundleContainer.FirstOrDefault(entry => entry.Value == bundleEx).Key is { } name)
        {
            loadedAssetBundleContainer.Remove(name);
        }
        else
        {
            CustomDebug.LogError("the bundle is not exist !!!");
        }
    }

    public override void ReleaseIns()
    {
    }

    internal static Task<ZipSource?> ReadAsync(string name)
    {
        var file = FileOf(name);
        return BackgroundLoad.Run(() => AssetBundle.Read(file));
    }

    internal static void ShowLoadError() => globalTipsNode.Instance?.ShowDownloadResErrorTips();

    internal AssetBundleEx Register(string name, ZipSource? archive)
    {
        // Lazy, because bundles load in parallel and a dependency may arrive after its dependent.
        var dependencies = DependenciesOf(name).Select(dependency => GetBundleExItem(dependency)?.Bundle).OfType<AssetBundle>();
        var bundleEx = new AssetBundleEx(archive is null ? null : new AssetBundle(archive, dependencies));
        AddBundleToLocalContainer(name, bundleEx);
        return bundleEx;
    }

    protected override void OnUpdate() => bundleExistLoaders.Step();

    // A script may name the bundle of an asynchronous load.
    private static string FileOf(string name) => ResUtil.bundleReadPath + "/" + Path.GetFileName(name);

    private static Dictionary<string, string[]>? ReadDependencies(ZipSource manifest)
    {
        static string LogicalName(string name) =>
            name.LastIndexOf('_') is > 0 and var end ? name[..end] : throw new InvalidDataException($"'{name}' has no suffix.");

        try
        {
            return VersionJson.Parse<Dictionary<string, string[]>>(Encoding.UTF8.GetString(manifest.Read(ManifestAsset + ".json")))
                .ToDictionary(bundle => LogicalName(bundle.Key), bundle => Array.ConvertAll(bundle.Value, LogicalName));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or JsonException or ArgumentException)
        {
            CustomDebug.LogError($"The bundle manifest cannot be read: {error.Message}");
            return null;
        }
    }

    private string[] DependenciesOf(string name) => dependenceContainer.GetValueOrDefault(name, []);

    private void HoldDependencies(string name, Action<string> load)
    {
        foreach (var dependency in DependenciesOf(name))
        {
            if (GetBundleExItem(dependency) is { } loaded)
            {
                loaded.Append();
            }
            else
            {
                load(dependency);
            }
        }
    }

    /// <summary>Steps one queued loader a frame, each in turn, so that the files load in parallel.</summary>
    private IEnumerator LoadBundleBegin(Action action)
    {
        for (var i = 0; bundleNotExistLoaders.Count > 0; i++)
        {
            i = i < bundleNotExistLoaders.Count ? i : 0;
            StepLoader(i);
            yield return Wait.EndOfFrame;
        }

        action();
    }

    /// <summary>Steps the head of the queue once a frame.</summary>
    private IEnumerator Go(Action action)
    {
        while (bundleNotExistLoaders.Count > 0)
        {
            StepLoader(0);
            yield return Wait.EndOfFrame;
        }

        action();
    }

    private void StepLoader(int index)
    {
        var loader = bundleNotExistLoaders[index];
        if (!loader.isStart)
        {
            loader.Start();
        }

        if (loader.isDone)
        {
            bundleNotExistLoaders.RemoveAt(index);
        }
        else
        {
            loader.Update();
        }
    }
}
