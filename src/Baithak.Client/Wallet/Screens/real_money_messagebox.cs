namespace poke;

/// <summary>The one-button message box of the money screens. It is narrow enough for the upright ones.</summary>
public sealed class real_money_messagebox : UIBase
{
    private const float OpenSeconds = 0.2f;

    [Bind("warning_tr/rechargedBack_tr")] public Node rechargedBack_tr = null!;
    [Bind("warning_tr/content_tr")] public Node content_tr = null!;
    [Bind("warning_tr/content_tr/title_txt")] public Label title_txt = null!;
    [Bind("warning_tr/content_tr/content_txt")] public Label content_txt = null!;
    [Bind("warning_tr/content_tr/complete_tr")] public Node complete_tr = null!;
    [Bind("warning_tr/content_tr/complete_tr/complete_txt")] public Label complete_txt = null!;

    private Tween? mTween;

    /// <param name="okMes">The button's text; null for the usual one.</param>
    /// <param name="okAc">Runs once the button has closed the box. A tap beside the box closes it without this.</param>
    public static void ShowMessageBox(string title, string content, string? okMes = null, Action? okAc = null)
    {
        okMes ??= Localization.GetStr("REAL_ADDMONEY_3");
        UIManager.Instance.OpenView(nameof(real_money_messagebox), false, title, content, okMes, okAc);
    }

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(rechargedBack_tr, SoundId.None).SetClickFunc(CloseSelf);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        title_txt.Text = args.ElementAtOrDefault(0) as string ?? "";
        content_txt.Text = args.ElementAtOrDefault(1) as string ?? "";
        complete_txt.Text = args.ElementAtOrDefault(2) as string ?? "";
        mTween = content_tr.TweenScale(1, OpenSeconds).WithEase(Ease.OutBack);
        ButtonWarp.Get(complete_tr, SoundId.None).SetClickFunc(() =>
        {
            CloseSelf();
            (args.ElementAtOrDefault(3) as Action)?.Invoke();
        });
    }

    public override void OnRelease()
    {
        mTween?.Kill();
        base.OnRelease();
    }
}
