using System.Text.Json;
using System.Text.Json.Serialization;

namespace poke;

/// <summary>What screens and tables need to know of the main scene, which must be loaded first.</summary>
public sealed class SceneUIInfoMgr : Singleton<SceneUIInfoMgr>
{
    private const string m3dPosSavePath = "Assets/client_res/config/scene3dPos.txt";
    private const string SceneDataPath = "Assets/client_res/config/scene_data.json";
    private const int ChairCount = 6;
    private const float UiFieldOfView = 30;
    private const float WideAspect = 1.7777778f;
    private const float AspectTolerance = 1e-7f;
    private const float HalfDesignWidth = 640;
    private const float HalfDesignHeight = 360;

    /// <summary>How the scene's files are read.</summary>
    internal static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = SceneJson.Default,
        Converters = { new Vector3Json(), new QuaternionJson() },
    };

    private SceneUIInfoMgr()
    {
    }

    /// <summary>Raised when the window's shape has changed, after the camera position, distance and scale were worked out again.</summary>
    public event Action? Refitted;

    public Node mRoot { get; private set; } = null!;

    public Node mCanvasRoot { get; private set; } = null!;

    /// <summary>The plane that dims the 3D scene.</summary>
    public Node mFirstPlan { get; private set; } = null!;

    public Image mFirstPlanImg => mFirstPlan.Require<Image>();

    public Camera mUiCamera { get; private set; } = null!;

    /// <summary>The camera of the 3D scene.</summary>
    public Camera mMainCamera { get; private set; } = null!;

    /// <summary>Shows the piles of money, over the scene and under the UI.</summary>
    public Camera mChipCamera { get; private set; } = null!;

    public SceneInfo mSceneInfo { get; private set; } = null!;

    /// <summary>Where the camera stands at the table, for this shape of screen.</summary>
    public Vector3 mCameraPos { get; private set; }

    /// <summary>How far in front of the camera screens float.</summary>
    public float mUIDis { get; private set; }

    /// <summary>The scale of UI that is placed in the 3D scene.</summary>
    public float mDefaultScale { get; private set; }

    public Node[] mChaires { get; private set; } = [];

    /// <summary>Null when the anchor file is missing.</summary>
    public Scene3dPosWarp? mScenePos { get; private set; }

    /// <summary>An inactive chip, to be copied.</summary>
    public Node mChipOb { get; private set; } = null!;

    /// <summary>An inactive coin, to be copied.</summary>
    public Node mGoldOb { get; private set; } = null!;

    /// <summary>Replaces the current scene with the main one.</summary>
    public static void LoadMainScene()
    {
        World.Current.ClearScene();
        AssetManager.Instantiate("Assets/client_res/prefab/scene/mainScene.prefab").Name = "SceneConfig";
    }

    /// <summary>
    /// Reads the scene's files once, on a worker and to no purpose but that the runtime compiles their readers there, some 20 ms
    /// that the login screen's making would otherwise wait for.
    /// </summary>
    internal static void PrepareReaders()
    {
        var store = AssetStore.Current;
        if (store.Load<TextAsset>(SceneDataPath) is { } data && store.Load<TextAsset>(m3dPosSavePath) is { } anchors)
        {
            _ = Parse<SceneInfo>(data);
            _ = Parse<Scene3dPosWarp>(anchors);
        }
    }

    public override void Init()
    {
        mRoot = InScene("UGUI");
        mCanvasRoot = mRoot.Require("Root");
        mFirstPlan = mRoot.Require("Root/backImag/firstPlan");
        mFirstPlan.Active = false;
        mUiCamera = mRoot.Require<Camera>("UICamera");
        mMainCamera = mRoot.Require<Camera>("Main Camera");
        mChipCamera = mRoot.Require<Camera>("Main Camera/ChipCamera");
        mSceneInfo = Parse<SceneInfo>(AssetManager.Require<TextAsset>(SceneDataPath));
        mChaires = [.. InScene("Table_Proxy/chairs").Children.Take(ChairCount)];
        mChipOb = HiddenModel("Assets/client_res/prefab/3d/chip_model.prefab");
        mGoldOb = HiddenModel("Assets/client_res/prefab/3d/gold_model.prefab");
        Refit();
        World.Current.Resized += Refit;
        if (AssetManager.Load<TextAsset>(m3dPosSavePath) is { } anchors)
        {
            mScenePos = Parse<Scene3dPosWarp>(anchors);
            ShadowMeshUtil.Instance.FindDirAndRect();
        }
        else
        {
            CustomDebug.LogError($"配置当中没有：{m3dPosSavePath}");
        }
    }

    public override void ReleaseIns()
    {
    }

    /// <summary>
    /// The scale at which a 1280×720 layout just fits the view at a distance: by its height on screens wider than 16:9, else by its
    /// width. A 16:9 screen takes the width's branch.
    /// </summary>
    public float GetCanvasScale(float fieldView, float canvasDis)
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var tangent = MathF.Tan(float.DegreesToRadians(fieldView / 2));
        return aspect - WideAspect > AspectTolerance
            ? tangent * canvasDis / HalfDesignHeight
            : aspect * (tangent * canvasDis) / HalfDesignWidth;
    }

    /// <summary>Shows exactly the chairs with these indexes.</summary>
    public void EnableChair(int[]? chairs)
    {
        for (var i = 0; chairs is not null && i < mChaires.Length; i++)
        {
            mChaires[i].Active = chairs.Contains(i);
        }
    }

    internal static Node InScene(string path) =>
        World.Current.Find($"SceneConfig/{path}") ?? throw new InvalidOperationException($"The scene has no '{path}'.");

    private static T Parse<T>(TextAsset asset) => JsonSerializer.Deserialize<T>(asset.Text, Json) ?? throw new JsonException();

    private static Node HiddenModel(string path)
    {
        var model = AssetManager.Instantiate(path);
        model.Active = false;
        return model;
    }

    private void Refit()
    {
        mCameraPos = CalcCameraPos.GetCameraPos(mSceneInfo);
        mUIDis = Vector3.Distance(mCameraPos, mSceneInfo.mXZPoint) - mSceneInfo.mUIDis2XZ;
        mDefaultScale = GetCanvasScale(UiFieldOfView, mUIDis);
        foreach (var view in mCanvasRoot.Children.Prepend(mCanvasRoot))
        {
            view.Get<Canvas>()?.PlaneDistance = mUIDis;
        }

        Refitted?.Invoke();
    }
}

/// <summary>The scene's readers, made when the program is built: the first screen waits for them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(Vector3Json), typeof(QuaternionJson)])]
[JsonSerializable(typeof(SceneInfo))]
[JsonSerializable(typeof(Scene3dPosWarp))]
internal sealed partial class SceneJson : JsonSerializerContext;
