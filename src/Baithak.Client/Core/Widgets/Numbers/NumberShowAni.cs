namespace poke;

/// <summary>
/// Rolls its node's label from one amount to the next, with a floating copy that shows the difference. Where an operation takes
/// <c>isFloat</c>, true shows money and false shows chips.
/// </summary>
public sealed class NumberShowAni : Component
{
    private const float FloatSeconds = 0.6f;
    private const float FloatDistance = 30;
    private const float RollSeconds = 0.3f;
    private const float WholeFloats = 8_388_608;

    private Node? _idleCopy;

    /// <summary>The floating copy of the last change.</summary>
    public Label? mCopyText_ { get; private set; }

    public decimal mFromNum_ { get; private set; }

    public decimal mToNum_ { get; private set; }

    public Label mNowText_ => Node.Require<Label>();

    /// <summary>The colour of an amount won, softer than pure green so that it reads on the dark panels.</summary>
    public static readonly Color Gain = Color.Parse("#7CF0A8");

    /// <summary>The colour of an amount lost.</summary>
    public static readonly Color Loss = Color.Parse("#FF8A7A");

    public Color mPositiveCol_ { get; set; } = Gain;

    public Color mNegativeCol_ { get; set; } = Loss;

    public static NumberShowAni Get(Node ob) => ob.GetOrAdd<NumberShowAni>();

    /// <summary>How far from the label its floating copy rises, for a label that has words close above it.</summary>
    public Vector2 FloatShift { get; set; }

    /// <summary>Cuts off all but two decimals.</summary>
    public static float Keep2(float num)
    {
        // The product is taken in single precision, as the amount itself is, so 2.3 keeps 2.30; it is cut in 64 bits, so no amount
        // overflows. From 2^23 on a float holds no hundredths to cut, and NaN none at all.
        return Math.Abs(num) < WholeFloats ? (long)(num * 100f) / 100f : num;
    }

    /// <summary>Shows a number of chips at once.</summary>
    public void InitFromNum(long number) => Init(number, isFloat: false);

    /// <summary>Shows an amount of money at once.</summary>
    public void InitFromNum(decimal number) => Init(number, isFloat: true);

    public void SetToNum(decimal number) => mToNum_ = number;

    /// <summary>Sets the target by its difference from the present amount; it never goes below 0.</summary>
    public void SetCurrentAddNum(decimal subNum) => mToNum_ = Math.Max(0, mFromNum_ + subNum);

    public decimal GetToNum() => mToNum_;

    public decimal GetFromNum() => mFromNum_;

    /// <summary>Floats the difference past the label, then rolls the label to the target.</summary>
    /// <returns>How long the caller has to wait, which is no time at all.</returns>
    public float ShowAni(bool isFloat = false)
    {
        if (mFromNum_ != mToNum_)
        {
            var gain = FloatDifference(isFloat || mToNum_ != decimal.Truncate(mToNum_));
            Roll(FloatSeconds, isFloat, gain);
        }

        return 0;
    }

    /// <summary>Starts the animation after <paramref name="time"/> seconds.</summary>
    public void ShowAni(float time, bool isFloat = false) => SingleAnimation.Get(Node).ShowAni(Tween.After(time, () => ShowAni(isFloat)));

    /// <summary>Rolls the label to the target at once, without the floating copy.</summary>
    public void ShowAniOnlyNumber(bool isFloat = false)
    {
        if (mFromNum_ != mToNum_)
        {
            Roll(0, isFloat);
        }
    }

    private static string Format(decimal amount, bool isFloat) => isFloat ? NumberShow.GetShowNumber(amount) : NumberShow.Whole(amount);

    private void Init(decimal number, bool isFloat)
    {
        mFromNum_ = mToNum_ = number;
        mNowText_.Text = Format(number, isFloat);
    }

    /// <returns>Whether it is a gain, whose copy rises onto the label, rather than a loss, whose copy rises from it.</returns>
    private bool FloatDifference(bool withDecimals)
    {
        var difference = mToNum_ - mFromNum_;
        var gain = difference > 0;
        var copy = TakeCopy();
        mCopyText_ = copy.Require<Label>();
        (mCopyText_.TakesHits, mCopyText_.Enabled) = (false, true);
        mCopyText_.Color = gain ? mPositiveCol_ : mNegativeCol_;
        mCopyText_.Text = (gain ? "+" : "") + Format(difference, withDecimals);

        var start = Node.AnchoredPosition.Y - (gain ? FloatDistance : 0) + FloatShift.Y;
        copy.AnchoredPosition = new(Node.AnchoredPosition.X + FloatShift.X, start);
        SingleAnimation.Get(copy).ShowAni(copy.TweenAnchoredY(start + FloatDistance, FloatSeconds).OnComplete(() => PutAway(copy)));
        return gain;
    }

    /// <summary>The floating copy that has finished, if it is still beside the label; a new one while it still floats.</summary>
    private Node TakeCopy()
    {
        if (_idleCopy is { IsDestroyed: false } idle && idle.Parent == Node.Parent)
        {
            _idleCopy = null;
            idle.Active = true;
            return idle;
        }

        var copy = Node.Clone(Node.Parent);
        copy.GetOrAdd<LayoutItem>().Ignored = true;
        return copy;
    }

    /// <summary>Keeps one finished copy for the next change, which on a busy table comes every second.</summary>
    private void PutAway(Node copy)
    {
        if (_idleCopy is null && this.IsAlive())
        {
            copy.Active = false;
            _idleCopy = copy;
        }
        else
        {
            copy.Destroy();
        }
    }

    /// <param name="delay">The copy's float, if any: the label's old amount is hidden while the copy passes over it.</param>
    /// <param name="gain">Whether the copy rises onto the label, over the second half of its float, or from it, over the first.</param>
    private void Roll(float delay, bool isFloat, bool gain = false)
    {
        var (label, from, to) = (mNowText_, mFromNum_, mToNum_);
        var roll = Tween.Progress(RollSeconds, progress => label.Text = Format(from + ((to - from) * (decimal)progress), isFloat))
            .OnComplete(() => label.Text = Format(mFromNum_, isFloat));

        // Shown under the copy, the old amount's digits peeked out around the copy's, as the top of a 0 over the 0 of a "+80".
        // A copy that floats beside the label passes over nothing.
        var half = delay / 2;
        var sequence = delay <= 0 ? Tween.Sequence()
            : FloatShift.X != 0 ? Tween.Sequence().AppendInterval(delay)
            : gain ? Tween.Sequence().AppendInterval(half).AppendCallback(() => label.Enabled = false).AppendInterval(half)
            : Tween.Sequence().AppendCallback(() => label.Enabled = false).AppendInterval(half).AppendCallback(() => label.Enabled = true)
                .AppendInterval(half);
        SingleAnimation.Get(Node).ShowAni(sequence.AppendCallback(() => label.Enabled = true).Append(roll));
        mFromNum_ = mToNum_;
    }
}
