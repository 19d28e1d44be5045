namespace poke;

/// <summary>Greets the player and points to Rummy 500. It is made to be queued on <see cref="StackUIManager"/>.</summary>
public sealed class newGameTips_view : UIBase
{
    [Bind("mask_tr")] public Node mask_tr = null!;
    [Bind("ViewNode_tr/grop/down/username_txt")] public Label username_txt = null!;
    [Bind("ViewNode_tr/grop/btn_policy_tr")] public Node btn_policy_tr = null!;
    [Bind("ViewNode_tr/grop/act1_close_tr")] public Node act1_close_tr = null!;

    public override bool IsFullScreenView() => false;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        PopIn();
        Prefs.SetString(nameof(newGameTips_view), "1");
        username_txt.Text = RoleInfo.Instance.mLoginRsp?.playeinfo.headInfo?.name + ":";
        ButtonWarp.Get(act1_close_tr).SetClickFunc(Closewin);
        ButtonWarp.Get(mask_tr).SetClickFunc(Closewin);
        ButtonWarp.Get(btn_policy_tr).SetClickFunc(GotoRummy500);
    }

    /// <summary>However the tip closes, it lets the next queued screen open.</summary>
    public override void OnRelease()
    {
        StackUIManager.Instance.RemoveUi(nameof(newGameTips_view));
        base.OnRelease();
    }

    private void Closewin() => PopOut();

    private void GotoRummy500()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGoToLobbyItem, PlayMethodType.Play_Rummy500);
        Closewin();
    }
}
