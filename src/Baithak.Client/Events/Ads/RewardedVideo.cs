namespace poke;

/// <summary>How a rewarded video ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Hears a rewarded-video service.</summary>
public interface IRewardedVideoListener
{
    void OnUnityAdsReady(string placementId);

    void OnUnityAdsDidError(string message);

    void OnUnityAdsDidStart(string placementId);

    void OnUnityAdsDidFinish(string placementId, ShowResult showResult);
}

/// <summary>A service that shows rewarded videos by placement.</summary>
public interface IRewardedVideoService
{
    bool isInitialized { get; }

    void Initialize(string gameId, bool testMode, IRewardedVideoListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
