namespace poke;

/// <summary>The run of one toast: down from <paramref name="orgHeight"/> to its place, and back up.</summary>
public sealed class TipsItem(string tipsContent, float orgHeight, Node viewNode, Label textLabel)
{
    /// <summary>It is fully in view, and its time is running.</summary>
    public bool waitStart { get; private set; }

    /// <summary>It has slid out.</summary>
    public bool IsDone { get; private set; }

    public void Start()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Toast);
        IsDone = false;
        viewNode.Active = true;
        textLabel.Text = tipsContent;
        Slide(0, 0.4f, () => waitStart = true);
    }

    public void End()
    {
        waitStart = false;
        Slide(orgHeight, 0.2f, () => (viewNode.Active, IsDone) = (false, true));
    }

    private void Slide(float y, float seconds, Action done) =>
        SingleAnimation.Get(viewNode).ShowAni(viewNode.TweenAnchoredY(y, seconds).OnComplete(done));
}
