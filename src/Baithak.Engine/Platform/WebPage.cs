namespace Baithak.Engine.Platform;

/// <summary>
/// A web page that the game shows for a while, such as a payment gateway's. The window has no browser inside it, so the page
/// opens in the player's own browser: it is reported started as it opens, or failed when it cannot be opened. How the player
/// got on there is for the server to tell. Main thread only.
/// </summary>
public sealed class WebPage
{
    /// <summary>The code of <see cref="Failed"/> for an address that is no web address, or that the system would not open.</summary>
    public const int CannotOpen = -1;

    /// <summary>Raised with the address of a page that has begun to load.</summary>
    public event Action<string>? Started;

    /// <summary>Raised with a code and a message when a page cannot be shown.</summary>
    public event Action<int, string>? Failed;

    /// <summary>The address of the last page that started; empty before the first.</summary>
    public string Url { get; private set; } = "";

    /// <summary>Shows the page at an absolute http or https address. Anything else fails, and nothing opens.</summary>
    public void Load(string? url)
    {
        if (Device.OpenUrl(url))
        {
            Url = url!.Trim();
            foreach (var listener in Delegate.EnumerateInvocationList(Started))
            {
                Log.Guard(Url, listener);
            }
        }
        else
        {
            var message = $"The page '{url}' cannot be opened.";
            foreach (var listener in Delegate.EnumerateInvocationList(Failed))
            {
                Log.Guard(message, text => listener(CannotOpen, text));
            }
        }
    }
}
