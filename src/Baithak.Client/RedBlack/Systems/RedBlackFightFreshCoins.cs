namespace poke;

/// <summary>Turns each snapshot into each seat's new chips: the amounts shown, the balances they cost, and the chips that fly.</summary>
public sealed class RedBlackFightFreshCoins : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eRBFreshGolds];

    // Filled anew for every snapshot, which comes every second; each seat throws its share before the next.
    private readonly CustomPerPlayerRaiseInfo[] _deltas = new CustomPerPlayerRaiseInfo[RedBlackSeats.Seats];
    private readonly long[] _debits = new long[RedBlackSeats.Seats];

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBFreshGolds && RedBlackFightDataUtil.mData is { mNowRaiseInfo: { } now } data)
        {
            var deltas = RedBlackSeats.Deltas(now, data.mPreRaiseInfo, _deltas);
            SetGoldInfo(data, now);
            FreshThrowGold(data, deltas, RedBlackSeats.Debits(deltas, data.mSelfId, data.mChipNums, _debits));
        }

        return false;
    }

    private static void SetGoldInfo(RedBlackFightData data, CustomTotalInfoPerSecond now)
    {
        var (table, own) = (now.richmanList[RedBlackFightPlayer.otherIdx], now.richmanList[RedBlackFightPlayer.selfIdx]);
        long total = 0;
        for (var area = 0; area < 3; area++)
        {
            var mine = own.GetAreaCoinNumber(area, data.mChipNums);
            data.mView?.ShowAreaAmounts(area, table.GetAreaCoinNumber(area, data.mChipNums), mine);
            total += mine;
        }

        data.mSelfTotalBetCoin = total;
    }

    /// <summary>Each seat with new chips pays for them and throws them; the player pays once, however many seats show them.</summary>
    private static void FreshThrowGold(RedBlackFightData data, CustomPerPlayerRaiseInfo[] deltas, long[] debits)
    {
        for (var seat = 0; seat < deltas.Length; seat++)
        {
            if (deltas[seat].Count() <= 0 || data.mPlayers.GetHeadData(seat) is not { } record)
            {
                continue;
            }

            record.mRaiseInfo = deltas[seat];
            record.mGem -= debits[seat];
            RedBlackFightPlayerSystem.Fresh(
                all: false, deltas[seat].roleId, RedBlackFightPlayerSystem.Amount | RedBlackFightPlayerSystem.ThrowGold);
        }
    }
}
