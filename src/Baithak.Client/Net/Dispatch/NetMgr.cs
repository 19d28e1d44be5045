using gin.common;

namespace poke;

/// <summary>
/// Hands the messages of every server to the handlers of their ids, once a frame and in order of arrival. It survives logout, so
/// whatever registers must unregister when it ends. Main thread only.
/// </summary>
public sealed partial class NetMgr : MonoSingleton<NetMgr>
{
    private readonly Dictionary<eMsgId, HandlerList> mHandleDic_ = [];
    private readonly Queue<(S2CMsgData Message, IWebFuction? Connection)> mMessages_ = new(200);
    private readonly Dictionary<ulong, string> _stopReasons = [];
    private readonly List<Action> mGameWebCloseAcs = [];
    private ulong _lastStopId = 100;
    private bool _restPutOff;
    private readonly List<Action> _firstOfTheRest = [];
    private IWebFuction? mGameWeb_;

    /// <summary>The lobby server's address, from the account login.</summary>
    [HiddenFromScripts]
    public AreaInfo? mLobbyArea { get; set; }

    public AreaInfo? mGameArea { get; set; }

    /// <param name="singleRegist">Removes the id's other handlers first.</param>
    public void RegistHandle(eMsgId id, Action<S2CMsgData> callBack, bool singleRegist = false)
    {
        if (!mHandleDic_.TryGetValue(id, out var handlers))
        {
            mHandleDic_[id] = handlers = new HandlerList();
        }

        if (singleRegist)
        {
            handlers.Clear();
        }

        if (handlers.Contains(callBack))
        {
            CustomDebug.LogError($"已经有注册的消息{id}");
        }
        else if (callBack is not null)
        {
            handlers.Add(callBack);
        }
    }

    public void UnRegistHandle(eMsgId id, Action<S2CMsgData> callback) => mHandleDic_.GetValueOrDefault(id)?.Remove(callback);

    internal void RegistHandles(ReadOnlySpan<(eMsgId Id, Action<S2CMsgData> Handler)> handlers, bool singleRegist = false)
    {
        foreach (var (id, handler) in handlers)
        {
            RegistHandle(id, handler, singleRegist);
        }
    }

    internal void UnRegistHandles(ReadOnlySpan<(eMsgId Id, Action<S2CMsgData> Handler)> handlers)
    {
        foreach (var (id, handler) in handlers)
        {
            UnRegistHandle(id, handler);
        }
    }

    /// <summary>Removes every handler of the id, since a script cannot name the delegate that was made for it.</summary>
    /// <param name="callback">Scripts pass the function that they registered; it does not narrow what is removed.</param>
    public void UnRegistLuaHandle(eMsgId id, object? callback = null) => mHandleDic_.GetValueOrDefault(id)?.Clear();

    /// <summary>The ids that have a handler now.</summary>
    internal IEnumerable<eMsgId> HandledIds => [.. mHandleDic_.Where(pair => pair.Value.Count > 0).Select(pair => pair.Key)];

