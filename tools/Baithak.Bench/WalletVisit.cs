using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The wallet from the lobby: the screen turns upright for it, and back when it closes.</summary>
internal static class WalletVisit
{
    public static Moves TurnAndBack() => Click("buychip_tr")
        .Concat(Until(() => IsUpright, "the upright wallet"))
        .Concat(Wait(1))
        .Concat(InFrame(wallet_view.CloseView))
        .Concat(Until(() => !IsUpright, "the lobby on its side again"))
        .Concat(Wait(1));

    private static bool IsUpright => World.Current.Height > World.Current.Width;
}
