/*
 * Builds a small scene under one overlay canvas and turns what input does to it into short
 * sentences for the caller's callback. The constructor lays out all the nodes and hooks each
 * control's event to that callback, so a driver can act on the scene and compare the words that
 * come back. The piece alone needs its own component, which handles its drag.
 */
namespace Baithak.Rig;

/// <summary>A button, an input field, a list and a piece to drag: the scene on which the rig and the real window are both tried.</summary>
public sealed class Playground
{
    public const int Rows = 40;

    /// <param name="report">Told of every effect that input has, in words.</param>
    public Playground(Action<string> report)
    {
        var root = new Node("playground").Add(new Canvas { Mode = CanvasMode.Overlay }).Node;

        var button = Box("button", root, new(-400, 200), new(200, 60));
        Caption("label", button, "Deal");
        button.Add<Button>().Clicked += () => report("clicked");

        var field = Box("field", root, new(-400, 0), new(300, 60));
        Caption("Text", field, "");
        field.Add<InputField>().Submitted += text => report($"entered {text}");

        var list = Box("list", root, new(0, 0), new(240, 300));
        var content = new Node("content", list) { SizeDelta = new(240, Rows * 50), Pivot = new(0.5f, 1) };
        content.AnchorAt(new(0.5f, 1));
        for (var row = 0; row < Rows; row++)
        {
            // Rows are 50 units apart and 44 high, which leaves gaps of 6. Offsets run from 975
            // for row 0 down to -975 for row 39, filling the content's height of 2000.
            Caption("label", Box($"row{row}", content, new(0, (Rows * 25) - 25 - (row * 50)), new(220, 44)), $"Row {row}");
        }

        list.Add(new ScrollView { Content = content }).Scrolled += fraction => report(fraction.Y < 0.9f ? "scrolled" : "near the top");

        Box("piece", root, new(400, 200), new(100, 140)).Add(new Piece { Report = report });
    }

    private static Node Box(string name, Node parent, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent) { AnchoredPosition = at, SizeDelta = size };
        node.Add(new Image { Color = Color.Parse("#0F7D57"), CornerRadius = 10 });
        return node;
    }

    private static void Caption(string name, Node parent, string text) =>
        new Node(name, parent).Add(new Label { Text = text, FontSize = 22 }).Node.Stretch(new Insets(8));

    private sealed class Piece : Component, IDragHandler
    {
        public required Action<string> Report { get; init; }

        /// <summary>
        /// The piece jumps to the pointer, wherever it was grabbed, since no grab offset is kept.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Node.AnchoredPosition = Node.Parent!.ScreenToLocal(pointer.Position)!.Value;

        public void OnDragEnd(PointerEvent pointer) =>
            Report($"dropped at {Tens(Node.AnchoredPosition.X)} {Tens(Node.AnchoredPosition.Y)}");

        /// <summary>
        /// Rounds to the nearest ten, so that a drop at 403.7 is reported as 400; halves go to the
        /// even ten, so 405 also gives 400.
        /// </summary>
        private static int Tens(float value) => (int)MathF.Round(value / 10) * 10;
    }
}
