/*
 * Waits for eGameViewCreate, builds one wifiShowModel under the table's node, and ends it when the
 * messages are unregistered.
 */
namespace poke;

/// <summary>Puts a signal indicator on a Teen Patti or red/black table once its screen exists.</summary>
public sealed class WifiSystem(Func<Node> getParent, float x, float y) : SystemBase
{
    private wifiShowModel? _indicator;

    public override void RegistMsg()
    {
        base.RegistMsg();
        MsgMgr.Instance.Regist(eMsg.eGameViewCreate, this);
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eGameViewCreate, this);
        _indicator?.End();
        // Lets a later registration build a fresh indicator, since an ended one keeps its node and
        // would refuse to build again.
        _indicator = null;
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eGameViewCreate && _indicator is null)
        {
            _indicator = new wifiShowModel();
            // The parent is looked up only now, when the screen exists.
            _indicator.Build(getParent(), new Vector2(x, y));
        }

        return false;
    }
}
