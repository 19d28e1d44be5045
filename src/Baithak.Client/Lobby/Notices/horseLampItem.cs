namespace poke;

/// <summary>One text's passage across the marquee, from just beyond the right edge of a window <paramref name="mBGWidth"/> wide.</summary>
public sealed class horseLampItem(string mContent, Label mText, float mBGWidth)
{
    private const float StepPerFrame = 3;

    private float mTarget_x;

    public bool IsStart { get; private set; }

    public bool IsEnd { get; private set; }

    public void Start()
    {
        IsStart = true;
        mText.Text = mContent.ReplaceLineEndings(" ");
        mText.Node.AnchoredPosition = Vector2.Zero;
        mTarget_x = -(mText.PreferredWidth + mBGWidth);
    }

    public void Update()
    {
        var x = mText.Node.AnchoredPosition.X;
        IsEnd = x <= mTarget_x;
        if (!IsEnd)
        {
            mText.Node.AnchoredPosition = new Vector2(x - StepPerFrame, 0);
        }
    }
}
