namespace poke;

/// <summary>
/// The base of every screen: a component on the root of the template that bears the class's name. Its <c>[Bind]</c>
/// fields are filled before <see cref="OnCreate"/>. A failure in a life-cycle step is logged and goes no further.
/// </summary>
public class UIBase : Component
{
    /// <summary>Raised once a frame while the screen is active.</summary>
    public event Action? onMonoUpdate;

    public event Action? onEnable;

    public bool isInit { get; private set; }

    public bool isHide { get; private set; }

    private bool mShown;

    /// <summary>What <see cref="OnCreate"/> left for later, in its order.</summary>
    private Queue<Action>? mPartsLeft;

    /// <summary>Whether this screen hides the current one when it opens over it.</summary>
    public virtual bool IsFullScreenView() => true;

    /// <summary>One-time set-up, run by the first <see cref="OnShow"/>.</summary>
    public virtual void OnCreate() => Guard(() =>
    {
        isInit = true;
        var manager = UIManager.Instance;
        Node.SetParent(manager.UiParent, keepWorldPose: false);
        var canvas = Node.GetOrAdd<Canvas>();
        canvas.Camera = manager.UiCamera;
        canvas.PlaneDistance = SceneUIInfoMgr.Instance.mUIDis;
        manager.ExcuteStackUIAction(eStackUIEvent.eCreate, Node.Name);
    });

    public virtual void OnShow(object?[] args) => Guard(() =>
    {
        Build();
        if (!mShown)
        {
            mShown = true;
            OnFirstShow();
        }

        SetSortOrder();
        Node.Active = true;
        isHide = false;
    });

    /// <summary>
    /// Fills the <c>[Bind]</c> fields and runs <see cref="OnCreate"/> and the parts that it left for later, unless done already; the
    /// first show does it.
    /// </summary>
    internal void Build()
    {
        while (BuildPart())
        {
        }
    }

    /// <summary>
    /// Takes the next part of the set-up: the binding and <see cref="OnCreate"/> first, then one part that it left for later (see
    /// <see cref="CreateLater"/>), so that a screen made ahead may be set up over several frames.
    /// </summary>
    /// <returns>Whether parts are left.</returns>
    internal bool BuildPart()
    {
        if (!isInit)
        {
            Node.Bind(this);
            OnCreate();
        }
        else if (mPartsLeft is { Count: > 0 } parts)
        {
            Guard(parts.Dequeue());
        }

        return isInit && mPartsLeft is { Count: > 0 };
    }

    /// <summary>
    /// A part of <see cref="OnCreate"/> that may wait for a later frame when the screen is made ahead; the first show takes whatever
    /// is left, before <see cref="OnFirstShow"/>, and a screen made as it opens takes it at once.
    /// </summary>
    protected void CreateLater(Action part) => (mPartsLeft ??= new()).Enqueue(part);

    /// <summary>
    /// Runs once, at the first showing, right after <see cref="OnCreate"/> for a screen made as it opens: what ties the screen to the
    /// state of the moment that shows it, for a screen that <see cref="UIManager.BuildAhead"/> may have made some frames before.
    /// </summary>
    protected virtual void OnFirstShow()
    {
    }

    public virtual void OnHide() => Guard(() =>
    {
        Node.Active = false;
        UIManager.Instance.ExcuteStackUIAction(eStackUIEvent.eHide, Node.Name);
        isHide = true;
    });

    public virtual void OnRelease()
    {
        Node.Destroy();
        isInit = mShown = false;
        mPartsLeft?.Clear();
    }

    /// <summary>Told each new drawing order, so that the screen can order canvases of its own relative to it.</summary>
    public virtual void SetChildSortingOrder(int rootOrder)
    {
    }

    public virtual ViewType GetViewType() => ViewType.Normal;

    /// <summary>Whether a full-screen view may hide this one.</summary>
    public virtual bool IsAutoDisable() => true;

    /// <summary>Answers the back key.</summary>
    public virtual void BackBefore() => Guard(CloseSelf);

    public void SetSortOrder() => Guard(() =>
    {
        var order = UIManager.Instance.GetSortOrder(GetViewType());
        Node.GetOrAdd<Canvas>().SortingOrder = order;
        SetChildSortingOrder(order);
    });

    public void ShowOnly() => Node.Active = true;

    public void HideOnly() => Node.Active = false;

    public int GetSortingOrder() => Node.Get<Canvas>()?.SortingOrder ?? 0;

    /// <summary>Closes this screen at once, through the manager.</summary>
    public void CloseSelf() => UIManager.Instance.CloseView(Node.Name, this);

    internal static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            CustomDebug.LogError(error);
        }
    }

    /// <summary>Plays the dialog's opening; the template needs a child "ViewNode_tr".</summary>
    protected void PopIn(Action? opened = null) => PopUIAnimation.Instance.OpenAnimation(Node, opened);

    /// <summary>Plays the dialog's closing, and then closes the screen.</summary>
    protected void PopOut() => PopUIAnimation.Instance.CloseAnimation(Node, CloseSelf);

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnUpdate() => onMonoUpdate?.Invoke();
}
