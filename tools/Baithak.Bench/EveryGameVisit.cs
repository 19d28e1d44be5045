using Baithak.Practice;
using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.RedBlack;
using Baithak.Practice.Rummy;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>
/// Rounds of every game in one process, each game's tables left for the lobby before the next: rummy's variants and tournament games
/// won by the player at tables for two, Teen Patti hands packed, and red/black rounds watched. The server tells when the player is on
/// turn. In the lobby the pilot answers what a returning player is shown, as a new level, before it taps a game.
/// </summary>
internal static class EveryGameVisit
{
    private const double Patience = 90;
    private const double LookEvery = 0.25;
    private const int Bankroll = 50_000;
    private const int TournamentChips = 1_000_000;
    private const string Close = "btnClose_tr";

    /// <summary>The hand wins with the top card of the closed pile.</summary>
    private static readonly RoundScript Winning = new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 };

    /// <summary>What may stand between the lobby and a game, each closed by its <see cref="Close"/> button.</summary>
    private static readonly string[] PopUps = [nameof(lvup_view), nameof(joinLogin_view)];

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
        Rounds(server, rounds, onward, () => FromLobby(tile).Concat(Click("TabGold_tr")).Concat(Click("stake_0")));

    /// <summary>Tournament games from its screen, each won, the next asked for from the result; the player is signed up for free.</summary>
    public static Moves Tournament(PracticeServer server, int games) =>
        SignUpForTheTournament(server).Concat(InTurn(() => Rounds(server, games, "opPlanBtn2_tr", ToTheTournamentTable)));

    /// <summary>Signs the player up for the tournament for free, and takes them from the lobby to a table of its first game.</summary>
    public static Moves SitDownToTheTournament(PracticeServer server) =>
        SignUpForTheTournament(server).Concat(InTurn(ToTheTournamentTable));

    /// <summary>Leaves the result of the last tournament game for the lobby.</summary>
    public static Moves LeaveTournament() => Click("levelBtn_tr").Concat(Until(() => IsInLobby, "the lobby")).Concat(Wait(2));

    /// <summary>Leaves the red/black table, which keeps no seat, for the lobby.</summary>
    public static Moves LeaveRedBlack() => Do(RedBlackSession.Leave).Concat(Until(() => IsInLobby, "the lobby")).Concat(Wait(2));

    /// <summary>Teen Patti hands at a table of five, the player packing at each turn.</summary>
    public static Moves TeenPatti(PracticeServer server, int hands) => InTurn(
        () => Do(() => TopUp(server)),
        () => SitDownToTeenPatti(server),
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
                // The button may be out of reach for a moment before its screen closes; only then is it gone.
                way = Click(onward).Concat(Until(() => !IsActive(onward), $"{onward} to go"));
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

            foreach (var move in Time.Now < end ? way : throw new TimeoutException($"Waited in vain for the player's turn: {Seen(server)}"))
            {
                yield return move;
            }
        }
    }

    /// <summary>What the server and the client say of the player's table, for a wait that has failed.</summary>
    private static string Seen(PracticeServer server) => server.Invoke(realm =>
    {
        var (player, client) = (Player(realm), TableVisit.Current is null ? "none" : $"{GinEntryUtil.mMatchInfo?.gameId:x}");
        var round = player.Seat is { Table: RummyTable table } seat ? table.Snapshot(seat) : null;
        return $"the server seats the player at {player.Seat?.Table.GetType().Name ?? "no table"} {player.Seat?.Table.Id:x}, with "
            + $"{round?.OnTurn ?? "nobody"} on turn and {round?.Hand.Count ?? 0} cards in hand; the client's table is {client}.";
    });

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
        return (IsInLobby ? SitDownToTeenPatti(server) : [])
            .Concat(PattiVisit.UntilOwnTurn())
            .Concat(Do(() => packed = PattiRound(server)))
            .Concat(Click("BtnPack_tr"))
            .Concat(Until(
                () => IsInLobby || PattiRound(server) is { } next && next != packed,
                () => $"the next Teen Patti hand: {PattiSeen(server, packed)}",
                LookEvery,
                PattiVisit.LongestHand));
    }

    /// <summary>What the server and the client say of the player's Teen Patti table, for a wait that has failed.</summary>
    private static string PattiSeen(PracticeServer server, PattiRound? packed) => server.Invoke(realm =>
    {
        var player = Player(realm);
        var client = TableVisit.Current is null ? "none" : TeenPattiDataUtil.mData is { } data
            ? $"in play {data.mIsPlayStage}, own turn {data.mTurn.mIsMyTurn}"
            : "without a hand";
        if (player.Seat is not { Table: TeenPattiTable table } seat)
        {
            return $"the server seats the player at {player.Seat?.Table.GetType().Name ?? "no table"}; the client's table is {client}.";
        }

        var round = table.Round switch
        {
            null => "no hand",
            { IsOver: true } hand => $"{(hand == packed ? "the packed hand" : "another hand")}, over",
            var hand => $"{(hand == packed ? "the packed hand" : "another hand")}, {hand.InHand.Count()} in it, "
                + $"{hand.Turn?.RoleId ?? "nobody"} on turn",
        };
        var present = table.Present;
        return $"the server's table {table.Id:x} has {round}, {(table.IsClosed ? "closed, " : "")}{present.Count} seated "
            + $"({present.Count(taken => taken.IsBot)} bots), the player's socket {(seat.IsConnected ? "up" : "down")}, "
            + $"{(seat.HasEntered ? "entered" : "not entered")}; the client's table is {client}. The table's gathering: {table.Gathering}.";
    });

    /// <summary>Up to the Teen Patti table, which has opened once the visit runs: until then the lobby is still the one on show.</summary>
    private static Moves SitDownToTeenPatti(PracticeServer server) => InTurn(
        () => FromLobby(PattiVisit.Tile),
        () => PattiVisit.ChooseStake(server),
        () => Until(() => TableVisit.Current is not null, "the Teen Patti table"));

    /// <summary>
    /// Clicks a way in from the lobby, closing first what the lobby shows a player on their return, as a new level, or on the way,
    /// as the offer to a guest to sign in before the tournament.
    /// </summary>
    private static Moves FromLobby(string name)
    {
        for (var end = Time.Now + Patience; PointOn(name) is null;)
        {
            var way = Array.Find(PopUps, view => PointOn(Close, view) is not null) is { } popUp
                ? Click(Close, popUp).Concat(Until(() => !IsActive(popUp), $"{popUp} to close"))
                : Wait(LookEvery);
            foreach (var move in Time.Now < end ? way : throw new TimeoutException($"Waited in vain for {name} in the lobby."))
            {
                yield return move;
            }
        }

        foreach (var move in Click(name))
        {
            yield return move;
        }
    }

    private static Moves SignUpForTheTournament(PracticeServer server) => InTurn(
        () => Do(() => OpenTheTournament(server)),
        () => Until(() => server.Invoke(realm => realm.Feature<TournamentFeature>().Phase) == TournamentPhase.Running, "the tournament"),
        () => Do(() => server.Invoke(realm => realm.Feature<TournamentFeature>().Admit(Player(realm), TournamentChips, fee: 0))));

    private static Moves ToTheTournamentTable() => FromLobby("tournament").Concat(FromLobby("btn_policy_tr"));

    /// <summary>The tournament runs for longer than any bench, and lets its players in at once.</summary>
    private static void OpenTheTournament(PracticeServer server) => server.Invoke(realm =>
    {
        var tournament = realm.Feature<TournamentFeature>();
        (tournament.SigningUp, tournament.Running, tournament.Prizes) =
            (TimeSpan.FromSeconds(2), TimeSpan.FromDays(1), TimeSpan.FromMinutes(5));
        tournament.Restart();
    });

    private static PattiRound? PattiRound(PracticeServer server) =>
        server.Invoke(realm => Player(realm).Seat is { Table: TeenPattiTable table } ? table.Round : null);

    private static Player Player(Realm realm) => realm.Accounts.Online.Single();

    private static Moves Do(Action action)
    {
        action();
        yield return null;
    }
}
