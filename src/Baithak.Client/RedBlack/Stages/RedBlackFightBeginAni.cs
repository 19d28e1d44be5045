namespace poke;

/// <summary>The round opens: the two shields clash and the call to bet swells and fades.</summary>
public sealed class RedBlackFightBeginAni(red_black_view view) : ICustomAni
{
    private const float Length = 1.85f;

    public float BeginAni(object? data)
    {
        RedFightHelper.PlayOneShotAudio(SoundId.Versus);
        var call = view.gameBeginAniNode_tr.Node;
        call.KillTweens();
        call.LocalScale = Vector3.One * 0.4f;
        call.GetOrAdd<Group>().Alpha = 0;
        Tween.Sequence()
            .Append(call.TweenScale(1, 0.35f).WithEase(Ease.OutBack)).Join(call.TweenAlpha(1, 0.25f))
            .AppendInterval(1.1f).Append(call.TweenAlpha(0, 0.4f)).OwnedBy(call);
        var vs = view.vs_img;
        vs.KillTweens();
        vs.LocalScale = Vector3.One * 2.2f;
        vs.GetOrAdd<Group>().Alpha = 0;
        Tween.Sequence()
            .Append(vs.TweenScale(1, 0.3f).WithEase(Ease.InQuad)).Join(vs.TweenAlpha(1, 0.2f))
            .Append(vs.PunchScale(new Vector3(0.25f), 0.35f, vibrato: 3)).AppendInterval(0.8f).Append(vs.TweenAlpha(0, 0.35f)).OwnedBy(vs);
        foreach (var (shield, x) in (ReadOnlySpan<(Node, float)>)[(view.JokerBlue_img.Node, 30f), (view.JokerRed_img.Node, -30f)])
        {
            shield.KillTweens(complete: true);
            shield.PunchPosition(new Vector3(x, 0, 0), 0.6f, vibrato: 3);
        }

        return Length;
    }

    public float GetAniTime() => Length;

    public void EndAni()
    {
        foreach (var node in (Node[])[view.gameBeginAniNode_tr.Node, view.vs_img])
        {
            node.KillTweens();
            node.GetOrAdd<Group>().Alpha = 0;
        }
    }
}

/// <summary>Three cards, face down, to each colour.</summary>
public sealed class RedBlackFightDispatchCardsAni(red_black_view view) : ICustomAni
{
    private const float Gap = 0.12f;
    private const float Flight = 0.3f;

    public float BeginAni(object? data)
    {
        view.TransitAniBegin(chipBegin: true);
        var cards = view.GetCards();
        for (var card = 0; card < cards.Length; card++)
        {
            var node = cards[card];
            node.KillTweens();
            node.Active = true;
            node.Require("back").Active = true;
            node.LocalScale = Vector3.Zero;
            node.TweenScale(1, Flight).WithDelay(card * Gap).WithEase(Ease.OutBack)
                .OnStart(() => RedFightHelper.PlayOneShotAudio(SoundId.CardDeal));
        }

        return GetAniTime();
    }

    public float GetAniTime() => (6 * Gap) + Flight;

    public void EndAni() => view.ShowCardBacks();
}

/// <summary>The betting countdown; when it runs out, betting closes.</summary>
public sealed class RBTimeShow(int betTime, long endUtcTime) : ICustomAni
{
    private const float VibrateFrom = 5;

    private Tween? _countdown;

    public float BeginAni(object? data)
    {
        var view = RedBlackFightDataUtil.mData!.mView!;
        var remaining = (endUtcTime / 1000) - GameLobby.Instance.ServerTime;
        CustomDebug.LogWarning($"Server Bet Time：{remaining}");
        var format = Localization.GetStr("SHOW_BET_REDANDBLUE_2");
        var vibrated = false;
        var shown = (float)remaining;
        _countdown = Tween.To(() => shown, value =>
        {
            shown = value;
            view.Time_img.FillAmount = betTime > 0 ? value / betTime : 0;
            view.Time_txt.Text = string.Format(format, (int)value);
            if (value <= VibrateFrom && !vibrated)
            {
                vibrated = true;
                SystemSetting.Instance.VibrateIfOn();
            }
        }, 0, Math.Max(remaining, 0));
        if (remaining <= 0)
        {
            return betTime;
        }

        var timer = view.Time_tr;
        timer.KillTweens();
        Tween.Sequence().Append(timer.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .InsertCallback(0, () => RedFightHelper.PlayOneShotAudio(SoundId.YourTurn))
            .InsertCallback(Math.Max(betTime - 5, 0), () => RedFightHelper.PlayOneShotAudio(SoundId.TimeWarning)).OwnedBy(timer);
        _countdown.OnComplete(() =>
        {
            EndAni();
            RedBlackFightNetSystem.EnterSettle(true);
        });
        return betTime;
    }

    public float GetAniTime() => betTime;

    public void EndAni()
    {
        _countdown?.Kill();
        if (RedBlackFightDataUtil.mData?.mView is { } view)
        {
            view.Time_tr.KillTweens();
            view.Time_tr.TweenScale(0, 0.3f);
        }
    }
}
