using Baithak.Practice.Rummy;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tests.Rummy;
using Baithak.Practice.Tournament;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Events;

/// <summary>What a game played earns at each table: experience, the season score, the day's games and the task wheel's progress.</summary>
public sealed class PlayedRoundTests : RummyTest
{
    public enum Game
    {
        Points,
        OneAgainstOne,
        Pool,
        Tournament,
        TeenPatti,
        RedBlack,
    }

    /// <summary>
    /// Each game is played to its end and won, a pool game over two deals of which the first is lost; red/black's round has no winner
    /// and counts for the day's games only. The chips are those that the game has won, net of the stake, as the task wheel counts
    /// them: a tournament is played for chips of its own. What is counted is saved, and the lobby has been told it.
    /// </summary>
    [Theory]
    [InlineData(Game.Points, 1, 1, 1, 720)]
    [InlineData(Game.OneAgainstOne, 1, 1, 1, 720)]
    [InlineData(Game.Pool, 2, 2, 1, 800)]
    [InlineData(Game.Tournament, 1, 1, 1, 0)]
    [InlineData(Game.TeenPatti, 1, 1, 1, 10)]
    [InlineData(Game.RedBlack, 1, 0, 0, 0)]
    public async Task AGamePlayedCountsItsRounds(Game game, int dayGames, int rounds, int wins, int chips)
    {
        var (player, account) = await PlayAsync(game);
        await player.Lobby.DrainAsync();
        var told = WireCodec.Decode<RefreshPlayerInfo>(
            player.Lobby.Seen.Last(frame => frame.Command == eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO).Body);

        await RestartAsync();
        var kept = await TallyAsync(await LogInAsync(account));
        var losses = rounds - wins;
        var expected = new Tally((10 * wins) + (3 * losses), wins, losses, (10 * wins) + (2 * losses), dayGames, rounds, wins, chips);
        Assert.Equal(expected, kept);
        Assert.Equal((kept.Exp, kept.DayGames, kept.Season), (told.exp, told.annexs!.todayBoard, told.annexs.seanson!.score));
    }

    private async Task<(RawPlayer Player, string Account)> PlayAsync(Game game)
    {
        var quiet = Quiet with { Hands = [RoundScript.WinningHand], Bots = [new(BadHand)] };
        switch (game)
        {
            case Game.Points or Game.OneAgainstOne:
                Arrange(players: 2, quiet);
                return (await DeclareAsync(await SitAsync(game: game == Game.Points ? GameType.Rummy : GameType.Duel)), "asha");
            case Game.Pool:
                Arrange(
                    players: 2,
                    Quiet with { Bots = [new(Play: BotPlay.Declares)], FirstPlayer = 1 },
                    Quiet with { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 });
                var me = await SitAsync(game: GameType.Pool);
                await RunUntilAsync(me, () => me.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Any(update => update.big_settle));
                Assert.Equal(me.RoleId, me.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Last().winer_id);
                return (me.Player, "asha");
            case Game.Tournament:
                Arrange(players: 2, quiet);
                return (await DeclareAsync(await EnterTournamentAsync()), "asha");
            case Game.TeenPatti:
                return await WinTeenPattiHandAsync();
            default:
                return (await PlayRedBlackRoundAsync(), "asha");
        }
    }

    private async Task<RawPlayer> DeclareAsync(Sitter me)
    {
        await RunUntilAsync(me, () => me.View.Turn?.id == me.RoleId && me.View.IsTurnOpen);
        await me.PickAsync();
        await me.DeclareAsync(me.View.Hand[^1]);
        Assert.Equal(me.RoleId, (await ResultAsync(me)).winerId);
        return me.Player;
    }

    private async Task<Sitter> EnterTournamentAsync()
    {
        Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running) = (TimeSpan.FromSeconds(60), TimeSpan.FromHours(1));
            tournament.Restart();
        });
        var player = await LogInAsync();
        await player.Lobby.AskAsync<PrixSignUpS2C>(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, new PrixSignUpC2S { gameType = 100 });
        Advance(TimeSpan.FromSeconds(61));
        var match = new Match { gameType = 100 };
        return await EnterAsync(player, await player.Lobby.AskAsync<MatchRsp>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, match));
    }

    /// <summary>Two people at a table of two: the one whose turn comes first packs, and the other wins the boots.</summary>
    private async Task<(RawPlayer, string)> WinTeenPattiHandAsync()
    {
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = 2);
        var sitters = new List<Sitter>();
        foreach (var account in new[] { "asha", "bala" })
        {
            var player = await LogInAsync(account);
            sitters.Add(await EnterAsync(player, await player.MatchAsync(GameType.TeenPatti)));
        }

        await RunUntilAsync(sitters[0], eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI);
        var turn = sitters[0].Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Last().role;
        var (packer, winner) = turn == sitters[0].RoleId ? (sitters[0], sitters[1]) : (sitters[1], sitters[0]);
        await packer.TellAsync(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound());
        await RunUntilAsync(winner, eMsgId.CMD_S2C_GAME_TEENPATTI_END);
        Assert.Equal(winner.RoleId, winner.Seen<AllRolePockers>(eMsgId.CMD_S2C_GAME_TEENPATTI_END).Single().winer);
        return (winner.Player, winner.RoleId == sitters[0].RoleId ? "asha" : "bala");
    }

    private async Task<RawPlayer> PlayRedBlackRoundAsync()
    {
        var player = await LogInAsync();
        var table = await player.EnterAsync(await player.MatchAsync(GameType.RedBlack));
        Advance(TimeSpan.FromSeconds(0.2));
        await table.NextAsync<Statenotify>(eMsgId.CMD_S2C_GAME_BLACKRED_TURN);
        await table.NextAsync<Statenotify>(eMsgId.CMD_S2C_GAME_BLACKRED_TURN);
        var bet = new onceRaise { type = onceRaise.RaiseType.Red, index = onceRaise.BetIndex.Bet_0 };
        await table.SendAsync(eMsgId.CMD_C2S_GAME_BLACKRED_BET, bet);
        await table.DrainAsync();
        Advance(TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(1));
        await table.NextAsync<BlackRedSettle>(eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE);
        return player;
    }

    private static async Task<Tally> TallyAsync(RawPlayer player)
    {
        var (record, annex) = (player.Login.playeinfo, player.Login.playeinfo.annexs!);
        var tasks = (await player.Lobby.AskAsync<ReturnRouletteInfo>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_INFO)).task;
        return new(record.exp, record.win, record.lost, annex.seanson!.score, annex.todayBoard, tasks[0], tasks[1], tasks[2]);
    }

    /// <summary>A player's counts as the lobby reads them; the tasks are those of the wheel's first three, played, won and chips.</summary>
    private sealed record Tally(long Exp, int Wins, int Losses, int Season, int DayGames, int Rounds, int TasksWon, int Chips);
}
