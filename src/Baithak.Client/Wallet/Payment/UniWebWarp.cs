namespace poke;

/// <summary>Owns one page view, a copy of a template, and turns its notices into plain callbacks.</summary>
public sealed class UniWebWarp
{
    private readonly Node mSizeRt_;
    private PlayMoneyPage? mWebView_;

    /// <param name="template">The object that carries the page; the copy goes under its parent.</param>
    /// <param name="sizeRect">The rectangle that the page fills.</param>
    public UniWebWarp(
        Node template,
        Node sizeRect,
        Action<string> pageStart,
        Action<string, int> pageFinish,
        Action<int, string> pageError,
        Action pageClose)
    {
        mSizeRt_ = sizeRect;
        var copy = template.Clone(template.Parent);
        copy.Active = true;
        mWebView_ = copy.Require<PlayMoneyPage>();
        mWebView_.PageStarted += pageStart;
        mWebView_.PageFinished += (status, url) => pageFinish(url, status);
        mWebView_.PageError += pageError;
        mWebView_.ShouldClose += () =>
        {
            Clean();
            pageClose();
            return true;
        };
    }

    /// <summary>Fits the page to its rectangle, in which the template lies.</summary>
    public void UpdateFrame()
    {
        if (mWebView_ is { } view && view.Node.Parent == mSizeRt_)
        {
            view.Node.Stretch();
        }
    }

    public void ShowUrl(string url)
    {
        UpdateFrame();
        CustomDebug.Log("webView show");
        mWebView_?.Load(url);
    }

    /// <summary>Stops the page and lets it go; the copy goes with the screen.</summary>
    public void Clean()
    {
        mWebView_?.Clean();
        mWebView_ = null;
    }
}
