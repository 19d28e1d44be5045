using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Clears the table for the end of a round and then moves on to the settlement; in the tutorial, once it agrees.</summary>
public abstract class Gin13RoundEndStage() : Gin13Stage(eGameStage.eEndEffect), IMsg
{
    public sealed override void begin()
    {
        if (RequireView() is not { } view)
        {
            return;
        }

        view.HideHandCard(false);
        view.mGameHead.DisableAllHeadTimerAndOverTimeAudio();
        view.DisableAllTableThing();
        ClearCentre(view);
        view.DisableTopUIs();
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        PlayEffect();
    }

    public override void end() => MsgMgr.Instance.UnRegist(eMsg.eTutorialTriggerToLocal, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        MoveOnTo(eGameStage.eJieSuan);
        return false;
    }

    protected virtual void ClearCentre(game_view view)
    {
    }

    /// <summary>Starts whatever ends in <see cref="Finish"/>.</summary>
    protected abstract void PlayEffect();

    protected virtual void Settle() => MoveOnTo(eGameStage.eJieSuan);

    protected void Finish()
    {
        if (InTutorial)
        {
            MsgMgr.Instance.Regist(eMsg.eTutorialTriggerToLocal, this);
            MsgMgr.Instance.SendMsg(eMsg.eTutorialTriggerFromLocal);
        }
        else
        {
            Settle();
        }
    }
}
