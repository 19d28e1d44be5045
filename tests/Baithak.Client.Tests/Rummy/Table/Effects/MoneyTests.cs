/*
 * Checks how lost money is shown as piles of chips, how the piles join into one pot that flies to
 * the winner, and how the balance counter follows. Drop and Show push the messages that create
 * piles; EndRound settles the round and plays the GameEndEffect. Amounts at this table are 50
 * units a point, and gem tables show units divided by 1,000 with two decimals. The piles live in
 * the shared Chip3dInfo, while the counter belongs to the view.
 */
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Rummy.Table.Effects;

public sealed class MoneyTests : EffectTest
{
    private int _callbacks;

    /// <summary>
    /// The list itself, not a copy, so an index may point to another pile after piles have joined.
    /// </summary>
    private static List<ChipNumber> Piles => Chip3dInfo.Shared.mEachChips;

    private static string Counter => View.Coin_txt.Text;

    /// <summary>The labels of the piles that can be seen, oldest first.</summary>
    private string Labels => string.Join(' ', View.secondView_tr.AllInChildren<ChipNumber>()
        .Where(pile => World.IsShown(pile.mChip) && World.IsShown(pile.Node))
        .Select(pile => pile.mText_.Text));

    [Fact]
    public void DropsGrowAtTheirSeatsAndJoinOnePileThatShowsTheirSum()
    {
        OpenTable();
        Drop(Asha, 20);
        World.Run(1.2f);
        AssertAt(e3DPos.pos1_chip1, Piles[0].mChip);
        World.Run(0.7f);
        AssertAt(e3DPos.drop, Piles[0].mChip);
        // The label belongs to the user interface and the chips to the scene, so the chips' place
        // is projected to the screen first. The label must sit 20 to 60 pixels away from them.
        var offset = Piles[0].Node.ScreenBounds().Center - Scene.mUiCamera.WorldToScreen(Piles[0].mChip.Position).AsVector2();
        Assert.InRange(offset.Length(), 20, 60);

        Drop(Me, 40);
        World.Run(1);
        // Drops of 20 and 40 points cost 1,000 and 2,000. The player's own loss leaves the counter
        // at 20,000 - 2,000 = 18,000, and a second later the piles have joined to 3,000.
        Assert.Equal(("1,000 2,000", "18,000"), (Labels, Counter));
        World.Run(1);
        Assert.Equal("3,000", Labels);

        // Neither a drop that costs nothing nor a show by Asha, who has already dropped, may add a
        // pile or change the sum.
        Drop(Ravi, 0);
        Show(Asha, 60);
        World.Run(2);
        Assert.Equal("3,000", Labels);
        Assert.Equal([Chip3dInfo.Shared.mDropNum!], Piles);
    }

    [Theory]
    [InlineData(PlayMethodType.Play_13, 20_000, "4,000")]
    [InlineData(PlayMethodType.Play_13, 300, "300")]
    [InlineData(PlayMethodType.Play_13Gem, 300, "4.00")]
    public void AShownHandLosesNoMoreThanItsPlayerHasOfTheTablesCurrency(PlayMethodType type, int gold, string label)
    {
        OpenTable(type);
        Table.GetPlayerById(Ravi)!.mGamePlayer.info.gold = gold;
        Show(Ravi, 80);
        World.Run(0.4f);
        Assert.Equal(label, Labels);
        AssertAt(e3DPos.pos2_chip2, Piles[0].mChip);
    }

    [Fact]
    public void ThePlayersOwnShownHandSlidesAwayAndAPendingGemBalanceKeepsItsDecimals()
    {
        OpenTable(PlayMethodType.Play_13Gem);
        GameLobby.Instance.Player.gem = 12_345;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
        var handY = View.CardPos_tr.AnchoredPosition.Y;
        Push(CMD_S2C_GAME_DECLARE, new DeclareRsp { winner = Asha, declares = { new() { id = Me, misc = 10 } } });
        World.Run(1);
        // 10 points are 500 units, shown as 0.50. The balance of 12,345 reads 12.34 because
        // decimals are cut off, not rounded.
        Assert.Equal(("0.50", "12.34"), (Labels, Counter));
        Assert.True(View.CardPos_tr.AnchoredPosition.Y < handY);
    }

    [Theory]
    [InlineData(PlayMethodType.Play_13, 1_234_567, "1.2M", "-25")]
    [InlineData(PlayMethodType.Play_13Gem, 1239, "1.23", "-0.02")]
    public void ThePilesBecomeOnePotWhoseCoinsFlyToTheWinner(PlayMethodType type, int won, string pot, string commission)
    {
        OpenTable(type);
        Drop(Me, 20);
        Show(Ravi, 30);
        EndRound(Asha, won);
        World.Run(1.55f);
        Assert.Equal(pot, Labels);
        Assert.All(Piles, pile => AssertAt(e3DPos.centerPos, pile.mChip));
        var figure = View.Node.Children[^1];
        // The alpha is set to 1 before comparing, so a fade that is under way does not matter.
        Assert.Equal((commission, Color.Red), (World.Text(figure), figure.Require<Label>().Color.WithAlpha(1)));

        // The whole effect lasts 6.3 s and about 1.55 s have run, so roughly 4.73 s remain.
        AssertTakes(6.3f - 1.57f, () => _callbacks == 1);
        var avatar = Head(1).mHead.Node;
        Assert.All(Piles[0].mChip.Children, coin => AssertAt(avatar.Position - (0.26f * avatar.Forward), coin));
        Assert.False(World.IsShown(Piles[0].mChip) || figure.IsAlive());
        Assert.Equal(["chips_fly", "chips_collect"], World.Sounds);
    }

