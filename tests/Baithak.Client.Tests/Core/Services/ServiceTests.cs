/*
 * Checks the life of the client's shared services: when they are made, what a logout releases and
 * what outlasts it. ReleaseAll on SingleBase stands for the logout of plain services and
 * ReleaseAll on MonoSingletonBase for that of services living on nodes. Further tests cover the
 * data slots, the main thread's action queue, the threads' stop flags and the timers. The nested
 * services at the end exist to provoke awkward orders of release and creation.
 */
namespace Baithak.Client.Tests.Core;

public sealed class ServiceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LogoutReleasesPlainServicesEvenWhenOneDropsAnotherOnItsWayOut()
    {
        // Touching Instance creates each service, so all of them exist before the release begins.
        var (dropped, _, slots, bus) = (Plain.Instance, Meddler.Instance, GlobalData.Instance, MsgMgr.Instance);
        var round = GlobalDataUtil.Instance.mRoundInfo;

        SingleBase.ReleaseAll();

        // Meddler creates this service during the release, and it must be gone afterwards too.
        // Existing is read because Instance would make a new one.
        Assert.Null(singleValue.Existing);
        Assert.NotSame(slots, GlobalData.Instance);
        Assert.NotSame(dropped, Plain.Instance);
        // Init reads Instance while it is being set up, so the instance has to be stored before
        // Init is called; otherwise this would not be the same object.
        Assert.Same(Plain.Instance, Plain.Instance.SeenInInit);
        Assert.Same(bus, MsgMgr.Instance);
        Assert.Same(round, GlobalDataUtil.Instance.mRoundInfo);
    }

    [Fact]
    public void AServiceWithOnlyAPublicConstructorIsRefused() => _world.ExpectError("没有私有的构造函数", () => Assert.Null(Public.Instance));

    [Fact]
    public void LogoutDestroysAdjacentComponentServicesButNotTheLastingOnes()
    {
        // The first two are created one right after the other, so that removing one while going
        // through the services would show if it skipped its neighbour.
        var (first, second, queue) = (CoroutineUtil.Instance, AssetManager.Instance, MainThreadActionHandle.Instance);

        MonoSingletonBase.ReleaseAll();

        Assert.Equal((false, false, true), (first.IsAlive(), second.IsAlive(), CoroutineUtil.isRelaseIns()));
        Assert.Same(queue, MainThreadActionHandle.Instance);
        // Outlasting a logout does not tie the service to a dead node: once the node is destroyed,
        // Instance makes a new one.
        queue.Node.Destroy();
        Assert.NotSame(queue, MainThreadActionHandle.Instance);
    }

    [Fact]
    public void ASlotHoldsOneObjectOfItsOwnKey()
    {
        var slots = GlobalData.Instance;
        var made = slots.GetSingleData<RoundInfo>(eGlobalData.eRoundInfo);
        Assert.Same(made, slots.GetSingleData<RoundInfo>(eGlobalData.eRoundInfo));

        // SetData finds the slot from the object's own key and replaces what was there. It returns
        // 0 when it has stored the object and -1 for null.
        Assert.Equal((0, -1), (slots.SetData(new RoundInfo()), slots.SetData(null)));
        Assert.NotSame(made, GlobalData.GetData<RoundInfo>(eGlobalData.eRoundInfo));
        Assert.Null(slots.GetData<string>(0));

        // A RoundInfo does not carry the key of this slot, so the request logs an error, returns
        // null and leaves the slot empty.
        _world.ExpectError("getKey() != 7", () => Assert.Null(slots.GetSingleData<RoundInfo>(eGlobalData.ePoolPoint)));
        Assert.Null(slots.GetData(eGlobalData.ePoolPoint));
    }

    [Fact]
    public void QueuedActionsRunOnceEachInOrderThoughOneThrows()
    {
        var (queue, ran) = (MainThreadActionHandle.Instance, new List<string>());
        var worker = new Thread(() =>
        {
            // The inner action joins the queue only when the outer one runs, behind those already
            // waiting, and so ends up after "after".
            queue.AddAction(() => queue.AddAction(() => ran.Add("nested")));
            queue.AddAction(() => throw new InvalidOperationException("bad action"));
            queue.AddAction(() => ran.Add("after"));
        });
        worker.Start();
        worker.Join();

        _world.ExpectError("bad action", () => _world.Frames(4));

        Assert.Equal(["after", "nested"], ran);
    }

    [Fact]
    public void ThreadsAreToldToStopWhenAbortedOrWhenTheGameEnds()
    {
        var threads = ThreadMgr.Instance;
        var (first, second) = (threads.CreateThread(_ => { }), threads.CreateThread(_ => { }));
        _world.Frames(2);

        // Aborting only raises a flag that the thread's own code has to ask for with IsNeedBreak.
        // Destroying the manager's node raises it for the threads that are left.
        threads.AbortThread(first);
        Assert.Equal((101ul, true, false), (first.mThreadID, threads.IsNeedBreak(first), threads.IsNeedBreak(second)));

        _world.World.Find("ThreadMgr")!.DestroyNow();
        Assert.True(threads.IsNeedBreak(second));
    }

    [Fact]
    public void TimersRunEarliestFirstAndTiesNewestFirst()
    {
        var ran = "";
        TimerNew.AddTimer(2, () => ran += "d");
        TimerNew.AddTimer(1, () => ran += "c");
        var cancelled = TimerNew.AddTimer(1, () => ran += "x");
        TimerNew.AddTimer(1, () => ran += "b");
        TimerNew.AddTimer(0, () => ran += "a");
        TimerNew.RemoveTimer(ref cancelled);
        // Even a timer of 0 seconds waits for a frame, so nothing has run yet. RemoveTimer also
        // resets the caller's handle to NoTimer.
        Assert.Equal(("", TimerNew.NoTimer), (ran, cancelled));

        _world.Run(1.5f);
        // Both b and c are due at 1 second, and b, added later, runs first. The timer for d is due
        // at 2 and is cleared before that.
        Assert.Equal("abc", ran);

        TimerNew.ClearAll();
        _world.Run(1);
        Assert.Equal("abc", ran);
    }

    private sealed class Plain : Singleton<Plain>
    {
        private Plain()
        {
        }

        public Plain? SeenInInit { get; private set; }

        public override void Init() => SeenInInit = Instance;
    }

    private sealed class Meddler : Singleton<Meddler>
    {
        private Meddler()
        {
        }

        /// <summary>
        /// Drops one service and creates another in the middle of ReleaseAll, which changes the set
        /// of services while it is being released.
        /// </summary>
        public override void ReleaseIns()
        {
            Plain.StaticRelease();
            _ = singleValue.Instance;
            base.ReleaseIns();
        }
    }

    /// <summary>
    /// Has just the implicit public constructor, which Singleton refuses.
    /// </summary>
    private sealed class Public : Singleton<Public>;
}
