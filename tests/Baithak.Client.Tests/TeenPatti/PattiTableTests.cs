/*
 * Checks what the player sees and can do at the table, from the deal to the menu. Most tests deal
 * a hand, then send messages or click, and let the world run long enough for the labels, colours
 * and popups to follow. Several assertions depend on elapsed time, so the lengths of the runs
 * belong to the cases. Clicks are judged by the requests noted in the base class as well as by the
 * view.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class PattiTableTests : PattiHandTest
{
    [Fact]
    public void TheBootDealsNineCardsInSeatOrderAndThePotHoldsThreeBoots()
    {
        // Position 2 is left empty, so the hands must keep the keys 0, 1 and 3 rather than close
        // up; three boots of 100 make the pot 300.
        Deal(boot: 100, others: [("asha", 1), ("ravi", 3)]);

        Assert.Equal([0, 1, 3], Data.mUiCards.Keys.Order());
        Assert.All(Data.mUiCards.Values, cards => Assert.Equal(["card_0", "card_1", "card_2"], cards.Select(card => card.Name)));
        Assert.Equal("300", View.totalChips_txt.PlainText);
        Assert.True(World.IsShown(View.cardsGroupParent_tr.Require("cardGroup_0/btnSee")));
        Assert.Equal("See", World.Text(View.cardsGroupParent_tr.Require("cardGroup_0/btnSee")));
        Assert.False(View.willBegin_tr.Active);

        World.Run(0.5f);
        var coin = Data.GetHeadUiByPos(0)!.UiOb.Require("coinRoot/coin").Size;
        Assert.InRange(coin.X / coin.Y, 0.9f, 1.05f); // the balance's coin keeps its round shape on the seat's plate
    }

    [Fact]
    public void TheCurrencyIconsKeepTheSizesOfTheirTemplates()
    {
        Deal(boot: 100, others: [("asha", 1)]);

        var seat = Data.GetHeadUiByPos(0)!.UiOb.Require("coinRoot/coin");
        // The seat's coin and the chip's coin come from different templates, so each must keep its
        // own size, 20 and 34, rather than share one.
        var chip = TeenPattiPlaces.GetChipItem(Data, new Node("holder", View.Node), 1).Require("coin");
        Assert.Equal((new Vector2(20, 20), new Vector2(34, 34)), (seat.Size, chip.Size));
    }

    [Fact]
    public void ALowBalanceBlinksAndTheLastBetWarnsAndTooFewChipsSendNothing()
    {
        Deal(boot: 100, balance: 500, others: [("asha", 1)]);
        Turn(Me);
        var coins = Data.GetHeadUiByPos(0)!.UiOb.Require<Label>("coinRoot/coinNum");
        var colours = new HashSet<Color>();
        // Four samples 0.3 seconds apart are enough to catch both colours of the blink, whichever
        // it starts with.
        for (var i = 0; i < 4; i++)
        {
            World.Run(0.3f);
            colours.Add(coins.Color);
        }

        Assert.Equal(2, colours.Count);
        Assert.Contains(Color.Red, colours);

        // A balance of 100 pays for exactly one more blind bet, so the warning comes with the turn
        // while the bet is still possible.
        Receive(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = Me, gold = 100 });
        Turn(Me);
        World.UntilText("You are running out of chips.");

        // Now 50 is less than the stake of 100: the click sends no raise, and the stake turns red
        // instead.
        Receive(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = Me, gold = 50 });
        World.Click(View.BtnBlind_tr);
        Assert.DoesNotContain(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RAISE);
        Assert.Equal(Color.Red, View.chipContent_txt.Color);
    }

    /// <summary>
    /// The server can eject the player in two ways, by a time-out with a count of 3 or by a message
    /// of its own with no content, and both must lead to the same words and the same exit.
    /// </summary>
    [Theory]
    [InlineData(eMsgId.CMD_S2C_GAME_TIMEOUT)]
    [InlineData(eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT)]
    public void TimeOutsWarnTwiceAndTheThirdSendsThePlayerToTheLobby(eMsgId ejection)
    {
        Deal(others: [("asha", 1)]);
        Receive(eMsgId.CMD_S2C_GAME_TIMEOUT, new RoundTimeOutRsp { count = 1 });
        World.UntilText("Your time ran out, so your hand was packed.");

        Receive(ejection, ejection == eMsgId.CMD_S2C_GAME_TIMEOUT ? new RoundTimeOutRsp { count = 3 } : new EmptyMessage());
        World.UntilText("You missed three turns in a row, so you have left the table.");
        // The client itself asks to quit as well as marking the game as left.
        Assert.Contains(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_QUIT);
        Assert.False(Data.mIsInGame);
    }

    [Fact]
    public void TheOnlineRewardPanelOfTheTableCountsItsMilestonesOnTheGiftBox()
    {
        Deal(others: [("asha", 1)]);
        // The panel reads the lobby's own login reply, which the base class does not set.
        GameLobby.Instance.mLoginRsp = new() { playeinfo = TeenPattiTable.Player(Me, 0).info };
        var first = XLuaMgr.Instance.online_reward.GetInt(0, "times");
        // Today's count is put exactly on the first milestone, the least that earns it, so one of
        // the five is reached.
        GameLobby.Instance.Annex.todayBoard = first;

        var panel = View.Ol_rewards_win_tr.GetOrAdd<OnlineRewardTeenPatti>();
        panel.Init(View);
        panel.Show();
        World.Frames();

        Assert.Equal("1/5", View.Ol_rewards_schedule_txt.PlainText);
        Assert.Equal($"{first}/{first}", View.rewards_schedule[0].Require<Label>("rewards_schedule").PlainText);
        Assert.True(View.rewards_schedule[0].Require("rewards_get").Active);
        var second = XLuaMgr.Instance.online_reward.GetInt(1, "times");
        // The second milestone shows the same count against its own higher target, so it is still
        // open.
        Assert.Equal($"{first}/{second}", View.rewards_schedule[1].Require<Label>("rewards_schedule").PlainText);
    }

    [Fact]
    public void ASecondSwitchWithinTenSecondsIsRefused()
    {
        Deal(others: [("asha", 1)]);
        SwitchTables();
        Assert.Single(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_SWITCH_TABLE);
        // Three seconds are well inside the wait of ten, so the second try must bring the notice
        // and leave the one request as it was.
        World.Run(3);
        SwitchTables();
        World.UntilText("Please wait a moment before you switch tables again.");
        Assert.Single(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_SWITCH_TABLE);
    }

    [Fact]
    public void AWatcherIsOfferedToWaitOrSwitchAndIsDealtNothing()
    {
        // The entry is built by hand because Deal seats the own player as one who takes part.
        var enter = new EnterGameRsp();
        enter.players.Add(TeenPattiTable.Player(Me, 0, watcher: true));
        enter.players.Add(TeenPattiTable.Player("asha", 1));
        enter.players.Add(TeenPattiTable.Player("ravi", 2));
        Receive(eMsgId.CMD_S2C_GAME_ENTER, enter);
        World.UntilText("A round is under way. Wait for the next one, or switch tables?");

        // The pot of 20 is two boots of 10, from asha and ravi only; the watcher pays nothing and
        // so must get no cards at position 0.
        Receive(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI, new GemeBegin { basic = 10, turn = 15, banker_id = "asha", prizePool = 20 });
        World.Run(3);
        Assert.False(Data.mUiCards.ContainsKey(0));
        Assert.False(Data.mPanel.mIsMarchGame);
    }

    [Fact]
    public void TheTurnRingTurnsRedForItsLastFifthAndATurnOfNoLengthShowsSpent()
    {
        // The arguments are the seconds left and the turn's length: a fifth of 15 is 3, so 3 warns
        // and 4 does not.
        Assert.False(TeenPattiHeadTimeFresh.IsWarning(4, 15));
        Assert.True(TeenPattiHeadTimeFresh.IsWarning(3, 15));

        Deal(others: [("asha", 1)]);
        var warnings = new BusLog(eMsg.eTurnTimeWarn);
        Turn(Me);
        var ring = Data.GetHeadUiByPos(0)!.UiOb.Require<Image>("timeImg");
        // The turn lasts 15 seconds: here about 4.5 are left and the ring is green, and a second
        // later, with about 3.5 left, it is already red.
        World.Run(10.5f);
        Assert.Equal(TeenPattiHeadTimeFresh.colorGreen, ring.Color);
        World.Run(1);
        Assert.Equal(TeenPattiHeadTimeFresh.colorRed, ring.Color);
        World.Run(3);
        // By now about 14.5 seconds have passed, all the warning time but the last moment, and the
        // warning must have been given once, not on each frame.
        Assert.Single(warnings.Heard);

        // Set before the next turn begins, so that asha's ring has to work out its share from a
        // length of zero and must come out empty.
        Data.mTurn.mTurnTime = 0;
        Turn("asha");
        World.Run(0.5f);
        Assert.Equal(0, Data.GetHeadUiByPos(1)!.UiOb.Require<Image>("timeImg").FillAmount);
    }

    [Fact]
    public void TheMenuHoldsOnlyTheSwitchesThatTeenPattiDrivesWithNoGapAboveItsButtons()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        World.Click(View.btnMenu_tr);

        Assert.Equal(["Sound", "Vibration"], World.Texts(View.Down_tr.Require("switch")));
        Assert.False(World.IsShown(View.switchAssist_tr));
        var rule = View.Down_tr.Require("rule").ScreenBounds();
        var gap = rule.Bottom - View.BtnSwitchTable_tr.ScreenBounds().Top;
        // The space between the rule and the first button may be at most one button's height,
        // which a slot left open for the hidden switch would exceed; below zero, the two would
        // overlap.
        Assert.InRange(gap, 0, View.BtnSwitchTable_tr.ScreenBounds().Height);
    }

    /// <summary>
    /// The button lies inside the menu, so each switch has to open the menu first.
    /// </summary>
    private void SwitchTables()
    {
        World.Click(View.btnMenu_tr);
        World.Click(View.BtnSwitchTable_tr);
    }
}
