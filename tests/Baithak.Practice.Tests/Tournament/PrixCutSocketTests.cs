/*
 * Runs the rummy cut test on tournament games, which can be asked for only after a sign-up period.
 * Arrange sets the periods and restarts the tournament, PrepareAsync signs a player up, and the
 * first MatchAsync moves the clock on to the running day. Players must therefore have signed up
 * before anyone asks for a match.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Rummy;
using Baithak.Practice.Tournament;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Tournament;

/// <summary>A tournament game cut after each message: its players sign up, and ask for their games once the day is running.</summary>
public sealed class PrixCutSocketTests() : RummyCutSocketTest(GameType.Prix, PileRunsOut)
{
    private static readonly TimeSpan SignUpTime = TimeSpan.FromSeconds(60);

    private bool _isRunning;

    protected override void Arrange(int people)
    {
        base.Arrange(people);
        Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running) = (SignUpTime, TimeSpan.FromHours(1));
            // Restarted after the new lengths are set, so that the day begins with them.
            tournament.Restart();
        });
    }

    protected override async Task PrepareAsync(RawPlayer player) => Assert.Equal(
        0, (await player.Lobby.AskAsync<PrixSignUpS2C>(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, new PrixSignUpC2S { gameType = 100 })).result);

    protected override Task<MatchRsp> MatchAsync(RawPlayer player)
    {
        // The clock jumps just once, 61 s against a sign-up of 60; later players find the day
        // already running.
        if (!_isRunning)
        {
            Advance(SignUpTime + TimeSpan.FromSeconds(1), step: TimeSpan.FromSeconds(1));
            _isRunning = true;
        }

        return player.Lobby.AskAsync<MatchRsp>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, new Match { gameType = 100 });
    }
}
