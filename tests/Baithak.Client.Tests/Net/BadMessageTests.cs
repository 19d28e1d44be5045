using Baithak.Practice.Rummy;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Net;

/// <summary>
/// Every handler that the running client has registered, in the lobby and at a table, is sent an empty message, one that is cut short
/// and one of random bytes. An empty body reads as every field at zero: where that means nothing it must be logged and dropped, and
/// where zero is a value it is handled as usual. A body cut short never reads, so each handler logs that it dropped it. Nothing may
/// fail, and the client goes on.
/// </summary>
public sealed class BadMessageTests
{
    /// <summary>A length-delimited first field that promises 50 bytes and brings three.</summary>
    private static readonly byte[] CutShort = [0x0A, 0x32, 0x41, 0x42, 0x43];

    /// <summary>Signals without a body that send the player away from the table, as they should; they are fed after the rest.</summary>
    private static readonly HashSet<eMsgId> SentAway =
    [
        eMsgId.CMD_S2C_GAME_QUIT, eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY, eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE,
        eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT, eMsgId.CMD_S2C_GAME_DISMISS_TABLE,
        eMsgId.CMD_S2C_GAME_MAINTENANCE,
    ];

    /// <summary>Signals whose handlers read no body, so that one that comes with a broken body is no fault and is not dropped.</summary>
    private static readonly HashSet<eMsgId> Signals =
    [
        eMsgId.CMD_S2C_ROLE_RET_TOKEN, eMsgId.CMD_S2C_ROLE_FACEBOOK_AWARD, eMsgId.CMD_S2C_ROLE_STAR, eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER,
        eMsgId.CMD_S2C_NEWSEASON_BEGIN_FIRST_PUSH, eMsgId.CMD_S2C_REAL_AUDIT_SHOP, eMsgId.CMD_S2C_BEST_PKG_INFO,
        eMsgId.CMD_S2C_LOGIN_COMPLETE, eMsgId.CMD_S2C_GAME_UPLOAD_CARD, eMsgId.CMD_S2C_GAME_RIVAL_QUIT, eMsgId.CMD_S2C_GAME_NO_CARD,
        eMsgId.CMD_S2C_ROLE_REPORT_BUG, eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, eMsgId.CMD_S2C_WINNINGGOALS_ENTER_RESULT,
    ];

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

