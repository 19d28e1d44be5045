using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Tables;

/// <summary>
/// The cut-socket tests of a table that brings a returning seat up to date with a replay of the round: what the replay may hold.
/// </summary>
public abstract class ReplayedCutSocketTest(GameType game) : CutSocketTest(game)
{
    /// <summary>What the game adds to a replay besides what the seat was sent, such as a hand's order that only its client knew.</summary>
    protected virtual IReadOnlySet<eMsgId> Additions { get; } = new HashSet<eMsgId>();

    /// <summary>Whether the round has got far enough, by what one of its seats has been sent.</summary>
    protected abstract bool IsUnderWay(IReadOnlyList<Frame> seen);

    [Fact]
    public async Task ASocketCutInMidRoundReplaysOnlyWhatThisSeatSaw()
    {
        Arrange(people: 2);
        var (asha, ravi) = (await LogInAsync("asha"), await LogInAsync("ravi"));
        await PrepareAsync(asha);
        await PrepareAsync(ravi);
        var (match, first) = await SitAsync(asha);
        var (_, second) = await SitAsync(ravi);
        for (var steps = 0; !IsUnderWay(first.Seen); steps++)
        {
            Assert.True(steps < 3_000, "The round never got under way.");
            Advance(TimeSpan.FromSeconds(0.2));
            await first.DrainAsync();
        }

        await second.DrainAsync();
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
        var theirsAlone = second.Seen.Select(Packet).Except(seen).ToList();
        Assert.NotEmpty(theirsAlone);
        Assert.Empty(theirsAlone.Intersect(replay));
    }

    private static (eMsgId Id, string Body) Packet(Frame frame) => (frame.Command, Convert.ToHexString(frame.Body.Span));

    private async Task<(MatchRsp Match, RawSocket Socket)> SitAsync(RawPlayer player)
    {
        var match = await MatchAsync(player);
        var socket = await player.EnterAsync(match);
        await socket.DrainAsync();
        return (match, socket);
    }
}
