namespace poke;

/// <summary>The state of the own betting panel for one hand.</summary>
public sealed class TeenPattiPanel(TeenPattiData data)
{
    /// <summary>The own player has packed or lost a compare.</summary>
    public bool mIsPack { get; set; }

    /// <summary>Cleared by every reset; nothing sets them.</summary>
    public bool mIsIntendPack { get; set; }

    /// <inheritdoc cref="mIsIntendPack"/>
    public bool mIsIntendBlnd { get; set; }

    public bool mIsSee { get; set; }

    /// <summary>The multiple sent with a bet or a show: 1, or 2 for a double.</summary>
    public int mBetRate { get; private set; } = 1;

    /// <summary>The own balance does not cover the bet as it stands; set by the buttons.</summary>
    public bool mIsGoldLack { get; set; }

    public bool mIsGameEnd { get; set; }

    /// <summary>The own show or side show has been asked for and not yet answered by a turn.</summary>
    public bool mIsInThanCard { get; set; }

    /// <summary>The own player takes part in this hand.</summary>
    public bool mIsMarchGame { get; set; }

    /// <summary>
    /// The own side show was refused on this turn. The server asks nobody twice in one turn, so the button stays grey until the
    /// turn has gone to someone else.
    /// </summary>
    public bool mIsThanCardRefused { get; set; }

    /// <summary>Another player waits for the own answer to a side show.</summary>
    public bool mIsSelThanCard { get; set; }

    /// <summary>How many bets the own balance still covers; -1 until counted.</summary>
    public float mResidualPourNum { get; private set; } = -1;

    public int mMaxRate { get; } = 2;

    /// <summary>Everything back as at the start of a hand, except that a compare in flight stays so.</summary>
    public void ResetPanelData()
    {
        (mIsPack, mIsIntendPack, mIsIntendBlnd, mIsSee) = (false, false, false, false);
        (mIsGoldLack, mIsGameEnd, mIsMarchGame, mIsSelThanCard, mIsThanCardRefused) = (false, false, false, false, false);
        mBetRate = 1;
        mResidualPourNum = -1;
    }

    /// <summary>Plus (positive) or minus (negative) one on the multiple, within 1 and <see cref="mMaxRate"/>.</summary>
    public void SetBetRate(int op)
    {
        if (op > 0 && mBetRate < mMaxRate)
        {
            mBetRate++;
        }
        else if (op < 0 && mBetRate > 1)
        {
            mBetRate--;
        }
    }

    public void ResetBetRate() => mBetRate = 1;

    public void SetPackState(string? roleId)
    {
        if (RoleInfo.Instance.isSelfId(roleId))
        {
            mIsPack = true;
        }
    }

    /// <summary>Counts the bets left from the own balance; keeps the last count while there is no stake or no own entry.</summary>
    public void SetResidualPourNum()
    {
        if (data.mBasicBets > 0 && data.mPlayers.GetPlayerById(data.mSelfId) is { } own)
        {
            mResidualPourNum = TeenPattiStakes.BalanceOf(data, own.mPlayer.info) / (float)(mIsSee ? 2 * data.mBasicBets : data.mBasicBets);
        }
    }
}