    [Theory]
    [InlineData(PlayMethodType.Play_13)]
    [InlineData(PlayMethodType.Play_Pool)]
    [InlineData(PlayMethodType.Play_Card131V1)]
    [InlineData(PlayMethodType.Play_13PRIX)]
    [LongTest(5)]
    public void EveryHandlerAtARummyTableDropsABadMessageAndTheHandStaysTheServers(PlayMethodType table)
    {
        using var game = Game.InLobby();
        game.SkipHints();
        if (table == PlayMethodType.Play_13PRIX)
        {
            EnterTheTournament(game);
        }
        else
        {
            game.SitDownAt(table, RoundScript.None);
        }

        game.UntilFirstTurn();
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

        // Here the entry's reply says only whether the player is in, and no one has a seat whose position could change.
        var faults = Feed(game, unread: [eMsgId.CMD_S2C_GAME_ENTER, eMsgId.CMD_S2C_GAME_PLAYER_POS]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A round still reaches its result at the table.
        game.Until(() => RedBlackFightDataUtil.mData?.mSettle is { } settle && settle != round, within: 60);
    }

    /// <summary>The screens that take replies of their own while they are open, and so are fed after opening them in the lobby.</summary>
    [Theory]
    [InlineData("winning_goals_view")]
    [InlineData("wallet_view")]
    [InlineData("agent_view")]
    [InlineData("cashback_view")]
    [InlineData("vip_view")]
    [InlineData("store_view")]
    [InlineData("kycRecords_view")]
    [InlineData("moneyshow_view")]
    [InlineData("withdraw_view")]
    [InlineData("kyc_view")]
    [InlineData("promotion_view")]
    [InlineData("share_view")]
    [InlineData("globalChat_view")]
    [InlineData("help_view")]
    [InlineData("rewardsFromAds_view")]
    [InlineData("fbreward_view")]
    [InlineData("dial_view")]
    [InlineData("setting_view")]
    [InlineData("dailyPrix_view1")]
    [InlineData("privat_friends_view")]
    [InlineData("PlayInfo_view", PlayMethodType.Play_13)]
    public void EveryHandlerOfAnOpenScreenDropsABadMessageAndTheScreenGoesOn(string screen, object? argument = null)
    {
        using var game = Game.InLobby();
        var lobby = NetMgr.Instance.HandlerCounts();
        UIManager.Instance.OpenView(screen, false, argument);
        game.Run(1);
        var own = NetMgr.Instance.HandlerCounts().Where(pair => pair.Value > lobby.GetValueOrDefault(pair.Key)).Select(pair => pair.Key);
        Assert.NotEmpty(own);

        var faults = Feed(game, own.ToList());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(game.IsShown(screen), screen);
    }

    /// <param name="text">A text that handling the message puts on the screen, or with <paramref name="shownBefore"/> takes away.</param>
    [Theory]
    [InlineData(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, true, "wants to be your friend", false)]
    [InlineData(eMsgId.CMD_S2C_LOBBY_MAINTENANCE, false, "down for maintenance", false)]
    [InlineData(eMsgId.CMD_S2C_FORBIDDEN_CHAT_INFO, true, "Chat Paused", false)]
    [InlineData(eMsgId.CMD_S2C_ROLE_LEVEL_UP, true, "Level Up!", false)]
    [InlineData(eMsgId.CMD_S2C_ROLE_REWARD_LUCKT_SPIN, true, "earned 0 chips", false)]
    [InlineData(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO, true, "20,000", true)]
    [InlineData(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, false, "20,000", true)]
    [InlineData(eMsgId.CMD_S2C_NEWSEASON_BEGIN_FIRST_PUSH, false, "A New Season", false)]
    public void AnEmptyMessageIsDroppedWhereItMeansNothingAndHandledWhereZeroIsAValue(
        eMsgId id, bool dropped, string text, bool shownBefore)
    {
        using var game = Game.InLobby();
        game.UntilText("20,000");
        Assert.Equal(shownBefore, game.Shows(text));

        NetMgr.Instance.AddServerMsg(new S2CMsgData(id, Array.Empty<byte>()));
        game.Run(2);

        Assert.Equal(dropped, game.Logged.Any(entry => entry.Message.StartsWith($"{id} dropped: ", StringComparison.Ordinal)));
        Assert.Equal(dropped == shownBefore, game.Shows(text));
    }

    [Fact]
    public void AnEmptyQuitAtATableTakesThePlayerToTheLobby()
    {
        using var game = Game.AtTable(RoundScript.None);
        NetMgr.Instance.AddServerMsg(new S2CMsgData(eMsgId.CMD_S2C_GAME_QUIT, Array.Empty<byte>()));
        game.Find("_13card_tr");
    }

    /// <summary>Signs the player up for a tournament that then runs, and opens its first game from the tournament's screen.</summary>
    private static void EnterTheTournament(Game game)
    {
        game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running) = (TimeSpan.FromSeconds(2), TimeSpan.FromHours(1));
            tournament.Restart();
        });
        game.Run(3);
        game.Server.Invoke(realm =>
            realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(game.RoleId)!, 10_000, fee: 0));
        UIManager.Instance.OpenView(ViewNames.Tournament);
        game.UntilText("Play");
        game.Click("btn_policy_tr");
    }

    /// <returns>The messages that a handler did not take calmly or did not log as dropped, with what went wrong.</returns>
    /// <param name="ids">The messages to send; by default every one that has a handler.</param>
    /// <param name="unread">Messages whose bodies this table does not read.</param>
    private static List<string> Feed(Game game, IEnumerable<eMsgId>? ids = null, IReadOnlyCollection<eMsgId>? unread = null)
    {
        var random = new Random(21);
        var faults = new List<string>();
        foreach (var id in (ids ?? NetMgr.Instance.HandledIds).Order().ToList())
        {
            var bodies = new[] { ("empty", Array.Empty<byte>()), ("cut short", CutShort), ("random", Noise(random)) };
            foreach (var (kind, body) in bodies.Where(body => body.Item1 != "empty" || !SentAway.Contains(id)))
            {
                var logged = game.Logged.Count;
                try
                {
                    NetMgr.Instance.AddServerMsg(new S2CMsgData(id, body));
                    game.Frames();
                }
                catch (RigException error)
                {
                    faults.Add($"{id}, {kind}: {error.Message}");
                }

                var dropped = game.Logged.Skip(logged).Any(entry => entry.Message.StartsWith($"{id} dropped: ", StringComparison.Ordinal));
                if (kind == "cut short" && !dropped && !Signals.Contains(id) && unread?.Contains(id) != true)
                {
                    faults.Add($"{id}, {kind}: not logged as dropped");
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
