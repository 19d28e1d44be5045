/*
 * Plays whole rounds at a thirteen-card table against a practice server and checks what the seats
 * and the result list show. A test seats the player with Game.AtTable, usually with a RoundScript
 * that fixes hands, first player and bot behaviour, then drives clicks, server pushes and game
 * time until a stage or text is reached. Heads gives the seat displays in ring order with the own
 * seat at index 0, and the tests compare them with the session's data. Two tests set a second
 * script after seating, because they play on into the next round.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using gin.game;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

public sealed class SeatsJourney
{
    /// <summary>
    /// Arranged best, this is 2S 3S 4S 5S, 5H 6H 7H and 8C 8D 8H, which leaves KC, QD and 6C for 10
    /// + 10 + 6 = 26 points. The figure holds as long as the scripted wild rank makes none of these
    /// cards wild.
    /// </summary>
    private const string TwentySixPoints = "2S 3S 4S 5H 6H 7H 8C 8D 8H KC QD 5S 6C";

    /// <summary>
    /// Read afresh from the open game view at every use, so a table must be on show; mIns is
    /// null-forgiven here and would throw otherwise.
    /// </summary>
    private static GameView13HeadInfo[] Heads => [.. game_view.mIns!.mHeadInfo.Cast<GameView13HeadInfo>()];

    [Fact]
    public void SixPlayersSitInTheServersOrderAndTheRingGoesRoundThem()
    {
        using var game = Game.AtTable(new RoundScript { FirstPlayer = 1 }, players: 6);
        var ownSeat = game.Session.mSelfPlayer!.mGamePlayer.pos;
        // Turns server positions into places counted from the own seat. With the own seat at 4,
        // position 1 gives (1 - 4 + 6) % 6 = 3; without the + 6 the remainder would be negative
        // and sort before the own seat.
        var around = game.Session.Players.OrderBy(player => (player.mGamePlayer.pos - ownSeat + 6) % 6).ToList();
        Assert.Equal(around.Select(player => player.RoleId), Heads.Select(head => head.mPlayerId));
        // The own place is left out here, so Head1 to Head5 are matched with the five rivals.
        Assert.Equal(
            around.Skip(1).Select(player => player.mGamePlayer.info).Select(info => $"{info.gold:N0} {info.headInfo!.name}"),
            Enumerable.Range(1, 5).Select(place => game.Text($"Head{place}_tr")));

        // Play starts one place round from the own seat, so place 0 comes last. That leaves the
        // own turn running for the clock check after the loop.
        foreach (var place in (int[])[1, 2, 3, 4, 5, 0])
        {
            game.Until(() => game.Session.mTurn!.id == around[place].RoleId);
            // Comparing the whole filtered list proves that no other seat's clock is filled at the
            // same moment.
            Assert.Equal([Heads[place]], Heads.Where(head => head.mTime.FillAmount > 0));
        }

        game.Until(() => game.Sounds.Contains("time_warning"));
        // The fill is read as soon as the warning sounds, and must then lie between 0.2 and 0.24
        // of the ring.
        Assert.InRange(Heads[0].mTime.FillAmount, 5 / 25f, 6 / 25f);
    }

    [Fact]
    public void EmojiAndChatShowAtTheirSendersSeats()
    {
        using var game = Game.AtTable(players: 6);
        // The own emoji takes the full way through the session and the server, while the two
        // rivals' messages are pushed as if they had sent them.
        game.Session.SendNetMsg(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = game.RoleId, item = 12 });
        var party = new DynamicChat { id = Heads[2].mPlayerId!, item = 6, isAnimation = true };
        game.Server.Push(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, party, Channel.Game);
        game.Server.Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = Heads[4].mPlayerId!, messageContext = "Your move" }, Channel.Game);
        game.Run(1);

        Assert.Equal([Heads[0], Heads[2]], Heads.Where(head => game.IsShown(head.mEmojiPos)));
        Assert.Equal("Your move", game.Text("popParent_tr"));
        var bubble = game.Find("popParent_tr/back").ScreenBounds().Center;
        // The bubble is tied to a seat by distance: the head whose centre lies nearest the
        // bubble's centre must be the sender's.
        Assert.Same(Heads[4], Heads.MinBy(head => Vector2.Distance(head.mHead.Node.ScreenBounds().Center, bubble)));
        // With the second already run, this makes 5.5 seconds, by which time both the bubble and
        // the emojis must have gone.
        game.Run(4.5f);
        Assert.False(game.Shows("Your move") || Heads.Any(head => game.IsShown(head.mEmojiPos)));
    }

    [Fact]
    public void AnEmojiPickedFromThePanelGoesToTheTableAndShowsAtTheOwnSeat()
    {
        using var game = Game.AtTable(players: 3);
        game_emoji.Instance.Show();
        game.Click("game_emoji/StaticBtn_tr");
        game.Click("staticContent_tr/12");
        game.Until(() => game.IsShown(Heads[0].mEmojiPos), 2, "the own emoji");
        Assert.False(game.IsShown(Heads[1].mEmojiPos) || game.IsShown(Heads[2].mEmojiPos));
    }

    [Fact]
    public void ARivalsDeclarationEndsInAResultListWhoseBackKeyAsksBeforeLeaving()
    {
        var script = new RoundScript
        {
            Hands = [TwentySixPoints],
            WildRank = 11,
            FirstPlayer = 1,
            Bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Declares)],
        };
        using var game = Game.AtTable(script, players: 3, level: 1);
        // Set after the first round is under way, so the bots still drop and declare as scripted
        // above, and the next round runs without those orders.
        game.Script(new RoundScript());
        game.UntilStage(eGameStage.eDeclare);
        game.Run(0.5f);
        // The signs come in seat order: the own seat is still declaring, the first bot dropped and
        // the second won. Seats without a sign are filtered out.
        Assert.Equal(["DECLARING", "DROP", "WINNER"], Heads.Select(head => game.Text(head.mStateRoot)).Where(sign => sign != ""));
        // Half a second into the stage the own clock must be running again from near full.
        Assert.InRange(Heads[0].mTime.FillAmount, 0.8f, 0.99f);

        game.Click("selfDeclare_tr");
        game.Until(() => game.Session.mSelfPlayer!.mActionState == ePlayerActionState.eDeclared, within: 1);
        game.UntilStage(eGameStage.eEndEffect);
        // Kept in a local because the checks further down run after the next round has begun.
        var over = game.Session.mGameOverData!;
        var winner = Heads.Single(head => head.mPlayerId == over.winerId);
        game.Run(5);
        Assert.Equal($"{over.settles.Single(settle => settle.id == over.winerId).totalMoney:N0}", winner.mCoinTex.Text);

        // The list is opened from within the next round, so it must still tell of the one that
        // ended.
        game.UntilFirstTurn();
        game.Click("resultBtn_tr");
        game.UntilText("Round Over");
        game.Run(0.5f);
        var rows = game.Find("scrollContent_tr").Children;
        Assert.Equal(["WINNER", "LOST", "DROP"], rows.Select(row => game.Text(row.Require("head/res_img"))));
        // A point costs 50 here: 26 × 50 = 1,300 for the lost hand and 20 × 50 = 1,000 for the
        // drop. The winner's gain is taken from the server's own total.
        Assert.Equal(
            [$"Points 0 +{over.totalWin:N0}", "Points lost 26 -1,300", "Points lost 20 -1,000"],
            rows.Select(row => game.Text(row.Require("info"))));
        Assert.All(rows, row => Assert.Equal(13, row.AllInChildren<GinPokeMono>().Count()));
        Assert.Equal(4, rows[1].Subtree().Count(child => child is { Name: "outer_img", Active: true }));

        game.Back();
        game.Run(0.5f);
        Assert.Contains("1,000", game.Text("messagebox_model"));
        // The back key may only raise the question; a quit request at this point would mean the
        // player had left without agreeing.
        Assert.Empty(game.Server.Requests.Of<Quit>(eMsgId.CMD_C2S_GAME_QUIT));
        game.Click("OkBtn_tr");
        game.Until(() => game.Stage is null && !game.IsShown(nameof(jiesuan_view)), within: 5);
    }

    [Fact]
    public void ATurnThatBeginsBehindTheResultListIsToldOnTheListUntilItPassesAndOneClickReturnsToTheTable()
    {
        var script = new RoundScript { FirstPlayer = 1, Bots = [new(Play: BotPlay.Declares)] };
        using var game = Game.AtTable(script, players: 2);
        // The rival starts the second round and plays passively, so there is time to open the list
        // before the own turn comes.
        game.Script(new RoundScript { FirstPlayer = 1, Bots = [new(Play: BotPlay.Passive)] });
        game.UntilStage(eGameStage.eDeclare);
        game.Click("selfDeclare_tr");
        game.UntilFirstTurn();
        // A precondition for the rest: if the turn were already the player's, it would not begin
        // behind the list.
        Assert.False(game.Session.mIsMyTurn);

        game.Click("resultBtn_tr");
        game.UntilText("Round Over");
        // Drops the sounds of the first round, so a your_turn found later belongs to the turn that
        // begins now.
        game.Sounds.Clear();
        game.UntilMyTurn();

        // Told on the list's own line, not by a notice laid over the winner's row; and only while the turn lasts.
        const string Told = "Your turn! Close the results to play.";
        game.Until(() => game.IsShown("jiesuan_view/title2_txt") && game.Text("jiesuan_view/title2_txt") == Told, within: 1);
        Assert.False(game.IsShown("tips_msg"));
        Assert.Contains("your_turn", game.Sounds);
        // Nobody plays for the own seat, so the turn ends by its time limit. The frames run after
        // it let the list take its line down.
        game.Until(() => !game.Session.mIsMyTurn, within: 60, what: "the turn to time out");
        game.Frames();
        Assert.False(game.Shows(Told));

        game.Click("levelBtn_tr");
        game.UntilGone(nameof(jiesuan_view), within: 1);
    }
}