    [Fact]
    public void WithoutPilesTheBalanceRollsEarlyAndTheEffectStillTakesItsTime()
    {
        OpenTable();
        EndRound(Me, 500);
        World.Run(3.1f);
        Assert.Equal("20,500", Counter);
        // 3.1 s and 3.2 s make the same 6.3 s as with piles, so whatever waits for the callback
        // sees no difference.
        AssertTakes(3.2f, () => _callbacks == 1);
    }

    [Fact]
    public void TheCoinsOfAWinnerWhoHasGoneStayInTheCentre()
    {
        OpenTable();
        Show(Ravi, 30);
        EndRound("gone", 500);
        // An unknown winner is logged as an error, and with no seat to fly to the pot stays
        // visible.
        World.ExpectError("游戏中没有对应的角色:gone", () => World.Run(6));
        Assert.True(World.IsShown(Piles[0].mChip));
    }

    [Fact]
    public void AnEffectThatIsCutShortClearsTheFeltAndShowsTheNewBalance()
    {
        OpenTable(PlayMethodType.Play_13Gem);
        Show(Ravi, 30);
        var effect = EndRound(Me, 1_359);
        World.Run(2);
        effect.Node.Destroy();
        World.Run(5);
        // The win brings the balance to 20,000 + 1,359 = 21,359, shown as 21.35. It must appear
        // although the effect was destroyed after 2 s and never called back.
        Assert.Equal((0, false, "21.35"), (_callbacks, World.IsShown(Piles[0].mChip), Counter));
    }

    [Theory]
    [InlineData(PlayMethodType.Play_13, "20,000", "25,500", "cards/gold")]
    [InlineData(PlayMethodType.Play_PoolGem, "20.00", "25.50", "cards/chip")]
    public void TheBalanceWaitsWithNewsFromTheLobbyUntilAPurchase(PlayMethodType type, string before, string after, string icon)
    {
        OpenTable(type);
        Assert.Same(AssetManager.Load<Picture>($"ui_atlas/{icon}"), View.HeadParent_tr.Require<Image>("gold").Picture);
        GameLobby.Instance.Player.gold = GameLobby.Instance.Player.gem = 25_500;
        // The lobby's balance is already 25,500 here. A plain refresh must not show it during the
        // round, while a purchase takes it over.
        Assert.Equal(before, CounterAfter(eMsg.eRefreshHeadInfo));
        Assert.Equal(after, CounterAfter(eMsg.eBuyGoldSuc));
    }

    [Fact]
    public void ATournamentsCounterNeverShowsTheLobbysGold()
    {
        OpenTable(balance: new Gin13CoinModelPRIX(Gin13Rummy.Instance));
        Table.mSelfPlayer!.mGamePlayer.info.gold = 750;
        // The lobby still holds 20,000, so 750 can only come from the player's own seat.
        Assert.Equal("750", CounterAfter(eMsg.eBuyGoldSuc));
    }

    [Fact]
    public void TheTutorialCountsMoneyOfItsOwn()
    {
        // The tutorial has to begin before the table opens, because the counter picks its starting
        // amount then.
        tutorialManager.Instance.MarkTutorialBegin();
        OpenTable();
        Assert.Equal(("100,000", 101_080m), (Counter, NumberShowAni.Get(View.Coin_txt.Node).GetToNum()));
    }

    private void Drop(string id, int points) => Push(CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = id, lostMoney = points });

    private void Show(string id, int points) => Push(CMD_S2C_GAME_RIVAL_DECLARE, new RivalDeclare { id = id, misc = points });

    private string CounterAfter(eMsg news)
    {
        MsgMgr.Instance.SendMsg(news);
        World.Run(1);
        return Counter;
    }

    private GameEndEffect EndRound(string winner, int won)
    {
        // Gives earlier drops and shows time to finish and join, so the effect starts from piles
        // at rest.
        World.Run(2);
        Settle(new Over { winerId = winner, totalWin = won, commistion = 25 });
        if (winner == Me)
        {
            // Only a win by the player changes the balance. The news is sent before the effect
            // starts, so the new amount is already waiting when the counter is allowed to roll.
            GameLobby.Instance.Player.gold = GameLobby.Instance.Player.gem = Balance + won;
            MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
        }

        World.Sounds.Clear();
        var effect = new Node("6").Add<GameEndEffect>();
        effect.Play(() => _callbacks++);
        return effect;
    }
}
