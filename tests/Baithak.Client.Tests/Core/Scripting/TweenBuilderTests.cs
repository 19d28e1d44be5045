/*
 * Moves, scales, fades and turns a single node through tween chains and checks where it ends up,
 * with the chains built both from Lua chunks and from C# calls. The constructor puts a DoTweenEx
 * on the node; a test then opens a numbered sequence with Play, chains steps onto it and lets time
 * pass with _world.Run. Steps of one sequence play one after the other, so the moments at which
 * the tests look follow from adding up the durations.
 */
namespace Baithak.Client.Tests.Core;

public sealed class TweenBuilderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Node _node = new("mover");
    private readonly DoTweenEx _tweens;

    public TweenBuilderTests() => _tweens = _node.Add<DoTweenEx>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AScriptChainsRelativeStepsAndHearsOfTheEnd()
    {
        _node.LocalPosition = new(5, 5, 0);
        XLuaMgr.env.DoString(
            """
            CS.poke.LuaHelper.AddComponent(..., "poke.DoTweenEx")
              :Play(1):DOLocalMoveX(10, 0.5, true):DOMove({ 0, 20, 0 }, 0.5):SetRelative():SetEase(1):OnComplete(function() done = true end)
            """,
            "chunk",
            _node);

        // The third argument of DOLocalMoveX makes the step snap: 0.2 seconds into its 0.5, X is
        // on its way from 5 to 15 and still a whole number.
        _world.Run(0.2f);
        Assert.True(_node.LocalPosition.X is > 5 and < 15 && float.IsInteger(_node.LocalPosition.X));
        // After 1.1 seconds both half-second steps are over. SetRelative is called after both and
        // holds for both, so the node arrives at 5 + 10 and 5 + 20.
        _world.Run(0.9f);
        Assert.Equal((new Vector3(15, 25, 0), true), (_node.LocalPosition, XLuaMgr.env.Global["done"]));
    }

    /// <summary>
    /// Each row is a chain, the Lua expression to read after four seconds and the vector expected
    /// from it. SetLoops(2, 1) goes to 10 and back to 0, while SetLoops(3, 2) adds the rounds up:
    /// three that end at 7 reach 21, and three turns of 30 degrees reach 90. In the row with
    /// SetDelay, the wait of 3 and the move of 1 use up the four seconds, so Y is still 0.
    /// </summary>
    [Theory]
    [InlineData("DOLocalMove({ 1, 2, 3 }, 1):DOLocalMoveY(5, 1):DOLocalMoveZ(6, 1)", "node.LocalPosition", 1, 5, 6)]
    [InlineData("DOAnchorPos({ 4, 5, 9 }, 1)", "node.LocalPosition", 4, 5, 0)]
    [InlineData("DOScaleY(2, 1):DOScaleZ(3, 1)", "node.LocalScale", 1, 2, 3)]
    [InlineData("DOSizeDelta({ 30, 40 }, 1)", "{ node.Width, node.Height, 0 }", 30, 40, 0)]
    [InlineData("DoRotate({ 0, 90, 0 }, 1):ShakeTrans(node, 1, { 9, 9, 9 }):ShadeRotation(1, 9, 10, 90, true)", "node.Forward", 1, 0, 0)]
    [InlineData("DoSprFade(0.5, 1):DoParentFade(0.25, 1)", "{ image.Alpha, group.Alpha, 0 }", 0.5f, 0.25f, 0)]
    [InlineData("DoMeshMaterialFade(nil, 0.5, 1, '_Color')", "{ image.Alpha, group.Alpha, 0 }", 0.5f, 1, 0)]
    [InlineData("DoPath({ { 5, 5, 0 }, { 9, 0, 2 } }, 1)", "node.Position", 9, 0, 2)]
    [InlineData("DOLocalJump({ 8, 1, 0 }, 1, false, 20, 2)", "node.LocalPosition", 8, 1, 0)]
    [InlineData("DOMoveX(10, 1):SetDelay(3):SetUpdate(true):SetAutoKill(false):SetEase(1):DOMoveY(10, 2)", "node.Position", 10, 0, 0)]
    [InlineData("DOMoveX(10, 0.5):SetLoops(3, 0):OnStepComplete(count)", "{ node.Position.X, steps, 0 }", 10, 3, 0)]
    [InlineData("DOMoveX(10, 0.5):SetLoops(2, 1)", "node.Position", 0, 0, 0)]
    [InlineData("DOMoveX(10, 0.5):DOMoveX(7, 0.5):OnStepComplete(count):SetLoops(3, 2)", "{ node.Position.X, steps, 0 }", 21, 3, 0)]
    [InlineData("DoLocalRotate({ 0, 30, 0 }, 0.5):SetLoops(3, 2)", "node.Forward", 1, 0, 0)]
    public void AfterFourSecondsAScriptsChainHasArrived(string chain, string reading, float x, float y, float z)
    {
        // Starting from NaN makes the test fail if the reading never arrives, since a distance to
        // NaN is not below 0.01.
        var (lua, reached) = (XLuaMgr.env, Vector3.NaN);
        _node.Add<Camera>();
        // The names are Lua globals, apart from count, so that the second chunk can still read
        // node, image, group and steps.
        lua.DoString(
            $"node, tweens, image, group = ...; steps = 0; local function count() steps = steps + 1 end; tweens:Play(1):{chain}",
            "chunk",
            _node,
            _tweens,
            _node.Add<Image>(),
            _node.Add<Group>());

        _world.Run(4);
        lua.DoString($"(...)({reading})", "chunk", (Vector3 value) => { reached = value; });

        Assert.True(Vector3.Distance(new(x, y, z), reached) < 0.01f, $"It reached {reached}.");
    }

    [Fact]
    public void ANumberReplacesItsSequenceAndDestructionStopsThemAll()
    {
        var completed = 0;
        _tweens.Play(1).DOMoveX(100, 1).OnComplete(() => completed++);
        // Play(1) again drops the move to X 100 along with its callback. Play(3) opens a sequence
        // that runs beside number 1, and Stop(5) leaves both running.
        _tweens.Play(1).DOMoveY(7, 0.1f).Play(3).DOScaleX(2, 0.1f).Stop(5);
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Play(0));
        _world.Run(1.1f);
        Assert.Equal((new Vector3(0, 7, 0), 2), (_node.Position, _node.LocalScale.X));

        // DOComplete puts the node at Z 3 at once, without a frame, and does not call OnComplete:
        // the count is still 0 at the end.
        _tweens.Play(2).DOMoveZ(3, 1).OnComplete(() => completed++).DOComplete();
        Assert.Equal(3, _node.Position.Z);

        _tweens.Play(2).DOMoveX(100, 1).OnComplete(() => completed++);
        _node.Destroy();
        _world.Run(1.1f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void WhatFollowsAJumpPlaysAfterIt()
    {
        // The move takes 0.2 seconds, the jump 0.4 and the scaling 0.4. At 0.4 the jump is halfway
        // and at its height of 50; at 0.8 it has landed and the scaling is halfway between 1 and
        // 3.
        _tweens.Play(1).DOMoveX(10, 0.2f).DoJump(new(30, 0, 0), 0.4f, false, 50, 1).DoScale(new(3), 0.4f);

        _world.Run(0.4f);
        Assert.Equal(50, _node.Position.Y, 0.1);
        _world.Run(0.4f);
        Assert.Equal(new Vector3(30, 0, 0), _node.Position);
        Assert.InRange(_node.LocalScale.X, 1.1, 2.9);
    }

    [Fact]
    public void CountsAndSlidersReportTheirArrival()
    {
        var (counted, arrivals, slider) = (new List<int>(), new List<float>(), _node.Add<Slider>());

        _tweens.Play(1).DOToRiseNum(0, 300, 0.1f, counted.Add).DOSliderMove(0, 80, 0.5f, arrivals.Add);
        _world.Run(0.6f);

        // The numbers fit a quadratic ease-out read at each third of the 0.1 seconds: 5/9 of 300
        // is 167 and 8/9 is 267. The final 300 is reported twice, whereas the slider reports only
        // its arrival, with 80 standing for a value of 0.8.
        Assert.Equal([167, 267, 300, 300], counted);
        Assert.Equal([80], arrivals);
        Assert.Equal(0.8f, slider.Value);
    }

    [Fact]
    public void TextsFadesShakesAndTurnsEndWhereTheyShould()
    {
        var label = _node.Add<Label>();
        _node.Add<Camera>();
        _tweens.Play(1).DoText("<b>Baithak</b>", 0.4f).ShakePosition(0.4f, 5, 10, 90, true).DoTextFade(0.25f, 0.1f)
            .DOLookAt(new(10, 99, 0), 0.1f, 4, Vector3.UnitY);

        _world.Run(0.2f);
        // Tags do not count as letters: after half the time, five of the seven visible ones are
        // shown.
        Assert.Equal("Baith", label.PlainText);
        _world.Run(0.3f);
        Assert.NotEqual(Vector3.Zero, _node.Position);
        _world.Run(0.6f);

        Assert.Equal(("<b>Baithak</b>", 0.25f, Vector3.Zero), (label.Text, label.Alpha, _node.Position));
        // The target lies at a height of 99, so a forward X of 1 means that the turn left the
        // height out.
        Assert.Equal(1, _node.Forward.X, 0.001);
    }
}
