/*
 * Flies one chip from a seat to the pot in 0.4 s, after which Land returns it to its holder and
 * calls back. Begin goes straight to Land when there is no table data, or neither a seat nor an
 * idle chip. End forces a landing that has not happened yet, and Abandon stops the flight and
 * marks it finished without landing.
 */
namespace poke;

/// <summary>Chips thrown from a seat: they fly to the pot, vanish there, and call back at once.</summary>
public sealed class TeenPattiEffect_DownChip(int pos, Node parent, Node desParent, int coins) : ITeenPattiEffect
{
    private const float _firstTime = 0.4f;
    private const float _secondTime = 0.5f;

    private Node? mCom;
    private Sequence? mTween;
    private bool isFinish;
    private Action? mCallBack;

    public int posIndex => pos;

    public int coinsNum => coins;

    public void Begin(Action? callback)
    {
        mCallBack = callback;
        if (TeenPattiDataUtil.mData is not { } data)
        {
            Land();
            return;
        }

        // A bettor without a seat has nowhere to throw from: the chips only land.
        if (pos < 0 && parent.ChildCount == 0)
        {
            Land();
            return;
        }

        // Without a seat, an idle chip flies from wherever it was left, since only a known seat
        // sets the start point.
        var item = mCom = TeenPattiPlaces.GetChipItem(data, parent, pos);
        item.Require<Label>("coinNum").Text = TeenPattiPlaces.Amount(data, coins);
        item.GetOrAdd<Group>().Alpha = 1;
        item.Active = true;
        TeenPattiPlaces.Reparent(item, desParent);
        mTween = Tween.Sequence()
            .Append(item.TweenLocalPosition(Vector3.Zero, _firstTime).WithEase(Ease.InOutSine))
            .AppendCallback(Land)
            .Append(item.TweenAlpha(0, _secondTime))
            .OwnedBy(item);
    }

    public void End()
    {
        mTween?.Kill();
        if (!isFinish)
        {
            Land();
        }
    }

    public bool IsFinish() => isFinish;

    public void Abandon()
    {
        mTween?.Kill();
        isFinish = true;
    }

    private void Land()
    {
        // No chip exists when Begin landed at once; the callback below must run all the same.
        if (mCom is { IsDestroyed: false } item && !parent.IsDestroyed)
        {
            item.SetParent(parent, keepWorldPose: false);
            item.Active = false;
        }

        isFinish = true;
        var callback = mCallBack;
        mCallBack = null;
        callback?.Invoke();
    }
}
