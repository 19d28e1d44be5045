/*
 * Turns over black's hand and then red's, using one outer timeline that calls Reveal twice. Reveal
 * builds a separate sequence for each card, and the last card's sequence also shows the hand's
 * badge. Every sequence goes into _tweens, so that KillTweens can stop those already running as
 * well as a hand not yet begun.
 */
using gin.game;

namespace poke;

/// <summary>
/// Both hands turn, black's and then red's, one card each half second; each hand's last card swells as it turns, and then the hand
/// names its kind.
/// </summary>
public sealed class RedBlackFightOpenResultAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float _flipTime = 0.5f;
    private const float _scaleTime = 0.25f;
    private const float _showResultTime = 0.3f;
    private const float _biggerFator = 1.5f;

    private readonly List<Tween> _tweens = [];

    /// <summary>
    /// The view's cards lie in one array, black's hand first and red's after it.
    /// </summary>
    private Node[] Black => view.GetCards()[..RedBlackHands.CardsInHand];

    private Node[] Red => view.GetCards()[RedBlackHands.CardsInHand..];

    /// <summary>How long one hand takes to turn and name itself.</summary>
    public static float HandTime(int cards) => _showResultTime + (cards * _flipTime) + (2 * _scaleTime);

    public float BeginAni(object? data)
    {
        KillTweens();
        // For three cards this is 0.3 + 1.5 + 0.5 = 2.3 s, so red begins at 2.3 s and the whole
        // step lasts 4.6 s.
        var blackTime = HandTime(Black.Length);
        var sequence = Tween.Sequence()
            .InsertCallback(0, () => Reveal(Black, view.blueResult_tr, settle.blueCard.cardType))
            .InsertCallback(blackTime, () => Reveal(Red, view.redResult_tr, settle.redCard.cardType))
            .OwnedBy(view.Node);
        _tweens.Add(sequence);
        return GetAniTime();
    }

    public float GetAniTime() => HandTime(Black.Length) + HandTime(Red.Length);

    /// <summary>Stops turning and leaves every card at rest, face down.</summary>
    public void EndAni()
    {
        // The outer timeline must stop before the cards are reset, or red's turn could still start
        // afterwards.
        KillTweens();
        foreach (var card in view.GetCards())
        {
            if (card.IsAlive())
            {
                card.KillTweens();
                card.LocalScale = Vector3.One;
                card.Require("back").Active = true;
            }
        }
    }

    private void Reveal(Node[] hand, Node badge, int type)
    {
        for (var k = 0; k < hand.Length; k++)
        {
            var card = hand[k];
            // In a hand of three, the last card waits 1 s, swells until 1.25, turns until 1.75 and
            // shrinks until 2.0, when the badge shows; the remaining 0.3 s leaves time to read it.
            var sequence = Tween.Sequence().AppendInterval(k * _flipTime);
            var last = k == hand.Length - 1;
            var size = last ? _biggerFator : 1;
            if (last)
            {
                sequence.Append(card.TweenScale(new Vector3(size, size, 1), _scaleTime));
            }

            // The back is hidden while the card's width is zero, so the change of face is not
            // seen; the card then widens to size, which for the swollen last card is 1.5, matching
            // its height.
            sequence.AppendCallback(() => RedFightHelper.PlayOneShotAudio(SoundId.CardFlip))
                .Append(card.TweenScaleX(0, _flipTime / 2))
                .AppendCallback(() => card.Require("back").Active = false)
                .Append(card.TweenScaleX(size, _flipTime / 2));
            if (last)
            {
                sequence.Append(card.TweenScale(1, _scaleTime)).AppendCallback(() => view.ShowHand(badge, type));
            }

            _tweens.Add(sequence.OwnedBy(card));
        }
    }

    private void KillTweens()
    {
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
    }
}
