using gin.common;

namespace poke;

/// <summary>The arithmetic of the own stake: what a bet costs, whether it is covered, and where plus stops.</summary>
public static class TeenPattiStakes
{
    /// <summary>The table's currency in a player's record: thousandths of a gem at a gem table, chips otherwise.</summary>
    public static int BalanceOf(TeenPattiData data, PlayerInfo info) => data.mIsGemTable ? info.gem : info.gold;

    /// <summary>The own balance at the table, or in the lobby's record while the table does not know the player yet.</summary>
    public static int OwnBalance(TeenPattiData data)
    {
        var info = data.mPlayers.GetPlayerById(data.mSelfId)?.mPlayer.info ?? RoleInfo.Instance.mLoginRsp?.playeinfo;
        return info is null ? 0 : BalanceOf(data, info);
    }

    /// <summary>1 for a blind own player, 2 once seen; a player the table does not know counts as seen.</summary>
    public static int SeenFactor(TeenPattiData data) => data.mPlayers.GetPlayerIsDark(data.mSelfId) ? 1 : 2;

    /// <summary>As <see cref="SeenFactor"/>, except that a table without players counts as blind.</summary>
    public static int ShownFactor(TeenPattiData data) =>
        data.mPlayers.GetPlayers().Count == 0 || data.mPlayers.GetPlayerIsDark(data.mSelfId) ? 1 : 2;

    /// <summary>What the next bet at the chosen multiple costs, as the panel shows it.</summary>
    public static int StakeShown(TeenPattiData data) => ShownFactor(data) * data.mBasicBets * data.mPanel.mBetRate;

    /// <summary>Whether the own balance falls short of the next bet at the chosen multiple.</summary>
    public static bool IsGoldLack(TeenPattiData data) =>
        (long)data.mBasicBets * SeenFactor(data) * data.mPanel.mBetRate > OwnBalance(data);

    /// <summary>
    /// Whether the blind stake has reached half of <paramref name="maxChaal"/> boots, so that a seen chaal has reached them all
    /// and plus does nothing more.
    /// </summary>
    public static bool IsMaxChaal(TeenPattiData data, int maxChaal)
    {
        if (data.mGameBeginData is not { } begin)
        {
            return false;
        }

        var factor = ShownFactor(data);
        return (long)factor * (maxChaal / 2) * begin.basic <= (long)factor * data.mBasicBets;
    }

    /// <summary><see cref="IsMaxChaal(TeenPattiData, int)"/> with the table's own "MAX_CHAAL".</summary>
    public static bool IsMaxChaal(TeenPattiData data) => IsMaxChaal(data, singleValue.GetInt("MAX_CHAAL"));

    /// <summary>What the count of bets left calls for.</summary>
    public static BetWarning WarningFor(float betsLeft, bool packed, bool ended) => betsLeft switch
    {
        _ when betsLeft > 5 || packed || ended => BetWarning.None,
        > 1 => BetWarning.Low,
        1 => BetWarning.LastBet,
        0 => BetWarning.Broke,
        _ => BetWarning.Unchanged,
    };
}

/// <summary>How the own chip count warns of a balance running low.</summary>
public enum BetWarning
{
    /// <summary>No warning, and a running one stops.</summary>
    None,

    /// <summary>The chip count blinks.</summary>
    Low,

    /// <summary>The chip count, the stake and the bet button blink, and a notice and a sound say so each time.</summary>
    LastBet,

    /// <summary>Nothing left: the in-game store is offered and the blink stops.</summary>
    Broke,

    /// <summary>Between no bets and one, or not yet counted: whatever runs goes on.</summary>
    Unchanged,
}
