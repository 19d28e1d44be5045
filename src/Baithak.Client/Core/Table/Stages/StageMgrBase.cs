namespace poke;

/// <summary>The switching that all tables share. A table's own manager only says which stages it has.</summary>
public abstract class StageMgrBase : IGameStageMgr, IGameRecovery
{
    private IGameStage? mCurrentStage;

    protected StageMgrBase() => InitStage();

    /// <summary>In the order of their numbers; empty in a manager that keeps its stages elsewhere.</summary>
    protected List<IGameStage> mStages { get; set; } = [];

    public void PlayStage(int stagePro)
    {
        if (GetStage(stagePro) is not { } stage)
        {
            CustomDebug.LogError($"stage is null:{stagePro}");
            return;
        }

        if (stage == mCurrentStage)
        {
            CustomDebug.LogErrorFormat("stage:{0}已经运行起来了!", stagePro);
            return;
        }

        EndStage();
        CustomDebug.LogWarning($"gameStage is begin:{stage.stageName()}");

        // Made current first, because a stage may move on from within its own beginning.
        mCurrentStage = stage;
        stage.begin();
    }

    public void EndStage()
    {
        mCurrentStage?.end();
        mCurrentStage = null;
    }

    public IGameStage? GetCurrentStage() => mCurrentStage;

    /// <summary>Plays the stages from the first up to <see cref="GetRecoverStage"/>.</summary>
    public void Recovery()
    {
        EndStage();
        RecoverStage(GetRecoverStage());
    }

    public virtual int GetRecoverStage() => 0;

    /// <summary>Fills <see cref="mStages"/>. It runs before the derived class's constructor.</summary>
    protected abstract void InitStage();

    protected abstract IGameStage? GetStage(int stage);

    private void RecoverStage(int stagePro)
    {
        for (var i = 0; i < mStages.Count; i++)
        {
            PlayStage(i);
            if (mStages[i].stageName() == stagePro)
            {
                return;
            }
        }
    }
}
