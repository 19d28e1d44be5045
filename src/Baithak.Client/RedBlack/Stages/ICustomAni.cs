namespace poke;

/// <summary>One step of a red/black animation chain.</summary>
public interface ICustomAni
{
    /// <summary>Starts the step.</summary>
    /// <returns>Its length in seconds.</returns>
    float BeginAni(object? data);

    float GetAniTime();

    /// <summary>Stops it at once, and leaves its objects at rest.</summary>
    void EndAni();
}

/// <summary>Lays the steps of a chain back to back on one timeline, each length read once as it is laid.</summary>
public static class AniChain
{
    /// <param name="view">The table's screen, with which the timeline dies: a logout closes it without ending the stage.</param>
    public static Sequence Play(IReadOnlyList<ICustomAni> steps, float start, Func<object?> data, red_black_view view)
    {
        var timeline = Tween.Sequence().AppendInterval(start).OwnedBy(view.Node);
        var at = start;
        foreach (var step in steps)
        {
            timeline.InsertCallback(at, () => step.BeginAni(data()));
            at += step.GetAniTime();
        }

        return timeline;
    }
}

/// <summary>Posts a bus message at its place in a chain, or when the chain ends early: once in either case.</summary>
public sealed class NotifyMsgAni(eMsg ms, object? payload, float seconds) : ICustomAni
{
    private bool _mIsSend;

    public float BeginAni(object? data)
    {
        Send();
        return seconds;
    }

    public float GetAniTime() => seconds;

    public void EndAni() => Send();

    private void Send()
    {
        if (!_mIsSend)
        {
            _mIsSend = true;
            MsgMgr.Instance.SendMsg(ms, payload);
        }
    }
}
