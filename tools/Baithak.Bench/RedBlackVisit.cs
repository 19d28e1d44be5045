using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The steps of a visit to the red/black table: from the lobby through a round's deal, its bots' chips and its bets.</summary>
internal static class RedBlackVisit
{
    public static Moves SitDown() => Click("_RedBlack_tr")
        .Concat(Until(() => RedBlackFightDataUtil.mData is not null && RedBlackFightData.mShowData is not null, "the red/black table"));

    /// <summary>Watches the round to its settlement, until the next one has been built on the same socket.</summary>
    public static Moves UntilNextRound()
    {
        var round = RedBlackFightDataUtil.mData;
        return Until(() => RedBlackFightDataUtil.mData is { } next && next != round, "the next red/black round");
    }

    public static Moves BackToLobby() => Once(RedBlackSession.Leave).Concat(Until(() => PointOn("buychip_tr") is not null, "the lobby"))
        .Concat(Wait(2));
}
