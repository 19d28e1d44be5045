namespace poke;

/// <summary>The chat's rules, which a player agrees to once on each device before their first line. Every chat button asks here.</summary>
public sealed class chat_warm_view : UIBase
{
    private const float HiddenX = -414;
    private const float SlideSeconds = 0.2f;
    private const float SlidePause = 0.05f;

    [Bind] public Node backTouch_tr = null!;
    [Bind] public Node content_tr = null!;
    [Bind("content_tr/Gree_tr")] public Node Gree_tr = null!;
    [Bind("content_tr/btnClose_tr")] public Node btnClose_tr = null!;

    /// <summary>What runs once the player agrees: set by the latest chat button, and never cleared.</summary>
    public static Action? mAgreeClickDown { get; set; }

    public override bool IsFullScreenView() => false;

    /// <summary>Runs <paramref name="agreeDown"/> at once for a player who has agreed, and otherwise shows the rules.</summary>
    /// <returns>Whether the rules are shown.</returns>
    public static bool ShowChatWarm(Action? agreeDown)
    {
        mAgreeClickDown = agreeDown;
        if (Prefs.HasKey(GetChatWarmID()))
        {
            agreeDown?.Invoke();
            return false;
        }

        UIManager.Instance.OpenView(nameof(chat_warm_view));
        return true;
    }

    public static string GetChatWarmID() => RoleInfo.Instance.mSelfId + "chatWarm";

    public static void SaveHadShowWarm() => Prefs.SetInt(GetChatWarmID(), 0);

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(Gree_tr).SetClickFunc(Agree);
        ButtonWarp.Get(backTouch_tr, SoundId.Close).SetClickFunc(Back);
        ButtonWarp.Get(btnClose_tr, SoundId.Close).SetClickFunc(Back);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        content_tr.AnchoredPosition = content_tr.AnchoredPosition with { X = HiddenX };
        SingleAnimation.Get(content_tr).ShowAni(content_tr.TweenAnchoredX(0, SlideSeconds).WithDelay(SlidePause));
    }

    public override void BackBefore() => Back();

    private void Agree()
    {
        SaveHadShowWarm();
        CloseSelf();
        mAgreeClickDown?.Invoke();
    }

    private void Back()
    {
        CloseSelf();
        MsgMgr.Instance.SendMsg(eMsg.eLobbyChatIconShow);
    }
}
