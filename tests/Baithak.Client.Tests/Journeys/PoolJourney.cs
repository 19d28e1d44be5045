/*
 * Plays pool games against a scripted bot, from the entry shown at the table to the result screen
 * and what follows it. A round script fixes the cards and how the bot behaves, so a test can bring
 * about a drop, a win or an elimination at will. The result screen is reached through a finished
 * game or opened directly when only its countdown or its buttons matter. The recorded server
 * requests then show whether the client asked for a new match or a quit.
 */
using Baithak.Practice.Rummy;
using gin.common;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

/// <summary>A pool game: the centre, the heads' points, the drop that always asks, and the final result.</summary>
public sealed class PoolJourney
{
    /// <summary>
    /// A fixed deal shared by the tests. Those that need a bot with a certain behaviour copy it
    /// using "with", which leaves this instance unchanged.
    /// </summary>
    private static readonly RoundScript Quiet = new()
    {
        WildRank = 9,
        Hands = ["2C 5C 8C QC 3D 7D JD AS 4S 10S 6H KH KS"],
        OpenCard = "2H",
        Pile = "4D",
    };

    [Fact]
    public void TheCentreShowsEntryPrizeAndDealAndTheDropAsksEvenWhenTheBoxWasSwitchedOff()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        // This setting switches the drop question off elsewhere; a pool game must ask all the
        // same.
        Prefs.SetInt("DonTipsDrop", 1);
        game.SitDownAt(PlayMethodType.Play_Pool, Quiet);
        game.UntilFirstTurn();

        // Two entries of 1,000 make 2,000, and the table's 10% takes 200, which leaves the prize
        // of 1,800.
        Assert.Equal("Entry 1,000 Prize 1,800 Deal 1", game.Text("pool_game_center"));
        // The plate's ends are round: the texts keep off them by a third of its height.
        var plate = game.Find("pool_game_center/plate").ScreenBounds();
        var (left, right) = (plate.Left + (plate.Height / 3), plate.Right - (plate.Height / 3));
        var texts = game.Find("pool_game_center/plate").AllInChildren<Label>().Select(label => label.Node.ScreenBounds()).ToList();
        Assert.True(texts.Min(text => text.Left) >= left && texts.Max(text => text.Right) <= right, $"{plate} against {texts[0]}");
        Assert.Equal("Points 0", game.Text("pointRoot"));
        Assert.False(game.IsShown("ChipNum_tr/pile"));
        var view = game_view.mIns!;
        Assert.Equal(eBtnState.eDisable, view.getButton(view.BtnSwitchTable_tr)!.mState);

        game.Click("Drop_tr");
        game.UntilText("Dropping now adds 20 points to your score.");
        game.Click("comPopWindow_view/btnCancel_tr");
        // Cancelling leaves the player in the round. Once a card has been drawn, the same button
        // must warn of 40 points instead of 20.
        game.PickClosed();
        game.Click("Drop_tr");
        game.UntilText("Dropping now adds 40 points to your score.");
        game.Click("comPopWindow_view/btnSure_tr");
        game.Until(() => game.Session.mGameOverData is not null);
        // The score and the deal number are read only when the second deal is in play, so that
        // they show what the drop has cost.
        game.Until(() => game.Session.mRound == 2 && game.Stage == eGameStage.ePlayCard, 60, "the second deal");

        Assert.Contains("Points 40", game.Texts().Where(text => text.StartsWith("Points", StringComparison.Ordinal)));
        Assert.Equal("Entry 1,000 Prize 1,800 Deal 2", game.Text("pool_game_center"));

