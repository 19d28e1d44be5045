/*
 * Checks how messages travel through MsgMgr, and how the small registries for systems, modules and
 * keyed actions replace and drop entries. Tests add named handlers through Listen, post eDrop and
 * compare the names collected in _heard, so the order of that list is the order of delivery. The
 * bus is reached through a shared Instance, and Dispose ends the TestWorld of each test.
 */
namespace Baithak.Client.Tests.Core;

public sealed class MessageBusTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];

    private static MsgMgr Bus => MsgMgr.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void DeliveryFollowsRegistrationAndStopsAtTheHandlerThatTakesIt()
    {
        var first = Listen("a");
        var taker = Listen("b", _ => true);
        Listen("c");
        // Registering the same handler again adds nothing: a second entry would put another "a"
        // after "c" in the last post.
        Bus.Regist(eMsg.eDrop, first);

        Bus.SendMsg(eMsg.eDrop);
        Bus.UnRegist(eMsg.eDrop, taker);
        // Registrations must outlive ReleaseAll, or the second post would reach nobody.
        SingleBase.ReleaseAll();
        Bus.SendMsg(eMsg.eDrop);

        Assert.Equal(["a", "b", "a", "c"], _heard);
    }

    [Fact]
    public void ChangesDuringADeliveryCountFromTheNextPost()
    {
        IMsg? removed = null;
        Listen("a", self =>
        {
            // The nested post reaches just "added", since both removals already count there. The
            // outer post keeps the handlers it began with, so "removed" still hears it and "added"
            // is not called twice.
            Bus.UnRegist(eMsg.eDrop, self);
            Bus.UnRegist(eMsg.eDrop, removed);
            Listen("added");
            Bus.SendMsg(eMsg.eDrop);
            return false;
        });
        removed = Listen("removed");

        Bus.SendMsg(eMsg.eDrop);

        Assert.Equal(["a", "added", "removed"], _heard);
    }

    [Fact]
    public void PostingAllocatesNothing()
    {
        Bus.Regist(eMsg.eDrop, new Handler(_ => false));
        // The first post gets one-time allocations out of the way before the counter is read.
        Bus.SendMsg(eMsg.eDrop);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Bus.SendMsg(eMsg.eDrop);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void GameOverEndsEverySystem()
    {
        CountingSystem[] systems = [new(), new()];

        Bus.SendMsg(eMsg.eDrop);
        Bus.SendMsg(eMsg.eGameOver);
        Bus.SendMsg(eMsg.eDrop);

        // Heard lists eDrop alone, so a count of 1 means the drop before eGameOver arrived and the
        // one after it did not.
        Assert.All(systems, system => Assert.Equal(1, system.Count));
    }

    [Fact]
    public void ATablesModulesAreFoundByIdAndReplaced()
    {
        var (registry, second) = (new FuncUiBase(), new IdleModule());

        registry.SetUi(0, new IdleModule());
        registry.SetUi(0, second);

        Assert.Equal((second, null, 1), (registry.GetUiModule(0), registry.GetUiModule(1), registry.GetUiModuleEleCount()));
    }

    [Fact]
    public void KeyedActionsAreReplacedInPlaceAndClearedBySwapping()
    {
        var calls = new SingleActionCallsKeyStr();
        foreach (var (slot, name) in new[] { ("1", "gone"), ("2", "replaced"), ("3", "three"), ("2", "two") })
        {
            calls.AddAction(7, slot, () => _heard.Add(name));
        }

        // The slots stand as gone, two, three; clearing "1" moves the last into its place, which
        // is why "three" runs before "two".
        calls.ClearAction(7, "1");
        SingleActionCallsKeyStrUtil.AddSingleDownAction(calls, [7, 8], "once", new(), () => _heard.Add("once"));
        calls.DoAllActionWithClear(7);
        calls.DoAllAction(7);
        // Running "once" under key 7 also took it away from key 8, so nothing is heard here.
        SingleActionCallsKeyStrUtil.DoAction(calls, 8, "once");

        var lists = new ActionCalls(2);
        lists.AddAc(() => _heard.Add("listed"), 1);
        lists.DoAcClear(0);
        lists.DoAcClear(1);
        lists.DoAc(1);

        Assert.Equal(["three", "two", "once", "listed"], _heard);
    }

    private Handler Listen(string name, Func<IMsg, bool>? then = null)
    {
        var handler = new Handler(self =>
        {
            _heard.Add(name);
            return then?.Invoke(self) ?? false;
        });
        Bus.Regist(eMsg.eDrop, handler);
        return handler;
    }

    private sealed class Handler(Func<IMsg, bool> handle) : IMsg
    {
        public bool HandleMsg(int sender, eMsg ms, object? extra) => handle(this);
    }

    private sealed class IdleModule : IUIFre
    {
        public void Fresh()
        {
        }

        public void ForceFresh()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class CountingSystem : SystemBase
    {
        private static readonly eMsg[] Drop = [eMsg.eDrop];

        public int Count { get; private set; }

        protected override ReadOnlySpan<eMsg> Heard => Drop;

        public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
        {
            Count++;
            return false;
        }
    }
}
