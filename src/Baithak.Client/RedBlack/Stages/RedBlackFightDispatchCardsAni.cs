/*
 * Deals the six cards by stacking them at the centre and sliding each to its place after its own
 * delay. The constructor puts cards and target positions into dealing order, so one index k serves
 * cards, positions, times and delays alike. EndAni stops the slides and sets the cards at their
 * places, as if the deal had finished.
 */
namespace poke;

/// <summary>Three cards, face down, to each colour, dealt one by one from the middle of the table to their places.</summary>
public sealed class RedBlackFightDispatchCardsAni : ICustomAni
{
    private static readonly float[] _moveTimeLst = [0.3f, 0.3f, 0.2f, 0.2f, 0.1f, 0.1f];
    /// <summary>
    /// Each delay is the sum of the move times before it, so one card lands as the next leaves: the
    /// fourth waits 0.3 + 0.3 + 0.2 = 0.8 s. Change both arrays together.
    /// </summary>
    private static readonly float[] _delayTimeLst = [0, 0.3f, 0.6f, 0.8f, 1.0f, 1.1f];

    /// <summary>Dealing order: the cards go to black and red by turns, from the outside in.</summary>
    private static readonly int[] Order = [0, 5, 1, 4, 2, 3];

    private readonly red_black_view _view;
    private readonly Node[] _cardsLst;
    private readonly float[] _cardsPosLst;
    private readonly float _cardY;
    private readonly List<Tween> _tweens = [];

    public RedBlackFightDispatchCardsAni(red_black_view view)
    {
        _view = view;
        _cardsLst = [.. Order.Select(card => view.GetCards()[card])];
        // Taken from the places, not the cards, because the deal moves the cards themselves.
        _cardsPosLst = [.. Order.Select(card => view.cardPlaces[card].LocalPosition.X)];
        _cardY = view.cardPlaces[0].LocalPosition.Y;
    }

    public float BeginAni(object? data)
    {
        _view.TransitAniBegin(chipBegin: true);
        foreach (var card in _cardsLst)
        {
            card.LocalPosition = new Vector3(0, _cardY, 0);
            card.LocalScale = Vector3.One;
            card.Active = true;
            card.Require("back").Active = true;
        }

        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        for (var k = 0; k < _cardsLst.Length; k++)
        {
            _tweens.Add(_cardsLst[k].TweenLocalX(_cardsPosLst[k], _moveTimeLst[k]).WithDelay(_delayTimeLst[k])
                .OnComplete(() => RedFightHelper.PlayOneShotAudio(SoundId.CardDeal)).OwnedBy(_cardsLst[k]));
        }

        return GetAniTime();
    }

    /// <summary>
    /// The moves follow one another without gaps, so their sum, 1.2 s, is when the last card lands.
    /// </summary>
    public float GetAniTime() => _moveTimeLst.Sum();

    public void EndAni()
    {
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        for (var k = 0; k < _cardsLst.Length; k++)
        {
            if (_cardsLst[k].IsAlive())
            {
                _cardsLst[k].LocalPosition = new Vector3(_cardsPosLst[k], _cardY, 0);
            }
        }
    }
}
