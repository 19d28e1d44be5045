using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Counts down the seconds to the deal. A manager may list it in place of the entering stage.</summary>
public sealed class Gin13CountDownStage() : Gin13Stage(eGameStage.eEnterGame)
{
    public override void begin()
    {
        if (RequireView()?.NotifyBegin_txt is not { } label)
        {
            return;
        }

        label.Node.SetScale(1);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        var left = Session.mNotifyBeginData?.countdown ?? 0;
        if (left > 0)
        {
            SingleAnimation.Get(label.Node).ShowAni(
                Tween.Sequence().AppendCallback(() => label.Text = $"{left--}").AppendInterval(1).Loop(left));
        }
    }

    public override void end() => game_view.mIns?.NotifyBegin_txt.Node.SetScale(0);
}
