namespace poke;

/// <summary>The presentation records that the handlers queue and the refresh modules play and empty.</summary>
public sealed class TeenPattiUi(TeenPattiPlayer players)
{
    public Dictionary<string, HandCardsAniData> mHandCardsAniData { get; } = [];

    public List<HandCardsStateData> mHandCardsStateData { get; } = [];

    public List<AddBetsData> mAddBetsInfos { get; } = [];

    public List<SingleCardsGrpData> mWillFreshData { get; } = [];

    /// <summary>The two roles of the last compare: the one asked, then the one asking.</summary>
    public List<string> ThanCardObjDate { get; } = [];

    public SettleEvent? mSettleEvent { get; private set; }

    public ThanCardBrandData? mThanCardBrandData { get; private set; }

    public void AddBetsAniInfo(AddBetsData data) => mAddBetsInfos.Add(data);

    public void AddWillFreshData(SingleCardsGrpData data) => mWillFreshData.Add(data);

    public void AddThanCardObjData(string roleId) => ThanCardObjDate.Add(roleId);

    /// <summary>Replaces a flip already queued for the same role.</summary>
    public void AddHandCardsAniData(HandCardsAniData data) => mHandCardsAniData[data.mId] = data;

    /// <summary>Only for a player the model knows.</summary>
    public void AddHandCardsStateData(HandCardsStateData data)
    {
        if (players.GetNowIsHavePlayer(data.mId))
        {
            mHandCardsStateData.Add(data);
        }
    }

    public void SetSettleEventData(SettleEvent? data) => mSettleEvent = data;

    public void AddThanCardBrandInfo(ThanCardBrandData? data) => mThanCardBrandData = data;

    public void ClearBetsAniInfo() => mAddBetsInfos.Clear();

    public void ClearHandCardsAniData() => mHandCardsAniData.Clear();

    public void ClearHandCardsStateData() => mHandCardsStateData.Clear();

    public void ClearThanCardObjData() => ThanCardObjDate.Clear();

    public void ClearWillFreshData() => mWillFreshData.Clear();

    public void ClearSettleEventData() => mSettleEvent = null;

    public void ClearThanCardBrandInfos() => mThanCardBrandData = null;

    public void RemoveAniInfo(string roleId) => RemoveFirst(mAddBetsInfos, record => record.mRoleId == roleId);

    public void RemoveHandCardsStateData(string roleId) => RemoveFirst(mHandCardsStateData, record => record.mId == roleId);

    public void RemoveHandCardsAniData(string roleId) => mHandCardsAniData.Remove(roleId);

    /// <summary>Empties every queue but the pending side show, which is still to be shown.</summary>
    public void RstUIData()
    {
        ClearBetsAniInfo();
        ClearHandCardsAniData();
        ClearHandCardsStateData();
        ClearThanCardObjData();
        ClearWillFreshData();
        ClearSettleEventData();
    }

    private static void RemoveFirst<T>(List<T> list, Predicate<T> match)
    {
        var at = list.FindIndex(match);
        if (at >= 0)
        {
            list.RemoveAt(at);
        }
    }
}
