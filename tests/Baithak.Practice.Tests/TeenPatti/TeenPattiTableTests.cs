/*
 * Plays Teen Patti hands through client sockets against a server whose clock the test moves
 * itself. A test sets the table size, and where needed the bots' moves, before it seats anyone
 * with SitAsync or SitTwoAsync. StepAsync then advances the clock and drains one sitter's socket;
 * what a sitter has seen grows only by draining, so a second sitter has to be drained separately.
 * Money is read in two ways: Balance is what can be spent, Booked is what the ledger file says,
 * and the gap between them is what the running hand holds.
 */
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Rummy;
using Baithak.Practice.TeenPatti;
using gin.game;

namespace Baithak.Practice.Tests.TeenPatti;

public sealed class TeenPattiTableTests : ServerTest
{
    /// <summary>
    /// The stake that everyone puts in at the deal; the expected sums below are written as
    /// multiples of it.
    /// </summary>
    private const int Boot = 10;

    [Fact]
    public async Task ARequestActsForTheConnectionsPlayerAtTheStakeAndOnlyInTurn()
    {
        var (asha, bala) = await SitTwoAsync();
        var (turn, other) = TurnHolder(asha, bala);

        // Both requests name the wrong player on purpose. The first comes out of turn and must
        // leave no trace; the second must count for the connection that sent it, whatever role it
        // carries.
        await other.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { role = turn.RoleId, multiple = 2 });
        await turn.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { role = other.RoleId, multiple = 2 });
        await StepAsync(asha);

        var raise = Assert.Single(asha.Seen<RetRaise>(eMsgId.CMD_S2C_GAME_RAISE));
        // Two boots make a pot of 20; a raise of multiple 2 costs 2 × 10 = 20, which brings the
        // pot to 40.
        Assert.Equal((turn.RoleId, 2 * Boot, 4 * Boot), (raise.role, raise.gold, raise.prizePool));
    }

    [Fact]
    public async Task APackSettlesTheHandWithEveryChipAccountedForAndTheNextHandFollows()
    {
        var (asha, bala) = await SitTwoAsync();
        // Booked still includes the boots already held, so this is the pair's total from before
        // the deal although the hand is under way.
        var start = Booked(asha.RoleId) + Booked(bala.RoleId);
        var hands = Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Annex.todayBoard);
        var (turn, other) = TurnHolder(asha, bala);
        await turn.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
        await StepAsync(asha);
        await other.TellAsync(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound());
        await StepAsync(asha);

        var end = Assert.Single(asha.Seen<AllRolePockers>(eMsgId.CMD_S2C_GAME_TEENPATTI_END));
        Assert.Equal((turn.RoleId, false), (end.winer, end.force));
        // The holds are gone by now, so the spendable sums must add up to the old total: what one
        // lost the other won, with nothing taken from the pot of 30.
        Assert.Equal(Balance(turn.RoleId) + Balance(other.RoleId), start);
        Assert.Equal(hands + 1, Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Annex.todayBoard));

        // Each is told how the hand has moved their season standing.
        await bala.Socket.DrainAsync();
        // Both start from a score of 0, and a single hand moves the winner by WinScore and the
        // loser by LossScore.
        foreach (var (sitter, score) in new[] { (turn, SeasonFeature.WinScore), (other, SeasonFeature.LossScore) })
        {
            var season = Assert.Single(sitter.Seen<SeasonInfoUpdateData>(eMsgId.CMD_S2C_GAME_SEASON_INFO));
            Assert.Equal((0, score), (season.lastitem.inttergralScore, season.nowItem.inttergralScore));
        }

        await StepAsync(asha, 5);
        Assert.True(asha.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
    }

    [Fact]
    public async Task EveryStakeIsHeldAsItIsPutInSoThatALoserCannotSpendItElsewhereBeforeTheSettlement()
    {
        var (asha, bala) = await SitTwoAsync();
        var (turn, other) = TurnHolder(asha, bala);
        // Ledger figures do not move while stakes are merely held, so they serve as the fixed base
        // for the sums that follow.
        var (winnerBooked, loserBooked) = (Booked(turn.RoleId), Booked(other.RoleId));
        Assert.Equal((winnerBooked - Boot, loserBooked - Boot), (Balance(turn.RoleId), Balance(other.RoleId)));
        await turn.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
        await StepAsync(asha);
        Assert.Equal(winnerBooked - (2 * Boot), Balance(turn.RoleId));

        // While the seat waits for its lost socket, the loser spends in the lobby: all that is not in the pot, and no more.
        Assert.False(Spend(other.RoleId, Balance(other.RoleId) + 1));
        Assert.True(Spend(other.RoleId, Balance(other.RoleId)));
        await other.TellAsync(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound());
        await StepAsync(asha);

        Assert.Equal(turn.RoleId, Assert.Single(asha.Seen<AllRolePockers>(eMsgId.CMD_S2C_GAME_TEENPATTI_END)).winer);
        // The finished round stays on the table until another is dealt, so the commission is read
        // here without any further step.
        var commission = Server.Invoke(realm => realm.Tables.All.OfType<TeenPattiTable>().Single().Round!.Commission);
        // The loser spent all but the boot, then lost the boot: 0. The winner put in 20 and took
        // the pot of 30 less commission, a gain of one boot less commission. Ledger and balance
        // must agree again, as nothing is held any more.
        Assert.Equal((0, winnerBooked + Boot - commission), (Balance(other.RoleId), Balance(turn.RoleId)));
        Assert.Equal((0, winnerBooked + Boot - commission), (Booked(other.RoleId), Booked(turn.RoleId)));
        Assert.Empty(LedgerAudit.Faults(DatabaseFile));
    }

    [Fact]
    public async Task AHandThatTheServersStopCutsShortGivesEveryHeldStakeBack()
    {
        var (asha, bala) = await SitTwoAsync();
        var (turn, other) = TurnHolder(asha, bala);
        await turn.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 2 });
        await StepAsync(asha);
        var booked = (Booked(turn.RoleId), Booked(other.RoleId));
        // The raiser holds the boot of 10 plus a raise of 20, hence three boots; the other holds
        // just the boot.
        Assert.Equal((booked.Item1 - (3 * Boot), booked.Item2 - Boot), (Balance(turn.RoleId), Balance(other.RoleId)));

        await RestartAsync();
        // Spendable and booked amounts coincide after the restart, which means that the holds were
        // released and not turned into payments.
        Assert.Equal(booked, (Balance(turn.RoleId), Balance(other.RoleId)));
        Assert.Equal(booked, (Booked(turn.RoleId), Booked(other.RoleId)));
        Assert.Empty(LedgerAudit.Faults(DatabaseFile));
    }

    [Fact]
    public async Task APlayerWhoSpendsBelowTheFloorBetweenHandsIsSentAwayBeforeTheDeal()
    {
        var (asha, bala) = await SitTwoAsync();
        var (turn, other) = TurnHolder(asha, bala);
        await other.TellAsync(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound());
        await StepUntilAsync(turn, () => turn.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));

        // Spent in the lobby while the next hand gathers.
        Assert.True(Spend(other.RoleId, Balance(other.RoleId)));
        // The second deal seen by the winner proves that play went on; the spender must by then
        // have been turned away, with one deal seen and no second boot charged.
        await StepUntilAsync(turn, () => turn.Seen<GemeBegin>(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI).Count() == 2);
        await other.Socket.DrainAsync();

        Assert.True(other.Has(eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY));
        Assert.Single(other.Seen<GemeBegin>(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI));
        Assert.Equal(0, Booked(other.RoleId));
    }

    [Fact]
    public async Task AHandThatBringsANewSeasonLevelLeavesTimeForItsPopUpBeforeTheNextHand()
    {
        var (asha, bala) = await SitTwoAsync();
        var (turn, other) = TurnHolder(asha, bala);
        // The score needed for the first level is read from the configuration, so the test holds
        // whatever the table says.
        var firstLevel = Server.Invoke(realm => realm.Config["season"].Row(0)!.Int("score")!.Value);
        // Puts the player exactly one win short of the level, so that the WinScore of this hand
        // lands on the threshold and lifts the index from 0 to 1.
        Server.Invoke(realm =>
            realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(turn.RoleId)!, firstLevel - SeasonFeature.WinScore));
        await turn.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
        await StepAsync(turn);
        await other.TellAsync(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound());
        await StepAsync(turn);

        var season = Assert.Single(turn.Seen<SeasonInfoUpdateData>(eMsgId.CMD_S2C_GAME_SEASON_INFO));
        Assert.Equal((0, 1), (season.lastitem.index, season.nowItem.index));
        // After an ordinary hand 5 s are enough for the next round to be announced. Here it must
        // still be missing after 6 s and be there after 2 s more.
        await StepAsync(turn, 6);
        Assert.False(turn.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
        await StepAsync(turn, 2);
        Assert.True(turn.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
    }

    [Fact]
    public async Task ASideShowLeftUnansweredIsRefusedWithoutCountingAsATimeOut()
    {
        // One person and two bots. The queue belongs to the feature and not to a particular bot,
        // so the moves are listed in the order of play: one looks and bets, then the next does the
        // same.
        Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.TableSize = 3;
            PattiMoveKind[] moves = [PattiMoveKind.See, PattiMoveKind.Bet, PattiMoveKind.See, PattiMoveKind.Bet];
            Array.ForEach(moves, move => patti.BotMoves.Enqueue(new(move)));
        });
        var asha = await SitAsync("asha");
        await StepUntilAsync(asha, () => IsTurnOf(asha));
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_IS_WATCH, new WatchPoker());
        // If a bot has not looked yet, she bets blind of nothing but her own timing and lets the
        // table come round: her raise and one from each bot make the three awaited.
        if (Server.Invoke(realm => realm.Tables.All.OfType<TeenPattiTable>().Single().Round!.InHand.Any(player => !player.Seen)))
        {
            await asha.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
            await StepUntilAsync(asha, () => IsTurnOf(asha) && asha.Seen<RetRaise>(eMsgId.CMD_S2C_GAME_RAISE).Count() == 3);
        }

        // The bot after her asks her, the previous player, for a side show.
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().BotMoves.Enqueue(new(PattiMoveKind.Compare)));
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
        await StepUntilAsync(asha, () => asha.Has(eMsgId.CMD_S2C_GAME_SHOWASK));
        // She sends no answer; the clock runs until the server itself gives one. That must read as
        // a refusal, with neither a time-out against her nor her hand packed.
        await StepUntilAsync(asha, () => asha.Has(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE));

        Assert.False(Assert.Single(asha.Seen<OthervalAttitude>(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE)).agreeStat);
        Assert.False(asha.Has(eMsgId.CMD_S2C_GAME_TIMEOUT));
        Assert.False(Server.Invoke(realm => realm.Tables.All.OfType<TeenPattiTable>().Single().Round!.Find(asha.RoleId)!.Packed));
    }

    /// <summary>
    /// Sent away for a third turn let pass, the player leaves a hand that his pack has ended, or one that goes on: either way it is
    /// settled, his lost boots paid and nothing of his held, and a person still at the table is given his turn's time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheThirdTurnLetPassSendsThePlayerAwayAndTheHandIsStillPlayedOutAndSettled(bool withAnother)
    {
        Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.TableSize = withAnother ? 3 : 2;
            // Forty queued bets keep the bots' moves scripted over the several hands that this
            // test goes through.
            Array.ForEach([.. Enumerable.Repeat<PattiMove>(new(PattiMoveKind.Bet), 40)], patti.BotMoves.Enqueue);
        });
        var asha = await SitAsync("asha");
        var bala = withAnother ? await SitAsync("bala") : null;
        var start = Booked(asha.RoleId);

        // She never moves; he bets at each of his turns until she has been sent away.
        var until = Clock.GetUtcNow().AddMinutes(6);
        // She loses a hand by each turn let pass, so the time-outs spread over several deals; the
        // six minutes of test time stop the loop if they never add up.
        while (asha.Seen<RoundTimeOutRsp>(eMsgId.CMD_S2C_GAME_TIMEOUT).Count() < TeenPattiTable.MaxTimeOuts)
        {
            Assert.True(Clock.GetUtcNow() < until, "She is not sent away.");
            if (bala is not null && IsTurnOf(bala))
            {
                await bala.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
            }

            await StepAsync(asha);
            // His socket needs its own draining, as IsTurnOf looks only at frames already taken
            // in.
            await (bala?.Socket.DrainAsync() ?? Task.CompletedTask);
        }

        if (bala is not null)
        {
            // Left with the bot, he is given turns and, letting them pass, is packed: the hand ends.
            await StepUntilAsync(bala, () => bala.Seen<AllRolePockers>(eMsgId.CMD_S2C_GAME_TEENPATTI_END).Count() == 3);
            Assert.Single(bala.Seen<RoundTimeOutRsp>(eMsgId.CMD_S2C_GAME_TIMEOUT));
        }

        await StepAsync(asha, 1);
        // Three hands cost three boots, 30 chips. Equality with the balance on the next line shows
        // that no stake of hers is still held.
        Assert.Equal(start - (3 * Boot), Booked(asha.RoleId));
        Assert.Equal(Booked(asha.RoleId), Balance(asha.RoleId));
    }

    /// <summary>The person asked for a side show walks away from the table: the bot that asked plays on, and is not packed.</summary>
    [Fact]
    public async Task LeavingWhenAskedForASideShowLeavesTheAskerHisTurn()
    {
        Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.TableSize = 3;
            // Two people leave one place for a bot, which looks, asks for a side show, and has a
            // bet ready for when its turn is given back.
            Array.ForEach<PattiMove>([new(PattiMoveKind.See), new(PattiMoveKind.Compare), new(PattiMoveKind.Bet)], patti.BotMoves.Enqueue);
        });
        Sitter[] people = [await SitAsync("asha"), await SitAsync("bala")];
        await StepUntilAsync(people[0], () => people[0].Has(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI));
        foreach (var person in people)
        {
            await person.TellAsync(eMsgId.CMD_C2S_GAME_IS_WATCH, new WatchPoker());
        }

        // Both have seen, so the bot may ask whichever of them plays before it; a person whose turn it is meanwhile bets.
        var raised = new HashSet<Sitter>();
        var until = Clock.GetUtcNow().AddMinutes(1);
        while (!people.Any(person => person.Has(eMsgId.CMD_S2C_GAME_SHOWASK)))
        {
            Assert.True(Clock.GetUtcNow() < until, "Nobody is asked for a side show.");
            // Add returns false the second time, so a person bets at most once here. Without it
            // the last round message, which still names the person after the bet, could set off a
            // second raise.
            foreach (var person in people.Where(person => IsTurnOf(person) && raised.Add(person)))
            {
                await person.TellAsync(eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 });
            }

            await StepAsync(people[0]);
            await people[1].Socket.DrainAsync();
        }

        var asked = people.Single(person => person.Has(eMsgId.CMD_S2C_GAME_SHOWASK));
        var other = people.Single(person => person != asked);
        await asked.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);

        var bot = Assert.Single(other.Seen<RatioCardInfo>(eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO)).roleId;
        // Waiting for either a raise or a drop ends the wait on the wrong outcome too, so the
        // assertion below reports it instead of a time limit.
        await StepUntilAsync(other, () => other.Seen<RetRaise>(eMsgId.CMD_S2C_GAME_RAISE).Any(raise => raise.role == bot)
            || other.Seen<DropCardTeenPatti>(eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI).Any(drop => drop.role == bot));
        Assert.DoesNotContain(other.Seen<DropCardTeenPatti>(eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI), drop => drop.role == bot);
        // The first message opened the bot's turn; the second gave it back once the person asked
        // had gone.
        Assert.Equal(2, other.Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Count(turn => turn.role == bot));
    }

    /// <summary>The client counts down to the moment that it was last told; the cards must come then, not half a minute before.</summary>
    [Fact]
    public async Task TheCountdownToTheFirstHandEndsWhenItIsDealt()
    {
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = 4);
        var asha = await SitAsync("asha");
        await StepUntilAsync(asha, () => asha.Has(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI));

        // The end of the countdown may be announced more than once, and the latest announcement is
        // the one to hold the server to.
        var promised = asha.Seen<MatchEndTime>(eMsgId.CMD_S2C_GAME_MATCH_END_SEC).Last().endSec;
        // The promise is in whole Unix seconds and the clock moves in steps of 0.2 s, so up to a
        // second of difference is allowed, but the deal may not come after the promised moment.
        Assert.InRange(promised - Clock.GetUtcNow().ToUnixTimeSeconds(), 0, 1);
    }

    [Fact]
    public async Task ARefusedRequestGivesTheTurnBackWithTheWholeOfItsTime()
    {
        var asha = await BlindTurnAtThreeAsync();
        var turns = asha.Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Count();
        await StepAsync(asha, 10);

        // Blind, and with three in the hand, she may not ask for a side show: her turn comes again, and her clock shows it whole.
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_RATIO_CARD, new RatioCard { multiple = 1 });
        await StepAsync(asha);
        Assert.Equal(turns + 1, asha.Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Count());
        // Counted from the renewal, 0.2 + 14 = 14.2 s is inside the 16 s of a turn, and 2.4 s more
        // makes 16.6 s, past it. Had the old clock run on, with 10 s already used, she would have
        // timed out during these 14 s.
        await StepAsync(asha, 14);
        Assert.False(asha.Has(eMsgId.CMD_S2C_GAME_TIMEOUT));
        await StepAsync(asha, 2.4);
        Assert.True(asha.Has(eMsgId.CMD_S2C_GAME_TIMEOUT));
    }

    /// <summary>Seats a player with two bots that bet blind, and waits for her first turn, at which no side show is allowed.</summary>
    private async Task<Sitter> BlindTurnAtThreeAsync()
    {
        Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.TableSize = 3;
            Array.ForEach<PattiMove>([new(PattiMoveKind.Bet), new(PattiMoveKind.Bet)], patti.BotMoves.Enqueue);
        });
        var asha = await SitAsync("asha");
        await StepUntilAsync(asha, () => IsTurnOf(asha));
        return asha;
    }

    /// <summary>A client that keeps asking what the rules refuse gets its turn renewed a few times, not for ever.</summary>
    [Fact]
    public async Task RefusedRequestsRenewATurnOnlyAFewTimes()
    {
        var asha = await BlindTurnAtThreeAsync();

        // The bound is inclusive, which gives one request more than there are renewals. Requests
        // fall about 10, 20 and 30 s into the turn; the first two renew it and the third does not.
        for (var ask = 0; ask <= TeenPattiTable.MaxRenewals; ask++)
        {
            await StepAsync(asha, 10);
            Assert.False(asha.Has(eMsgId.CMD_S2C_GAME_TIMEOUT));
            await asha.TellAsync(eMsgId.CMD_C2S_GAME_RATIO_CARD, new RatioCard { multiple = 1 });
        }

        // The last renewal came with the second refusal, 10 s before the third: its 16 s run out 6 s after the third.
        await StepAsync(asha, 6.4);
        Assert.True(asha.Has(eMsgId.CMD_S2C_GAME_TIMEOUT));
    }

    [Fact]
    public async Task TheLastPersonToLeaveInMidHandPaysWhatHeStakedAndTheTableCloses()
    {
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = 3);
        var asha = await SitAsync("asha");
        // Taken before the deal, while no boot is held, so the expected loss is exactly one boot.
        var start = Balance(asha.RoleId);
        while (!asha.Has(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI))
        {
            await StepAsync(asha);
        }

        await asha.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);
        Assert.Equal(start - Boot, Balance(asha.RoleId));
        // The bots left behind do not keep a table open.
        Assert.Equal(0, Server.Invoke(realm => realm.Tables.All.Count));
    }

    [Fact]
    public async Task TheTableHearsItsPlayersLinesPhrasesAndEmoji()
    {
        var (asha, bala) = await SitTwoAsync();
        // The line is 90 characters long and must reach the table cut to 80. The sender gets it
        // back as well, once.
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = asha.RoleId, messageContext = new string('x', 90) });
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = asha.RoleId, item = 3 });
        await StepAsync(asha);
        await bala.Socket.DrainAsync();

        var line = Assert.Single(bala.Seen<RoomChat>(eMsgId.CMD_S2C_GAME_CHAT));
        Assert.Equal((asha.RoleId, 80), (line.id, line.messageContext.Length));
        var emoji = Assert.Single(bala.Seen<DynamicChat>(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT));
        Assert.Equal((asha.RoleId, 3, false), (emoji.id, emoji.item, emoji.isAnimation));
        Assert.Single(asha.Seen<RoomChat>(eMsgId.CMD_S2C_GAME_CHAT));
    }

    private (Sitter Turn, Sitter Other) TurnHolder(Sitter asha, Sitter bala)
    {
        // Needs at least one round message already drained to asha, which SitTwoAsync sees to; any
        // role other than hers is taken to be bala's.
        var turn = asha.Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Last().role;
        return turn == asha.RoleId ? (asha, bala) : (bala, asha);
    }

    private async Task<(Sitter, Sitter)> SitTwoAsync()
    {
        // The size is set before anyone sits, so the two people fill the table by themselves.
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = 2);
        var asha = await SitAsync("asha");
        var bala = await SitAsync("bala");
        var end = Clock.GetUtcNow().AddMinutes(2);
        while (!asha.Has(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI))
        {
            Assert.True(Clock.GetUtcNow() < end, "The hand does not start.");
            await StepAsync(asha);
            await bala.Socket.DrainAsync();
        }

        await bala.Socket.DrainAsync();
        return (asha, bala);
    }

    private async Task<Sitter> SitAsync(string account)
    {
        var player = await LogInAsync(account);
        var match = await player.MatchAsync(GameType.TeenPatti);
        var sitter = new Sitter(player, match, await player.EnterAsync(match));
        await sitter.Socket.DrainAsync();
        return sitter;
    }

    /// <summary>
    /// Time passes in ticks of 0.2 s, so 5 s are 25 ticks and the server's timers fire in their
    /// order. The socket is drained only after the last tick, and only this sitter's.
    /// </summary>
    private async Task StepAsync(Sitter sitter, double seconds = 0.2)
    {
        Advance(TimeSpan.FromSeconds(seconds), step: TimeSpan.FromSeconds(0.2));
        await sitter.Socket.DrainAsync();
    }

    /// <summary>
    /// Goes by the last turn announced, so it stays true after the player has moved until another
    /// round message is drained; with none seen it is false.
    /// </summary>
    private static bool IsTurnOf(Sitter sitter) =>
        sitter.Seen<RoundTeenPatti>(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).LastOrDefault()?.role == sitter.RoleId;

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no time. The
    /// limit is two minutes of the test clock, not of real time.
    /// </summary>
    private async Task StepUntilAsync(Sitter sitter, Func<bool> condition)
    {
        var end = Clock.GetUtcNow().AddMinutes(2);
        while (!condition())
        {
            Assert.True(Clock.GetUtcNow() < end, "The table does not get there.");
            await StepAsync(sitter);
        }
    }

    private string DatabaseFile => Path.Combine(Server.Options.DataFolder, "practice.db");

    /// <summary>What the player can spend: what the ledger says, less what is held.</summary>
    private int Balance(string roleId) => Server.Invoke(realm => realm.Accounts.Find(roleId)!.Balance(Currency.Chips));

    /// <summary>What the ledger says, held stakes included.</summary>
    private int Booked(string roleId) => LedgerAudit.Balances(DatabaseFile)[roleId].Chips;

    /// <summary>
    /// Posts a debit straight to the ledger, away from the table, and returns whether it was
    /// accepted; more than the unheld balance is refused.
    /// </summary>
    private bool Spend(string roleId, int chips) => Server.Invoke(realm =>
        realm.Ledger.TrySettle("room time", new Posting(realm.Accounts.Find(roleId)!, Currency.Chips, -chips)));
}
