namespace poke;

/// <summary>
/// A message box with a title and one or two buttons. Its first seven arguments are the title, the text, the confirm action and label, the
/// cancel action and label, and the close action. Without a cancel action there is one button; an empty label keeps the template's.
/// </summary>
[BindsTo("ui/comPopWindow_view")]
public abstract class ButtonBox : UIBase
{
    private const float oneBtnPos_x = 0;
    private const float twoBtnPos_x = 181;

    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr")] public Node btnCancel_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr/cancelLabel_txt")] public Label cancelLabel_txt = null!;
    [Bind("ViewNode_tr/btnSure_tr")] public Node btnSure_tr = null!;
    [Bind("ViewNode_tr/btnSure_tr/sureLabel_txt")] public Label sureLabel_txt = null!;
    [Bind("ViewNode_tr/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    private Action? sureAction;
    private Action? cancelAction;
    private Action? closeAction;

    public override ViewType GetViewType() => ViewType.Notice;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(bgmask_tr).onClick = EventListener.get(btnClose_tr).onClick = (_, _) => Answer(closeAction ?? cancelAction);
        EventListener.get(btnSure_tr).onClick = (_, _) => Answer(sureAction);
        EventListener.get(btnCancel_tr).onClick = (_, _) => Answer(cancelAction);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        (sureAction, cancelAction) = (args[2] as Action, args[4] as Action);
        closeAction = args[6] as Action;
        btnCancel_tr.Active = cancelAction is not null;
        btnSure_tr.LocalPosition = new(btnCancel_tr.Active ? twoBtnPos_x : oneBtnPos_x, btnSure_tr.LocalPosition.Y, 0);
        Relabel(sureLabel_txt, args[3] as string);
        Relabel(cancelLabel_txt, args[5] as string);
        title_txt.Text = args[0] as string ?? "";
    }

    /// <summary>The back key cancels nothing, but it cannot slip past a close action, such as the logout after a lost connection.</summary>
    public override void BackBefore()
    {
        if (closeAction is null)
        {
            base.BackBefore();
        }
        else
        {
            Answer(closeAction);
        }
    }

    private static void Relabel(Label label, string? text) => label.Text = string.IsNullOrEmpty(text) ? label.Text : text;

    private void Answer(Action? action)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        Guard(() => action?.Invoke());
        PopOut();
    }
}
