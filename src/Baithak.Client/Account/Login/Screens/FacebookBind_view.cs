/*
 * Wires its three clicks once, in OnCreate: the confirm button hands over to LoginMgr's SwitchTo,
 * while the mask and the close button only close the view.
 */
namespace poke;

/// <summary>Asks a guest who has paid to sign in with Facebook.</summary>
public sealed class FacebookBind_view : UIBase
{
    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr/btnSure_tr")] public Node btnSure_tr = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        // The click does not close the view itself.
        ButtonWarp.Get(btnSure_tr).SetClickFunc(() => LoginMgr.Instance.SwitchTo(eLoginType.eFaceBook));
        ButtonWarp.Get(bgmask_tr, SoundId.Close).SetClickFunc(CloseSelf);
        ButtonWarp.Get(btnClose_tr, SoundId.Close).SetClickFunc(CloseSelf);
    }
}
