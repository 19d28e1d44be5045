/*
 * Gives a test its own world, root node and error list, and takes them down afterwards. Run moves
 * the fake clock and the world together, so time passes only when a test asks for it; Click and
 * Drag feed the pointer through World.Input. Errors logged meanwhile collect in Errors, and
 * Dispose fails the test if some are left.
 */
using Microsoft.Extensions.Time.Testing;

namespace Baithak.Engine.Tests;

/// <summary>A fresh 1280×720 world with an overlay canvas. A test fails if it leaves a logged error unclaimed.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameTime = 0.02f;

    private readonly FakeTimeProvider _clock = new();

    protected WorldTest()
    {
        World = new(_clock);
        Root = new("root");
        Root.Add(new Canvas { Mode = CanvasMode.Overlay });
        Log.Written += OnLog;
    }

    protected World World { get; }

    protected Node Root { get; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The world goes first, while OnLog still listens, so errors from its shutdown count too.
        // The assertion follows the unsubscribing, or a failure would leave the handler on the
        // shared event.
        World.Dispose();
        Log.Written -= OnLog;
        Assert.Empty(Errors);
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    protected void Run(float seconds = FrameTime)
    {
        // Rounds because float division may land just under a whole count: 1 second is 50 frames.
        for (var frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
        {
            _clock.Advance(TimeSpan.FromSeconds(FrameTime));
            World.Step(FrameTime);
        }
    }

    /// <summary>A plain square of colour.</summary>
    protected Node Box(string name, Node? parent = null, float x = 0, float y = 0, float size = 100, Color? color = null)
    {
        var node = new Node(name, parent ?? Root) { AnchoredPosition = new(x, y), SizeDelta = new(size) };
        node.Add<Image>().Color = color ?? Color.White;
        return node;
    }

    protected void Click(Node node)
    {
        World.Input.PointerDown(node.LocalToScreen());
        World.Input.PointerUp(node.LocalToScreen());
    }

    /// <summary>
    /// Moves in ten equal steps with a frame after each, 0.2 seconds in all. With release false the
    /// pointer stays down and the caller must end it.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        World.Input.PointerDown(from);
        for (var step = 1; step <= 10; step++)
        {
            World.Input.PointerMove(from + (by * step / 10));
            Run();
        }

        if (release)
        {
            World.Input.PointerUp(from + by);
        }
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            Errors.Add(entry.Message);
        }
    }
}
