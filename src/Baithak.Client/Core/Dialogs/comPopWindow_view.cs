namespace poke;

/// <summary>The common message box; see <see cref="UIManager.OpenMessageBox"/>.</summary>
public sealed class comPopWindow_view : UIBase
{
    private const float oneBtnPos_x = 0;
    private const float twoBtnPos_x = 181;

    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr")] public Node btnCancel_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr/cancelLabel_txt")] public Label cancelLabel_txt = null!;
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/btnSure_tr")] public Node btnSure_tr = null!;
    [Bind("ViewNode_tr/btnSure_tr/sureLabel_txt")] public Label sureLabel_txt = null!;
    [Bind("ViewNode_tr/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("ViewNode_tr/toggle_tr")] public Toggle toggle_tr = null!;
    [Bind("ViewNode_tr/toggle_tr/toggle_txt")] public Label toggle_txt = null!;

    private Action? sureAction;
    private Action? cancelAction;
    private Action? closeAction;
    private Action<bool>? toggleAction;

    /// <summary>Runs after each showing.</summary>
    public Action<comPopWindow_view>? mShowAc_ { get; set; }

    /// <summary>Runs when the box is released.</summary>
    public Action<comPopWindow_view>? mCloseAc_ { get; set; }

    public override ViewType GetViewType() => ViewType.Notice;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(bgmask_tr).onClick = EventListener.get(btnClose_tr).onClick = (_, _) => Answer(closeAction);
        EventListener.get(btnSure_tr).onClick = (_, _) => Answer(sureAction);
        EventListener.get(btnCancel_tr).onClick = (_, _) => Answer(cancelAction);
        toggle_tr.ValueChanged += isOn => toggleAction?.Invoke(isOn);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        (sureAction, cancelAction, toggleAction) = (args[2] as Action, args[4] as Action, args[7] as Action<bool>);
        closeAction = args[6] as Action ?? cancelAction;
        btnCancel_tr.Active = cancelAction is not null;
        btnSure_tr.LocalPosition = new(btnCancel_tr.Active ? twoBtnPos_x : oneBtnPos_x, btnSure_tr.LocalPosition.Y, 0);
        Relabel(sureLabel_txt, args[3] as string);
        Relabel(cancelLabel_txt, args[5] as string);
        toggle_tr.Node.Active = toggleAction is not null;
        toggle_txt.Text = args[8] as string ?? "";
        title_txt.Text = args[0] as string ?? "";
        content_txt.Text = args[1] as string ?? "";
        PopIn();
        Guard(() => mShowAc_?.Invoke(this));
    }

    public override void OnRelease()
    {
        Guard(() => mCloseAc_?.Invoke(this));
        base.OnRelease();
    }

    private static void Relabel(Label label, string? text) => label.Text = string.IsNullOrEmpty(text) ? label.Text : text;

    private void Answer(Action? action)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        Guard(() => action?.Invoke());
        PopOut();
    }
}
