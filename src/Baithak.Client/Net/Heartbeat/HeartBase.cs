using gin.common;

namespace poke;

/// <summary>
/// Sends a heartbeat every ten seconds from a thread of its own, and marks the socket broken if the last one is still unanswered.
/// When the application comes back from the background it asks at once, and allows three seconds.
/// </summary>
public abstract class HeartBase : Component, IHeart
{
    private const float ResumeTimeOut = 3;
    private const uint NoSession = 0;

    private static readonly TimeSpan FirstBeat = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(10);
    private static uint uniId_ = NetMgr.HEARTMODEVAL;

    private readonly ThreadMgr _threads = ThreadMgr.Instance;
    private readonly TimeProvider _clock = Time.Provider;
    private Metronome _metronome = null!;
    private WebSocketConnect mWeb_ = null!;
    private WebSocketMono mWebMono_ = null!;
    private Action? mApplicationDown_;
    private volatile uint mPreSession_;
    private volatile bool mSimuHeartBreak_;

    public virtual void SetWebSocketConnect(WebSocketConnect connect)
    {
        mWeb_ = connect;
        mWebMono_ = Node.Require<WebSocketMono>();
    }

    public virtual void HeartCycle(object? ob)
    {
        var thread = ((ThreadPara)ob!).mThreadData;
        try
        {
            while (_metronome.Wait() && !_threads.IsNeedBreak(thread) && Beat())
            {
            }

            CustomDebug.Log("heart break:" + thread.mThreadID);
        }
        catch (Exception error)
        {
            // Unhandled on this thread, it would end the process.
            CustomDebug.LogException(error);
            mWebMono_.mHeartWrong = true;
        }
        finally
        {
            _metronome.Dispose();
        }
    }

    public virtual void HeartCallBack(S2CMsgData obj)
    {
        var awaited = Interlocked.CompareExchange(ref mPreSession_, NoSession, obj.session);
        if (awaited != obj.session)
        {
            CustomDebug.LogError($"收到的心跳不匹配:{awaited}:{obj.session}");
        }
    }

    public virtual void SessionUnEqual() => mWeb_.ReConnect();

    /// <summary>The session of the heartbeat that awaits its reply, or 0.</summary>
    public uint GetSession() => mPreSession_;

    public void SetSession(uint v) => mPreSession_ = v;

    /// <summary>Milliseconds since 1970.</summary>
    public double GetUtcTime() => (_clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>Makes the next check find the link broken.</summary>
    public void SimuHeartBreak() => mSimuHeartBreak_ = true;

    /// <summary>Ends the resume check, if one is pending.</summary>
    public void DownConnectCheck()
    {
        mApplicationDown_?.Invoke();
        mApplicationDown_ = null;
    }

    protected abstract void SendHeart();

    /// <summary>Runs on the heartbeat thread: with true when the link is found broken, with false just before a heartbeat leaves.</summary>
    protected virtual void HeartCheck(bool res)
    {
    }

    protected void SendKeepAlive(eMsgId request) =>
        mWeb_.SendMsg(request, new KeepAlive { client_utc_time = (ulong)GetUtcTime() }, GetSession(), 1, null);

    protected override void OnAwake()
    {
        _metronome = new Metronome(_clock, FirstBeat, Period);
        App.PauseChanged += OnApplicationPause;
        App.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDestroy()
    {
        App.PauseChanged -= OnApplicationPause;
        App.FocusChanged -= OnApplicationFocus;
        _metronome.Dispose();
        DownConnectCheck();
    }

    private bool Beat()
    {
        if (GetSession() != NoSession || mSimuHeartBreak_)
        {
            HeartCheck(true);
            mWebMono_.mHeartWrong = true;
            return false;
        }

        SetSession(NetMgr.GetSessionId());
        HeartCheck(false);
        SendHeart();
        return true;
    }

    // The server's clock may have run on while the player was away.
    private void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            GameLobby.Existing?.SendNetMsg(eMsgId.CMD_C2S_GAME_ENV, new EmptyMessage());
        }
    }

    private void OnApplicationPause(bool paused)
    {
        CustomDebug.Log("game pause....................................." + paused);
        DownConnectCheck();
        if (!paused)
        {
            BeginConnectCheck(uniId_++);
        }
    }

    private void BeginConnectCheck(uint id)
    {
        var reply = mWeb_.S2cHeartMs();
        if (reply == eMsgId.None)
        {
            CustomDebug.LogError("websocketconnect config is null");
            return;
        }

        var request = reply == eMsgId.CMD_S2C_ROLE_KEEPALIVE ? eMsgId.CMD_C2S_ROLE_KEEPALIVE : eMsgId.CMD_C2S_GAME_KEEPALIVE;
        CustomDebug.Log($"Send {request},check connect............");
        mWeb_.SendMsg(request, new KeepAlive(), id, 1, null);

        var net = NetMgr.Instance;
        var sentAt = GetUtcTime();
        var overlayKey = "connectCheck" + id;
        var timeOut = Tween.After(ResumeTimeOut, () =>
        {
            DownConnectCheck();
            mWebMono_.mHeartWrong = true;
            CustomDebug.Log("web is wrong................." + Node.Name);
        });
        MsgHideView.SetShow(overlayKey, overlayKey, true);
        net.RegistHandle(reply, OnReply, singleRegist: true);
        mApplicationDown_ = () =>
        {
            MsgHideView.SetShow(overlayKey, overlayKey, false);
            timeOut.Kill();
            net.UnRegistHandle(reply, OnReply);
        };

        void OnReply(S2CMsgData message)
        {
            if (message.session == id)
            {
                CustomDebug.Log($"receiveTime is {GetUtcTime() - sentAt} milliseconds");
                DownConnectCheck();
            }
        }
    }
}
