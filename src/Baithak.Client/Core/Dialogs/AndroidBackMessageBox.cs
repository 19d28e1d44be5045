namespace poke;

/// <summary>A confirmation above every layer, for quitting the game and leaving a table. At most one is open.</summary>
public sealed class AndroidBackMessageBox : messagebox_model
{
    private const int SortingOrder = 25100;
    private const float PlaneDistance = 4;

    private static AndroidBackMessageBox? mInstance_;

    private Action? mOkFunc_;
    private Action? mCancelFunc_;
    // -1 until the box is first shown, then 0.
    private int mShowState = -1;

    /// <summary>Whether this box is the one open, and not closed or closing.</summary>
    public bool IsOpen => mInstance_ == this && Node.IsAlive();

    /// <summary>The open box, or a new one; null before the main scene is there.</summary>
    public static AndroidBackMessageBox? Instance => mInstance_.OrNull() ?? (mInstance_ = Create());

    /// <summary>Fills the box and shows it. A button without a text is hidden.</summary>
    public void SetData(string title, string content, string? ok, string? cancle, Action? okFun, Action? cancleFun)
    {
        (title_txt.Text, content_txt.Text, OkBtn_txt.Text, NoBtn_txt.Text) = (title, content, ok ?? "", cancle ?? "");
        (mOkFunc_, mCancelFunc_) = (okFun, cancleFun);
        OkBtn_tr.Active = !string.IsNullOrEmpty(ok);
        NoBtn_tr.Active = !string.IsNullOrEmpty(cancle);
        if (mShowState == -1)
        {
            mShowState = 0;
            PopIn();
        }
    }

    /// <summary>Takes text keys. The box has no No button: its close button and its backdrop cancel.</summary>
    public void SetDataWithLocalKey(string title, string content, string ok, string? cancle, Action? okFun, Action? cancleFun) =>
        SetData(Localization.GetStr(title), Localization.GetStr(content), Localization.GetStr(ok), null, okFun, cancleFun);

    public void Close()
    {
        PopUIAnimation.Instance.CloseAnimation(Node, Node.Destroy);
        mInstance_ = mInstance_ == this ? null : mInstance_;

        // The animation declines a box that it does not know, as after a logout.
        if (!PopUIAnimation.Instance.IsClosing(Node))
        {
            Node.Destroy();
        }
    }

    protected override void OnAwake()
    {
        Init();
        ButtonWarp.Get(OkBtn_tr).SetClickFunc(() => Answer(mOkFunc_));
        ButtonWarp.Get(NoBtn_tr).SetClickFunc(() => Answer(mCancelFunc_));
        ButtonWarp.Get(btnClose_tr).SetClickFunc(() => Answer(mCancelFunc_));
        EventListener.get(back_tr).onClick = (_, _) => Answer(mCancelFunc_);
    }

    private static AndroidBackMessageBox? Create()
    {
        if (World.Current.Find("SceneConfig/UGUI/UICamera")?.Get<Camera>() is not { } camera)
        {
            return null;
        }

        var node = CreateOb();
        var canvas = node.GetOrAdd<Canvas>();
        (canvas.Camera, canvas.SortingOrder, canvas.PlaneDistance) = (camera, SortingOrder, PlaneDistance);
        return node.Add<AndroidBackMessageBox>();
    }

    private void Answer(Action? action)
    {
        Guard(() => action?.Invoke());
        Close();
    }
}
