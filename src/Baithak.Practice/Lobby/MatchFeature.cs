using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>Finds players a seat, at a public table or a private one.</summary>
public sealed class MatchFeature(Realm realm) : Feature(realm)
{
    private const long NewPrivateTable = 1;

    public override void Register(Routes routes)
    {
        routes.On<Match>(eMsgId.CMD_C2S_ROLE_MATCH, Match);
        routes.On(eMsgId.CMD_C2S_ROLE_GIN_MATCH, (_, request) => request.Refuse(ServerError.GameNotOpen));
        routes.On(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY, (player, _) => BackToLobby(player));
        routes.On(eMsgId.CMD_C2S_ROLE_GET_ONLINE, (_, request) => request.Reply(eMsgId.CMD_S2C_ROLE_RET_ONLINE, CountPlayers()));
    }

    private static bool IsWhatWasAsked(Table table, Player player, Match match) =>
        match.is_private && match.private_game_id != NewPrivateTable
            ? table.Id == match.private_game_id
            : ((int)table.Game, table.Stake.Level, table.Host) == (match.gameType, match.point2Glod, match.is_private ? player : null);

    private static void BackToLobby(Player player)
    {
        // A seat that is only reserved belongs to the next game, not to the one that was just left.
        if (player.Seat is { HasEntered: true } seat && seat.Table.IsLeftForTheLobby)
        {
            seat.Table.Leave(seat);
        }
    }

    private void Match(Player player, Request request, Match match)
    {
        var keepsSeat = player.Seat is { } held
            && (IsWhatWasAsked(held.Table, player, match) || (held.HasEntered && held.Table.IsPlaying(held)));
        if (!keepsSeat && Seat(player, match) is { } refusal)
        {
            request.Refuse(refusal);
            return;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_MATCH, Realm.Tables.Directions(player.Seat!));
    }

    /// <returns>Why the player got no new seat, or null if they did.</returns>
    private ServerError? Seat(Player player, Match match)
    {
        if (Realm.Maintenance is not null)
        {
            return ServerError.Maintenance;
        }

        if (match.is_private && match.private_game_id != NewPrivateTable)
        {
            return Realm.Tables.Find(match.private_game_id) switch
            {
                not { IsPrivate: true } => ServerError.TableDissolved,
                { IsFull: true } => ServerError.TableFull,
                { IsJoinable: false } => ServerError.GameAlreadyStarted,
                var invited => Seat(player, invited.Stake, () => invited),
            };
        }

        // The tournament has a request of its own, with its own conditions.
        var game = (GameType)match.gameType;
        if (game == GameType.Prix || !Realm.Tables.Offers(game))
        {
            return ServerError.GameNotOpen;
        }

        if (Stake.Find(Realm.Config, game, match.point2Glod) is not { } stake)
        {
            return ServerError.BadParameter;
        }

        if (!match.is_private)
        {
            return Seat(player, stake, () => Realm.Tables.PublicTable(stake));
        }

        var hasRoomTime = player.Record.room_time > Realm.Now.ToUnixTimeSeconds();
        return hasRoomTime ? Seat(player, stake, () => Realm.Tables.Open(stake, host: player)) : ServerError.PrivateGameFailed;
    }

    private ServerError? Seat(Player player, Stake stake, Func<Table> table)
    {
        if (stake.Refusal(player) is { } refusal)
        {
            return refusal;
        }

        player.Seat?.Table.Leave(player.Seat);
        Realm.Tables.Reserve(table(), player);
        return null;
    }

    /// <summary>
    /// For each game, those at its tables, bots included, and those who could join them: the people in the lobby and the bots of the
    /// regular crowd that sit nowhere yet, who take the seats that a table wants filled.
    /// </summary>
    internal OnlinePlayerNumber CountPlayers()
    {
        var inLobby = Realm.Accounts.Online.Count(player => player.Seat is null);
        var seatedBots = Realm.Tables.All.Sum(table => table.Seats.Count(seat => seat.IsBot));
        var waiting = inLobby + Math.Max(0, Bots.CrowdSize - seatedBots);
        var counts = new OnlinePlayerNumber();
        counts.data.AddRange(Enum.GetValues<GameType>().Select(game => new GameOnline
        {
            gameType = (int)game,
            onlineNumber = waiting + Realm.Tables.All.Where(table => table.Game == game).Sum(table => table.Seats.Count),
        }));
        return counts;
    }
}
