namespace poke;

// PENDING: the animation; this only takes its time.
public sealed class DealingCardAni : Component
{
    private DealingInfo _info = new();

    public void Init(DealingInfo info) => _info = info;

    public void Play(Action done) => SingleAnimation.Get(Node).ShowAni(Tween.After(_info.mCards.Count > 0 ? 4 : 0, done));

    public void DownDealingAni()
    {
        SingleAnimation.Get(Node).ClearAni();
        if (game_view.mIns is { } view)
        {
            view.pileCard_tr.Active = true;
            view.pileCard_tr.Position = view.GetScenePos((int)e3DPos.pilePos).pos;
        }
    }
}
