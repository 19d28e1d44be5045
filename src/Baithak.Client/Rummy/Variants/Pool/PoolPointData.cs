using gin.game;

namespace poke;

/// <summary>Each player's points in the running pool game, as the server last reported them.</summary>
public sealed class PoolPointData : IGlobalData
{
    private readonly Dictionary<string, int> mCurrentPoint_ = new(6);

    public static PoolPointData Shared => GlobalData.Instance.GetSingleData<PoolPointData>(eGlobalData.ePoolPoint);

    public void SetPoint(Over over) => over.settles.ForEach(settle => mCurrentPoint_[settle.id] = settle.poolPoint);

    public void SetPoint(AllPoolPoint data) => data.list.ForEach(item => mCurrentPoint_[item.role_id] = item.pool_point);

    /// <summary>0 for a player of whom nothing is known.</summary>
    public int GetPoint(string roleId) => mCurrentPoint_.GetValueOrDefault(roleId);

    public void ResetData() => mCurrentPoint_.Clear();

    public eGlobalData getGlobalDataKey() => eGlobalData.ePoolPoint;
}
