using gin.common;
using gin.game;

namespace poke;

/// <summary>What season levels mean, and the player's own standing. Looking up a level that the table lacks throws.</summary>
public sealed class SeasonManager : Singleton<SeasonManager>
{
    private List<Level> _levels = [];

    private SeasonManager()
    {
    }

    /// <summary>The last change that a table has reported, until it has been shown.</summary>
    public SeasonInfoUpdateData? mRankUpdateInfo { get; set; }

    public override void Init() => ArrangeLocalData();

    public void ArrangeLocalData()
    {
        var table = XLuaMgr.Instance.season;
        _levels = [.. Enumerable.Range(0, table.GetKeys().Count).Select(id => new Level(
            table.GetInt(id, "score"), table.GetInt(id, "reward"), (eSeasonRank)table.GetInt(id, "type"), table.GetInt(id, "star")))];
    }

    public bool HasLevel(int id) => id >= 0 && id < _levels.Count;

    public eSeasonRank GetRank(int id) => _levels[id].Tier;

    public int GetStarsNum(int id) => _levels[id].Stars;

    /// <summary>The score that completes the level.</summary>
    public int GetNextRankIntegral(int id) => _levels[id].Score;

    public int GetRankRewards(int id) => _levels[id].Reward;

    /// <summary>A blank record if the server sent none.</summary>
    public SeasonInfo GetMySeasonInfo() => GameLobby.Instance.Annex.seanson ?? new SeasonInfo();

    private readonly record struct Level(int Score, int Reward, eSeasonRank Tier, int Stars);
}
