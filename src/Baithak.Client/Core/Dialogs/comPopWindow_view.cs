namespace poke;

/// <summary>The common message box; see <see cref="UIManager.OpenMessageBox"/>.</summary>
public sealed class comPopWindow_view : ButtonBox
{
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/toggle_tr")] public Toggle toggle_tr = null!;
    [Bind("ViewNode_tr/toggle_tr/toggle_txt")] public Label toggle_txt = null!;

    private Action<bool>? toggleAction;

    /// <summary>Runs after each showing.</summary>
    public Action<comPopWindow_view>? mShowAc_ { get; set; }

    /// <summary>Runs when the box is released.</summary>
    public Action<comPopWindow_view>? mCloseAc_ { get; set; }

    public override void OnCreate()
    {
        base.OnCreate();
        toggle_tr.ValueChanged += isOn => toggleAction?.Invoke(isOn);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        toggleAction = args[7] as Action<bool>;
        toggle_tr.Node.Active = toggleAction is not null;
        toggle_txt.Text = args[8] as string ?? "";
        FitToggle();
        content_txt.Text = args[1] as string ?? "";
        PopIn();
        Guard(() => mShowAc_?.Invoke(this));
    }

    public override void OnRelease()
    {
        Guard(() => mCloseAc_?.Invoke(this));
        base.OnRelease();
    }

    /// <summary>Makes the check box just as wide as its mark and label, so that the two stand in the middle together.</summary>
    private void FitToggle()
    {
        var mark = toggle_tr.Node.Width - toggle_txt.Node.Width;
        toggle_tr.Node.Width = MathF.Min(mark + MathF.Ceiling(toggle_txt.PreferredWidth), content_txt.Node.Width);
    }
}
