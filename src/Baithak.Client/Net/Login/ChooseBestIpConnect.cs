using System.Collections;
using gin.common;

namespace poke;

/// <summary>Pings every listed login server and remembers the fastest for the next start.</summary>
public sealed class ChooseBestIpConnect : Singleton<ChooseBestIpConnect>, IMsg
{
    private const float StartDelay = 3;
    private const double PingTimeOut = 6;
    private const double Failed = double.PositiveInfinity;

    private readonly OrderedDictionary<int, double> ip2Time = [];
    private readonly List<(WebRequest Request, Routine Wait)> _pings = [];
    private Tween? _start;
    private int mIpCount;

    private ChooseBestIpConnect()
    {
    }

    /// <summary>Any notification starts a probe.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        CheckTime();
        return false;
    }

    /// <summary>Starts a probe, in place of one that is running.</summary>
    public void CheckTime()
    {
        Stop();
        var keys = XLuaMgr.Instance.server_ip.GetKeys();
        mIpCount = keys.Count;
        _start = Tween.After(StartDelay, () =>
        {
            ip2Time.Clear();
            keys.ForEach(Ping);
        });
    }

    /// <summary>Records one server's score in seconds; infinity for one that did not answer.</summary>
    public void SetIp2Time(int ip, double time)
    {
        ip2Time[ip] = time;
        if (ip2Time.Count == mIpCount)
        {
            selectMin(ip2Time);
        }
    }

    /// <summary>Stores the key of the lowest score, the first among equals. Stores nothing if no server answered.</summary>
    public void selectMin(IEnumerable<KeyValuePair<int, double>> times)
    {
        var answered = times.Where(score => score.Value < Failed).ToList();
        if (answered.Count > 0)
        {
            NetMgr.Instance.SetMiniTime(answered.MinBy(score => score.Value).Key);
        }
    }

    public void printInfo(IEnumerable<KeyValuePair<int, double>> times) =>
        CustomDebug.LogWarning(string.Concat(times.Select(score => $"{score.Key}   {NetMgr.GetListedHost(score.Key)}   {score.Value}\n")));

    public override void ReleaseIns()
    {
        Stop();
        base.ReleaseIns();
    }

    private static IEnumerator CheckDown(Action<double> downCall, WebRequest w)
    {
        var began = Time.Real;
        while (!w.IsDone && Time.Real - began <= PingTimeOut)
        {
            yield return null;
        }

        var seconds = w is { IsDone: true, Error: null } ? Time.Real - began : Failed;
        w.Dispose();
        downCall(seconds);
    }

    private void Ping(int key)
    {
        var handicap = Math.Max(XLuaMgr.Instance.server_ip.GetInt(key, "time"), 0) / 1000.0;
        var request = new wwwRequestData(eMsgId.CMD_C2S_ACCOUNT_PING, new EmptyMessage()).BuildWWW(NetMgr.GetListedHost(key));
        _pings.Add((request, CoroutineUtil.Instance.StartRoutine(CheckDown(seconds => SetIp2Time(key, handicap + seconds), request))));
    }

    private void Stop()
    {
        _start?.Kill();
        foreach (var (request, wait) in _pings)
        {
            wait.Stop();
            request.Dispose();
        }

        _pings.Clear();
    }
}
