/*
 * Sets the node's size on the chosen axes from what Layout prefers, clamped between MinSize and
 * MaxSize.
 */
namespace Baithak.Engine.Ui;

/// <summary>Keeps its node at the preferred size of its text or layout.</summary>
public class SizeFitter : Component, ILayoutController
{
    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.MaxValue);

    public bool Arrange()
    {
        var before = Node.Size;
        if (Horizontal)
        {
            Node.Width = Math.Clamp(Layout.PreferredWidth(Node), MinSize.X, MaxSize.X);
        }

        // Height comes after width, because the preferred height is measured at the node's present
        // width.
        if (Vertical)
        {
            Node.Height = Math.Clamp(Layout.PreferredHeight(Node), MinSize.Y, MaxSize.Y);
        }

        return Node.Size != before;
    }
}
