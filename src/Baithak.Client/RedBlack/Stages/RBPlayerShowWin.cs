namespace poke;

/// <summary>The seats with a result show it; the balances were settled when the message came.</summary>
public sealed class RBPlayerShowWin : ICustomAni
{
    public float BeginAni(object? data)
    {
        var players = RedBlackFightDataUtil.mData!.mPlayers;
        for (var seat = RedBlackFightPlayer.otherIdx; seat >= 0; seat--)
        {
            if (players.GetHeadData(seat) is { mWinNum: not 0 } record)
            {
                const int amountAndWin = RedBlackFightPlayerSystem.Amount | RedBlackFightPlayerSystem.ShowWin;
                RedBlackFightPlayerSystem.Fresh(all: false, record.mID, amountAndWin);
            }
        }

        return 0;
    }

    public float GetAniTime() => 0;

    public void EndAni()
    {
    }
}
