/*
 * Checks the red/black table's rules without a view or a world: judging lucky, faulting
 * settlements, reading bet snapshots from wire bytes, working out each seat's new chips and
 * debits, sharing out winnings and refusing bets. Most snapshot tests build a message with
 * Snapshot, encode and parse it through Read, and pass the result to RedBlackSeats. Seats 0 to 5
 * are the featured players, seat 6 the player's own and seat 7 everyone else. Results can be read
 * into older objects, so several tests look for values left over from them.
 */
using gin.game;

namespace Baithak.Client.Tests.RedBlack;

public sealed class RedBlackRulesTests
{
    private const string Me = "me";
    /// <summary>
    /// Indexed by chip, in the same order as the five counts that a row holds for each area.
    /// </summary>
    private static readonly int[] ChipValues = [1_000, 5_000, 10_000, 50_000, 100_000];

    /// <summary>Cards are stack × 128 + suit × 16 + rank; these hands are all of clubs and diamonds.</summary>
    [Theory]
    [InlineData(1, new[] { 0x18, 0x28, 0x13 }, 0, new[] { 0x12, 0x25, 0x1B }, false)]
    [InlineData(1, new[] { 0x19, 0x29, 0x13 }, 0, new[] { 0x12, 0x25, 0x1B }, true)]
    [InlineData(1, new[] { 0x12, 0x13, 0x22 }, 1, new[] { 0x11, 0x21, 0x14 }, true)]
    [InlineData(2, new[] { 0x12, 0x15, 0x19 }, 0, new[] { 0x22, 0x25, 0x1B }, true)]
    [InlineData(0, new[] { 0x12, 0x15, 0x29 }, 5, new[] { 0x13, 0x23, 0x33 }, true)]
    [InlineData(0, new[] { 0x12, 0x15, 0x29 }, 0, new[] { 0x13, 0x26, 0x3B }, false)]
    public void LuckyWinsWithAColourOrBetterOrAPairOfNinesOrHigher(int blackType, int[] black, int redType, int[] red, bool lucky)
    {
        // A hand of either colour can decide it. 0x18 and 0x28 are two eights and lose, 0x19 and
        // 0x29 two nines and win; red's pair of rank 1 also wins, so rank 1 counts above nine.
        var settle = new BlackRedSettle
        {
            blueCard = new CardInfo { cardType = blackType },
            redCard = new CardInfo { cardType = redType },
        };
        settle.blueCard.cards.AddRange(black);
        settle.redCard.cards.AddRange(red);
        Assert.Equal(lucky, RedBlackHands.LuckyWins(settle));
    }

