namespace poke;

/// <summary>How a rewarded video ended.</summary>
public enum AdvertResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Hears a rewarded-video service.</summary>
public interface IRewardedVideoListener
{
    void OnAdvertReady(string placementId);

    void OnAdvertError(string message);

    void OnAdvertStarted(string placementId);

    void OnAdvertFinished(string placementId, AdvertResult showResult);
}

/// <summary>A service that shows rewarded videos by placement.</summary>
public interface IRewardedVideoService
{
    bool isInitialized { get; }

    void Initialize(string gameId, bool testMode, IRewardedVideoListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
