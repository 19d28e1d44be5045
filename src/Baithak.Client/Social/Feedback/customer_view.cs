namespace poke;

/// <summary>The way into customer service, whose screen this build lacks: ask <see cref="UIManager.HasView"/> first.</summary>
public static class customer_view
{
    /// <param name="isPortrait">Whether the screen is upright already.</param>
    public static void Open(bool isPortrait)
    {
        if (isPortrait)
        {
            UIManager.Instance.OpenView(nameof(customer_view));
        }
        else
        {
            ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () => UIManager.Instance.OpenView(nameof(customer_view)));
        }
    }
}
