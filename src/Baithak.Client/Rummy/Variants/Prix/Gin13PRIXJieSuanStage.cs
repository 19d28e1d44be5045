/*
 * As the settlement stage begins, it announces the settlement, opens the result with the session's
 * round data, and only then closes the table screen.
 */
using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Replaces the table screen by the tournament's settlement.</summary>
public sealed class Gin13PRIXJieSuanStage() : Gin13Stage(eGameStage.eJieSuan)
{
    public override void begin()
    {
        MsgMgr.Instance.SendMsg(eMsg.eJiesuanViewOpen);
        jiesuan_prix_view.OpenView(new() { mNeedAni = true, mOverData = Session.mGameOverData, mShowTitle = true });
        UIManager.Instance.CloseView(nameof(game_view));
    }
}
