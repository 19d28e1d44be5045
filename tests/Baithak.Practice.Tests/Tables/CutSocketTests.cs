using gin.game;

namespace Baithak.Practice.Tests.Tables;

/// <summary>
/// What the table of every game owes a player whose game socket is cut in the middle of a round. A game runs these by deriving a
/// class that names it and says how its round gets under way.
/// </summary>
public abstract class CutSocketTests(GameType game) : ServerTest
{
    /// <summary>What the game adds to a replay besides what the seat was sent, such as a hand's order that only its client knew.</summary>
    protected virtual IReadOnlySet<eMsgId> Additions { get; } = new HashSet<eMsgId>();

    /// <summary>Lets the next round start with these people and as many bots as the game wants beside them.</summary>
    protected abstract void Arrange(int people);

    /// <summary>Whether the round has got far enough, by what one of its seats has been sent.</summary>
    protected abstract bool IsUnderWay(IReadOnlyList<Frame> seen);

    [Fact]
    public async Task ASocketCutInMidRoundReplaysOnlyWhatThisSeatSaw()
    {
        Arrange(people: 2);
        var (asha, match, first) = await SitAsync("asha");
        var (_, _, ravi) = await SitAsync("ravi");
        for (var steps = 0; !IsUnderWay(first.Seen); steps++)
        {
            Assert.True(steps < 3_000, "The round never got under way.");
            Advance(TimeSpan.FromSeconds(0.2));
            await first.DrainAsync();
        }

        await ravi.DrainAsync();
        var seen = first.Seen.Select(Packet).ToList();
        Server.Cut(Channel.Game, asha.RoleId);
        var back = await asha.EnterAsync(match);
        var replay = (await back.NextAsync<GamePlay>(eMsgId.CMD_S2C_GAME_PLAY)).list
            .Select(item => (Id: (eMsgId)item.pack.cmd, Body: Convert.ToHexString(item.pack.msg ?? [])))
            .Where(packet => !Additions.Contains(packet.Id))
            .ToList();

        // In the order in which this seat was sent them, and nothing that it was not.
        Assert.NotEmpty(replay);
        var next = 0;
        foreach (var packet in replay)
        {
            next = seen.IndexOf(packet, next) + 1;
            Assert.True(next > 0, $"{packet.Id} was replayed, in a form that this seat was never sent.");
        }

        // The other seat's own part of the round, its cards for one, is not in it.
        var theirsAlone = ravi.Seen.Select(Packet).Except(seen).ToList();
        Assert.NotEmpty(theirsAlone);
        Assert.Empty(theirsAlone.Intersect(replay));
    }

    private static (eMsgId Id, string Body) Packet(Frame frame) => (frame.Command, Convert.ToHexString(frame.Body.Span));

    private async Task<(RawPlayer Player, gin.role.MatchRsp Match, RawSocket Socket)> SitAsync(string account)
    {
        var player = await LogInAsync(account);
        var match = await player.MatchAsync(game);
        var socket = await player.EnterAsync(match);
        await socket.DrainAsync();
        return (player, match, socket);
    }
}
