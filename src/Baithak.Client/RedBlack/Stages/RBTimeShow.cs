/*
 * Runs the betting clock from the server's end time down to zero, driving the ring, the seconds
 * text and one vibration. When the tween completes it ends itself and then calls EnterSettle. The
 * chain is given the full betTime as the step's length, while the tween lasts only the seconds
 * that remain.
 */
namespace poke;

/// <summary>The betting countdown; when it runs out, betting closes.</summary>
public sealed class RBTimeShow(int betTime, long endUtcTime) : ICustomAni
{
    private const float VibrateFrom = 5;

    private Tween? _countdown;

    public float BeginAni(object? data)
    {
        var view = RedBlackFightDataUtil.mData!.mView!;
        // Integer division turns milliseconds into whole seconds: 12,900 becomes 12.
        var remaining = (endUtcTime / 1000) - GameLobby.Instance.ServerTime;
        CustomDebug.LogWarning($"Server Bet Time：{remaining}");
        var format = Localization.GetStr("SHOW_BET_REDANDBLUE_2");
        var vibrated = false;
        var shown = (float)remaining;
        // No shown second is -1, so the first update always writes the text.
        var second = -1;
        _countdown = Tween.To(() => shown, value =>
        {
            shown = value;
            view.Time_img.FillAmount = betTime > 0 ? TurnRing.Shown(value / betTime, TurnRing.Steps(view.Time_img)) : 0;
            if ((int)value != second)
            {
                second = (int)value;
                view.Time_txt.Text = string.Format(format, second);
            }

            if (value <= VibrateFrom && !vibrated)
            {
                vibrated = true;
                SystemSetting.Instance.VibrateIfOn();
            }
        }, 0, Math.Max(remaining, 0));
        // With no time left the timer never pops up, and no completion handler is attached to
        // close betting.
        if (remaining <= 0)
        {
            return betTime;
        }

        var timer = view.Time_tr;
        // Stops a shrink left over from an earlier EndAni, which would compete for the same scale.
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
        // May run twice, on completion and again when the stage ends, or before BeginAni, when the
        // field is null.
        _countdown?.Kill();
        if (RedBlackFightDataUtil.mData?.mView is { } view)
        {
            view.Time_tr.KillTweens();
            view.Time_tr.TweenScale(0, 0.3f);
        }
    }
}
