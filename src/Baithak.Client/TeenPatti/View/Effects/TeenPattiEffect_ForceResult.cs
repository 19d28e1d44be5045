/*
 * Plays a banner as one timed sequence: two backgrounds fill, the label appears, and later all
 * three are hidden. The constructor already sets the starting state, with empty backgrounds and a
 * hidden label, so Begin only has to run the sequence.
 */
namespace poke;

/// <summary>A banner that fills in, shows its words and goes. The forced-result module plays its own; scripts may use this.</summary>
public sealed class TeenPattiEffect_ForceResult : ITeenPattiEffect
{
    private readonly Image mTopBg;
    private readonly Image mDownBg;
    private readonly Label mLabel;
    private Sequence? mTween;
    private bool isFinish;

    public TeenPattiEffect_ForceResult(Image topBg, Image downBg, Label label)
    {
        (mTopBg, mDownBg, mLabel) = (topBg, downBg, label);
        (mTopBg.FillAmount, mDownBg.FillAmount) = (0, 0);
        (mTopBg.Node.Active, mDownBg.Node.Active, mLabel.Node.Active) = (true, true, false);
    }

    /// <summary>
    /// Both fills run side by side and end at 0.2 s. The hiding is set at 1.7 s from the start, so
    /// the words stay for 1.5 s.
    /// </summary>
    public void Begin(Action? callback) => mTween = Tween.Sequence()
        .Append(mTopBg.TweenFill(1, 0.2f))
        .Join(mDownBg.TweenFill(1, 0.2f))
        .AppendCallback(() => mLabel.Node.Active = true)
        .InsertCallback(1.7f, () =>
        {
            Hide();
            isFinish = true;
        })
        .OwnedBy(mLabel.Node);

    public void End()
    {
        // Killed before hiding, or the step at 0.2 s could show the label again.
        mTween?.Kill();
        Hide();
    }

    public bool IsFinish() => isFinish;

    public void Abandon() => mTween?.Kill();

    private void Hide() => (mTopBg.Node.Active, mDownBg.Node.Active, mLabel.Node.Active) = (false, false, false);
}
