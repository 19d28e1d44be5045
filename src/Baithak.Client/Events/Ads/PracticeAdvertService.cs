namespace poke;

/// <summary>
/// The practice client's rewarded videos: a short advert card of the game's own, which the player can watch to its end or skip. A
/// card that cannot be shown reports a failure.
/// </summary>
public sealed class PracticeAdvertService : IRewardedVideoService
{
    private IRewardedVideoListener? _listener;

    public bool isInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, IRewardedVideoListener listener)
    {
        _listener = listener;
        isInitialized = true;
        listener.OnAdvertReady(AdsManager.RewardedPlacement);
    }

    public bool IsReady(string placementId) => isInitialized && placementId == AdsManager.RewardedPlacement;

    public void Show(string placementId)
    {
        if (_listener is not { } listener)
        {
            return;
        }

        if (!UIManager.HasView(nameof(advert_view)))
        {
            listener.OnAdvertError("no advert card");
            listener.OnAdvertFinished(placementId, AdvertResult.Failed);
            return;
        }

        listener.OnAdvertStarted(placementId);
        Action<AdvertResult> ended = result => listener.OnAdvertFinished(placementId, result);
        UIManager.Instance.OpenView(nameof(advert_view), false, ended);
    }
}
