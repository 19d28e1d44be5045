/*
 * Turns stage reports into a single bar from 0 to 100 percent. UpdateProgress gives the reported
 * piece a start value and a target; each frame OnUpdate reads that piece's StageItem, scales it
 * into this span and hands the result to Show. InitWightData only swaps the shares, so they take
 * effect with the next report.
 */
namespace poke;

/// <summary>The loading screen of the first scene. The login screen or the lobby destroys it.</summary>
public sealed class loading_view : Component
{
    [Bind("bar")] public Slider mSlider = null!;
    [Bind("progress_txt")] public Label mProgressLabel = null!;
    [Bind("tips_txt")] public Label mTipsLabel = null!;
    [Bind("effect_img")] public Image mEffect = null!;
    [Bind("effects/frame{0}", count: 4)] public Image[] effectsList = null!;
    [Bind("cards/card{0}", count: 4)] public Node[] cardsList = null!;

    private static loading_view? s_instance;

    /// <summary>Each stage's share of the bar, in percent.</summary>
    private int[] _totals = [0, 0, 0, 60, 40];
    private ResUpdateStageItem? mCurUpdateStageItem;
    private float mCurBarTargetValue;
    private float mCurSingleValue;
    private float _lastStageBarValue;
    private float _newValue;
    private int _percentShown = -1;
    private int mCurEffectSpIndex;

    /// <summary>Null once the loading screen has gone.</summary>
    public static loading_view? Instance => s_instance.OrNull();

    /// <summary>
    /// Shares are indexed by the number of the ResUpdateStage, and each row must add up to 100.
    /// </summary>
    public void InitWightData(bool isUnzip, bool isUpdate) => _totals = (isUnzip, isUpdate) switch
    {
        (false, true) => [0, 10, 60, 20, 10],
        (false, false) => [0, 0, 0, 60, 40],
        (true, true) => [20, 10, 50, 10, 10],
        (true, false) => [40, 0, 0, 40, 20],
    };

    /// <summary>Each report claims the next piece of its stage; one of another stage first jumps to that stage's begin.</summary>
    public void UpdateProgress(ResUpdateStageItem item)
    {
        mCurUpdateStageItem = item;
        var stage = (int)item.resUpdateStage;
        var (begin, total) = (_totals[..stage].Sum(), _totals[stage]);
        // With shares 0, 0, 0, 60, 40 and three bundles, the targets are 20, 40 and 60; Login then
        // begins at 60.
        _lastStageBarValue = mCurBarTargetValue < begin || mCurBarTargetValue > begin + total ? begin : mCurBarTargetValue;
        // A download takes its whole share as one piece, whatever its fileCount; elsewhere a count
        // of 0 is treated as 1.
        mCurSingleValue = item.resUpdateStage == ResUpdateStage.DownloadRes ? total : (float)total / Math.Max(item.fileCount, 1);
        mCurBarTargetValue = _lastStageBarValue + mCurSingleValue;
    }

    protected override void OnAwake()
    {
        s_instance = this;
        Node.KeptAcrossScenes = true;
        Node.Bind(this);
        mTipsLabel.Text = LoadingTextShow.GetString("TIPS_LOADING_9");
        Show(0);
        Tween.Sequence().AppendCallback(NextEffectFrame).AppendInterval(0.2f).Loop().OwnedBy(this);
        for (var i = 0; i < cardsList.Length; i++)
        {
            cardsList[i].TweenScale(0, 1.5f).WithDelay(i * 0.5f).Loop(kind: LoopKind.Yoyo);
        }
    }

    protected override void OnUpdate()
    {
        if (mCurUpdateStageItem is not { } report)
        {
            return;
        }

        var reached = _lastStageBarValue + (report.bundleStageItem.GetProgress() * mCurSingleValue);
        // Without canBackProcess the bar holds at the target once _newValue has reached it, even
        // if the progress falls back, until a report raises the target.
        Show(report.canBackProcess ? reached : _newValue < mCurBarTargetValue ? _newValue = reached : mCurBarTargetValue);
    }

    private void NextEffectFrame() => mEffect.Picture = effectsList[mCurEffectSpIndex++ % effectsList.Length].Picture;

    private void Show(float percent)
    {
        // A second Login report after 100 would aim at 140 with the default shares.
        percent = MathF.Min(percent, 100);
        mSlider.Value = percent / 100;
        // The label's text is built only when the whole percent changes; the initial -1 lets 0% be
        // written.
        if ((int)percent != _percentShown)
        {
            _percentShown = (int)percent;
            mProgressLabel.Text = $"{_percentShown}%";
        }
    }
}
