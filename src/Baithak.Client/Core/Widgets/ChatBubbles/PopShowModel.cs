using gin.game;

namespace poke;

/// <summary>Shows a table's chats as speech bubbles beside the seats, and speaks the quick phrases.</summary>
public sealed class PopShowModel
{
    private const float GrowSeconds = 0.5f;
    private const float StaySeconds = 2;
    private const float ShrinkSeconds = 0.3f;
    private const float FollowGapSeconds = 0.1f;
    private const int FollowSteps = 10;

    private readonly List<eDir> mDirs = [];
    private readonly Node? mShowParent_;
    private readonly Func<int, string, Vector3> mPopWorldPos_;
    private readonly Func<int, string, int>? mGender_;
    private Action<RoomChat, int>? mPopAction_;

    /// <param name="getpopPos">The world point of a bubble, by screen position and sender's id.</param>
    /// <param name="dirs">The side of each screen position.</param>
    /// <param name="gender">The sender's gender code, by screen position and id; without it nothing is spoken.</param>
    public PopShowModel(Func<int, string, Vector3> getpopPos, IEnumerable<eDir> dirs, Node parent, Func<int, string, int>? gender)
        : this(getpopPos)
    {
        mDirs.AddRange(dirs);
        mShowParent_ = parent;
        mGender_ = gender;
        mPopAction_ = Show;
    }

    /// <summary>A model that shows nothing.</summary>
    public PopShowModel(Func<int, string, Vector3> p) => mPopWorldPos_ = p;

    /// <summary>The side from which a bubble grows.</summary>
    public enum eDir
    {
        eRight,
        eLeft,
    }

    /// <summary>The screen position of a server seat, when the player, who is always at 0, has seat <paramref name="selfPos"/>.</summary>
    public static int LogicPos2UIPos(int selfPos, int logicPos, int count) => (logicPos + count - selfPos) % count;

    /// <summary>The reverse of <see cref="LogicPos2UIPos"/>, also for a watcher, whose own seat counts as -1.</summary>
    public static int UIPos2LogicPos(int selfPos, int uiPos, int count) => (selfPos + uiPos + count) % count;

    /// <param name="pos">The sender's screen position.</param>
    public void ShowPop(RoomChat chat, int pos) => mPopAction_?.Invoke(chat, pos);

    public void DisableChatPop() => mPopAction_ = null;

    private static string TextOf(RoomChat chat)
    {
        var typed = FilterHelper.Instance.Filter(chat.messageContext ?? "");
        return typed.Length > 0
            ? Markup.Escape(typed)
            : Localization.GetStr(XLuaMgr.Instance.phrase_chat.GetStr(chat.enumMessage, "value"));
    }

    private void Show(RoomChat chat, int pos)
    {
        if (GetPopItem(chat, pos) is not { } bubble)
        {
            return;
        }

        bubble.GetInChildren<Label>()?.Text = TextOf(chat);
        Action<Node> putBack = mDirs[pos] == eDir.eLeft ? GameObjectPool<LeftCommPop>.Release : GameObjectPool<RightCommPop>.Release;
        var life = Tween.Sequence()
            .Append(bubble.TweenScale(1, GrowSeconds).WithEase(Ease.OutBack))
            .AppendInterval(StaySeconds)
            .Append(bubble.TweenScale(0, ShrinkSeconds).WithEase(Ease.InBack))
            .OnComplete(() => putBack(bubble));

        // The seat may still be sliding into its place.
        var follow = Tween.After(FollowGapSeconds, () => bubble.Position = mPopWorldPos_(pos, chat.id)).Loop(FollowSteps).OwnedBy(bubble);
        DestroyCall.Get(bubble).DestoryAc(() =>
        {
            life.Kill();
            follow.Kill();
        });
    }

    private Node? GetPopItem(RoomChat chat, int pos)
    {
        if (pos < 0 || pos >= mDirs.Count)
        {
            CustomDebug.LogErrorFormat("显示的pos超过{0}:{1}", mDirs.Count, pos);
            return null;
        }

        var bubble = mDirs[pos] == eDir.eLeft ? GameObjectPool<LeftCommPop>.Get() : GameObjectPool<RightCommPop>.Get();
        bubble.SetParent(mShowParent_, keepWorldPose: false);
        bubble.ResetPose();
        bubble.SetScale(0);
        bubble.Active = true;
        bubble.Position = mPopWorldPos_(pos, chat.id);
        Speak(chat, pos);
        return bubble;
    }

    private void Speak(RoomChat chat, int pos)
    {
        if (mGender_ is null)
        {
            return;
        }

        var role = RoleInfo.Instance;
        var gender = role.isSelfId(chat.id) && role.mLoginRsp is { } login
            ? PlayerInfoUtil.getGender(login.playeinfo.area)
            : mGender_(pos, chat.id);
        var voice = gender == PlayerInfoUtil.male ? "male" : "female";
        AudioMgr.Instance.PlayOneShot(XLuaMgr.Instance.phrase_chat.GetInt(chat.enumMessage, voice));
    }
}
