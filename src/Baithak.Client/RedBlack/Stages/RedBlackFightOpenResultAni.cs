using gin.game;

namespace poke;

/// <summary>Both hands turn, black's then red's, and each names its kind.</summary>
public sealed class RedBlackFightOpenResultAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float Turn = 0.25f;
    private const float Gap = 0.15f;
    private const float Length = 2.2f;

    public float BeginAni(object? data)
    {
        var cards = view.GetCards();
        for (var card = 0; card < cards.Length; card++)
        {
            var node = cards[card];
            var back = node.Require("back");
            node.Active = true;
            node.KillTweens();
            var at = (card * Gap) + (card >= 3 ? 0.5f : 0);
            Tween.Sequence().AppendInterval(at).Append(node.TweenScaleX(0, Turn / 2))
                .AppendCallback(() =>
                {
                    back.Active = false;
                    RedFightHelper.PlayOneShotAudio(SoundId.CardFlip);
                })
                .Append(node.TweenScaleX(1, Turn / 2)).OwnedBy(node);
        }

        Tween.After(0.9f, () => view.ShowHand(view.blueResult_tr, settle.blueCard.cardType)).OwnedBy(view.blueResult_tr);
        Tween.After(1.4f, () => view.ShowHand(view.redResult_tr, settle.redCard.cardType)).OwnedBy(view.redResult_tr);
        return Length;
    }

    public float GetAniTime() => Length;

    public void EndAni()
    {
        foreach (var node in view.GetCards())
        {
            node.KillTweens();
            node.LocalScale = Vector3.One;
            node.Require("back").Active = false;
        }
    }
}

/// <summary>The winning colour blinks, and lucky too when either hand is good enough.</summary>
public sealed class RedBlackFightFrameLightAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float Length = 1.4f;

    public float BeginAni(object? data)
    {
        view.Blink(settle.winState ? view.redHighTip_tr : view.blackHighTip_tr);
        if (RedBlackHands.LuckyWins(settle))
        {
            view.Blink(view.resultHighTip_tr);
        }

        RedFightHelper.PlayOneShotAudio(settle.winState ? SoundId.RedWins : SoundId.BlackWins);
        return Length;
    }

    public float GetAniTime() => Length;

    public void EndAni()
    {
    }
}

/// <summary>The seats with a result show it; the balances were settled when the message came.</summary>
public sealed class RBPlayerShowWin : ICustomAni
{
    public float BeginAni(object? data)
    {
        var players = RedBlackFightDataUtil.mData!.mPlayers;
        for (var seat = RedBlackFightPlayer.otherIdx; seat >= 0; seat--)
        {
            if (players.GetHeadData(seat) is { mWinNum: not 0 } record)
            {
                const int amountAndWin = RedBlackFightPlayerSystem.Amount | RedBlackFightPlayerSystem.ShowWin;
                RedBlackFightPlayerSystem.Fresh(all: false, record.mID, amountAndWin);
            }
        }

        return 0;
    }

    public float GetAniTime() => 0;

    public void EndAni()
    {
    }
}
