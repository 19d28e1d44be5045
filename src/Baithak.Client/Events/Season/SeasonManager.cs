using gin.game;

namespace poke;

/// <summary>The player's standing in the season.</summary>
public sealed class SeasonManager : Singleton<SeasonManager>
{
    private SeasonManager()
    {
    }

    /// <summary>The last change that a table has reported, until it has been shown.</summary>
    public SeasonInfoUpdateData? mRankUpdateInfo { get; set; }
}
