namespace poke;

/// <summary>Which of the five action buttons may be used, and what the show and bet buttons say.</summary>
public readonly record struct TeenPattiButtonStates(bool Show, bool Bet, bool Pack, bool Plus, bool Minus, string ShowKey, string BetKey)
{
    public const string SideShowKey = "GV_37";
    public const string ShowOnlyKey = "GV_33";
    public const string ChaalKey = "GV_32";
    public const string BlindKey = "GV_31";

    public static TeenPattiButtonStates Of(TeenPattiData data, bool atMaxChaal)
    {
        var panel = data.mPanel;
        var free = data.mTurn.mIsMyTurn && !panel.mIsInThanCard;
        var survivors = data.mPlayers.CountSurvivors();
        return new(
            Show: free && MayCompare(data),
            Bet: free,
            Pack: free,
            Plus: free && panel.mBetRate < panel.mMaxRate && !atMaxChaal,
            Minus: free && panel.mBetRate >= 2 && !atMaxChaal,
            ShowKey: survivors > 2 ? SideShowKey : ShowOnlyKey,
            BetKey: panel.mIsSee ? ChaalKey : BlindKey);
    }

    /// <summary>
    /// Whether a show or side show may be asked for: two left, or both the own player and the previous one have seen and the
    /// previous one has not already refused on this turn.
    /// </summary>
    public static bool MayCompare(TeenPattiData data) =>
        data.mPlayers.CountSurvivors() <= 2 ||
        (data.mPanel is { mIsSee: true, mIsThanCardRefused: false }
            && data.mPlayers.GetLastPosPlayer() is { mType: TeenPattiPlayerData.Seen });
}
