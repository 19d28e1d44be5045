using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>The base of the rummy stages. They keep none of the round's data, but read it from the session.</summary>
public abstract class Gin13Stage(eGameStage number) : IGameStage
{
    protected static Gin13Rummy Session => Gin13Rummy.Instance;

    protected static bool InTutorial => tutorialManager.Instance.IsInTutorial();

    public int stageName() => (int)number;

    public abstract void begin();

    public virtual void end()
    {
    }

    /// <summary>The table screen; null, with an error logged, when it is not open.</summary>
    protected static game_view? RequireView() => GameStageUtil.CheckGameView() ? game_view.mIns : null;

    protected static void MoveOnTo(eGameStage next) => Gin13Rummy.Existing?.mStage?.PlayStage((int)next);

    /// <summary>Takes away an object made by <see cref="AddAnimation{T}"/>, which lives on until the frame ends.</summary>
    protected static void Discard(Component? animation)
    {
        if (animation.IsAlive())
        {
            animation.Node.Destroy();
        }
    }

    /// <summary>Makes an object, named by the stage's number, to carry an animation.</summary>
    protected T AddAnimation<T>()
        where T : Component, new() => new Node($"{stageName()}").Add<T>();
}
