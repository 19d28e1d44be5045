namespace poke;

/// <summary>
/// The opening and closing of dialogs: the child "ViewNode_tr" scales, and the whole dialog fades. While it scales, a picture of the
/// panel is drawn in its place.
/// </summary>
public sealed class PopUIAnimation : Singleton<PopUIAnimation>
{
    private const string PanelName = "ViewNode_tr";

    private readonly Dictionary<Node, Group> groupDic = [];
    private readonly Dictionary<Node, Tween> _running = [];

    private PopUIAnimation()
    {
    }

    /// <summary>Remembers a dialog, so that it can be closed.</summary>
    public Group InitAnimation(Node node)
    {
        foreach (var gone in groupDic.Keys.Where(dialog => !dialog.IsAlive()).ToArray())
        {
            Forget(gone);
        }

        return groupDic[node] = node.GetOrAdd<Group>();
    }

    public bool IsClosing(Node node) => groupDic.TryGetValue(node, out var group) && !group.Interactable;

    public void OpenAnimation(Node node, Action? callback = null)
    {
        var group = InitAnimation(node);
        (group.Alpha, group.Interactable) = (1, true);
        var panel = node.Require(PanelName);
        panel.SetScale(0);

        var standIn = panel.GetOrAdd<Snapshot>();
        Play(node, panel.TweenScale(1, 0.25f).OnKill(standIn.Drop).OnComplete(() =>
        {
            standIn.Drop();
            callback?.Invoke();
        }));

        // The first frame draws the panel itself, a speck, which lets a screen that fills it in as it opens do so first.
        standIn.TakeAfter(frames: 1);
    }

    /// <summary>
    /// From now on the dialog ignores input. A dialog that is closing already, or that was never opened here, is left
    /// alone and <paramref name="callBack"/> does not run.
    /// </summary>
    public void CloseAnimation(Node node, Action? callBack = null)
    {
        if (!groupDic.TryGetValue(node, out var group) || IsClosing(node))
        {
            return;
        }

        group.Interactable = false;
        var panel = node.Require(PanelName);
        var standIn = panel.GetOrAdd<Snapshot>();
        standIn.Take();

        // Taking the picture is a frame's work of its own: the panel starts to move, and the whole dialog to fade, in the next one.
        // A tween that a tween's callback makes waits for the next frame.
        Play(node, Tween.After(0, () => Play(node, Tween.Sequence()
            .Append(panel.TweenScale(new Vector3(1.2f, 1.2f, 0), 0.1f))
            .Append(panel.TweenScale(new Vector3(0.5f, 0.5f, 0), 0.25f))
            .Insert(0, group.TweenAlpha(0, 0.35f))
            .OwnedBy(node)
            .OnKill(standIn.Drop)
            .OnComplete(() =>
            {
                standIn.Drop();
                Forget(node);
                group.Interactable = true;
                callBack?.Invoke();
            }))).OwnedBy(node));
    }

    /// <summary>Plays a dialog's animation, ending the one before, whose snapshot goes with it.</summary>
    private void Play(Node node, Tween tween)
    {
        _running.GetValueOrDefault(node)?.Kill();
        _running[node] = tween;
    }

    private void Forget(Node node)
    {
        groupDic.Remove(node);
        _running.Remove(node);
    }
}
