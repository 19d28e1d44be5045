/*
 * Checks the components that animate a node: holders of one or several tweens, clean-up callbacks,
 * picture frames, a flash, a spin and flying coins. Tweens, routines and callbacks write a name
 * into _events when they run. The tests move time with World.Run, in seconds, or World.Frames, in
 * frames, and then compare that log or the state of the node.
 */
using System.Collections;

namespace Baithak.Client.Tests.Core.Widgets;

public sealed class AnimationTests : WidgetTest
{
    private readonly List<string> _events = [];

    /// <summary>
    /// Without complete the replaced tween is dropped and its callback does not run; with it the
    /// tween is finished first, so "first" is logged ahead of "second".
    /// </summary>
    [Theory]
    [InlineData(false, "second")]
    [InlineData(true, "first second")]
    public void ANewAnimationReplacesTheLast(bool complete, string expected)
    {
        var holder = SingleAnimation.Get(Box("a"));
        holder.ShowAni(Later("first"));
        holder.ShowAni(Later("second"), complete);
        World.Run(2);
        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void ARoutineWakesItsNodeAndIsReplacedToo()
    {
        // The node starts inactive, so "second" can be logged only because ShowAni woke it.
        var node = new Node("a", World.Canvas, active: false);
        SingleAnimation.Get(node).ShowAni(Steps("first"));
        SingleAnimation.Get(node).ShowAni(Steps("second"));
        World.Frames(3);
        Assert.Equal(["second"], _events);
    }

    [Fact]
    public void HoldersEndTheirTweensWhenSwappedOrDestroyed()
    {
        var node = Box("a");
        SingleAnimation.Get(node).ShowAni(Later("single"));
        var multi = MultiAnimation.Get(node)!;
        // No time passes before the node is destroyed, so the names logged come from tweens
        // completed early by ClearAni(true). "added", which the completion of "one" puts into the
        // holder, is logged too, after "two".
        multi.ShowAni(Later("one").OnComplete(() => multi.ShowAni(Later("added"))));
        multi.ShowAni(Later("two"));
        multi.ClearAni(true);
        multi.ShowAni(Later("swapped"));
        SingleAnimation.Get(node).ShowAni(Later("destroyed"));
        // Destroying the node drops "swapped" and "destroyed" without running their callbacks;
        // "single" was already dropped when it was replaced.
        node.Destroy();

        // An inactive node must let go of its tween on destruction as well, or "asleep" would be
        // logged in the two seconds that follow.
        var asleep = new Node("never active", active: false);
        SingleAnimation.Get(asleep).ShowAni(Later("asleep"));
        asleep.Destroy();
        World.Run(2);

        Assert.Equal(["one", "two", "added"], _events);
        Assert.Null(MultiAnimation.Get(node));
    }

    [Fact]
    public void EachCleanUpRunsOnce()
    {
        var call = DestroyCall.Get(Box("a"));
        call.DestoryAc(() => _events.Add("a"));
        call.DestoryAc(() => _events.Add("b"));
        call.Node.DestroyNow();
        // Destroying the node has already run both callbacks, so clearing afterwards must not run
        // them again.
        call.ClearAni();
        Assert.Equal(["a", "b"], _events);
    }

    [Fact]
    public void FramesCycleAndStartOverWhenShownAgain()
    {
        var node = World.Build("""
            <image color="#FF000000">
              <FrameAnimation path="ui_atlas/common/" m-format-str="goldsAni_0{{0}" m-clamp-index="3 7" m-play-on-awake="true"/>
            </image>
            """);
        var image = node.Require<Image>();
        for (var frame = 0; frame < 45; frame++)
        {
            World.Frames();
            _events.Add(image.Picture!.Name[^1..]);
        }

        // Leaves out a picture that equals the one before it, so 45 samples shrink to the order of
        // changes. The clamp "3 7" makes the cycle 3 to 7, after which it begins again at 3.
        Assert.Equal("34567345", string.Concat(_events.Where((name, at) => at == 0 || name != _events[at - 1])));
        // The markup's colour gives way to white, and the node takes the size of its picture.
        Assert.Equal((Color.White, image.Picture!.Size), (image.Color, node.Size));

        node.Active = false;
        // The cycle was at 5 when the node went inactive; waking it starts at 3 again and not at
        // 5.
        node.Active = true;
        World.Frames();
        Assert.Equal("goldsAni_03", image.Picture.Name);
    }

    [Fact]
    public void AFlashRestsAtItsEndUntilDisabledAndASpinKeepsItsPace()
    {
        var flash = Box("flash").Add(new UIFlash { posBegin = new(-50, 0, 0), posEnd = new(50, 0, 0), loopTime = 1 });
        var spin = Box("spin").Add<Rotate>();
        World.Run(0.4f);
        Assert.Equal(0, flash.Node.LocalPosition.X, 0.1f);
        Assert.Equal(40, spin.Node.LocalAngles.Y, 0.1f);

        // At 0.4 seconds the flash was in the middle of its way and the spin at 40 degrees, which
        // is 100 a second. By 4.4 seconds the flash rests at posEnd, and disabling it puts it back
        // at posBegin.
        World.Run(4);
        Assert.Equal(flash.posEnd, flash.Node.LocalPosition);
        flash.Enabled = false;
        Assert.Equal(flash.posBegin, flash.Node.LocalPosition);
    }

    [Fact]
    public void FiveCoinsFlyAndReportOnce()
    {
        var effect = goldFlyEffect.OpenGoldFlyEffect();
        // The callback logs whether the effect is still alive, so "arrived" also proves that it
        // runs before the effect is gone.
        effect.InitData(new(-200, 0, 0), new(300, 100, 0), World.Canvas, 1, () => _events.Add(effect.IsAlive() ? "arrived" : "too late"));
        World.Run(2.9f);
        // Just before the end one child is still active, and the last coin is within 20 of its
        // target at x 300. The callback has to wait for it, hence no event yet.
        var last = World.Find("item_4");
        Assert.Equal(1, TransformHelper.ActiveCount(effect.Node));
        Assert.InRange(last.LocalPosition.X, 280, 300);
        Assert.NotEqual("goldsAni_01", last.Require<Image>().Picture!.Name);
        Assert.Empty(_events);

        World.Run(0.2f);
        Assert.Equal(["arrived"], _events);
        Assert.False(effect.IsAlive());
    }

    private Tween Later(string name) => Tween.After(1, () => _events.Add(name));

    private IEnumerator Steps(string name)
    {
        // The wait of a frame lets a routine be replaced before it logs its name.
        yield return null;
        _events.Add(name);
    }
}
