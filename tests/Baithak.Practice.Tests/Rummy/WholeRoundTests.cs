/*
 * Plays rummy rounds through a connected sitter and judges them by the frames its socket received
 * and by the balances on the server. One test moves through six seeded rounds and checks the
 * settlement of each; two re-enter a match in progress, where the missed frames arrive packed in
 * one message that Replayed unpacks; the last seats a watcher. Live and replayed frames go through
 * AssertNothingPrivate, which reads them in order and remembers the latest turn. Re-entering
 * yields a new sitter, so the tests replace their variable and go on with that one.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>Rounds of seeded chance, against bots that play to win.</summary>
public sealed class WholeRoundTests : RummyTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public async Task RoundsEndWithChipsConservedAndNoCardShownEarly(int players)
    {
        Arrange(players);
        var me = await SitAsync();
        // The expected balance is carried from round to round, so a wrong payout in one round also
        // fails the later ones.
        var (chips, declared) = (StartingChips, 0);
        for (var round = 0; round < 6; round++)
        {
            // Frames of earlier rounds stay in Seen; skipping this many keeps an old begin or
            // game-over frame from ending the waits below at once.
            var first = me.Socket.Seen.Count;
            await RunUntilAsync(me, () => me.Socket.Seen.Skip(first).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_BEGIN));
            while (me.Socket.Seen.Skip(first).All(frame => frame.Command != eMsgId.CMD_S2C_GAME_OVER))
            {
                await MoveAsync(me);
                await StepAsync(me, 1);
            }

            var over = await ResultAsync(me);
            var mine = over.settles.Single(row => row.id == me.RoleId);
            var showdown = over.settles.SelectMany(row => row.groups).SelectMany(group => group.cards).ToList();
            chips += mine.gold;
            declared += me.Socket.Seen.Skip(first).Count(frame => frame.Command == eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME);

            // Gains and losses cancel out except for the commission, so the rows add up to its
            // negative.
            Assert.Equal(-over.commistion, over.settles.Sum(row => row.gold));
            Assert.All(over.settles, row => Assert.Equal((Balance(row.id), true), (row.totalMoney, row.misc is >= 0 and <= 80)));
            Assert.Equal(chips, Balance(me.RoleId));
            // Each player shows 13 cards, 26 for two and 78 for six; a card shown twice would drop
            // out of Distinct and leave the count short.
            Assert.Equal(13 * players, showdown.Distinct().Count());
            // Groups arrange the cards in another order than the hand, so both sides are sorted
            // before they are compared.
            Assert.Equal(me.View.Hand.Select(card => card.Code).Order(), mine.groups.SelectMany(group => group.cards).Order());
        }

        // Counted over all six rounds: at least three must reach a showdown.
        Assert.InRange(declared, 3, 6);
        // The next closed card is a number from zero up only in the player's own turns, and
        // negative in a rival's.
        Assert.All(me.Seen<Turn>(eMsgId.CMD_S2C_GAME_TURN), turn => Assert.Equal(turn.id == me.RoleId, turn.pileCard >= 0));
        AssertNothingPrivate(me.Socket.Seen, me.RoleId);
    }

    [Fact]
    public async Task ComingBackAtAnyMomentRestoresHandTurnAndPiles()
    {
        var me = await PlayAsync(RoundScript.None, players: 3);
        while (!me.Has(eMsgId.CMD_S2C_GAME_OVER))
        {
            var before = me.View.Summary;
            me = await EnterAsync(me.Player, me.Match);
            // The whole summary has to match only while a turn is open; at other moments the check
            // below holds just its first two parts to the earlier state.
            if (me.View.IsTurnOpen)
            {
                Assert.Equal(before, me.View.Summary);
            }

            Assert.Equal(before.Split(';')[..2], me.View.Summary.Split(';')[..2]);
            AssertNothingPrivate(Replayed(me), me.RoleId);
            await MoveAsync(me);
            await StepAsync(me, 0.6);
        }
    }

    [Fact]
    public async Task AReplayGivesTheOrderAfterTheFirstTurnOrAfterThePlayersLatestMove()
    {
        var me = await PlayAsync(Quiet with { Hands = [RoundScript.WinningHand], FirstPlayer = 1 });
        await RunUntilAsync(me, () => me.View.Turn?.id == me.RoleId);
        // Before the player has moved, the card order stands right behind the first turn and lists
        // 13 cards.
        Assert.Equal((eMsgId.CMD_S2C_GAME_TURN, 1, 13), await ComeBackAsync());

        await me.PickAsync();
        await me.DeclareAsync(me.View.Hand[^1]);
        // After the pick and the declaration it stands behind the pick, with two turns before it,
        // and lists 14 cards, the picked one included.
        Assert.Equal((eMsgId.CMD_S2C_GAME_PICK, 2, 14), await ComeBackAsync());
        // The order carried 14 cards, but the declared one has left the hand again by the end of
        // the replay.
        Assert.Equal(13, me.View.Hand.Count);

        // Replaces the captured sitter, so whatever follows a call acts through the new
        // connection. The replay must hold a card order with a frame before it, or the indexing
        // throws.
        async Task<(eMsgId After, int Turns, int Cards)> ComeBackAsync()
        {
            me = await EnterAsync(me.Player, me.Match);
            var replay = Replayed(me);
            var order = replay.FindIndex(frame => frame.Command == eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD);
            var turns = replay[..order].Count(frame => frame.Command == eMsgId.CMD_S2C_GAME_TURN);
            return (replay[order - 1].Command, turns, WireCodec.Decode<ForceUpdateCard>(replay[order].Body).groups.Single().cards.Count);
        }
    }

    [Fact]
    public async Task AWatcherSeesNoHandAndIsDealtIntoTheNextRound()
    {
        var me = await PlayAsync(Quiet);
        await me.PickAsync();
        await me.DiscardAsync(me.Held("4D"));

        var watcher = await SitAsync("bala");

        var seated = watcher.Seen<EnterGameRsp>(eMsgId.CMD_S2C_GAME_ENTER).Single().players;
        Assert.Equal([false, false, true], seated.Select(player => player.info.isWatcher));
        // The watcher holds nothing but sees the card that was just discarded, so the open pile is
        // public.
        Assert.Equal((0, "4D"), (watcher.View.Hand.Count, watcher.View.OpenCard.ToString()));
        AssertNothingPrivate(Replayed(watcher), watcher.RoleId);
        Assert.Equal(ServerError.WrongTurn, await watcher.PickAsync());

        // The drop ends the round of two, and the watcher gets 13 cards in the next deal, with the
        // balance still untouched.
        await me.DropAsync();
        await RunUntilAsync(watcher, () => watcher.View.Hand.Count == 13);
        Assert.Equal(StartingChips, Balance(watcher.RoleId));
    }

    /// <summary>
    /// Turns the packed list back into plain frames, so that a replay can be checked like live
    /// traffic; a pack without a message gets an empty body. Single demands that the sitter has
    /// received exactly one replay.
    /// </summary>
    private static List<Frame> Replayed(Sitter sitter) =>
        sitter.Seen<GamePlay>(eMsgId.CMD_S2C_GAME_PLAY).Single().list
            .ConvertAll(item => new Frame((eMsgId)item.pack.cmd, 0, item.pack.msg ?? []));

    /// <summary>One deal a round; and in a rival's turn neither the next card nor what they pick from the closed pile.</summary>
    private static void AssertNothingPrivate(IEnumerable<Frame> frames, string roleId)
    {
        // A pick is judged by the turn before it, so a pick frame that comes before any turn fails
        // the test on the null.
        var (turn, deals) = ((Turn?)null, 0);
        foreach (var frame in frames)
        {
            switch (frame.Command)
            {
                case eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN:
                    deals = 0;
                    break;
                case eMsgId.CMD_S2C_GAME_BEGIN:
                    // Only a begin notice resets the count, so a second deal without one makes it
                    // 2 and fails.
                    Assert.Equal(1, ++deals);
                    break;
                case eMsgId.CMD_S2C_GAME_TURN:
                    turn = WireCodec.Decode<Turn>(frame.Body);
                    Assert.True(turn.id == roleId || turn.pileCard < 0);
                    break;
                case eMsgId.CMD_S2C_GAME_RIVAL_PICK:
                    // A rival's card is either hidden as -1 or the open card that the turn frame
                    // had already shown to the table.
                    Assert.Contains(WireCodec.Decode<RivalPick>(frame.Body).card, new[] { -1, turn!.upCard });
                    break;
                case eMsgId.CMD_S2C_GAME_PICK:
                    Assert.Equal(roleId, turn!.id);
                    break;
            }
        }
    }
}
