/*
 * Holds the round's stages and finds them by number. InitStage fills the list through UseStages,
 * and a variant overrides it to pass its own end effect and settlement, while the first six stages
 * stay the same.
 */
namespace poke;

/// <summary>The stages of a round at a 13-card table.</summary>
public class Gin13GameStageMgr : StageMgrBase
{
    /// <summary>
    /// The values run from 0 to 7 and serve as stage numbers: 5, for example, finds
    /// Gin13DeclareStage. A new value needs a stage that returns it.
    /// </summary>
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

    protected override void InitStage() => UseStages(new Gin13EndEffectStage(), new Gin13JieSuanStage());

    /// <summary>The variants differ only in how a round ends.</summary>
    protected void UseStages(IGameStage endEffect, IGameStage settlement) => mStages =
    [
        new Gin13EnterGameStage(),
        new Gin13WaitRivalStage(),
        new Gin13DealingCardStage(),
        new Gin13PlayCardStage(),
        new Gin13ThrowCardStage(),
        new Gin13DeclareStage(),
        endEffect,
        settlement,
    ];

    protected override IGameStage? GetStage(int stage)
    {
        // Searches by stageName, not by place in the list; an unknown number is logged and gives
        // null.
        var found = mStages.Find(candidate => candidate.stageName() == stage);
        if (found is null)
        {
            CustomDebug.LogError($"没有对应的stage:{(eGameStage)stage}");
        }

        return found;
    }
}
