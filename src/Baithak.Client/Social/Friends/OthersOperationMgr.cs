namespace poke;

/// <summary>
/// The small menu that a tap on another player's name or face opens beside it: write them a mail, or send them money. It is no managed
/// screen: one lives over the screens, and shows and hides.
/// </summary>
[BindsTo("ui/othersOpration")]
public sealed class OthersOperationMgr : Component, IMsg
{
    private const string TemplatePath = "Assets/client_res/prefab/ui/othersOpration.prefab";

    private static OthersOperationMgr? _ins;

    [Bind] public Node btns = null!;
    [Bind("*/sendMsg_Btn")] public Node sendMsg_Btn = null!;
    [Bind("*/transfer_Btn")] public Node transfer_Btn = null!;
    [Bind] public Node maskBg_tr = null!;

    /// <summary>The one menu, made when it is first wanted, and made again when the screens' root has destroyed it.</summary>
    public static OthersOperationMgr ins
    {
        get
        {
            if (_ins is null || _ins.Node.IsDestroyed)
            {
                var node = AssetManager.Instantiate(TemplatePath, UIManager.Instance.UiParent);
                _ins = node.Add<OthersOperationMgr>();
                _ins.Build();
            }

            return _ins;
        }
    }

    /// <summary>Hides the menu, if there is one: the list that it was opened from has gone, or the back key was pressed over it.</summary>
    /// <returns>Whether it was showing.</returns>
    public static bool HideIfShown()
    {
        if (_ins.OrNull() is not { Node.Active: true } menu)
        {
            return false;
        }

        menu.Hide();
        return true;
    }

    /// <summary>The player whom the menu is for.</summary>
    public string id { get; private set; } = "";

    /// <summary>Moves the rectangle by the least that keeps it inside the root's, whose pivot is its centre.</summary>
    /// <returns>Whether it had to move.</returns>
    public static bool UIAreaLimit(Node target, Node root)
    {
        var (centre, half, size) = (target.AnchoredPosition, target.Size / 2, root.Size);
        var offset = new Vector2(Shift(centre.X, half.X, size.X), Shift(centre.Y, half.Y, size.Y));
        target.AnchoredPosition += offset;
        return offset != Vector2.Zero;

        static float Shift(float c, float e, float w) =>
            c - e < -w / 2 ? MathF.Abs(c - e + (w / 2)) : c + e > w / 2 ? -MathF.Abs(c + e - (w / 2)) : 0;
    }

    /// <summary>Shows the menu for the player at the place on screen where <paramref name="target"/> is.</summary>
    public void Show(Node target, string roleId)
    {
        Node.Active = true;
        AndroidBackInvoke.Regist(this);
        id = roleId;
        Node.MakeLastSibling();
        if (Node.ScreenToLocal(target.LocalToScreen()) is { } point)
        {
            btns.AnchoredPosition = point;
        }

        UIAreaLimit(btns, Node);
    }

    public void Hide()
    {
        AndroidBackInvoke.Unregist(this);
        Node.Active = false;
    }

    /// <summary>A run of the back-key list closes the menu before the screens below it hear of the key.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        Hide();
        return true;
    }

    protected override void OnDestroy() => AndroidBackInvoke.Unregist(this);

    public void OnClose() => Hide();

    public void OnSendMessage()
    {
        Hide();
        HideChat();
        UIManager.Instance.OpenView(nameof(sendMessage_view), false, id);
    }

    public void OnTransfer()
    {
        Hide();
        HideChat();
        var receiver = id;
        ComingSoon.Try("transfer_view", () => wallet_view.OpenView(() => UIManager.Instance.OpenView("transfer_view", false, receiver)));
    }

    private static void HideChat() => UIManager.Instance.HideView(nameof(globalChat_view));

    private void Build()
    {
        var canvas = Node.GetOrAdd<Canvas>();
        canvas.Camera = UIManager.Instance.UiCamera;
        canvas.PlaneDistance = SceneUIInfoMgr.Instance.mUIDis;
        Node.Bind(this);
        ButtonWarp.Get(sendMsg_Btn).SetClickFunc(OnSendMessage);
        ButtonWarp.Get(transfer_Btn).SetClickFunc(OnTransfer);
        ButtonWarp.Get(maskBg_tr, SoundId.Close).SetClickFunc(OnClose);
    }
}
