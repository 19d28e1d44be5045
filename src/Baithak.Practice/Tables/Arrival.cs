using gin.game;

namespace Baithak.Practice.Tables;

/// <summary>A player's request to sit down, by entering or by switching tables, which the table has yet to answer.</summary>
/// <param name="IsReturn">The player had entered this seat before, and comes back on a new socket.</param>
public sealed record Arrival(Seat Seat, Request Request, bool IsReturn)
{
    /// <summary>Answers with the reply that fits the request.</summary>
    public void Accept(EnterGameRsp table)
    {
        if (Request.Id == eMsgId.CMD_C2S_GAME_SWITCH_TABLE)
        {
            Request.Reply(eMsgId.CMD_S2C_GAME_SWITCH_TABLE, new SwitchTableRsp { gameId = Seat.Table.Id, game_data = table });
        }
        else
        {
            Request.Reply(eMsgId.CMD_S2C_GAME_ENTER, table);
        }
    }
}
