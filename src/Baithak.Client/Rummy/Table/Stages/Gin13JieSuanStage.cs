using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Closes the round's table screen and starts the next round's.</summary>
public sealed class Gin13JieSuanStage() : Gin13Stage(eGameStage.eJieSuan)
{
    public override void begin()
    {
        MsgMgr.Instance.SendMsg(eMsg.eJiesuanViewOpen);
        UIManager.Instance.CloseView(nameof(game_view));
        jiesuan_view.EnterNewGame();
        AudioMgr.Instance.EnableEffectSound(false);
    }
}
