using System.Net.WebSockets;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Tables;

/// <summary>
/// What the table of every game owes a player whose game socket is cut in the middle of a round. A game runs these by deriving a
/// class that names it, says how its round gets under way, and how a seat and the server each tell where the round stands.
/// </summary>
public abstract class CutSocketTest(GameType game) : ServerTest
{
    /// <summary>Lets the next round start with these people and as many bots as the game wants beside them.</summary>
    protected abstract void Arrange(int people);

    /// <summary>Whether this message ends the round.</summary>
    protected abstract bool IsEnd(Frame frame);

    /// <summary>
    /// The seat's hand, the turn and the pot as a client knows them from the frames of one socket, from its entry on; in the form of
    /// <see cref="Hold"/>.
    /// </summary>
    protected abstract string Read(string roleId, IReadOnlyList<Frame> frames);

    /// <summary>The seat's hand, the turn and the pot as the server holds them; null while there is nothing to compare.</summary>
    protected abstract string? Hold(Realm realm, Seat seat);

    /// <summary>What a player who knows only these frames does next, if anything.</summary>
    protected virtual (eMsgId Id, object Body)? Move(string roleId, IReadOnlyList<Frame> frames) => null;

    /// <summary>Whether the server has turned down something that the seat asked.</summary>
    protected virtual bool IsRefusal(Frame frame) => frame.ErrorCode != 0;

    /// <summary>Readies a player who has logged in to ask for a seat, as a tournament's sign-up does.</summary>
    protected virtual Task PrepareAsync(RawPlayer player) => Task.CompletedTask;

    protected virtual Task<MatchRsp> MatchAsync(RawPlayer player) => player.MatchAsync(game);

    /// <summary>
    /// Cuts the socket after each message of a round in turn, from the seating to the result. Messages that the server sends in one go
    /// after the one that was cut go to the closed socket; a cut after any of those would leave the server as it is here and bring the
    /// same replay, so the round's every moment is met.
    /// </summary>
    [Fact]
    public async Task ASocketCutAfterAnyMessageOfARoundBringsBackTheSameHandTurnAndPot()
    {
        Arrange(people: 1);
        var player = await LogInAsync("asha");
        await PrepareAsync(player);
        var match = await MatchAsync(player);
        var socket = await player.EnterAsync(match);
        await socket.DrainAsync();
        var sockets = new List<RawSocket> { socket };
        var compared = 0;
        for (var isOver = false; !isOver;)
        {
            Assert.True(sockets.Count < 5_000, "The round never ended.");
            var last = await CutAfterNextMessageAsync(socket, player.RoleId);

            // Nothing was asked twice: a player who repeats a move that has been made is turned down.
            Assert.False(IsRefusal(last), $"{last.Command} turned down what the seat asked after it came back.");
            socket = await player.EnterAsync(match);
            sockets.Add(socket);
            await socket.DrainAsync();
            isOver = IsEnd(last) || Unpacked(socket.Seen).Any(IsEnd);

            // The server is idle here, and its clock stands, so what it holds is what the seat should have been brought back to.
            var held = Server.Invoke(realm => realm.Accounts.Find(player.RoleId)?.Seat is { } seat ? Hold(realm, seat) : null);
            if (held is not null)
            {
                Assert.True(held == Read(player.RoleId, socket.Seen), $"Cut after {last.Command}: the server holds {held}, the seat "
                    + $"was brought back to {Read(player.RoleId, socket.Seen)}.");
                compared++;
            }
        }

        Assert.True(compared > sockets.Count / 2, $"Only {compared} of {sockets.Count - 1} cuts came back to a round.");
    }

    /// <summary>The frames that came without an error, with a replay's packets in its place.</summary>
    protected static IEnumerable<Frame> Unpacked(IEnumerable<Frame> frames) => frames.Where(frame => frame.ErrorCode == 0)
        .SelectMany(frame => frame.Command == eMsgId.CMD_S2C_GAME_PLAY
            ? WireCodec.Decode<GamePlay>(frame.Body).list.Select(Unpack)
            : [frame]);

    private static Frame Unpack(GamePlayItem item) => new((eMsgId)item.pack.cmd, 0, item.pack.msg ?? []);

    /// <summary>
    /// Arms the cut, makes the seat's move if it has one, and otherwise lets the clock run until the server sends the seat anything.
    /// </summary>
    /// <returns>The message after which the socket was cut.</returns>
    private async Task<Frame> CutAfterNextMessageAsync(RawSocket socket, string roleId)
    {
        using var cut = Server.Faults.CutAfter(Channel.Game, id => id != eMsgId.CMD_S2C_GAME_KEEPALIVE);
        if (Move(roleId, socket.Seen) is var (id, body))
        {
            await socket.SendAsync(id, body);
        }

        for (var steps = 0; await IsOpenAsync(socket); steps++)
        {
            Assert.True(steps < 3_000, "The table went quiet.");
            Advance(TimeSpan.FromSeconds(0.2));
        }

        return socket.Seen.Last(frame => frame.Command != eMsgId.CMD_S2C_GAME_KEEPALIVE);
    }

    private static async Task<bool> IsOpenAsync(RawSocket socket)
    {
        try
        {
            await socket.DrainAsync();
            return true;
        }
        catch (Exception error) when (error is IOException or WebSocketException)
        {
            return false;
        }
    }
}
