namespace poke;

/// <summary>One attempt's socket: its client, its connect and heartbeat threads, and the gate that received frames pass.</summary>
public sealed class WebSocketMono : Component
{
    private readonly TcpConnectPack mPack = new();
    private readonly ThreadMgr _threads = ThreadMgr.Instance;
    private readonly MainThreadActionHandle _mainThread = MainThreadActionHandle.Instance;
    private SocketClient? mWebSocket_;
    private ThreadData? mConnectThread_;
    private ThreadData? mHeartThread_;
    private volatile bool _heartWrong;
    private volatile bool _outOfStep;

    /// <summary>Gets every message that passes the gate, on the socket's thread.</summary>
    public Action<S2CMsgData>? mOnMessage { get; set; }

    /// <summary>Gets the id of every message that the gate dropped for its error code, on the main thread.</summary>
    public Action<eMsgId>? mOnRefused { get; set; }

    /// <summary>Set, from any thread, when the link is broken.</summary>
    public bool mHeartWrong
    {
        // Before the heartbeat starts the build timer deals with a garbled stream, and so limits the attempts.
        get => _heartWrong || (_outOfStep && mHeartThread_ is not null);
        set => _heartWrong = value;
    }

    public void Init(string host)
    {
        if (mWebSocket_ is not null)
        {
            return;
        }

        CustomDebug.LogWarning("ws connect :" + host);
        mWebSocket_ = new SocketClient(host, Time.Provider);
        mWebSocket_.Failed += reason => CustomDebug.LogError("websocketInner:" + reason);
        mWebSocket_.BytesReceived += OnMessage;
    }

    public void Connect()
    {
        if (mConnectThread_ is not null || mWebSocket_ is not { } client)
        {
            return;
        }

        NetTraffic.SetRequesting(client, true);
        mConnectThread_ = StartThread(_ =>
        {
            client.Connect();
            NetTraffic.SetRequesting(client, false);
        });
    }

    public bool IsConnect() => mWebSocket_ is { IsOpen: true };

    /// <summary>Runs <paramref name="sendHeart"/> on a new thread, and tells the one before it to stop.</summary>
    public void AddHeart(ParameterizedThreadStart sendHeart)
    {
        _threads.AbortThread(mHeartThread_);
        mHeartThread_ = StartThread(sendHeart);
    }

    /// <summary>Sends one frame, from any thread. It is dropped if the socket is not open.</summary>
    public void Send(eMsgId ms, byte[] bts, uint sessionID)
    {
        if (mWebSocket_ is not { IsOpen: true } client)
        {
            CustomDebug.LogWarning($"web is not open:{ms} not send");
            return;
        }

        if (!ms.IsHeartbeat())
        {
            CustomDebug.LogWarning($"[{Time.Provider.GetLocalNow():HH:mm:ss}]send Msg{ms}====================");
        }

        client.Send(new Frame(ms, sessionID, bts).ToBytes());
    }

    /// <summary>Stops receiving and stops the heartbeat. The socket stays open for what has been sent.</summary>
    public void CloseOnMessage()
    {
        mWebSocket_?.BytesReceived -= OnMessage;
        mOnMessage = null;
        mOnRefused = null;
        _threads.AbortThread(mHeartThread_);
    }

    public void Close()
    {
        ShutDown();
        Node.Destroy();
    }

    protected override void OnDestroy() => ShutDown();

    private void ShutDown()
    {
        StopAllRoutines();
        CloseOnMessage();
        _threads.AbortThread(mConnectThread_);
        mWebSocket_?.Close();
        mWebSocket_ = null;
    }

    private ThreadData StartThread(ParameterizedThreadStart body)
    {
        var thread = _threads.CreateThread(body);
        thread.mThread.Start(new ThreadPara(thread));
        return thread;
    }

    private void OnMessage(ReadOnlyMemory<byte> bytes)
    {
        if (_outOfStep)
        {
            return;
        }

        try
        {
            for (var message = mPack.GetData(bytes.Span, out var taken); taken; message = mPack.GetData([], out taken))
            {
                Admit(message);
            }
        }
        catch (InvalidDataException error)
        {
            CustomDebug.LogError("websocketInner:" + error.Message);
            _outOfStep = true;
        }
    }

    private void Admit(S2CMsgData message)
    {
        var (id, code) = (message.Id, message.errorCode);
        if (code != 0)
        {
            CustomDebug.LogWarning($"Ms:{id} ErrorCode:{code}");
            if (!NetErrorCode.mNeedHandleError.Contains(id))
            {
                _mainThread.AddAction(() =>
                {
                    mOnRefused?.Invoke(id);
                    GlobalGameUtil.ShowCommonError(code);
                });
                return;
            }
        }

        if (!id.IsHeartbeat())
        {
            CustomDebug.Log($"receve msg {id}======================");
        }

        mOnMessage?.Invoke(message);
    }
}
