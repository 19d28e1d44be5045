using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The steps of a visit to the red/black table: from the lobby through a round's deal, its bots' chips and its bets.</summary>
internal static class RedBlackVisit
{
    public static Moves SitDown() => Click("_RedBlack_tr")
        .Concat(Until(() => RedBlackFightDataUtil.mData is not null && RedBlackFightData.mShowData is not null, "the red/black table"));

    /// <summary>Waits for the betting of the next round, which finds the table's chips made by the rounds before.</summary>
    public static Moves UntilNextRoundsBetting()
    {
        var round = RedBlackFightDataUtil.mData;
        return Until(
            () => RedBlackFightDataUtil.mData is { } now && now != round && RedBlackFightNetSystem.playRaise
                && now.mView is { nonRaycast_tr.Active: false, Time_tr.LocalScale.X: > 0.99f },
            "the next round's betting");
    }

    public static Moves BackToLobby() => Once(RedBlackSession.Leave).Concat(Until(() => PointOn("buychip_tr") is not null, "the lobby"))
        .Concat(Wait(2));
}
