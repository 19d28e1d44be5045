using System.Collections;

namespace poke;

/// <summary>
/// An owner's connection to one server. It gives the socket three attempts of ten seconds each, pairs requests with replies, hands
/// received messages to <see cref="NetMgr"/> once a frame, and asks the owner what to do when the link breaks. Main thread only,
/// except that the heartbeat sends from its own.
/// </summary>
public sealed class WebSocketConnect : IWebFuction
{
    private const float mBuildConnectTimeOut_ = 10;
    private const int mTryTime_ = 2;
    private const float CloseDelay = 0.1f;

    private readonly IWebConfig mWebConfig_;
    private readonly Lock mMul_ = new();
    private List<S2CMsgData> mMessages_ = [];
    private Tween? mBuildConnectCheck_;
    private volatile WebSocketMono? mWeb_;
    private volatile IHeart? mHeart_;
    private int mNowTry_;

    public WebSocketConnect(IWebConfig config)
    {
        if (config is null)
        {
            CustomDebug.LogError("初始化WebSocketConnect的时候传入的IWebConfig为空");
        }

        mWebConfig_ = config!;
    }

    public Action<S2CMsgData>? mGetMsgHook { get; set; }

    public Action<eMsgId>? mSendMsgHook { get; set; }

    // An owner may make its connection in its own constructor, before it can tell its name.
    private PendingRequests Pending => field ??= new PendingRequests(mWebConfig_.GetWebUniqueName());

    private string mId_ => field ??= $"{mWebConfig_.GetWebUniqueName()}buildConnect{Time.Real}";

