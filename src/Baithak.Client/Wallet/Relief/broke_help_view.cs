/*
 * Fills its text afresh on each show, and closes by the same PopOut from the mask or the button.
 */
namespace poke;

/// <summary>Tells a player who had run out of chips that the server has granted relief.</summary>
public sealed class broke_help_view : UIBase
{
    [Bind("mask_tr")] public Node mask_tr = null!;
    [Bind("ViewNode_tr/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/btn_send_tr")] public Node btn_send_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(mask_tr).SetClickFunc(PopOut);
        ButtonWarp.Get(btn_send_tr).SetClickFunc(PopOut);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // The amount is read from the BROKE_REWARD value rather than from args, so an opener has
        // no need to pass it.
        content_txt.Text = Localization.Format("ANKRUPTCY_SUBSIDY_1", NumberShow.GetShowNumber(singleValue.GetInt("BROKE_REWARD")));
        PopIn();
    }
}
