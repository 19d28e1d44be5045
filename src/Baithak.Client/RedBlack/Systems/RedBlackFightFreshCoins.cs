namespace poke;

/// <summary>Turns each snapshot into each seat's new chips: the amounts shown, the balances they cost, and the chips that fly.</summary>
public sealed class RedBlackFightFreshCoins : SystemBase
{
    public override void RegistMsg()
    {
        base.RegistMsg();
        MsgMgr.Instance.Regist(eMsg.eRBFreshGolds, this);
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eRBFreshGolds, this);
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBFreshGolds && RedBlackFightDataUtil.mData is { mNowRaiseInfo: { } now } data)
        {
            var deltas = RedBlackSeats.Deltas(now, data.mPreRaiseInfo);
            SetGoldInfo(data, now);
            FreshThrowGold(data, deltas);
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
    private static void FreshThrowGold(RedBlackFightData data, CustomPerPlayerRaiseInfo[] deltas)
    {
        var debits = RedBlackSeats.Debits(deltas, data.mSelfId, data.mChipNums);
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
