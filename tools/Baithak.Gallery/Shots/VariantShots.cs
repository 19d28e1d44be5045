/*
 * Pictures the other ways to play: pool, a table for two and the daily tournament. The pool and
 * duel shots sit down directly through SitDownAt, while the tournament shot sets up the day in the
 * realm and enters its table from the page. RoundScript fixes the cards where the outcome matters,
 * and a script for the tournament is set before the click that starts its game.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tournament;

namespace Baithak.Gallery.Shots;

/// <summary>A pool table at its first turn, its drop and the seat after it, and the two ends of a pool game.</summary>
internal sealed class PoolShot : GameShot
{
    /// <summary>
    /// A hand with no meld in it: no three cards of a suit run on, no rank comes three times, and
    /// no nine is there to be wild. The shot takes a copy by with, so this shared script stays as
    /// it is.
    /// </summary>
    private static readonly RoundScript Quiet = new()
    {
        WildRank = 9,
        Hands = ["2C 5C 8C QC 3D 7D JD AS 4S 10S 6H KH KS"],
        OpenCard = "2H",
        Pile = "4D",
    };

    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDownAt(PlayMethodType.Play_Pool, Quiet with { Bots = [new(Play: BotPlay.Drops)], FirstPlayer = 1 }, players: 4);
        game.UntilFirstTurn();
        Snap("pool_table");

        game.Click("Drop_tr");
        Snap("pool_drop");
        game.Click("comPopWindow_view/btnSure_tr");
        // While mSelfPlayer is null the comparison is false, so the wait simply goes on, up to its
        // limit of 10.
        game.Until(() => game.Session.mSelfPlayer?.mLostPoint > 0, 10, "the drop");
        Snap("pool_dropped", after: 1);

        // The lost game is not played out. Its result is written into the session before the view
        // opens, with a winner's id that is not the player's.
        game.Session.mCurPoolCoreResultData = new() { big_settle = true, point = 108, winer_id = "someone else" };
        UIManager.Instance.OpenView(nameof(poolJiesuanResult_view));
        Snap("pool_out");
    }
}

/// <summary>
/// The scripted bot leaves, so the pool game ends in the player's favour without a turn being
/// played here.
/// </summary>
internal sealed class PoolWonShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDownAt(PlayMethodType.Play_Pool, new RoundScript { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 });
        game.Find("normalWinNode_tr", within: 60);
        Snap("pool_won", after: 1.5f);
    }
}

/// <summary>A table for two, in chips.</summary>
internal sealed class OneAgainstOneShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDownAt(PlayMethodType.Play_Card131V1, players: 6);
        game.UntilFirstTurn();
        Snap("duel_table");
    }
}

/// <summary>The daily tournament's pages through its phases, a tournament table and its result.</summary>
internal sealed class TournamentShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        Phases(game, signUp: 600);
        UIManager.Instance.OpenView(nameof(dailyPrix_view1));
        game.UntilText(Text("PRIX_BUTTON_1"));
        Snap("tournament_sign_up");

        game.Click("tabPerformance_tr");
        Snap("tournament_rules");

        // Sign-up now lasts one second. The entries are made straight after the restart, and the
        // run of 1.5 seconds below carries the day past sign-up.
        Phases(game, signUp: 1);
        game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            tournament.Day.Enter(realm.Accounts.Find(game.RoleId)!, chips: 10_400, fee: 2000);
            foreach (var (bot, i) in realm.Bots.Regulars.Take(8).Select((bot, i) => (bot, i)))
            {
                // The bots' chips fall by 700 each, from 14,000 to 9,100. The sixth has 10,500 and
                // the seventh 9,800, so the player's 10,400 comes seventh of nine.
                var entrant = tournament.Day.Enter(bot, chips: 14_000 - (i * 700), fee: 2000);
                (entrant.Wins, entrant.Games) = (5 - (i / 2), 6 + (i % 3));
            }
        });
        game.Run(1.5f);
        // The page is closed and opened again, so that it is built for the new phase.
        UIManager.Instance.CloseView(nameof(dailyPrix_view1));
        UIManager.Instance.OpenView(nameof(dailyPrix_view1));
        game.UntilText(Text("PRIX_BUTTON_2"));
        Snap("tournament_ranking");

        game.Click("tabInformation_tr");
        Snap("tournament_prizes");

        game.Script(new RoundScript { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 });
        game.Click("btn_policy_tr");
        game.UntilFirstTurn();
        Snap("tournament_table");
        var lobby = GameLobby.Instance;
        // The true end is kept and put back after the picture, so the game goes on under its own
        // time. Until then the table has 170 seconds left.
        var end = lobby.PSinfo!.endSec;
        lobby.PSinfo.endSec = lobby.ServerTime + 170;
        Snap("tournament_last_minutes");
        lobby.PSinfo.endSec = end;
        game.PickClosed();
        game.Declare();
        // Only the words before the first placeholder are looked for, since the filled-in values
        // are not known here.
        game.UntilText(Text("TIPS_PRIX_1").Split("{")[0], 60);
        Snap("tournament_result", after: 2);

        // The next game the player drops, and the rival's melds come up beside the dropped hand.
        game.Script(new RoundScript { Pile = "2H", WildRank = 6 });
        game.Click("opPlanBtn2_tr");
        game.UntilFirstTurn();
        game.Click("Drop_tr");
        game.Click("btnSure_tr");
        game.UntilText(Text("TIPS_PRIX_1").Split("{")[0], 60);
        Snap("tournament_result_dropped", after: 2);
    }

    /// <summary>
    /// Sets the lengths of the phases and then restarts the tournament with them. It runs inside
    /// the realm, and callers add entrants only after it returns.
    /// </summary>
    private static void Phases(Game game, int signUp) => game.Server.Invoke(realm =>
    {
        var tournament = realm.Feature<TournamentFeature>();
        (tournament.SigningUp, tournament.Running, tournament.Prizes) =
            (TimeSpan.FromSeconds(signUp), TimeSpan.FromHours(3), TimeSpan.FromMinutes(10));
        tournament.Restart();
    });
}
