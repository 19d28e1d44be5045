namespace poke;

/// <summary>A spinner to show during a login. It closes when it is told to, or when the login server does not answer.</summary>
public sealed class login_hide_view : UIBase, IMsg
{
    [Bind("back/circle_tr")] public Node circle_tr = null!;

    private static readonly eMsg[] mMs_ = [eMsg.eLoginHideClose, eMsg.eHttpSendTimeOut];

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        MsgMgr.Instance.Regist(mMs_, this);
        Tween.After(0.2f, Spin).OwnedBy(circle_tr);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        MsgMgr.Instance.UnRegist(mMs_, this);
        circle_tr.KillTweens();
    }

    /// <returns>False, because the login that it waits for must hear of the time-out too.</returns>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        CloseSelf();
        return false;
    }

    private void Spin()
    {
        circle_tr.SetScale(1);
        circle_tr.TweenTurnBy(new Vector3(0, 0, -360), 1.5f).WithEase(Ease.Linear).Loop();
    }
}
