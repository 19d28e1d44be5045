namespace poke;

/// <summary>A button that selects itself in its group before it runs its action. It has no disabled state.</summary>
public sealed class GroupBtn(IGroupBtnAction look) : ButtonWarp(look.GetRootOb()), IGroupBtn
{
    private GroupBtns? mBtns_;

    public void Init(GroupBtns btns) => mBtns_ = btns;

    public void SelectBtn() => look.SelectBtn();

    public void DisSelectBtn() => look.DisSelectBtn();

    public override ButtonWarp SetClickFunc(Action<PointerEvent, Node>? action) => base.SetClickFunc((data, ob) =>
    {
        mBtns_?.SelectBtn(this);
        action?.Invoke(data, ob);
    });

    public override void SetBtnState(eBtnState state)
    {
    }
}
