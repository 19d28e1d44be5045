using Baithak.Practice.Account;
using Baithak.Practice.Tables;
using Baithak.Practice.Tests.Support;
using gin.role;

namespace Baithak.Client.Tests.Support;

internal static class OtherPeople
{
    /// <summary>Brings a second person, who makes no moves, to a rummy table.</summary>
    /// <remarks>Blocks rather than awaits, because the game must stay on the thread that started it.</remarks>
    public static RawPlayer SeatAnotherPerson(this Game game, long privateTable = 0) => Task.Run(async () =>
    {
        var player = await RawPlayer.LogInAsync(game.Server.Endpoints, "first");
        await player.EnterAsync(await player.MatchAsync(GameType.Rummy, privateTable: privateTable));
        return player;
    }).GetAwaiter().GetResult();

    /// <summary>Has a second person open a private table and invite the player to it.</summary>
    public static RawPlayer BeInvitedBy(this Game game, string name) => Task.Run(async () =>
    {
        var host = await RawPlayer.LogInAsync(game.Server.Endpoints, name, LoginType.Google, name);
        await host.EnterAsync(await host.MatchAsync(GameType.Rummy, level: 1, GinEntryUtil.NewRoom));
        var invite = new PrivateGameInvite { role_id = host.RoleId, friend_role_id = { game.RoleId } };
        await host.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE, invite);
        await host.Lobby.DrainAsync();
        return host;
    }).GetAwaiter().GetResult();
}
