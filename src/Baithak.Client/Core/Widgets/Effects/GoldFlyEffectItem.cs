namespace poke;

/// <summary>Spins a flying coin by showing its pictures in turn.</summary>
public sealed class GoldFlyEffectItem : Component
{
    private const int PictureCount = 7;
    private const float mFrameTime = 0.1f;

    private readonly List<Picture?> mGoldSpList = [];
    private Image image = null!;
    private int mCurSpIndex;
    private float mMulTime;

    protected override void OnAwake()
    {
        image = Node.Require<Image>();
        for (var number = 1; number <= PictureCount; number++)
        {
            mGoldSpList.Add(AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/common/goldsAni_0{number}.asset"));
        }
    }

    protected override void OnUpdate()
    {
        mMulTime += Time.Delta;
        if (mMulTime > mFrameTime)
        {
            mMulTime = 0;
            mCurSpIndex = (mCurSpIndex + 1) % PictureCount;
            image.Picture = mGoldSpList[mCurSpIndex];
            image.Alpha = image.Picture is null ? 0 : 1;
        }
    }
}
