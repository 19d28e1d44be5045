namespace poke;

/// <summary>One page of the payment screen: its first address, its current one, and what to do when it ends.</summary>
public sealed class WebViewFunction(
    string url,
    Node template,
    Node sizeRect,
    Action viewClose,
    Action<int, string>? pageError = null,
    Action<string>? startAction = null,
    Action<string, int>? finishAction = null)
{
    private UniWebWarp? mWebWarp_;

    public string mInitUrl_ { get; } = url;

    /// <summary>The address of the latest page start or finish.</summary>
    public string mTopUrl_ { get; private set; } = url;

    public void Show()
    {
        mWebWarp_ = new UniWebWarp(template, sizeRect, PageStart, PageFinish, PageError, PageClose);
        mWebWarp_.UpdateFrame();
        mWebWarp_.ShowUrl(mInitUrl_);
    }

    public void PageClose()
    {
        mWebWarp_?.Clean();
        mWebWarp_ = null;
        viewClose();
    }

    public void Clean() => PageClose();

    private void PageStart(string started)
    {
        mTopUrl_ = started;
        startAction?.Invoke(started);
    }

    private void PageFinish(string finished, int status)
    {
        mTopUrl_ = finished;
        finishAction?.Invoke(finished, status);
    }

    private void PageError(int code, string message)
    {
        pageError?.Invoke(code, message);
        PageClose();
    }
}
