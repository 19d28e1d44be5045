namespace poke;

/// <summary>
/// The waiting overlay. It is up while any key asks for it: it stops input at once, and after half a second it dims the screen and
/// shows a spinner and a tip. Main thread only.
/// </summary>
[BindsTo("ui/msg_hide_view")]
public sealed class MsgHideView : Component
{
    [Bind("back")] public Image mBack_ = null!;
    [Bind("back/shade")] public Node mShade_ = null!;
    [Bind("back/topHide")] public Image mTopImg_ = null!;
    [Bind("back/info")] public Label mInfo_ = null!;
    [Bind("back/tips")] public Label mTips_ = null!;

    private const int SortingOrder = 25000;
    private const int TipCount = 12;
    private const float RevealDelay = 0.5f;
    private const float RecheckPeriod = 1;
    private const float TurnTime = 1.5f;

    private static readonly Color Dimmed = Color.FromBytes(0, 0, 0, 160);
    private static readonly Dictionary<string, MsgHideData> mHideControl_ = [];
    private static MsgHideView? mInstance_;

    public interface IControlHide
    {
        string mId { get; }

        string mInfo { get; }

        bool NeedShow();
    }

    /// <summary>Makes the overlay, unless it exists.</summary>
    public static void Create()
    {
        if (mInstance_.IsAlive())
        {
            return;
        }

        var template = AssetManager.Require<Template>("Assets/client_res/prefab/ui/msg_hide_view.prefab");
        var node = template.InstantiateInactive(World.Current.Find("SceneConfig/UGUI/Root"));
        var canvas = node.GetOrAdd<Canvas>();
        canvas.Camera = World.Current.Find("SceneConfig/UGUI/UICamera")?.Get<Camera>();
        canvas.Mode = canvas.Camera is null ? CanvasMode.Overlay : CanvasMode.Camera;
        canvas.SortingOrder = SortingOrder;
        mInstance_ = node.Add<MsgHideView>();
        node.Bind(mInstance_);
        mInstance_.HideParts();
        CheckShow();
    }

    /// <summary>Asks for the overlay under a key, for 15 seconds at most, or withdraws that wish.</summary>
    public static void SetShow(string id, string info, bool Needshow)
    {
        if (!mHideControl_.TryGetValue(id, out var wish))
        {
            mHideControl_[id] = wish = new MsgHideData(id, info);
        }

        wish.SetShow(Needshow);
        if (!Needshow)
        {
            // Every connection has keys of its own, which would pile up.
            mHideControl_.Remove(id);
        }

        CheckShow();
    }

    public static void CheckShow() => mInstance_.OrNull()?.Node.Active = GetShowItem() is not null;

    /// <summary>The first wish that still holds, if any does.</summary>
    public static IControlHide? GetShowItem()
    {
        foreach (var wish in mHideControl_.Values)
        {
            if (wish.NeedShow())
            {
                return wish;
            }
        }

        return null;
    }

    protected override void OnEnable()
    {
        Tween.After(RevealDelay, ShowParts).OwnedBy(Node);
        Tween.After(RecheckPeriod, CheckShow).Loop().OwnedBy(Node);
    }

    protected override void OnDisable() => HideParts();

    private void ShowParts()
    {
        var scale = Screen.Height > Screen.Width ? 2 : 1;
        mBack_.Color = Dimmed;
        mShade_.SetScale(scale);
        mTopImg_.Node.SetScale(scale);
        mTopImg_.Node.LocalRotation = Quaternion.Identity;
        mTopImg_.Node.TweenTurnBy(new Vector3(0, 0, -360), TurnTime).WithEase(Ease.Linear).Loop();
        mInfo_.Node.SetScale(scale);
        mTips_.Node.SetScale(1);
        mTips_.FontSize = 20 * scale;
        mTips_.Text = Localization.GetStr($"TIPS_LIST_{World.Current.Random.Next(1, TipCount + 1)}");
    }

    private void HideParts()
    {
        Node.KillTweens();
        mTopImg_.Node.KillTweens();
        mBack_.Color = Color.Clear;
        mShade_.SetScale(0);
        mTopImg_.Node.SetScale(0);
        mInfo_.Node.SetScale(0);
        mTips_.Node.SetScale(0);
    }
}
