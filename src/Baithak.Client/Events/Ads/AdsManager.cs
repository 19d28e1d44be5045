namespace poke;

/// <summary>
/// Shows one rewarded video on request, and runs the requester's reward when the video has been watched to its end: once, and
/// never for a skipped or failed one. It lives on an object of the main scene and outlasts it.
/// </summary>
public sealed class AdsManager : Component, IRewardedVideoListener
{
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The live instance; null until its object has started.</summary>
    public static AdsManager? ins { get; private set; }

    /// <summary>The service; the practice one unless a test gives another before the object starts.</summary>
    public static IRewardedVideoService Service { get; set; } = new PracticeAdvertService();

    public string gameId { get; private set; } = "";

    public string placementId { get; } = RewardedPlacement;

    public bool testMode { get; private set; } = true;

    /// <summary>The reward of the latest request, until it has run.</summary>
    public Action? successCb { get; private set; }

    public static void ShowRewardedVideo(Action callback) => ins?.ShowRewardedVideoIns(callback);

    public void ShowRewardedVideoIns(Action callback)
    {
        successCb = callback;
        var (ready, initialised) = (Service.IsReady(placementId), Service.isInitialized);
        CustomDebug.Log($"{initialised}   {ready}");
        if (ready && initialised)
        {
            Service.Show(placementId);
        }
    }

    public void OnAdvertReady(string placementId) => CustomDebug.Log("广告准备就绪:" + placementId);

    public void OnAdvertError(string message) => CustomDebug.Log("广告出错:" + message);

    public void OnAdvertStarted(string placementId) => CustomDebug.Log("广告开始:" + placementId);

    public void OnAdvertFinished(string placementId, AdvertResult result)
    {
        CustomDebug.Log($"广告完成:{placementId}   {result}");
        if (result == AdvertResult.Finished && successCb is { } reward)
        {
            successCb = null;
            reward();
        }
    }

    protected override void OnStart()
    {
        testMode = false;
        gameId = App.Settings.AdsGameId;
        ins = this;
        Service.Initialize(gameId, testMode, this);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
        {
            ins = null;
        }
    }
}
