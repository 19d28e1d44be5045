/*
 * Plays scripted rummy rounds from the player's seat and checks the answers to their moves, the
 * messages they see and the chips or gems that change hands. PlayAsync deals from a script,
 * usually Quiet with a few changes for hands, bots, pile or first player. The test then makes
 * moves or lets time run, and ResultAsync or RunUntilAsync carries the round to the message of
 * interest. Amounts follow from points: a loser pays points times the ante, and the winner
 * receives the sum less a tenth.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

public sealed class RoundTests : RummyTest
{
    /// <summary>
    /// Complete but for 2S, which makes it worth 2 points as it stands and a winning hand once 2S
    /// is thrown after a pick.
    /// </summary>
    private const string OneShort = "AC 2C 3C 5D 6D 7D 8H 8S 8C JH QH KH 2S";

    /// <summary>
    /// The refused moves come between accepted ones, so the test also shows that a refusal leaves
    /// the turn and the hand as they were.
    /// </summary>
    [Fact]
    public async Task AMoveNeedsTheTurnOnePickAndTheCard()
    {
        var me = await PlayAsync(Quiet with { OpenCard = "9H" });
        // The turn message already names the card that a pick from the closed pile will bring.
        var promised = me.View.Turn!.pileCard;

        Assert.Equal(ServerError.WrongTurn, await me.DiscardAsync(me.Held("2C")));
        Assert.Equal(ServerError.DiscardedJoker, await me.PickAsync(pile: 1));
        Assert.Equal(ServerError.PickError, await me.PickAsync(pile: 2));
        Assert.Equal(ServerError.None, await me.PickAsync());
        Assert.Equal((promised, "4D"), (me.View.Hand[^1].Code, me.View.Hand[^1].ToString()));
        Assert.Equal(ServerError.PickError, await me.PickAsync());
        // Flipping 128 gives the same face from the other deck, a card the player does not hold.
        // The server must compare whole codes, not faces.
        Assert.Equal(ServerError.HandMismatch, await me.DiscardAsync(new Card(me.Held("2C").Code ^ 128)));
        Assert.Equal(ServerError.HandMismatch, await me.DeclareAsync(new Card(me.Held("2C").Code ^ 128)));
        Assert.Equal(ServerError.CardCannotBePlayed, await me.DeclareAsync(me.Held("2C")));
        Assert.Equal(ServerError.None, await me.DiscardAsync(me.Held("2C")));
        Assert.Equal(ServerError.WrongTurn, await me.PickAsync());

        var discards = await me.Socket.AskAsync<AllDropCard>(eMsgId.CMD_C2S_GAME_GET_ALL_DROP_CARD);
        Assert.Equal(["9H", "2C"], discards.dropCard.cards.Select(code => new Card(code).ToString()));
        // Neither refused declaration may have been announced to the table.
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME));
    }

    /// <summary>
    /// The cases are a declaration that names the card to throw, one after a pick that names none,
    /// and one with thirteen complete cards before any pick.
    /// </summary>
    [Theory]
    [InlineData(OneShort, true, "2S", GameType.Rummy)]
    [InlineData(OneShort, true, null, GameType.Rummy)]
    [InlineData(RoundScript.WinningHand, false, null, GameType.RummyGems)]
    public async Task ADeclarationWinsTheLosersPointsLessCommission(string hand, bool picks, string? thrown, GameType game)
    {
        var (currency, ante) = game == GameType.Rummy ? (Currency.Chips, Ante) : (Currency.Gems, 100);
        var me = await PlayAsync(Quiet with { Hands = [hand], Bots = [new(BadHand)] }, game: game);
        var before = Balance(me.RoleId, currency);
        if (picks)
        {
            await me.PickAsync();
        }

        Assert.Equal(ServerError.None, await me.DeclareAsync(thrown == null ? null : me.Held(thrown)));
        Assert.Equal(me.RoleId, me.Seen<RivalDeclareShowTime>(eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME).Single().id);
        // Time must pass before looking for a message that should not come; checked at once, it
        // might merely not have been sent yet.
        await StepAsync(me, 2.6);
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_DECLARE_TURN));
        var over = await ResultAsync(me);

        // The bot's 80 points at an ante of 100 cost it 8,000 gems, of which 800 is commission and
        // 7,200 reaches the winner.
        Assert.Equal((me.RoleId, 72 * ante, 8 * ante), (over.winerId, over.totalWin, over.commistion));
        Assert.Equal([(0, 0, 72 * ante), (1, 80, -80 * ante)], over.settles.Select(row => (row.winState, row.misc, row.gold)));
        Assert.Equal((before + over.totalWin, before + over.totalWin), (Balance(me.RoleId, currency), over.settles[0].totalMoney));

        await StepAsync(me, 6.3);
        Assert.Equal(currency == Currency.Chips, me.Has(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE));
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
        var history = await me.Socket.AskAsync<PreRoundHistoryRsp>(eMsgId.CMD_C2S_GAME_PRE_ROUND_HISTORY);
        Assert.Equal((true, me.RoleId), (history.haveData, history.gameOver.winerId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ALoserPaysForTheBestArrangementWhetherOrNotTheyShowIt(bool shows)
    {
        var me = await PlayAsync(Quiet with { Hands = [OneShort], Bots = [new(Play: BotPlay.Declares)], FirstPlayer = 1 });
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_DECLARE_TURN);
        var called = Clock.GetUtcNow();
        if (shows)
        {
            await me.DeclareAsync();
        }

        var over = await ResultAsync(me);

        // Showing ends the wait early. A player who does nothing gets the whole of Pace.Showing
        // before the round is settled.
        Assert.Equal(shows, Clock.GetUtcNow() - called < Pace.Showing);
        // The cost is 2 points for the loose 2S both times, so the server arranges the hand
        // itself. Row 0 is the player's, even when they lose.
        Assert.Equal((2, StartingChips - 2 * Ante), (over.settles[0].misc, Balance(me.RoleId)));
    }

    [Fact]
    public async Task AFirstDropCostsTwenty()
    {
        var me = await PlayAsync(Quiet);
        var drop = await me.DropAsync();
        await ResultAsync(me);
        // Despite its name, lostMoney holds the 20 points; the balance falls by 20 times the ante.
        Assert.Equal((1, 20, StartingChips - 20 * Ante), (drop.dropState, drop.lostMoney, Balance(me.RoleId)));
    }

    [Fact]
    public async Task ADropAfterAPickIsBookedForTheNextTurnAndCostsForty()
    {
        var me = await PlayAsync(Quiet);
        await me.PickAsync();
        // Each request flips the booking: 2 means booked and 0 withdrawn, so three requests leave
        // the drop in place.
        int[] states = [(await me.DropAsync()).dropState, (await me.DropAsync()).dropState, (await me.DropAsync()).dropState];
        await me.DiscardAsync(me.Held("4D"));

        var mine = (await ResultAsync(me)).settles[0];

        Assert.Equal([2, 0, 2], states);
        Assert.Equal((1, 40, StartingChips - 40 * Ante), (mine.actionState, mine.misc, Balance(me.RoleId)));
    }

    [Fact]
    public async Task RivalsWhoDropOrLeavePayTheLastOneIn()
    {
        var me = await PlayAsync(Quiet with { Bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Leaves)], FirstPlayer = 1 }, players: 3);
        var over = await ResultAsync(me);
        Assert.Equal([(0, 5), (20, 1), (20, 3)], over.settles.Select(row => (row.misc, row.actionState)));
        Assert.Equal(20, me.Seen<LeaveTable>(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE).Single().lost_point);
        // Two rivals pay 20 points each, and 40 less a tenth leaves 36.
        Assert.Equal(StartingChips + 36 * Ante, Balance(me.RoleId));
    }

    [Fact]
    public async Task MissedTurnsAreThrownBackThenPlayedForThePlayerWhoIsSentAwayAfterTheRound()
    {
        var me = await PlayAsync(Quiet with { Pile = "4D 4D 5H" });
        var dealt = me.View.Hand;

        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP);
        Assert.Equal(2, me.Seen<ForceDiscard>(eMsgId.CMD_S2C_GAME_FORCE_DISCARD).Count());
        // After two missed turns the hand is as dealt, because the card drawn for the player is
        // the one thrown.
        Assert.Equal(dealt, me.View.Hand);

        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT);
        Assert.Equal(me.RoleId, (await ResultAsync(me)).winerId);
        Assert.Empty(Server.Invoke(realm => realm.Tables.All.ToList()));
    }

    [Fact]
    public async Task CancellingAutoPlayGivesTheTurnBack()
    {
        var me = await PlayAsync(Quiet);
        await me.TellAsync(eMsgId.CMD_C2S_GAME_CHANGE_TRUSTEESHIP, new C2SChangeTrusteeShip { state = true });
        await me.TellAsync(eMsgId.CMD_C2S_GAME_CHANGE_TRUSTEESHIP, new C2SChangeTrusteeShip { state = false });
        // Twenty seconds pass without the turn being played for the player, so the pick after it
        // is still accepted.
        await StepAsync(me, 20);
        Assert.Equal([true, false], me.Seen<S2CChangeTrusteeShip>(eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP).Select(change => change.state));
        Assert.Equal(ServerError.None, await me.PickAsync());
    }

    [Fact]
    public async Task WhenTheCardsRunOutTheBestHandWins()
    {
        var me = await PlayAsync(Quiet with { Hands = [OneShort], Bots = [new(BadHand)], PileSize = 1, FirstPlayer = 1 });
        var over = await ResultAsync(me);
        Assert.True(me.Has(eMsgId.CMD_S2C_GAME_NO_CARD));
        // The winner's own 2 loose points cost nothing; the bot pays its full 80, less commission.
        Assert.Equal((me.RoleId, 72 * Ante), (over.winerId, over.totalWin));
    }

    [Fact]
    public async Task ARoundInWhichNobodyTriesEndsOnceTheDiscardsHaveBeenReusedTwice()
    {
        var me = await PlayAsync(Quiet, players: 6);
        await me.DropAsync();
        await ResultAsync(me);
        var pile = me.Seen<Turn>(eMsgId.CMD_S2C_GAME_TURN).Select(turn => turn.pileNum).ToList();
        // The pile shrinks from turn to turn and grows only when the discards go back into it, so
        // counting the rises counts the reuses.
        Assert.Equal(2, pile.Zip(pile.Skip(1)).Count(pair => pair.Second > pair.First));
    }

    [Fact]
    public async Task GroupsAreAHintToTheOrderWhichAReplayRestores()
    {
        var me = await PlayAsync(Quiet);
        await me.PickAsync();
        var sorted = await me.Socket.AskAsync<SortCardsRes>(eMsgId.CMD_C2S_GAME_SORT_CARDS_REQ);
        Assert.Equal(me.View.Hand.Select(card => card.Code).Order(), sorted.groups.SelectMany(group => group.cards).Order());

        var order = me.View.Hand[..13].AsEnumerable().Reverse().ToList();
        // The hint is wrong on purpose: it starts with the open card, which is not in the hand,
        // and names order[1] twice, since the line below adds it again.
        var hint = new CardGroup { cards = { me.View.Turn!.upCard, order[1].Code } };
        hint.cards.AddRange(order.Skip(1).Select(card => card.Code));
        await me.Socket.AskAsync(eMsgId.CMD_C2S_GAME_DISCARD, new DiscardCard { discard = order[0].Code, groups = { hint } });

        var back = await EnterAsync(me.Player, me.Match);
        // The foreign card and the repeat are ignored, and 4D, which the hint leaves out, follows
        // at the end.
        Assert.Equal([.. order.Skip(1), me.Held("4D")], back.View.Hand);
    }

    [Fact]
    public async Task ARoundCutShortByTheServerStoppingIsVoid()
    {
        // With three players the drop does not end the round, so its 20 points are still unsettled
        // when the server stops and must not be charged.
        var me = await PlayAsync(Quiet, players: 3);
        await me.DropAsync();
        await RestartAsync();
        Assert.Equal(StartingChips, Balance(me.RoleId));
    }
}
