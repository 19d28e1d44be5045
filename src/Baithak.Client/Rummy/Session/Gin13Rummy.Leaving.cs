namespace poke;

// Every way in which a visit ends; the visit knows them all, and the session adds what is rummy's.
public sealed partial class Gin13Rummy
{
    /// <inheritdoc cref="TableVisit.Quit"/>
    public void QuitGame() => mVisit.Quit();

    /// <inheritdoc cref="TableVisit.GiveUpSeat"/>
    public void GiveUpSeat() => mVisit.GiveUpSeat();

    public override void ReleaseIns()
    {
        mVisit.Release(() =>
        {
            base.ReleaseIns();
            GlobalData.Instance.Forget(this);
            GinPokeData.mDefalutJokerV = -1;
        });
    }

    public void ResetPoolData() => PoolPointData.Shared.ResetData();

    public void ResetPool() => poolJiesuanResult_view.IsOpen = false;

    void ITableGame.OnQuit() => ResetPoolData();

    void ITableGame.Release() => StaticRelease();
}
