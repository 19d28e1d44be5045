using Baithak.Practice.Diagnostics;
using Baithak.Practice.Net;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Support;

/// <summary>
/// Cuts the table's socket right after a message that the client reads, brings the client back at once, and checks what it shows and
/// what it asks. Each cut is armed anew once the table has been rebuilt, and falls after the <see cref="Stride"/>-th message from then
/// on, so that with a stride of one every moment of a round is met. <see cref="Step"/> runs between the player's looks at the table.
/// </summary>
/// <param name="isRebuilt">Whether the table has been entered again and its replay has been played.</param>
/// <param name="compare">
/// Asserts that what the table shows is what the server holds, once it is rebuilt; false if the server's table was moving, so that
/// there was nothing to compare.
/// </param>
internal sealed class CutSweep(Game game, int stride, Func<bool> isRebuilt, Func<bool> compare) : IDisposable
{
    /// <summary>The requests that a client sends on its way back to a table, which are no repeats.</summary>
    private static readonly eMsgId[] WayBack = [CMD_C2S_GAME_ENTER, CMD_C2S_GAME_KEEPALIVE, CMD_C2S_GAME_BACK_TO_LOBBY];

    private IDisposable? _armed;
    private volatile string? _cutAfter;

    /// <summary>The messages after which the socket was cut, in turn.</summary>
    public List<string> Cuts { get; } = [];

    /// <summary>How many cuts were followed by a comparison.</summary>
    public int Compared { get; private set; }

    /// <summary>What went wrong, one line for each cut that went wrong.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>A stride of one with <c>CUT_SWEEP=full</c>, the given one otherwise: the short form that every test run takes.</summary>
    public static int Stride(int sample) => Environment.GetEnvironmentVariable("CUT_SWEEP") == "full" ? 1 : sample;

    /// <summary>Arms the first cut, or, once the socket has been cut, brings the table back and checks it.</summary>
    public void Step()
    {
        if (_armed is null)
        {
            Arm();
        }
        else if (_cutAfter is { } message && NetTraffic.Now is { Sockets: 1, Busy: false })
        {
            ComeBack(message);
            Arm();
        }
    }

    /// <summary>Brings the table back from a cut after the round's last message, and arms no more.</summary>
    public void Finish()
    {
        game.Until(() => _cutAfter is null || NetTraffic.Now is { Sockets: 1, Busy: false }, 30, "the cut socket to close");
        if (_cutAfter is { } message)
        {
            ComeBack(message);
        }

        Dispose();
    }

    public void Dispose()
    {
        _armed?.Dispose();
        _armed = null;
    }

    private void Arm()
    {
        _armed?.Dispose();
        _cutAfter = null;
        var left = stride;
        _armed = game.Server.Faults.CutAfter(Channel.Game, id =>
        {
            if (id == CMD_S2C_GAME_KEEPALIVE || Interlocked.Decrement(ref left) > 0)
            {
                return false;
            }

            _cutAfter = $"{id}";
            return true;
        });
    }

    /// <summary>As the heartbeat would some seconds on: here at once, so that the round is still where the cut left it.</summary>
    private void ComeBack(string message)
    {
        var asked = game.Server.Requests.All.Count;
        var enters = game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count;
        Cuts.Add(message);
        TableVisit.Current?.AsynCloseWeb();
        TableVisit.Current?.OnReConnect();
        game.Until(
            () => game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count > enters && isRebuilt(),
            30,
            $"the table to be rebuilt after a cut after {message}");

        // The player has made no move since the cut, so whatever else the client asked the table it asked again.
        var again = game.Server.Requests.All.Skip(asked)
            .Where(request => request.Channel == Channel.Game && !WayBack.Contains(request.Id))
            .Select(request => $"{request.Id}")
            .ToList();
        if (again.Count > 0)
        {
            Faults.Add($"after {message} the client asked again: {string.Join(", ", again)}");
        }

        try
        {
            Compared += compare() ? 1 : 0;
        }
        catch (Exception error) when (error is Xunit.Sdk.XunitException or RigException)
        {
            Faults.Add($"after {message}: {error.Message.ReplaceLineEndings(" ")}");
        }
    }
}
