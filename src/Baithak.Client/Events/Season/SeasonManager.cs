using gin.common;
using gin.game;

namespace poke;

/// <summary>What season levels mean, and the player's own standing. Looking up a level that the table lacks throws.</summary>
public sealed class SeasonManager : Singleton<SeasonManager>
{
    // An array filled by a loop: a list or a query of these values is generic code compiled at its first use, in a frame.
    private Level[] _levels = [];

    private SeasonManager()
    {
    }

    /// <summary>The last change that a table has reported, until it has been shown.</summary>
    public SeasonInfoUpdateData? mRankUpdateInfo { get; set; }

    public override void Init() => ArrangeLocalData();

    public void ArrangeLocalData()
    {
        var table = XLuaMgr.Instance.season;
        var levels = new Level[table.GetKeys().Count];
        for (var id = 0; id < levels.Length; id++)
        {
            levels[id] = new(
                table.GetInt(id, "score"), table.GetInt(id, "reward"), (eSeasonRank)table.GetInt(id, "type"), table.GetInt(id, "star"));
        }

        _levels = levels;
    }

    public bool HasLevel(int id) => id >= 0 && id < _levels.Length;

    public eSeasonRank GetRank(int id) => At(id).Tier;

    public int GetStarsNum(int id) => At(id).Stars;

    /// <summary>The score that completes the level.</summary>
    public int GetNextRankIntegral(int id) => At(id).Score;

    public int GetRankRewards(int id) => At(id).Reward;

    /// <summary>A blank record if the server sent none.</summary>
    public SeasonInfo GetMySeasonInfo() => GameLobby.Instance.Annex.seanson ?? new SeasonInfo();

    private Level At(int id) =>
        HasLevel(id) ? _levels[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "No such season level.");

    private readonly record struct Level(int Score, int Reward, eSeasonRank Tier, int Stars);
}
