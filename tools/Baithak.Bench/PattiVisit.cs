using Baithak.Practice;
using Baithak.Practice.TeenPatti;
using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The steps of a visit to a Teen Patti table of five: from the lobby to the deal, and through the bots' turns.</summary>
internal static class PattiVisit
{
    public const string Tile = "_3Patti_tr";

    private const int Seats = 5;

    /// <summary>
    /// Four bots left to themselves take a minute or two over a hand, and one hand in a hundred more than 90 s after the player has
    /// packed: the next one is waited for so long, before a table is taken to have stopped dealing.
    /// </summary>
    public const double LongestHand = 180;

    /// <summary>Leaves the rummy table for the lobby.</summary>
    public static Moves BackToLobby() => InFrame(() => TableVisit.Current?.GiveUpSeat())
        .Concat(Until(() => TableVisit.Current is null, "the lobby"))
        .Concat(Wait(2));

    public static Moves SitDown(PracticeServer server) => Click(Tile).Concat(ChooseStake(server));

    /// <summary>The lowest stake for chips, on the stake screen that the tile opens.</summary>
    public static Moves ChooseStake(PracticeServer server)
    {
        server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = Seats);
        return Click("TabGold_tr").Concat(Click("stake_0"));
    }

    public static Moves UntilOwnTurn() =>
        Until(() => TeenPattiDataUtil.mData is { mIsPlayStage: true, mTurn.mIsMyTurn: true }, "the player's Teen Patti turn");

    /// <summary>Packs, and watches the hand played out until the next one has been built.</summary>
    public static Moves PackAndUntilNextHand()
    {
        var hand = TeenPattiDataUtil.mData;
        return Click("BtnPack_tr")
            .Concat(Until(() => TeenPattiDataUtil.mData is { } next && next != hand, "the next Teen Patti hand", within: LongestHand));
    }
}
