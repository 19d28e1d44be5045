namespace poke;

/// <summary>
/// The maintenance box, whose text scrolls. After the seven arguments of every <see cref="ButtonBox"/> it takes two optional actions on
/// the box: one for each showing, and one for its release.
/// </summary>
[BindsTo("ui/maintainNotify_view")]
public sealed class maintainNotify_view : ButtonBox
{
    [Bind("ViewNode_tr/contentNode/Mask")] public ScrollView scroll = null!;
    [Bind("ViewNode_tr/contentNode/Mask/content_txt")] public Label content_txt = null!;

    private Action<maintainNotify_view>? mShowAc_;
    private Action<maintainNotify_view>? mCloseAc_;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        mShowAc_ = args.ElementAtOrDefault(7) as Action<maintainNotify_view>;
        mCloseAc_ = args.ElementAtOrDefault(8) as Action<maintainNotify_view>;
        content_txt.Text = args[1] as string ?? "";

        // At least as tall as its window, so that a short text stands in the middle.
        content_txt.Node.Height = 0;
        content_txt.Node.Height = MathF.Max(content_txt.PreferredHeight, scroll.Node.Height);

        scroll.Content = null;
        PopIn(() => scroll.Content = content_txt.Node);
        Guard(() => mShowAc_?.Invoke(this));
    }

    public override void OnRelease()
    {
        Guard(() => mCloseAc_?.Invoke(this));
        base.OnRelease();
    }
}