        game.Back();
        game.UntilText("Leave now? Whatever you have at stake this round stays on the table.");
    }

    /// <summary>
    /// The gem table shows its prize with two decimals and has its own icon.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_Pool, "1,800", "cards/coin_small")]
    [InlineData(PlayMethodType.Play_PoolGem, "18.00", "common/icon_chip")]
    public void AGameWonEndsOnTheResultScreenWhichCountsDownToTheLobby(PlayMethodType type, string prize, string icon)
    {
        using var game = Game.InLobby();
        game.SkipHints();
        // The settle time must be set before the result screen opens. With 10, the badge reads 9
        // when it is checked.
        GameLobby.Instance.globalCfg!.poolrummy_settle_time = 10;
        // The bot leaves instead of playing, so the player wins without having to finish a hand.
        game.SitDownAt(type, Quiet with { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 });
        game.UntilText("You Won the Pool!", 60);

        Assert.Equal("9", game.Text("btnLeaveNormalWin_tr/badge"));
        // The number rolls up to the prize, so reading it at once could catch a value on the way.
        game.Until(() => game.Text("normalWinCoins_txt") == prize, 5, "the prize to roll up");
        Assert.Same(AssetManager.Load<Picture>($"ui_atlas/{icon}"), game.Find("icon_coin_tr").Require<Image>().Picture);
        Assert.False(game.IsShown("normalLostAndSpWinNode_tr"));
        // The limit of 12 seconds leaves room for the 10 second countdown. Going back this way
        // must send no quit request.
        game.Until(() => GameLobby.Instance.isLoginComplete && !Gin13Rummy.mIsInGame, 12, "the lobby");
        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_QUIT));
    }

    [Fact]
    public void ANewTableFromTheServerTakesTheResultAwayAndStartsTheNextGameThere()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.SitDownAt(PlayMethodType.Play_Pool, Quiet with { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 });
        game.UntilText("You Won the Pool!", 60);

        // The message goes straight into the client's handler, as if the server had sent it while
        // the result is up. The result must go, but the table view and the game must stay.
        NetMgr.Instance.HandleMsg(new S2CMsgData(CMD_S2C_GAME_POOL_NEW_TABLE, WireCodec.Encode(new EmptyMessage())));
        game.UntilGone(nameof(poolJiesuanResult_view));
        game.Find(nameof(game_view));
        Assert.True(Gin13Rummy.mIsInGame);
    }

    /// <summary>
    /// The values cover a countdown with a single second, with none and with a negative time; none
    /// of them may leave the screen standing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-2)]
    public void WithASettleTimeOfASecondOrLessTheResultLeavesAtOnce(int seconds)
    {
        using var game = Game.InLobby();
        GameLobby.Instance.globalCfg!.poolrummy_settle_time = seconds;
        UIManager.Instance.OpenView(nameof(poolJiesuanResult_view));
        game.UntilGone(nameof(poolJiesuanResult_view), within: 1);
    }

    [Fact]
    public void AnEliminatedPlayerSeesThePointsAndMayPlayAgainIfTheBalanceCoversTheEntry()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        var beaten = Quiet with { Bots = [new(Play: BotPlay.Declares)], FirstPlayer = 1 };
        game.Script(beaten);
        game.SitDownAt(PlayMethodType.Play_Pool, beaten);
        game.UntilText("You reached 160 points.", 120);
        Assert.False(game.IsShown("normalWinNode_tr"));

        // The box names the winner and the prize, which is the entries less the table's 10%, and lists the scores, the winner's first.
        var seated = game.Session.mWarpPlayers;
        // Single demands exactly one player besides the own one, so this would throw if a third
        // person sat at the table.
        var bot = Enumerable.Range(0, seated.Count).Select(i => seated[i]).Single(player => player.RoleId != game.RoleId)
            .mGamePlayer.info.headInfo!.name;
        Assert.Equal($"{bot} won the pool: 1,800", game.Text("winner_txt"));
        // Inactive rows are left out, so only the lines the player can see are compared.
        var rows = game.Find("standings_tr/list").Children.Where(row => row.Active)
            .Select(row => $"{row.Require<Label>("name").Text} {row.Require<Label>("points").Text}");
        Assert.Equal([$"{bot} 0 pts", $"{GameLobby.Instance.Player.headInfo!.name} (you) 160 pts"], rows);

        // 999 is one short of the entry, so the game must refuse and send nothing. Later 1,000,
        // exactly the entry, must be enough.
        GameLobby.Instance.Player.gold = 999;
        game.Click("btnNewGame_tr");
        game.UntilText("You don't have enough chips to play here.");
        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_QUIT));
        game.Click("comPopWindow_view/btnSure_tr");

        // Sitting down has already sent a match request, so the test waits for the count to rise
        // above this one.
        var matches = game.Server.Requests.Of(CMD_C2S_ROLE_MATCH).Count();
        UIManager.Instance.OpenView(nameof(poolJiesuanResult_view));
        GameLobby.Instance.Player.gold = 1000;
        game.Click("btnNewGame_tr");
        game.Until(() => game.Server.Requests.Of(CMD_C2S_ROLE_MATCH).Count() > matches, 5, "a new match");
    }
}
