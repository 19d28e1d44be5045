/*
 * Fills the box afresh from nine positional arguments at each showing: title, text, confirm action
 * and label, cancel action and label, close action, font size and alignment. The click handlers
 * are set there too, so they hold the actions of that showing, and each one ends in Answer.
 */
namespace poke;

/// <summary>The message box of the portrait screens; see <see cref="UIManager.OpenMessageBoxPor"/>.</summary>
public sealed class comPopWindowPor_view : UIBase
{
    [Bind("back_tr")] public Node back_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/back/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/back/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/back/btns/sure_tr")] public Node sure_tr = null!;
    [Bind("ViewNode_tr/back/btns/cancel_tr")] public Node cancel_tr = null!;
    [Bind("ViewNode_tr/back/btns/sure_tr/Text")] public Label sureLabel = null!;
    [Bind("ViewNode_tr/back/btns/cancel_tr/Text")] public Label cancelLabel = null!;

    public override ViewType GetViewType() => ViewType.Notice;

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        var (sureAction, cancelAction) = (args[2] as Action, args[4] as Action);
        // Without a close action the backdrop cancels; with neither, it only closes the box.
        var closeAction = args[6] as Action ?? cancelAction;
        // Both casts unbox, so a null or a float here throws before the box pops in.
        content_txt.FontSize = (int)args[7]!;
        content_txt.Align = (Alignment)(int)args[8]!;
        cancel_tr.Active = cancelAction is not null;
        title_txt.Text = args[0] as string ?? "";
        content_txt.Text = args[1] as string ?? "";
        sureLabel.Text = args[3] is string { Length: > 0 } sureText ? sureText : Localization.GetStr("CONFIRM");
        cancelLabel.Text = args[5] as string ?? "";
        ButtonWarp.Get(back_tr, SoundId.Button).SetClickFunc(() => Answer(closeAction));
        ButtonWarp.Get(sure_tr).SetClickFunc(() => Answer(sureAction));
        ButtonWarp.Get(cancel_tr).SetClickFunc(() => Answer(cancelAction));
        PopIn();
    }

    /// <summary>
    /// The action runs before the box pops out; a null action just closes it.
    /// </summary>
    private void Answer(Action? action)
    {
        Guard(() => action?.Invoke());
        PopOut();
    }
}
