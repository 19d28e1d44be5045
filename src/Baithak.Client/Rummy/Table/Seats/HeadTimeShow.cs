namespace poke;

/// <summary>Runs a turn ring with a tween, for tables that scripts drive.</summary>
public class HeadTimeShow
{
    private data? _curData;

    /// <summary>Starts the ring on the local player's turn, and clears it on anyone else's.</summary>
    public virtual void SetData(data d, bool ownTurn)
    {
        _curData = d;
        if (!ownTurn)
        {
            Dispose();
            return;
        }

        if (d.mTime <= 0)
        {
            return;
        }

        var ring = d.mImg;
        var turn = Tween.Sequence()
            .Append(ring.TweenFill(0, d.mTime).WithEase(Ease.Linear))
            .InsertCallback(d.mTime * (1 - TurnRing.RedShare), () =>
            {
                MsgMgr.Instance.SendMsg(eMsg.eTurnTimeWarn);
                ring.Color = TurnRing.Red;
            });
        SingleAnimation.Get(ring.Node).ShowAni(turn);
        (ring.Color, ring.FillAmount) = (TurnRing.Green, 1);
    }

    public virtual void Dispose()
    {
        if (_curData?.mImg is { } ring && ring.IsAlive())
        {
            SingleAnimation.Get(ring.Node).ClearAni();
            ring.FillAmount = 0;
        }
    }
}

/// <summary>A ring, and the seconds for which it is to run.</summary>
#pragma warning disable CS8981 // Scripts know it by this name.
public sealed record data(Image mImg, float mTime);
#pragma warning restore CS8981
