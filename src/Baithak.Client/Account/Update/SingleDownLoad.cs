using System.Collections;

namespace poke;

/// <summary>Fetches an address once, however many ask for it. One that failed is tried again at the next request.</summary>
[HiddenFromScripts]
public sealed class SingleDownLoad : MonoSingleton<SingleDownLoad>
{
    private readonly Dictionary<string, Action<WebRequest>?> mDownAction_ = new(10);
    private readonly Dictionary<string, eState> mDownState_ = new(10);
    private readonly Dictionary<string, Action?> mDownCallBack_ = new(10);

    private enum eState
    {
        eDownloading,
        eSuc,
        eError,
    }

    /// <summary>For an address that has been fetched already, only its callbacks run, at once.</summary>
    /// <param name="action">Gets the finished request, before the callbacks run. It replaces the address's earlier action.</param>
    public void DownLoad(string url, Action<WebRequest>? action)
    {
        mDownAction_[url] = action;
        switch (mDownState_.GetValueOrDefault(url, eState.eError))
        {
            case eState.eError:
                StartRoutine(DoDownLoad(url));
                break;
            case eState.eSuc:
                mDownCallBack_.GetValueOrDefault(url)?.Invoke();
                break;
        }
    }

    /// <summary>Makes this the last of the address's callbacks.</summary>
    public void RegistDownCallBack(string url, Action callBack) =>
        mDownCallBack_[url] = mDownCallBack_.GetValueOrDefault(url) - callBack + callBack;

    public void UnregistDownCallBack(string url, Action callBack) => mDownCallBack_[url] = mDownCallBack_.GetValueOrDefault(url) - callBack;

    private IEnumerator DoDownLoad(string url)
    {
        CustomDebug.LogWarning("...........download::" + url);
        mDownState_[url] = eState.eDownloading;
        using var request = new WebRequest(url);
        yield return request.Completion;
        mDownState_[url] = request.Error is null ? eState.eSuc : eState.eError;
        if (request.Error is null)
        {
            mDownAction_[url]?.Invoke(request);
            mDownCallBack_.GetValueOrDefault(url)?.Invoke();
        }
    }
}
