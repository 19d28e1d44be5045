/*
 * Routes each request by its id together with the seat that its connection holds. Handle answers
 * heartbeats itself and passes an enter to Enter, which checks token, table and ticket before the
 * table sees it. The rest is offered first to the seat's table, and what no table takes ends in
 * the shared quit and switch handling or in a refusal.
 */
using gin.game;

namespace Baithak.Practice.Tables;

/// <summary>Takes the requests of <c>/game</c> to their tables, and answers those that mean the same at every table.</summary>
internal sealed class GameSocket(Realm realm) : ISocketService
{
    /// <summary>The requests that mean the same at every table, each with what its body decodes to; a table may take over some.</summary>
    internal static readonly IReadOnlyDictionary<eMsgId, Type> OwnRequests = new Dictionary<eMsgId, Type>
    {
        [eMsgId.CMD_C2S_GAME_KEEPALIVE] = typeof(KeepAlive),
        [eMsgId.CMD_C2S_GAME_ENTER] = typeof(EnterGame),
        [eMsgId.CMD_C2S_GAME_QUIT] = typeof(EmptyMessage),
        [eMsgId.CMD_C2S_GAME_SWITCH_TABLE] = typeof(EmptyMessage),
    };

    public void Handle(Request request)
    {
        switch (request.Id, request.Connection.Seat)
        {
            case (eMsgId.CMD_C2S_GAME_KEEPALIVE, _):
                request.ReplyToHeartbeat(eMsgId.CMD_S2C_GAME_KEEPALIVE);
                break;
            case (eMsgId.CMD_C2S_GAME_ENTER, _):
                Enter(request, request.Read<EnterGame>());
                break;
            // Quit and switch stand below this case, so a table can take them over; heartbeat and
            // enter stand above it, so it cannot.
            case (_, Seat seat) when seat.Table.TryHandle(seat, request):
                break;
            // A quit without a seat is still answered; with one, the reply goes out before the
            // table is told to let the seat go.
            case (eMsgId.CMD_C2S_GAME_QUIT, var seat):
                request.Reply(eMsgId.CMD_S2C_GAME_QUIT, new QuitRsp());
                seat?.Table.Leave(seat);
                break;
            case (eMsgId.CMD_C2S_GAME_SWITCH_TABLE, Seat seat):
                Switch(seat, request);
                break;
            // A switch without a seat lands here too, and is refused as unauthenticated.
            case (_, var seat):
                request.Refuse(seat is null ? ServerError.GameAuthenticationFailed : ServerError.NoHandler);
                break;
        }
    }

    public void Closed(Connection connection) => connection.Seat?.Table.Disconnect(connection.Seat);

    private void Enter(Request request, EnterGame enter)
    {
        var player = realm.Accounts.Verify(enter.token);
        // A connection that has no player yet takes any token that verifies; one that has a player
        // takes only a token of that same player.
        if (player is null || (request.Connection.Player ?? player) != player)
        {
            request.Refuse(ServerError.AuthenticationFailed);
        }
        else if (player.Seat is not { } seat || seat.Table.Id != enter.gameId)
        {
            request.Refuse(ServerError.NoSuchGame);
        }
        else if (seat.Ticket != enter.gameInfo)
        {
            request.Refuse(ServerError.GameAuthenticationFailed);
        }
        else
        {
            seat.Table.Enter(seat, request);
        }
    }

    private void Switch(Seat seat, Request request)
    {
        if (seat.Table.IsPrivate || seat.Table.IsPlaying(seat))
        {
            request.Refuse(seat.Table.IsPrivate ? ServerError.CannotPlay : ServerError.StillInRound);
        }
        else if (seat.Table.Stake.Refusal(seat.Player) is { } refusal)
        {
            // The stake tested is that of the table being left.
            request.Refuse(refusal);
        }
        else
        {
            realm.Tables.Switch(seat, request);
        }
    }
}
