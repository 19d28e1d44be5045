/*
 * Exercises the scene tree in a running world: component callbacks, delayed destruction, poses and
 * anchors, cloning, routines and layout. Run advances frames, and small private components record
 * what reaches them, or act from inside a callback, so that the tests can compare whole sequences.
 * Tests that provoke a failure look for it in Errors and then empty that list.
 */
using System.Collections;

namespace Baithak.Engine.Tests.Scene;

public sealed class NodeTests : WorldTest
{
    [Fact]
    public void CallbacksFollowActivityAndDestructionWaitsForTheEndOfTheFrame()
    {
        // The parent starts inactive, so adding the probe wakes nothing; awake and enable come
        // only with Active = true.
        var parent = new Node("parent", Root, active: false);
        var probe = new Node("child", parent).Add<Probe>();
        var rescued = new Node("rescued", parent);
        Assert.Empty(probe.Calls);

        parent.Active = true;
        Run();
        // Switching off and on between two frames gives disable and enable at once, but no second
        // start. Destroy only marks the parent: it no longer counts as alive and Find passes it
        // over, yet its children last until the end of the next frame. That is why rescued can
        // still be moved out and why the probe gets one more update before disable and destroy.
        parent.Active = false;
        parent.Active = true;
        parent.Destroy();
        Assert.False(parent.IsAlive());
        Assert.Null(Root.Find("parent"));
        rescued.SetParent(Root);
        Run();

        Assert.Equal("awake enable start update disable enable update disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.IsAlive());
        Assert.Equal([rescued], Root.Children);
    }

    [Fact]
    public void AFailingComponentIsLoggedAndTheOthersRun()
    {
        Root.Add<Probe>().Fails = true;
        var other = Root.Add<Probe>();
        Run();
        Assert.Contains("update", other.Calls);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var tilted = new Node("tilted", Root) { LocalAngles = new(60, 20, 10), LocalScale = new(2), LocalPosition = new(30, 40, 5) };
        var node = new Node("node", Root) { LocalAngles = new(0, 0, 45), LocalPosition = new(-100, 10, 0) };
        // This world point is the reference. The new parent is tilted, doubled in scale and
        // shifted, so the same local point maps here after the move only if the node's local pose
        // was worked out anew.
        var corner = node.ToWorld(new(50, 50, 0));

        node.SetParent(tilted);

        AssertNear(corner, node.ToWorld(new(50, 50, 0)));
        AssertNear(new Vector3(50, 50, 0), node.ToLocal(corner));
        AssertNear(new Vector3(60, 20, 10), tilted.LocalAngles);
        // tilted is by now the parent of node, so this move would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => tilted.SetParent(node));
    }

    /// <summary>
    /// Pixels are divided by the smaller of the two ratios to a 1280×720 design, which turns to
    /// 720×1280 for an upright screen. So 1024×768 has a scale of 1024 / 1280 = 0.8 and a design
    /// height of 768 / 0.8 = 960, while 2520×1080 has 1080 / 720 = 1.5 and a width of 1680.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2520, 1080, 1680, 720)]
    [InlineData(405, 720, 720, 1280)]
    public void AnchorsFollowTheScreen(int width, int height, float designWidth, float designHeight)
    {
        var panel = new Node("panel", Root);
        panel.Stretch(new(10, 20, 30, 40));
        var corner = new Node("corner", panel) { AnchorMin = Vector2.One, AnchorMax = Vector2.One };

        World.Resize(width, height);

        // The insets 10 and 30 take 40 from the width, 20 and 40 take 60 from the height. The
        // corner anchored at (1, 1) lies 30 and 20 units in from the screen's far corner, turned
        // into pixels by the scale.
        AssertNear(new Vector2(designWidth - 40, designHeight - 60), panel.Size);
        AssertNear(new Vector2(width, height) - (new Vector2(30, 20) * Screen.Scale), corner.LocalToScreen());
    }

    [Fact]
    public void ACloneRefersToItsOwnNodes()
    {
        var source = Box("row");
        // OnLook points at a node inside the row, so the clone must lead to its own copy of tick;
        // a reference carried over as it is would switch the source's node.
        source.Add<Toggle>().OnLook = Box("tick", source, color: Color.Red);

        var copy = source.Clone(Root);
        copy.Require<Toggle>().IsOn = true;

        Assert.Same(copy.Require("tick"), copy.Require<Toggle>().OnLook);
        Assert.Equal(Color.Red, copy.Require<Image>("tick").Color);
        Assert.False(source.Require<Toggle>().IsOn);
    }

    [Fact]
    public void RoutinesWaitNestAndEndWithTheirNode()
    {
        var probe = new Node("node", Root).Add<Probe>();
        var steps = new List<string>();
        // A routine runs to its first wait as soon as it is started, so begun is there before any
        // frame.
        probe.StartRoutine(Outer());
        Assert.Equal(["begun"], steps);

        // The nested wait of one second is just short of done here, and the next frame completes
        // it. Both inner and outer then appear in that frame: a finished nested routine hands back
        // to its caller without waiting for another.
        Run(0.98f);
        Assert.Equal(["begun"], steps);
        Run();
        Assert.Equal(["begun", "inner", "outer"], steps);

        // Switching the node off ends the routine for good, and switching it on does not take it
        // up again, so the step after the second yield never comes.
        probe.Node.Active = false;
        probe.Node.Active = true;
        Run(1);
        Assert.DoesNotContain("late", steps);

        IEnumerator Outer()
        {
            steps.Add("begun");
            yield return Inner();
            steps.Add("outer");
            yield return null;
            steps.Add("late");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            steps.Add("inner");
        }
    }

    [Fact]
    public void AStoppedRoutineGoesNoFurtherAndRunsItsCleanUp()
    {
        var steps = new List<string>();
        var (hidden, suicidal) = (Box("hidden").Add<Probe>(), Box("suicidal").Add<Probe>());
        // One routine is stopped from outside while it waits, the other by its own nested routine,
        // which destroys the node a frame later. In both cases the finally block must run, but not
        // the line after the yield.
        hidden.StartRoutine(Guarded("hidden", Wait.Seconds(1)));
        suicidal.StartRoutine(Guarded("suicidal", Destroying(suicidal.Node)));
        hidden.Node.Active = false;
        Run(2);

        Assert.Equal(["hidden cleaned up", "suicidal cleaned up"], steps);

        IEnumerator Guarded(string name, object awaited)
        {
            try
            {
                yield return awaited;
                steps.Add($"{name} went on");
            }
            finally
            {
                steps.Add($"{name} cleaned up");
            }
        }

        static IEnumerator Destroying(Node node)
        {
            yield return null;
            node.Destroy();
        }
    }

    [Fact]
    public void AComponentThatRemovesItselfOnWakingDoesNotCostTheNextItsTurn()
    {
        var node = new Node("node", Root, active: false);
        // The component goes away while its node is waking, which would make a walk by index over
        // the live list skip the probe behind it.
        node.Add(new Hooks { Awake = hooks => hooks.DestroyNow() });
        var next = node.Add<Probe>();
        node.Active = true;
        Assert.True(next.IsRunning);
    }

    [Fact]
    public void AComponentAddedToADyingNodeNeverRuns()
    {
        var late = new Probe();
        // The probe arrives from within the destroy callback, when its node is already going, so
        // it must not even be woken.
        Box("node").Add(new Hooks { Destroyed = hooks => hooks.Node.Add(late) }).Node.DestroyNow();
        Run();
        Assert.Empty(late.Calls);
    }

    [Fact]
    public void ASearchOfTheWorldPassesOverWhatLiesUnderADestroyedNode()
    {
        var old = Box("old");
        // The decoy bears the wanted name and comes first in the tree. No frame runs after
        // Destroy, so it is still there when Find is called and has to be ruled out by its dying
        // parent.
        Box("ok", old);
        var wanted = Box("ok", Box("new"));
        old.Destroy();
        Assert.Same(wanted, World.Find("ok"));
    }

    [Fact]
    public void AFailingLayoutOrResizeListenerIsLoggedOnceAndTheOthersRun()
    {
        var told = false;
        World.Resized += () => throw new InvalidOperationException();
        World.Resized += () => told = true;
        // A minimum of 2 over a maximum of 1 cannot be met, and this fitter fails on it. With the
        // throwing listener that makes the two errors expected below, even though Run(1) spans
        // many frames.
        Box("broken").Add(new SizeFitter { Vertical = true, MinSize = new(2), MaxSize = new(1) });
        var sound = Box("sound").Add(new SizeFitter { Vertical = true, MaxSize = new(7) });

        World.Resize(800, 600);
        Run(1);

        Assert.Equal((true, 7, 2), (told, sound.Node.Height, Errors.Count));
        Errors.Clear();
    }

    [Fact]
    public void AComponentStartsInTheFrameItIsEnabledAndRunsTheCallbacksItsTypeOrABaseOverrides()
    {
        var late = new Node("late", Root).Add<LateProbe>();
        var fromUpdate = new LateProbe { Enabled = false };
        var fromStart = new LateProbe { Enabled = false };
        var parked = new LateProbe { Enabled = false };
        Root.Add(fromUpdate);
        Root.Add(fromStart);
        Root.Add(parked);
        // The enabler switches one probe on during the start phase and another during the update
        // phase; both must still get their start and a late update in that same frame. It disables
        // itself as well, so its update runs only once.
        var enabler = new Node("enabler", Root).Add(new Hooks
        {
            Started = _ => fromStart.Enabled = true,
            Updated = hooks => (fromUpdate.Enabled, hooks.Enabled) = (true, false),
        });
        Run();
        Assert.Equal(["start", "late"], late.Calls);
        Assert.Equal(["start", "late"], fromStart.Calls);
        Assert.Equal(["start", "late"], fromUpdate.Calls);
        Assert.False(enabler.Enabled);

        // Enabled and disabled again before any frame: it starts when it is enabled for good, however long after.
        parked.Enabled = true;
        parked.Enabled = false;
        Run();
        Run();
        Assert.Empty(parked.Calls);
        parked.Enabled = true;
        Run();
        Assert.Equal(["start", "late"], parked.Calls);
        // One start and four late callbacks: a frame before parked was touched, two while it was
        // off, and one after.
        Assert.Equal(["start", "late", "late", "late", "late"], late.Calls);
    }

    /// <summary>
    /// Lets a test act from inside a callback. The actions can be set only while the object is
    /// created, so they are in place before Add can wake the component; one left null makes its
    /// callback do nothing.
    /// </summary>
    private sealed class Hooks : Component
    {
        public Action<Hooks>? Awake { get; init; }

        public Action<Hooks>? Destroyed { get; init; }

        public Action<Hooks>? Started { get; init; }

        public Action<Hooks>? Updated { get; init; }

        protected override void OnAwake() => Awake?.Invoke(this);

        protected override void OnStart() => Started?.Invoke(this);

        protected override void OnUpdate() => Updated?.Invoke(this);

        protected override void OnDestroy() => Destroyed?.Invoke(this);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public bool Fails { get; set; }

        protected override void OnAwake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        /// <summary>
        /// The throw comes while the argument is worked out, so a failing probe never records an
        /// update.
        /// </summary>
        protected override void OnUpdate() => Calls.Add(Fails ? throw new InvalidOperationException() : "update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>Has its late callback from a base class, and no update of its own.</summary>
    private abstract class LateBase : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnLateUpdate() => Calls.Add("late");
    }

    private sealed class LateProbe : LateBase
    {
        protected override void OnStart() => Calls.Add("start");
    }
}
