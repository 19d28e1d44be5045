/*
 * Gives widget tests a world of their own and helpers that put boxes and labels in it. The world
 * is created before the constructor body registers the proxy, and Dispose ends it after the test.
 */
namespace Baithak.Client.Tests.Core.Widgets;

/// <summary>A world with the one start-up service that widgets rely on.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);

    protected TestWorld World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Without a parent the node goes on the canvas. The Image gives it a graphic, and the node is
    /// returned, so callers can add further widgets.
    /// </summary>
    protected Node Box(string name, Node? parent = null, float width = 100, float height = 100) =>
        new Node(name, parent ?? World.Canvas) { SizeDelta = new(width, height) }.Add<Image>().Node;

    protected T Text<T>(string text = "", float width = 0, Node? parent = null)
        where T : Label, new() =>
        new Node("text", parent ?? World.Canvas) { SizeDelta = new(width, 100) }.Add(new T { Text = text, FontSize = 20 });
}
