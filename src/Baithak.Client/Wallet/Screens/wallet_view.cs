namespace poke;

/// <summary>The way into the wallet, whose screen this build lacks: ask <see cref="UIManager.HasView"/> first.</summary>
public static class wallet_view
{
    /// <summary>Turns the screen upright, opens the wallet, and then runs <paramref name="opened"/>.</summary>
    public static void OpenView(Action? opened) => ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () =>
    {
        UIManager.Instance.OpenView(nameof(wallet_view));
        opened?.Invoke();
    });

    /// <summary>Turns the screen back to landscape, and then closes the wallet.</summary>
    public static void CloseView() => ScreenOriUtil.OriChangeDownDoAc(eOri.eHori, () => UIManager.Instance.CloseView(nameof(wallet_view)));
}
