/*
 * Supplies what a client needs before it can offer a game: the server's time, the limits, the
 * tiles and the stakes. The first three go out as login pushes; the time can also be asked for
 * again, and stakes are sent only on request, for one game at a time. Time, tiles and stakes are
 * built afresh for each message, whereas the limits are one object shared by all players, so a
 * change to it shows in the pushes that follow.
 */
using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>The server's clock, its limits and the games on offer.</summary>
public sealed class ConfigurationFeature(Realm realm) : Feature(realm)
{
    /// <summary>The lobby's game tiles, in their order.</summary>
    private static readonly string[] Tiles = ["13cards", "3patti", "redandblue", "pool101", "13cards1v1"];

    /// <summary>The limits that every client is told. Amounts are thousandths of a gem, and rates are hundredths of a per cent.</summary>
    public CfgFileUpdate Limits { get; } = new()
    {
        poolrummy_settle_time = 15,
        min_once_withdraw_number = 100 * Balances.Gem,
        max_once_withdraw_number = 10_000 * Balances.Gem,
        max_daily_withdraw_number = 20_000 * Balances.Gem,
        max_daily_withdraw_number_2 = 50_000 * Balances.Gem,
        transfer_min_amount = 10 * Balances.Gem,
        transfer_fee = 200,
        cost_send_chat = Balances.Gem / 10,
        unrecharge_redblue_bet_limit = 200 * Balances.Gem,
        rank_ui_open = 1,
        icon_display_times = 10,
        cash_back_collect_time = (int)TimeSpan.FromDays(1).TotalSeconds,
        back_cash_ratio = 1000,
    };

    public override void Register(Routes routes)
    {
        // The supplier runs at each login, not here at registration, so the time is that of the
        // login.
        routes.LoginPush(eMsgId.CMD_S2C_GAME_ENV, _ => Clock());
        routes.LoginPush(eMsgId.CMD_S2C_CFG_UPDATE, _ => Limits);
        routes.LoginPush(eMsgId.CMD_S2C_CLIENT_GAME_STATE, _ => GameStates());
        routes.On(eMsgId.CMD_C2S_GAME_ENV, (_, request) => request.Reply(eMsgId.CMD_S2C_GAME_ENV, Clock()));
        routes.On<GameChipsControl>(eMsgId.CMD_C2S_GET_CHIPS_CONTROL, (_, request, asked) =>
            request.Reply(eMsgId.CMD_S2C_GET_CHIPS_CONTROL, StakeTable((GameType)asked.gameType)));
    }

    /// <summary>Despite its name, a non-zero <c>isClose</c> shows the tile.</summary>
    private static gameStateCfgs GameStates()
    {
        var states = new gameStateCfgs();
        states.data.AddRange(Tiles.Select(name => new gameStateCfg { gameName = name, isClose = 1, gameState = 1, isChooseRoom = 1 }));
        return states;
    }

    /// <summary>
    /// In milliseconds since 1970 UTC, not in seconds.
    /// </summary>
    private GameEnv Clock() => new() { serveTime = Realm.Now.ToUnixTimeMilliseconds() };

    private GameChipsControl StakeTable(GameType game)
    {
        // A level for which no stake is found still gets an entry, with ante 0, floor 0 and
        // ceiling -1, so that index and level stay the same number. If only level 2 were missing,
        // levels[2] would hold that filler and levels[3] the real level 3.
        var levels = Enumerable.Range(0, Stake.Levels)
            .Select(level => Stake.Find(Realm.Config, game, level) ?? new Stake(game, level, Ante: 0, Floor: 0, Ceiling: -1))
            .ToArray();
        // The message has fixed fields for levels 0 to 3. Stake.Levels must therefore be at least
        // 4, or the indexing throws, and a fifth level would need new fields to reach the client.
        return new GameChipsControl
        {
            gameType = (int)game,
            anteLV0 = levels[0].Ante,
            anteLV1 = levels[1].Ante,
            anteLV2 = levels[2].Ante,
            anteLV3 = levels[3].Ante,
            enterFloorLV0 = levels[0].Floor,
            enterFloorLV1 = levels[1].Floor,
            enterFloorLV2 = levels[2].Floor,
            enterFloorLV3 = levels[3].Floor,
            enterCeilingLV0 = levels[0].Ceiling,
            enterCeilingLV1 = levels[1].Ceiling,
            enterCeilingLV2 = levels[2].Ceiling,
            enterCeilingLV3 = levels[3].Ceiling,
        };
    }
}
