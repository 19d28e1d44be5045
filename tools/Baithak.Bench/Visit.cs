using Baithak.Practice;
using Baithak.Practice.Rummy;
using static Baithak.Bench.Pilot;
using static poke.Gin13GameStageMgr;

namespace Baithak.Bench;

/// <summary>The steps of a new player's visit to a full table. Rounds are short, so that quiet frames do not swamp the busy ones.</summary>
internal static class Visit
{
    public const string GuestButton = "btnGuest_tr";

    private const int Seats = 6;
    private const string SignInDialog = "practice_sign_in";

    /// <summary>
    /// The lobby's first frames after signing in: its first pushes, its picture's frames, its fade in and the frames after it, to the
    /// one that lets go of the login's art.
    /// </summary>
    private const double LobbyFadeSeconds = 1.0;

    /// <summary>The player opens, every rival moves once, and then the player can declare.</summary>
    public static RoundScript Won { get; } = new()
    {
        Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS KH"],
        WildRank = 9,
        Bots = [new(Play: BotPlay.TakesOpenCard), new(Play: BotPlay.Drops)],
    };

    /// <summary>The player opens with a hand dealt by chance, and the next seat declares.</summary>
    public static RoundScript Lost { get; } = new() { Bots = [new(Play: BotPlay.Declares)] };

    public static eGameStage? Stage => (eGameStage?)Gin13Rummy.Existing?.mStage?.GetCurrentStage()?.stageName();

    private static Gin13Rummy Table => Gin13Rummy.Instance;

    private static game_view View => game_view.mIns!;

    public static Moves LogIn() => Click(GuestButton).Concat(UntilInLobby());

    /// <summary>As a guest, the way most players come in, through the lobby's fade.</summary>
    public static Moves GuestIn() => LogIn().Concat(Wait(LobbyFadeSeconds));

    /// <summary>Signs in with a practice account at the stand-in for Google, as a player must for the tournament.</summary>
    public static Moves SignIn() => Click("btnGoogle_tr")
        .Concat(Click("name_input", SignInDialog))
        .Concat(Type("Bench"))
        .Concat(Click("btnSure_tr", SignInDialog))
        .Concat(UntilInLobby())
        .Concat(Wait(LobbyFadeSeconds));

    private static Moves UntilInLobby() => Until(() => GameLobby.Existing is { isLoginComplete: true }, "the lobby");

    public static Moves SitDown(PracticeServer server, IEnumerable<RoundScript> rounds)
    {
        server.Invoke(realm =>
        {
            var rummy = realm.Feature<RummyFeature>();
            rummy.TableSize = Seats;
            rounds.ToList().ForEach(rummy.Scripts.Enqueue);
        });
        return Click("_13card_tr").Concat(Click("TabGold_tr")).Concat(Click("stake_0"));
    }

    /// <summary>Plays <see cref="Won"/> or <see cref="Lost"/> until the pot has been paid out.</summary>
    public static Moves Play(RoundScript round) => InTurn(
        Pick,
        Discard,
        () => round == Won ? Pick().Concat(Click("GinLock_tr")) : Click("selfDeclare_tr"),
        () => Until(() => Stage == eGameStage.eEndEffect, "the payout"),
        () => Until(() => Stage != eGameStage.eEndEffect, "the settlement"));

    public static Moves UntilOwnTurn() =>
        Until(() => Stage == eGameStage.ePlayCard && Table is { mIsMyTurn: true, isTurnPickCard: false }, "the player's turn");

    public static Moves Pick() => UntilOwnTurn()
        .Concat(Click("pileCard_tr"))
        .Concat(Until(() => Table.OriCards.Count == GinPokeGroups.FullHand, "the picked card"))
        .Concat(Wait(1));

    /// <summary>Takes the last card of the fan to and fro along it, so that the others keep giving way, and holds on to it.</summary>
    public static Moves DragAlongFan(int trips)
    {
        var slots = View.CardPos_tr.Children.Select(card => card.ScreenBounds().Center).OrderBy(slot => slot.X).ToList();
        Vector2[] trip = [slots[slots.Count / 2], slots[0], slots[slots.Count / 2], slots[^1]];
        return Hold(slots[^1], 0.6, [.. Enumerable.Repeat(trip, trips).SelectMany(stops => stops)]);
    }

    private static Moves Discard()
    {
        var card = GinPokeMono.GetSingleCard(new GinPokeData(Table.GetPickCard())).Node;
        return Hold(card.ScreenBounds().Center, 0.5, View.throwTouch_tr.ScreenBounds().Center)
            .Concat(Wait(0.2))
            .Append(Release)
            .Concat(Until(() => Table.OriCards.Count < GinPokeGroups.FullHand, "the discard"));
    }
}
