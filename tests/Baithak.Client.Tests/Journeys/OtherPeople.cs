using Baithak.Practice.Tables;
using Baithak.Practice.Tests.Support;

namespace Baithak.Client.Tests.Journeys;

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
}
