namespace poke;

/// <summary>The stages of a round at a 13-card table.</summary>
public class Gin13GameStageMgr : StageMgrBase
{
    public enum eGameStage
    {
        eEnterGame,
        eWaitRival,
        eDealingCard,
        ePlayCard,
        eThrowCard,
        eDeclare,
        eEndEffect,

        /// <summary>The settlement.</summary>
        eJieSuan,
    }

    // PENDING: the stages, which wait for the table screen.
    protected override void InitStage() => mStages = [];

    protected override IGameStage? GetStage(int stage)
    {
        var found = mStages.Find(candidate => candidate.stageName() == stage);
        if (found is null)
        {
            CustomDebug.LogError($"没有对应的stage:{(eGameStage)stage}");
        }

        return found;
    }
}
