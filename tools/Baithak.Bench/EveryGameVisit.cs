using Baithak.Practice;
using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.RedBlack;
using Baithak.Practice.Rummy;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Wallet;
using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>
/// Rounds of every game in one process, each game's tables left for the lobby before the next: rummy's variants won by the player
/// at tables for two, Teen Patti hands packed, and red/black rounds watched. The server tells when the player is on turn.
/// </summary>
internal static class EveryGameVisit
{
    private const double Patience = 90;
    private const double LookEvery = 0.25;
    private const int Bankroll = 50_000;

    /// <summary>The hand wins with the top card of the closed pile.</summary>
    private static readonly RoundScript Winning = new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 };

    private static bool IsInLobby => TableVisit.Current is null && GameLobby.Existing is { isLoginComplete: true };

    /// <summary>Sets the practice server up for the variants: a table for two and a winning deal each time.</summary>
    public static void SetUpVariants(PracticeServer server)
    {
        server.Invoke(realm =>
        {
            var rummy = realm.Feature<RummyFeature>();
            (rummy.TableSize, rummy.DefaultScript) = (2, Winning);
            realm.Feature<TeenPattiFeature>().TableSize = 2;
        });
        TopUp(server);
    }

    /// <summary>Gives the player chips enough for the lowest stakes, whatever the rounds before have cost.</summary>
    private static void TopUp(PracticeServer server) => server.Invoke(realm =>
    {
        var player = Player(realm);
        realm.Ledger.Settle("bench", new Posting(player, Currency.Chips, Math.Max(0, Bankroll - player.Balance(Currency.Chips))));
    });

    /// <summary>Deals at a classic variant's table, sitting down again from the lobby when a game is over.</summary>
    public static Moves Classic(PracticeServer server, string tile, int rounds, string? onward = null) =>
        Rounds(server, rounds, onward, () => Click(tile).Concat(Click("TabGold_tr")).Concat(Click("stake_0")));

    /// <summary>Leaves the red/black table, which keeps no seat, for the lobby.</summary>
    public static Moves LeaveRedBlack() => Do(RedBlackSession.Leave).Concat(Until(() => IsInLobby, "the lobby")).Concat(Wait(2));

    /// <summary>Teen Patti hands at a table for two, the player packing at each turn.</summary>
    public static Moves TeenPatti(PracticeServer server, int hands) => InTurn(
        () => Do(() => TopUp(server)),
        () => PattiVisit.SitDown(server),
        () => Enumerable.Range(0, hands).SelectMany(_ => PackedHand(server)));

    /// <summary>Red/black rounds from the opening to the payout, with the bots betting.</summary>
    public static Moves RedBlack(int rounds) => RedBlackVisit.SitDown()
        .Concat(Wait(rounds * (RedBlackTable.Opening + RedBlackTable.BetTime + RedBlackTable.ResultTime).TotalSeconds));

    private static Moves Rounds(PracticeServer server, int rounds, string? onward, Func<Moves> sitDown) =>
        Enumerable.Range(0, rounds).SelectMany(_ => Round(server, onward, sitDown));

    /// <summary>Finds the way to the player's next turn, picks from the closed pile and declares.</summary>
    private static Moves Round(PracticeServer server, string? onward, Func<Moves> sitDown) =>
        ToOwnTurn(server, onward, sitDown)
            .Concat(Click("pileCard_tr"))
            .Concat(Until(() => Hand(server) == GinPokeGroups.FullHand, "the picked card", LookEvery))
            .Concat(Click("GinLock_tr"))
            .Concat(Until(() => Hand(server) != GinPokeGroups.FullHand, "the declaration", LookEvery));

    private static Moves ToOwnTurn(PracticeServer server, string? onward, Func<Moves> sitDown)
    {
        for (var (end, next) = (Time.Now + Patience, Time.Now); ;)
        {
            Moves way = [null];
            if (onward is not null && PointOn(onward) is not null)
            {
                way = Click(onward);
            }
            else if (IsInLobby)
            {
                way = sitDown().Concat(Until(() => TableVisit.Current is not null, "a table"));
            }
            else if (Time.Now >= next)
            {
                if (IsOwnTurn(server))
                {
                    yield break;
                }

                next = Time.Now + LookEvery;
            }

            foreach (var move in Time.Now < end ? way : throw new TimeoutException("Waited in vain for the player's turn."))
            {
                yield return move;
            }
        }
    }

    private static bool IsOwnTurn(PracticeServer server) =>
        server.Invoke(realm =>
            Player(realm) is { Seat: { Table: RummyTable table } seat } player && table.Snapshot(seat) is { } round
            && round.OnTurn == player.RoleId && round.Hand.Count == GinPokeGroups.FullHand - 1);

    /// <summary>How many cards the player holds at a rummy table; 0 away from one.</summary>
    private static int Hand(PracticeServer server) => server.Invoke(realm =>
        Player(realm).Seat is { Table: RummyTable table } seat ? table.Snapshot(seat)?.Hand.Count ?? 0 : 0);

    /// <summary>Packs at the player's turn, and waits for the next hand; a player sent back to the lobby sits down again.</summary>
    private static Moves PackedHand(PracticeServer server)
    {
        PattiRound? packed = null;
        return (IsInLobby ? PattiVisit.SitDown(server) : [])
            .Concat(PattiVisit.UntilOwnTurn())
            .Concat(Do(() => packed = PattiRound(server)))
            .Concat(Click("BtnPack_tr"))
            .Concat(Until(() => IsInLobby || PattiRound(server) is { } next && next != packed, "the next Teen Patti hand", LookEvery));
    }

    private static PattiRound? PattiRound(PracticeServer server) =>
        server.Invoke(realm => Player(realm).Seat is { Table: TeenPattiTable table } ? table.Round : null);

    private static Player Player(Realm realm) => realm.Accounts.Online.Single();

    private static Moves Do(Action action)
    {
        action();
        yield return null;
    }
}
