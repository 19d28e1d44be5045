namespace poke;

/// <summary>The smallest pop-up: one button that closes it. A pattern for new ones.</summary>
public sealed class test_view : UIBase
{
    [Bind("mask_tr")] public Node mask_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/bg/btn_tr")] public Node btn_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        ButtonWarp.Get(btn_tr).SetClickFunc(PopOut);
        PopIn();
    }
}
