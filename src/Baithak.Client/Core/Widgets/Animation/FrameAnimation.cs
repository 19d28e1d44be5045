namespace poke;

/// <summary>Shows numbered pictures one after another, for ever, in its node's image.</summary>
public sealed class FrameAnimation : Component
{
    private Tween? mTween;

    /// <summary>The folder of the frames, with its closing slash; empty for that of the emoji.</summary>
    public string path { get; set; } = "";

    /// <summary>A frame's name, with {0} for its number.</summary>
    public string mFormatStr { get; set; } = "yel_face{0}";

    /// <summary>The numbers of the first frame and the last.</summary>
    public Vector2 mClampIndex { get; set; }

    /// <summary>The seconds of one pass.</summary>
    public float mTotalTime { get; set; } = 1;

    public bool mPlayOnAwake { get; set; }

    public Image mImage => Node.Require<Image>();

    /// <summary>A frame that could not be loaded is null.</summary>
    public List<Picture?> mFrames_ { get; } = [];

    /// <summary>Loads the frames and starts again from the first.</summary>
    public void Play()
    {
        mTween?.Kill();
        CreateFrame();
        mTween = Tween.To(() => 0, Show, Math.Max(mFrames_.Count - 1, 0), mTotalTime).WithEase(Ease.Linear).Loop().OwnedBy(this);
    }

    public void CreateFrame() => LocalProxy.Instance.Post(this, nameof(CreateFrame), nameof(FrameAnimation));

    protected override void OnAwake()
    {
        if (mPlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnEnable() => mTween?.Restart();

    protected override void OnDisable() => mTween?.Pause();

    private void Show(int index)
    {
        var image = mImage;
        image.Picture = index < mFrames_.Count ? mFrames_[index] : null;
        image.Color = image.Picture is null ? Color.Clear : Color.White;
        image.SetNativeSize();
    }
}