    /// <summary>Whether a message of the id waits in the queue for a frame's dispatch.</summary>
    internal bool Queues(eMsgId id)
    {
        foreach (var (message, _) in mMessages_)
        {
            if (message.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many handlers each id has now.</summary>
    internal Dictionary<eMsgId, int> HandlerCounts() => mHandleDic_.ToDictionary(pair => pair.Key, pair => pair.Value.Count);

    /// <summary>Queues a message for the next frame's dispatch.</summary>
    /// <param name="connection">The connection that the message came on, if any: see <see cref="DropServerMsgs"/>.</param>
    public void AddServerMsg(S2CMsgData ms, IWebFuction? connection = null) => mMessages_.Enqueue((ms, connection));

    /// <summary>
    /// Drops what came on a connection that its owner has ended and is still queued, as it is while dispatch is stopped, or when the
    /// link broke in this frame: it would reach the handlers of whatever comes next, which do not know what it speaks of.
    /// </summary>
    public void DropServerMsgs(IWebFuction connection)
    {
        // Turned once round the queue in place: the queries over its tuples would be compiled at their first use, as a table closes.
        for (var left = mMessages_.Count; left > 0; left--)
        {
            var queued = mMessages_.Dequeue();
            if (queued.Connection != connection)
            {
                mMessages_.Enqueue(queued);
            }
        }
    }

    /// <summary>
    /// Ends this frame's dispatch after the message being handled; the rest follow in the next frame, in order. A handler that makes a
    /// heavy screen asks it, as the lobby's making after the role login's reply does, so that the server's first pushes fill the screen
    /// in a frame after its making rather than on top of it.
    /// </summary>
    public void PutOffTheRest() => _restPutOff = true;

    /// <summary>
    /// As <see cref="PutOffTheRest()"/>, asked by a handler, and runs <paramref name="first"/> at the start of the next frame's dispatch,
    /// before the messages left, even while dispatch is stopped: the handler leaves a heavy part of its work to a frame of its own, and
    /// the messages that came after its own still find that part done. A part that asks this again leaves the messages to the frame
    /// after. Each part runs apart: one that fails costs only itself.
    /// </summary>
    public void PutOffTheRest(Action first)
    {
        PutOffTheRest();
        _firstOfTheRest.Add(first);
    }

    /// <summary>Runs the message's handlers now, even while dispatch is stopped. A handler's exception reaches the caller.</summary>
    public void HandleMsg(S2CMsgData data) => mHandleDic_.GetValueOrDefault(data.Id)?.Deliver(data);

    /// <summary>Holds the queue until the returned id is given to <see cref="ResumeHandleMsg"/>. Without a reason it returns 0.</summary>
    public ulong StopHandleMsg(string? stopTip)
    {
        if (string.IsNullOrEmpty(stopTip))
        {
            CustomDebug.LogError("需要填写停止消息处理的原因!");
            return 0;
        }

        _stopReasons[++_lastStopId] = stopTip;
        return _lastStopId;
    }

    public void ResumeHandleMsg(ulong id) => _stopReasons.Remove(id);

    /// <summary>Holds a game socket that its owner keeps here rather than in a table visit, closing the last one.</summary>
    public void SetGameWeb(IWebFuction web)
    {
        CloseGameWeb();
        mGameWeb_ = web;
    }

    public IWebFuction? GetGameWeb() => mGameWeb_;

    public bool isInGame() => mGameWeb_ is not null;

    /// <summary>Adds an action to run once, when the table's socket is closed.</summary>
    public void AddGameWebCloseAc(Action? ac)
    {
        if (ac is not null)
        {
            mGameWebCloseAcs.Add(ac);
        }
    }

    public void CloseGameWeb()
    {
        if (mGameWeb_ is not { } web)
        {
            return;
        }

        // Forgotten first, because the owner hears of the close and may come back here.
        Action[] actions = [.. mGameWebCloseAcs];
        mGameWebCloseAcs.Clear();
        mGameWeb_ = null;
        web.AsyClose();
        foreach (var action in actions)
        {
            Log.Guard(action);
        }
    }

    /// <summary>
    /// What signing in sends and brings, up to the lobby's first frames, in the order that it comes. Their serializers are built first:
    /// the lobby's winning goals and roulette, still unbuilt in the frame that read them, compiled in it for some 14 to 21 ms, and the
    /// account's login, the role's and the lobby's first requests, encoded on the game's thread, some 3 to 6 ms each.
    /// </summary>
    private static readonly Type[] SignInMessages =
    [
        typeof(gin.account.Login), typeof(gin.account.LoginRsp), typeof(gin.role.Login), typeof(gin.role.LoginRsp),
        typeof(gin.role.UpdateLanguage), typeof(gin.game.WinningGoalsLabel), typeof(EmptyMessage), typeof(GameEnv),
        typeof(gin.role.CfgFileUpdate), typeof(gin.role.vipCfgs), typeof(gin.role.UpdateAddCash), typeof(gin.role.gameStateCfgs),
        typeof(gin.role.customerLinks), typeof(RechargeGuideData), typeof(gin.role.WinToDepBonusCfg), typeof(WinClubsBonus),
        typeof(QuizRankBonus), typeof(gin.role.RetFriendList), typeof(gin.role.SetCollectMail), typeof(gin.role.RetRoleEmojiInfo),
        typeof(gin.role.S2CChatList), typeof(gin.role.RewardFromAds), typeof(gin.role.ActiveIsOpen), typeof(gin.role.QueryRouletteInfo),
        typeof(gin.role.PrixState), typeof(gin.game.WinningGoalsData), typeof(gin.role.OnlinePlayerNumber),
        typeof(gin.role.ReturnRouletteInfo), typeof(gin.role.GameChipsControl), typeof(gin.role.QueryRankData),
    ];

    /// <summary>How long what comes on the sockets may wait for the sign-in's serializers, in the game's seconds: see
    /// <see cref="WaitsForSerializers"/>.</summary>
    private const double MostWaitedForSerializers = 1;

    /// <summary>Whether the player's sign-in is on its way: see <see cref="HurrySignInMessages"/>.</summary>
    private static volatile bool _signingIn;

    /// <summary>When the sign-in began, by the game's clock.</summary>
    private static double _hurriedAt;

    /// <summary>
    /// Builds the messages' serializers on a worker, in steps between frames: those of signing in first, after the sign-in's own first
    /// uses.
    /// </summary>
    public static Task WarmUpMessages() => Task.Run(() =>
    {
        using var steps = FrameGaps.Join();
        steps.Next();
        SignInWarmUp.Run();
        WireCodec.WarmUp(SignInMessages, steps.Next, beforeEachFirst: () =>
        {
            if (!_signingIn)
            {
                steps.Next();
            }
            else
            {
                steps.LetOthersStep();
            }
        });
    });

    /// <summary>
    /// The player has signed in with a provider, or is signed in again from the stored login: the sign-in's messages left unbuilt are
    /// built at once, without waiting for the gaps between frames. A guest taps soon after the login shows, and the lobby's first
    /// pushes came some 0.4 s later, when the steps had built half of them: the lobby's first frames compiled the rest, for some 17 to
    /// 28 ms each. Until the replies come the frames are light, and steps that fill each gap were still too few.
    /// </summary>
    public static void HurrySignInMessages()
    {
        if (!_signingIn)
        {
            _hurriedAt = Time.Real;
            _signingIn = true;
        }
    }

    /// <summary>
    /// While a sign-in hurries its messages' serializers, what comes on the sockets waits for them, for a second at most: a guest who
    /// had signed in before comes back from the stored login, and the role's reply and the lobby's pushes came some 0.25 s after the
    /// tap, before the worker had built them, and their frames compiled the rest (up to 37 ms in the window). The lobby then comes a
    /// little later, made after the worker has done, rather than beside it.
    /// </summary>
    private static bool WaitsForSerializers() =>
        _signingIn && !WireCodec.FirstWarmedUp && Time.Real - _hurriedAt < MostWaitedForSerializers;

    public override void ReleaseIns()
    {
    }

    protected override void OnAwake() => _ = WarmUpMessages();

    protected override void OnUpdate()
    {
        _restPutOff = false;
        // Parts that these parts put off come after them in the list, and wait for the next frame.
        var due = _firstOfTheRest.Count;
        for (var i = 0; i < due; i++)
        {
            Run(_firstOfTheRest[i]);
        }

        _firstOfTheRest.RemoveRange(0, due);

        for (var left = WaitsForSerializers() ? 0 : mMessages_.Count; left > 0 && _stopReasons.Count == 0 && !_restPutOff; left--)
        {
            Deliver(mMessages_.Dequeue().Message);
        }

        ServeHttpQueue();
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>A body that does not decode is the server's fault, not the handler's: it is dropped with a line in the log.</summary>
    private void Deliver(S2CMsgData message)
    {
        try
        {
            HandleMsg(message);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{message.Id} dropped: {error.Message}");
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
