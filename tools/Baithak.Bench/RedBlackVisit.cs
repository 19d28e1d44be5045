using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The steps of a visit to the red/black table: from the lobby through a round's deal, its bots' chips and its bets.</summary>
internal static class RedBlackVisit
{
    public static Moves SitDown() => Click("_RedBlack_tr")
        .Concat(Until(() => RedBlackFightDataUtil.mData is not null && RedBlackFightData.mShowData is not null, "the red/black table"));
}
