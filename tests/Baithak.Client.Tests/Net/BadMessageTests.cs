using Baithak.Practice.Rummy;
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Net;

/// <summary>
/// Every handler that the running client has registered, in the lobby and at a table, is sent a message that is cut short and one of
/// random bytes. Each must be logged and dropped, and the client goes on.
/// </summary>
public sealed class BadMessageTests
{
    /// <summary>A length-delimited first field that promises 50 bytes and brings three.</summary>
    private static readonly byte[] CutShort = [0x0A, 0x32, 0x41, 0x42, 0x43];

    [Fact]
    public void EveryHandlerInTheLobbyDropsABadMessageAndTheLobbyGoesOn()
    {
        using var game = Game.InLobby();
        var fed = NetMgr.Instance.HandledIds.Count();
        var faults = Feed(game);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(game.Logged.Count(entry => entry.Message.Contains(" dropped: ", StringComparison.Ordinal)) >= fed);

        // The lobby still hears its server.
        game.Server.SetBalance(game.RoleId, Currency.Chips, 12_345);
        game.UntilText("12,345");
    }

    [Fact]
    public void EveryHandlerAtARummyTableDropsABadMessageAndTheHandStaysTheServers()
    {
        using var game = Game.AtTable(RoundScript.None);
        var faults = Feed(game);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Random bytes may happen to read as a message, which the table then believes; but the player is still seated, and holds the
        // hand that the server deals, in this round or the next.
        game.Until(() => game.ServerRound is { Hand.Count: > 0 } round && game.Hand.Split(' ').Order().SequenceEqual(
            round.Hand.Select(card => card.ToString()).Order()), what: "the server's hand");
    }

    [Fact]
    public void EveryHandlerAtATeenPattiTableDropsABadMessageAndTheTableGoesOn()
    {
        using var game = Game.InLobby();
        game.SitDownPatti();
        var faults = Feed(game);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        game.UntilPattiTurn();
    }

    [Fact]
    public void EveryHandlerAtTheRedBlackTableDropsABadMessageAndTheTableGoesOn()
    {
        using var game = Game.InLobby();
        game.Click("_RedBlack_tr");
        game.Until(() => RedBlackFightData.mShowData is not null, within: 30);
        var round = RedBlackFightDataUtil.mData!.mSettle;
        var faults = Feed(game);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A round still reaches its result at the table.
        game.Until(() => RedBlackFightDataUtil.mData?.mSettle is { } settle && settle != round, within: 60);
    }

    /// <returns>The messages that a handler did not take calmly, with what went wrong.</returns>
    private static List<string> Feed(Game game)
    {
        var random = new Random(21);
        var faults = new List<string>();
        foreach (var id in NetMgr.Instance.HandledIds.Order())
        {
            foreach (var (kind, body) in new[] { ("cut short", CutShort), ("random", Noise(random)) })
            {
                try
                {
                    NetMgr.Instance.AddServerMsg(new S2CMsgData(id, body));
                    game.Frames();
                }
                catch (RigException error)
                {
                    faults.Add($"{id}, {kind}: {error.Message}");
                }
            }
        }

        return faults;
    }

    private static byte[] Noise(Random random)
    {
        var bytes = new byte[random.Next(1, 64)];
        random.NextBytes(bytes);
        return bytes;
    }
}