    [Fact]
    public void ASettlementOfOtherSizesOrAnUnknownHandTypeIsFaulted()
    {
        // Red's hand is well formed in every call, so a fault can come only from black's card
        // count, black's type or the number of seats.
        static BlackRedSettle Settle(int cards, int type, int seats)
        {
            var settle = new BlackRedSettle { blueCard = new CardInfo { cardType = type }, redCard = new CardInfo() };
            settle.blueCard.cards.AddRange(Enumerable.Repeat(0x12, cards));
            settle.redCard.cards.AddRange([0x13, 0x14, 0x15]);
            settle.goldChange.AddRange(new int[seats]);
            return settle;
        }

        // Type 5 is the highest accepted; 6 and -1 lie just outside the range. The other calls
        // each break one thing: two cards, or seven seats for eight.
        Assert.Null(RedBlackHands.Fault(Settle(3, 5, 8)));
        Assert.NotNull(RedBlackHands.Fault(Settle(2, 0, 8)));
        Assert.NotNull(RedBlackHands.Fault(Settle(3, 6, 8)));
        Assert.NotNull(RedBlackHands.Fault(Settle(3, -1, 8)));
        Assert.NotNull(RedBlackHands.Fault(Settle(3, 0, 7)));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5, 0, 0, 0, 0, 0 })]
    [InlineData(1, new[] { 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0, 1, 2, 3, 4, 5 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void AWireEntryFillsItsColoursSlotsAndLuckysAlways(int flag, int[] lucky, int[] colour)
    {
        var wire = new PerPlayerRaiseInfo { roleId = Me, betflag = flag };
        // A wire entry has ten counts, five for its colour and five for lucky. The row has fifteen
        // slots: flag 0 puts the colour's five in 0 to 4, flag 1 in 5 to 9, and flag 3 drops them,
        // while lucky goes to 10 to 14.
        wire.goldList.AddRange([1, 2, 3, 4, 5, .. lucky]);
        var row = new CustomPerPlayerRaiseInfo();
        Assert.Equal(10, row.Read(WireCodec.Encode(wire)));
        Assert.Equal((Me, flag), (row.roleId, row.Flag));
        Assert.Equal(colour, row.goldList[..10]);
        Assert.Equal(lucky, row.goldList[10..]);
        // Each count times its chip's value: 1 × 1,000 + 2 × 5,000 + 3 × 10,000 + 4 × 50,000 + 5 ×
        // 100,000 = 741,000 for area 0.
        Assert.Equal((flag == 0 ? 1_000 + 10_000 + 30_000 + 200_000 + 500_000 : 0L), row.GetAreaCoinNumber(0, ChipValues));
    }

    [Fact]
    public void ASnapshotOfWrongSizesIsRefusedAndAnotherPlayersSeatSixShowsNoOwnChips()
    {
        var good = Snapshot(seat6: "someone", counts: 1);
        var read = Read(good, Me, out var fault);
        Assert.Null(fault);
        Assert.Equal(8, read!.richmanList.Count);
        // Seat 6 belongs to the player alone, so a row there under another id is read as empty.
        Assert.Equal(0, read.richmanList[6].Count());
        // Row 7 is not on the wire; it is made from the area totals and holds the whole table's
        // count, here 7 × 1.
        Assert.Equal((CustomTotalInfoPerSecond.Other, 7), (read.richmanList[7].roleId, read.richmanList[7].goldList[0]));

        var short_ = Snapshot(seat6: Me, counts: 1);
        short_.richmanList.RemoveAt(0);
        Assert.Null(Read(short_, Me, out fault));
        Assert.NotNull(fault);
        var thin = Snapshot(seat6: Me, counts: 1);
        thin.luckyAreadGoldlist.RemoveAt(0);
        Assert.Null(Read(thin, Me, out _));
        var narrow = Snapshot(seat6: Me, counts: 1);
        narrow.richmanList[3].goldList.RemoveAt(9);
        Assert.Equal("a row short of counts", Read(narrow, Me, out fault) is null ? fault : null);

        // Bytes cut short are no snapshot, and leave the one they were to be read into as it was.
        var kept = Read(good, Me, out _)!;
        // Four chips a row and the player on seat 6 make a partial write visible: row 7 would go
        // from 7 to 28 and row 6 would no longer be empty.
        var cut = WireCodec.Encode(Snapshot(seat6: Me, counts: 4))[..^1];
        Assert.Null(CustomTotalInfoPerSecond.TryRead(cut, Me, out fault, reuse: kept));
        Assert.StartsWith("no snapshot", fault);
        Assert.Equal((7, 0), (kept.richmanList[7].goldList[0], kept.richmanList[6].Count()));
    }

    [Fact]
    public void ASnapshotReadsTheSameWithItsCountsPackedAndFieldsThatItDoesNotKnow()
    {
        var wire = Snapshot(seat6: Me, counts: 3);
        // Copied before the list is cleared, because the counts are needed for the packed bytes
        // and again for the comparison.
        var black = wire.blackAreadGoldlist.ToArray();
        wire.blackAreadGoldlist.Clear();

        // Black's counts packed into one field at the end, and a field of a number that the snapshot does not have before them.
        byte[] bytes = [.. WireCodec.Encode(wire), 0x48, 0x01, 0x1A, (byte)black.Length, .. black.Select(count => (byte)count)];
        var read = CustomTotalInfoPerSecond.TryRead(bytes, Me, out var fault)!;
        Assert.Null(fault);
        wire.blackAreadGoldlist.AddRange(black);
        Assert.Equal(Rows(Read(wire, Me, out _)!.richmanList), Rows(read.richmanList));
        Assert.Equal((21, 0), (read.richmanList[7].goldList[0], read.richmanList[6].Flag));
    }

    [Fact]
    public void DifferencesGiveEachSeatItsNewChipsAndThePlayerOnTwoSeatsPaysOnce()
    {
        // The player holds seat 1 among the richest as well as seat 6.
        var before = Read(Snapshot(seat6: Me, counts: 1, seat1: Me), Me, out _)!;
        var after = Read(Snapshot(seat6: Me, counts: 3, seat1: Me), Me, out _)!;

        // With no previous snapshot every chip counts as new, so the delta is the count itself.
        var first = RedBlackSeats.Deltas(before, previous: null);
        Assert.Equal(1, first[6].goldList[0]);
        var deltas = RedBlackSeats.Deltas(after, before);
        Assert.Equal([2, 2, 2, 2, 2, 2, 2], deltas[..7].Select(row => row.goldList[0]));
        // The others' share is what the table gained less what the seven seats gained: 21 − 7 =
        // 14, less 7 × 2, leaves 0.
        Assert.Equal(21 - 7 - 14, deltas[7].goldList[0]);

        var debits = RedBlackSeats.Debits(deltas, Me, ChipValues);
        // Two black and two lucky chips of 1,000 make 4,000 a seat. Seat 6 pays nothing because
        // the same player has already paid at seat 1.
        Assert.Equal([4_000, 4_000, 4_000, 4_000, 4_000, 4_000, 0, 0], debits);
    }

    [Fact]
    public void ASnapshotReadIntoAnOldOneAndItsDeltasIntoOldRowsMatchFreshOnes()
    {
        // Counts of 5 are larger than those read over them later, so any slot that is not
        // overwritten shows up in the comparison.
        var old = Read(Snapshot(seat6: Me, counts: 5, seat1: Me), Me, out _)!;
        var staleRows = RedBlackSeats.Deltas(old, previous: null);
        var staleDebits = RedBlackSeats.Debits(staleRows, Me, ChipValues);
        var wire = Snapshot(seat6: "someone", counts: 2);
        // A row that changes colour must also empty the slots of its old one: seat 2's old black
        // counts would otherwise remain beside the red.
        wire.richmanList[2].betflag = CustomPerPlayerRaiseInfo.RedFlag;

        var fresh = Read(wire, Me, out _)!;
        var reused = Read(wire, Me, out _, reuse: old)!;
        Assert.Same(old, reused);
        Assert.Equal(Rows(fresh.richmanList), Rows(reused.richmanList));

        // Both snapshots hold the same counts, so every delta must be zero although the rows
        // passed in were full.
        var deltas = RedBlackSeats.Deltas(reused, fresh, staleRows);
        Assert.Same(staleRows, deltas);
        Assert.Equal(Rows(RedBlackSeats.Deltas(fresh, fresh)), Rows(deltas));
        Assert.Equal(new long[8], RedBlackSeats.Debits(deltas, Me, ChipValues, staleDebits));

    }

    [Fact]
    public void ChipsGoToTheWinnersFromTheLastSeatDownAndTheLastTakesWhatIsLeft()
    {
        string?[] seats = ["a", Me, "b", "c", "d", "e", Me, "other"];
        // Seats 1 and 6 are both the player, who collects once, at 6. Seats with a zero or
        // negative change are left out.
        Assert.Equal([6, 2, 0], RedBlackSeats.Collectors([10, 5, 3, 0, -1, 0, 5, 0], seats, Me));
        // When no seat gained, the chips go to seat 7, the others.
        Assert.Equal([7], RedBlackSeats.Collectors([0, 0, -5, 0, 0, 0, -5, 0], seats, Me));
        // Whole division gives each 10 / 3 = 3 and the last takes the remainder as well; 2 among 3
        // gives 0, 0 and 2.
        Assert.Equal([3, 3, 4], RedBlackSeats.Shares(10, 3));
        Assert.Equal([0, 0, 2], RedBlackSeats.Shares(2, 3));
    }

    [Theory]
    [InlineData(-1, 0, 0, 100_000, eRBRaiseType.eNone, RedBlackRefusal.NoChip, eRBRaiseType.eNone)]
    [InlineData(0, 1, 5_000_000, 0, eRBRaiseType.eNone, RedBlackRefusal.Cap, eRBRaiseType.eNone)]
    [InlineData(0, 1, 4_999_999, 999, eRBRaiseType.eNone, RedBlackRefusal.Balance, eRBRaiseType.eNone)]
    [InlineData(0, 1, 4_999_999, 1_000, eRBRaiseType.eNone, RedBlackRefusal.None, eRBRaiseType.eRed)]
    [InlineData(0, 0, 0, 1_000, eRBRaiseType.eRed, RedBlackRefusal.OtherSide, eRBRaiseType.eRed)]
    [InlineData(0, 2, 0, 1_000, eRBRaiseType.eRed, RedBlackRefusal.None, eRBRaiseType.eRed)]
    [InlineData(0, 2, 0, 1_000, eRBRaiseType.eNone, RedBlackRefusal.None, eRBRaiseType.eNone)]
    public void AChipIsJudgedOnItsChoiceTheCapTheBalanceAndTheSideInThatOrder(
        int chip, int area, long stake, long balance, eRBRaiseType side, RedBlackRefusal refusal, eRBRaiseType sideAfter)
    {
        // The cap is compared with the stake already placed, so 4,999,999 still lets a 1,000 chip
        // through. An accepted bet on area 1 sets the side to red, area 2 leaves it alone, and a
        // refusal never changes it.
        Assert.Equal(refusal, RedBlackBets.Judge(area, chip, ChipValues, stake, cap: 5_000_000, balance, ref side));
        Assert.Equal(sideAfter, side);
    }

    /// <summary>Seven rows, each with <paramref name="counts"/> of the first black chip and as many of the first lucky one.</summary>
    private static CustomTotalInfoPerSecond? Read(
        TotalInfoPerSecond wire, string selfId, out string? fault, CustomTotalInfoPerSecond? reuse = null) =>
        CustomTotalInfoPerSecond.TryRead(WireCodec.Encode(wire), selfId, out fault, reuse);

    /// <summary>
    /// Rows as text, so that two snapshots compare by content and a failure shows the counts.
    /// </summary>
    private static string[] Rows(IEnumerable<CustomPerPlayerRaiseInfo> rows) =>
        [.. rows.Select(row => $"{row.roleId} {row.Flag} {string.Join(",", row.goldList)}")];

    private static TotalInfoPerSecond Snapshot(string seat6, int counts, string seat1 = "b")
    {
        var snapshot = new TotalInfoPerSecond();
        string[] ids = ["a", seat1, "c", "d", "e", "f", seat6];
        foreach (var id in ids)
        {
            var row = new PerPlayerRaiseInfo { roleId = id, betflag = 0 };
            row.goldList.AddRange([counts, 0, 0, 0, 0, counts, 0, 0, 0, 0]);
            snapshot.richmanList.Add(row);
        }

        // Totals equal the sum of the seven rows, which leaves nothing for players without a seat.
        snapshot.blackAreadGoldlist.AddRange([7 * counts, 0, 0, 0, 0]);
        snapshot.redAreadGoldlist.AddRange([0, 0, 0, 0, 0]);
        snapshot.luckyAreadGoldlist.AddRange([7 * counts, 0, 0, 0, 0]);
        return snapshot;
    }
}
