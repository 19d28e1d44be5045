/*
 * Plays Teen Patti through the real window against the practice server's bots, once in the default
 * language and once in Hindi. SitDown brings the player to the first turn; from there each tap is
 * followed by a wait for its request or for the server's round to change. Round, Me and IsMyTurn
 * read the server's state anew at each use, so a value needed later has to be kept in a local.
 */
using Baithak.Practice;
using Baithak.Practice.TeenPatti;
using Baithak.Wire;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

public sealed class PattiInTheWindowTests : ServerWindowTest
{
    /// <summary>
    /// Null while nobody is online or the player has no seat at a Teen Patti table. SingleOrDefault
    /// throws if a second account is online, so these tests allow one player.
    /// </summary>
    private PattiRound? Round => Server.Invoke(realm =>
        realm.Accounts.Online.SingleOrDefault()?.Seat is { Table: TeenPattiTable table } ? table.Round : null);

    private string Me => Server.Invoke(realm => realm.Accounts.Online.Single().RoleId);

    /// <summary>
    /// The pattern fails on a missing or finished round before Me is read, which would throw with
    /// nobody online.
    /// </summary>
    private bool IsMyTurn => Round is { IsOver: false, Turn: { } turn } && turn.RoleId == Me;

    [WindowFact]
    public async Task ANewPlayerSeesBetsDoubledAndPacksThenTheNextHandIsDealt()
    {
        using var display = new VirtualDisplay();
        await using var server = await StartPattiServerAsync(display);
        using var player = SitDown(display, server);

        player.See("BtnBlind_label_txt", "Blind");
        player.Click("cardGroup_0/btnSee");
        player.See("BtnBlind_label_txt", "Chaal");
        player.Click("btnAdd_tr");
        player.Click("BtnBlind_tr");
        // Without this wait, IsMyTurn could still be true from before the tap, and the next wait
        // would end at once.
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count == 1);
        RunServerUntil(() => IsMyTurn || Round is { IsOver: true });

        var first = Round;
        // The rival may have ended the hand already, and then there is nothing left to pack.
        if (IsMyTurn)
        {
            player.See("BtnPack_tr");
            player.Click("BtnPack_tr");
            Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND).Count == 1);
        }

        // A round other than the kept one shows that a new hand was dealt; the single enter
        // request below shows that the player did not have to come in again.
        RunServerUntil(() => Round is not null && Round != first);
        player.See("teenPatti_view");
        Assert.Single(server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER));
        AssertCleanEnd(player);
    }

    [WindowFact]
    public async Task InHindiARefusedSideShowLeavesThePlayersTapsAliveAndAShowWithTwoLeftEndsTheHand()
    {
        using var display = new VirtualDisplay();
        SpeakHindi(display);
        await using var server = await StartPattiServerAsync(display, players: 3);
        server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            // The queue serves both bots in the order of their turns: each sees its cards and then
            // bets. It is filled before the player sits down, because bots may move first. The
            // queued false refuses the side show.
            PattiMoveKind[] moves = [PattiMoveKind.See, PattiMoveKind.Bet, PattiMoveKind.See, PattiMoveKind.Bet];
            Array.ForEach(moves, move => patti.BotMoves.Enqueue(new(move)));
            patti.BotAnswers.Enqueue(false);
        });
        using var player = SitDown(display, server);

        player.See("BtnBlind_label_txt", "ब्लाइंड");
        player.Click("cardGroup_0/btnSee");
        player.See("BtnBlind_label_txt", "चाल");
        // An unseen rival means that the bots have not had their turns yet. One bet passes the
        // turn round, so that all have seen their cards when the side show is checked.
        if (Round!.Players.Where(other => other.RoleId != Me && !other.Packed).Any(other => !other.Seen))
        {
            // The player opened the hand: the bots see their cards before they bet.
            player.Click("BtnBlind_tr");
            Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count == 1);
            RunServerUntil(() => IsMyTurn);
        }

        player.See("btnShow_txt", "साइड शो");
        display.Keep("patti_hindi_side_show_offered");
        // Queued only now, so that the earlier moves are not disturbed: one bot packs and the
        // other bets, which leaves two in the hand.
        server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.BotMoves.Enqueue(new(PattiMoveKind.Pack));
            patti.BotMoves.Enqueue(new(PattiMoveKind.Bet));
        });
        player.Click("btnShow_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_RATIO_CARD).Count == 1);
        player.See("thanCardState/think/think_text");
        display.Keep("patti_hindi_side_show_thinking");
        // The turn is the player's again only once the side show has been answered and cleared.
        RunServerUntil(() => IsMyTurn && Round!.SideShow is null);
        player.See("thanCardState/thanCardNo");
        display.Keep("patti_hindi_side_show_refused");

        // The branch above may have sent a raise already, so the next one is counted from here.
        var raises = server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count;
        player.See("BtnBlind_label_txt", "चाल");
        player.Click("BtnBlind_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count == raises + 1);

        RunServerUntil(() => IsMyTurn && Round!.InHand.Count() == 2);
        player.See("btnShow_txt", "शो");
        player.Click("btnShow_tr");
        RunServerUntil(() => Round is { IsOver: true });
        player.See("resultTypeNode/result");
        display.Keep("patti_hindi_show_result");
        AssertCleanEnd(player);
    }

    /// <summary>Opens the game, comes in as a guest, sits at the cheapest chip table and waits for the first turn.</summary>
    private WindowPlayer SitDown(VirtualDisplay display, PracticeServer server)
    {
        var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);
        // The caller's using takes over the player only on return, so a failure before that has to
        // end the program here.
        try
        {
            player.Click("btnGuest_tr");
            player.Click("_3Patti_tr");
            player.Click("TabGold_tr");
            player.Click("stake_0");
            player.See("teenPatti_view");
            RunServerUntil(() => IsMyTurn);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>The game speaks the language that the player chose last time.</summary>
    private static void SpeakHindi(VirtualDisplay display)
    {
        // The file has to be complete before the game starts and reads it, hence the flush. "cht"
        // is the code under which the game shows Hindi.
        Directory.CreateDirectory(display.DataFolder);
        var preferences = new PreferenceStore(Path.Combine(display.DataFolder, "preferences.json"), _ => { });
        preferences.Set("LANGUAGE", "cht");
        preferences.Flush();
    }

    /// <summary>Starts the server with Teen Patti tables of <paramref name="players"/> that deal the same three hands first.</summary>
    private Task<PracticeServer> StartPattiServerAsync(VirtualDisplay display, int players = 2) => StartServerAsync(display, realm =>
    {
        var patti = realm.Feature<TeenPattiFeature>();
        patti.TableSize = players;
        patti.Deals.Enqueue(["2C 5D 9S", "AH KH QH", "7C 7D 9H"]);
    });
}