    public static double GetUtcTime() => (Time.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    public void Connect()
    {
        CloseWeb();
        mNowTry_++;
        mBuildConnectCheck_?.Kill();
        mBuildConnectCheck_ = Tween.After(mBuildConnectTimeOut_, OnBuildTimeOut);
        MsgHideView.SetShow(mId_, mId_, true);

        var web = new Node(mWebConfig_.GetWebUniqueName()) { KeptAcrossScenes = true }.Add<WebSocketMono>();
        mWeb_ = web;
        web.Init(mWebConfig_.GetHost());
        web.Connect();
        web.StartRoutine(Serve(web));
    }

    public void ReConnect()
    {
        CustomDebug.Log(mWebConfig_.GetWebUniqueName() + ":重新连接");
        Connect();
    }

    public void AsyClose()
    {
        EndBuild();
        if (Forget() is { } web)
        {
            web.StopAllRoutines();
            web.CloseOnMessage();
            Tween.After(CloseDelay, web.Close).OwnedBy(web.Node);
        }

        Report(WebState.Closed);
    }

    public void Close()
    {
        EndBuild();
        CloseWeb();
    }

    public void AddHeart<T>()
        where T : Component, IHeart, new()
    {
        mNowTry_ = 0;
        Report(WebState.Established);
        EndBuild();
        if (mWeb_.OrNull() is not { } web)
        {
            CustomDebug.LogError("web is null! when add heart!");
            return;
        }

        (mHeart_ as Component)?.DestroyNow();
        var heart = web.Node.Add<T>();
        heart.SetWebSocketConnect(this);
        mHeart_ = heart;
        web.AddHeart(heart.HeartCycle);
    }

    public void SendMsg(eMsgId ms, object ob) => SendMsg(ms, ob, 1, null);

    public void SendMsg(eMsgId ms, byte[] bts) => SendMsg(ms, bts, NetMgr.GetSessionId(), 1, null);

    public void SendMsg(eMsgId ms, object ob, int tryTime, Action? failCallBack) =>
        SendMsg(ms, ob, NetMgr.GetSessionId(), tryTime, failCallBack);

    public void SendMsg(eMsgId ms, object ob, uint session, int tryTime, Action? failCallBack) =>
        SendMsg(ms, ob as byte[] ?? WireCodec.Encode(ob), session, tryTime, failCallBack);

    /// <summary>Sends one frame, once. Without a socket it does nothing.</summary>
    /// <param name="tryTime">For a paired request: how many periods of five seconds its reply may take.</param>
    /// <param name="failCallBack">For a paired request: runs if no reply has come by then.</param>
    public void SendMsg(eMsgId ms, byte[] bts, uint session, int tryTime, Action? failCallBack)
    {
        if (mWeb_.OrNull() is not { } web)
        {
            return;
        }

        if (NetMgr.ContainPairMsg(ms))
        {
            Pending.Add(ms, bts, session, tryTime, failCallBack);
        }

        mSendMsgHook?.Invoke(ms);
        web.Send(ms, bts, session);
    }

    /// <summary>Writes the oldest pending request of this id again, under its old session.</summary>
    public void ReSendMsg(eMsgId ms)
    {
        if (Pending.Find(ms) is { } pair)
        {
            mWeb_?.Send(ms, pair.mBts, pair.mSession);
        }
    }

    public eMsgId S2cHeartMs() => mWebConfig_?.GetS2CHeart() ?? eMsgId.None;

    /// <summary>Whether the player is waiting: for the socket, or for a reply.</summary>
    public bool NeedMaskControl() => mWeb_?.IsConnect() != true || Pending.Any;

    private IEnumerator Serve(WebSocketMono web)
    {
        var opened = false;
        while (true)
        {
            yield return null;
            if (!opened && web.IsConnect())
            {
                opened = true;
                ConnectSuc(web);
            }

            Pending.Check();
            if (web != mWeb_)
            {
                yield break;
            }

            var broken = web.mHeartWrong;
            HandOver();
            if (broken)
            {
                AsyClose();
                mWebConfig_.OnReConnect();
                yield break;
            }
        }
    }

    private void ConnectSuc(WebSocketMono web)
    {
        // A list for each socket, so that a late message of the last one cannot slip in.
        var messages = mMessages_ = new List<S2CMsgData>(50);
        var heartReply = S2cHeartMs();
        web.mOnRefused = Pending.RemovePair;
        web.mOnMessage = message =>
        {
            if (message.Id == heartReply && message.session < NetMgr.HEARTMODEVAL)
            {
                mHeart_?.HeartCallBack(message);
                return;
            }

            lock (mMul_)
            {
                messages.Add(message);
                Log.Guard((mGetMsgHook, message), static call => call.mGetMsgHook?.Invoke(call.message));
            }
        };
        Log.Guard(mWebConfig_.OnConnectSuc);
    }

    private void HandOver()
    {
        lock (mMul_)
        {
            foreach (var message in mMessages_)
            {
                Pending.RemovePair(message.Id);
                NetMgr.Instance.AddServerMsg(message, this);
            }

            mMessages_.Clear();
        }
    }

    private void OnBuildTimeOut()
    {
        if (mNowTry_ > mTryTime_)
        {
            mNowTry_ = 0;
            Close();
            mWebConfig_.TryTimeOutCallBack();
            Report(WebState.TimedOut);
        }
        else if (mWebConfig_.OnReConnect())
        {
            Report(WebState.TimedOut);
        }
        else
        {
            MsgHideView.SetShow(mId_, mId_, false);
        }
    }

    private void EndBuild()
    {
        if (mBuildConnectCheck_ is not null)
        {
            mBuildConnectCheck_.Kill();
            mBuildConnectCheck_ = null;
            MsgHideView.SetShow(mId_, mId_, false);
        }
    }

    private void CloseWeb() => Forget()?.Close();

    /// <summary>Lets go of the socket and of all that waited on it. Returns the socket, if there was a live one.</summary>
    private WebSocketMono? Forget()
    {
        if (mWeb_ is not { } web)
        {
            return null;
        }

        mWeb_ = null;
        mHeart_ = null;
        mMessages_ = [];
        Pending.Abandon();
        return web.OrNull();
    }

    private void Report(int state) => (mWebConfig_ as IWebStateCallBack)?.CallState(state);
}
