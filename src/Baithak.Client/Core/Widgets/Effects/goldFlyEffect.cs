using System.Collections;

namespace poke;

/// <summary>Flies five spinning coins, one after another, between two points, and then destroys itself.</summary>
public sealed class goldFlyEffect : Component
{
    private const string TemplatePath = "Assets/client_res/prefab/ui/goldFlyEffect.prefab";
    private const int CoinCount = 5;
    private const float CoinGapSeconds = 0.5f;
    private const float EndScale = 2;

    private readonly List<Node> goldsTrans = [];
    private float mAnimationTime;
    private Curve scaleAniCurve = null!;

    public static goldFlyEffect OpenGoldFlyEffect() => AssetManager.Instantiate(TemplatePath).Add<goldFlyEffect>();

    /// <summary>Starts the flight. The two positions are in the space of <paramref name="parent"/>.</summary>
    /// <param name="_callBack">Runs when the last coin has arrived.</param>
    public void InitData(Vector3 _beginPos, Vector3 _endPos, Node parent, float singleCoinAniTime = 1.5f, Action? _callBack = null)
    {
        mAnimationTime = singleCoinAniTime;
        Node.SetParent(parent, keepWorldPose: false);
        Node.ResetPose();
        Node.Pivot = parent.Pivot;
        Node.Stretch();
        BindCom(_beginPos);
        StartRoutine(Fly(_endPos, _callBack));
    }

    public void BindCom(Vector3 _beginPos)
    {
        goldsTrans.Clear();
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = Node.Require($"item_{i}");
            coin.GetOrAdd<GoldFlyEffectItem>();
            coin.LocalPosition = _beginPos;
            coin.Active = false;
            goldsTrans.Add(coin);
        }

        scaleAniCurve = Node.Require<AnimationCurveRepositor>().mCurves[0];
    }

    public void Release() => Node.Destroy();

    private IEnumerator Fly(Vector3 end, Action? arrived)
    {
        foreach (var coin in goldsTrans.ToArray())
        {
            coin.Active = true;
            SingleAnimation.Get(coin).ShowAni(Tween.Sequence()
                .Append(coin.TweenLocalPosition(end, mAnimationTime))
                .Join(coin.TweenScale(EndScale, mAnimationTime).WithEase(scaleAniCurve))
                .OnComplete(() => Land(coin, arrived)));
            yield return Wait.Seconds(CoinGapSeconds);
        }
    }

    private void Land(Node coin, Action? arrived)
    {
        coin.Active = false;
        if (coin == goldsTrans[^1])
        {
            arrived?.Invoke();
            Release();
        }
    }
}
