namespace poke;

/// <summary>The one way to the round's flags. It keeps the same object across logouts.</summary>
public sealed class GlobalDataUtil : Singleton<GlobalDataUtil>
{
    private RoundInfo? mRoundInfo_;

    private GlobalDataUtil()
    {
    }

    public RoundInfo mRoundInfo => mRoundInfo_ ??= GlobalData.Instance.GetSingleData<RoundInfo>(eGlobalData.eRoundInfo);

    public override void ReleaseIns()
    {
    }
}
