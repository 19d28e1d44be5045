namespace Baithak.Rig;

// What a player can see. A path such as "login_view/guestBtn_tr" names a node and any of its ancestors, outermost first; levels between
// them may be left out. Only nodes that put something on the screen count, and of several the frontmost.
public partial class TestWorld
{
    public bool IsShown(string path) => TryFind(path) is not null;

    public bool IsShown(Node node) => World.Renderer.VisibleGraphics().Exists(graphic => graphic.Node.IsWithin(node));

    /// <summary>Waits until the node is shown.</summary>
    public Node Find(string path, float within = Patience)
    {
        Node? found = null;
        Until(() => (found = TryFind(path)) is not null, within, $"'{path}' to be shown");
        return found!;
    }

    public Node? TryFind(string path) => FindAll(path).LastOrDefault();

    /// <summary>Every shown match, from back to front.</summary>
    public List<Node> FindAll(string path) => Sight.FindAll(World, path);

    public void UntilGone(string path, float within = Patience) => Until(() => !IsShown(path), within, $"'{path}' to go");

    /// <summary>Waits until some text on the screen contains the fragment.</summary>
    public void UntilText(string fragment, float within = Patience) => Until(() => Shows(fragment), within, $"the text \"{fragment}\"");

    public bool Shows(string fragment) => Texts().Exists(text => text.Contains(fragment));

    /// <summary>Waits until the node is shown, and gives the texts on it and under it, joined by spaces.</summary>
    public string Text(string path) => Text(Find(path));

    public string Text(Node node) => string.Join(' ', Texts(node));

    /// <summary>The texts on the screen, or under a node, from back to front and without their markup.</summary>
    public List<string> Texts(Node? under = null) =>
        [.. Labels().Where(label => under is null || label.Node.IsWithin(under)).Select(label => label.PlainText)];

    // A second line narrower than this share of the first, and than this many ems, holds one short word.
    private const float WidowShare = 0.22f;
    private const float WidowEms = 5;

    /// <summary>
    /// Notes each shown text that is drawn smaller than the given pixels, runs out of its box, leaves a short word alone on a second
    /// line (where <paramref name="widows"/> asks for it), lies partly outside the window (other than a list's row scrolled partly out
    /// of view), or has another control drawn over its middle. What lies behind a layer that covers the whole window, such as a
    /// dialog's scrim, is not looked at.
    /// </summary>
    public void NoteReadingFaults(string screen, float smallestPixels, List<string> faults, bool widows = false)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var shown = World.Renderer.VisibleGraphics().ToList();
        var front = shown.FindLastIndex(graphic => graphic.TakesHits && graphic.Node.ScreenBounds().Width >= window.Width - 1);
        for (var index = Math.Max(front, 0); index < shown.Count; index++)
        {
            if (shown[index] is not Label label || label.PlainText.Trim().Length == 0 || label.Color.A < 0.05f)
            {
                continue;
            }

            var unit = Vector2.Distance(label.Node.LocalToScreen(Vector2.Zero), label.Node.LocalToScreen(Vector2.UnitY));
            var (pixels, bounds) = (label.ShownFontSize * unit, label.Node.ScreenBounds());
            var inside = Holds(window, bounds);

            // A row that a list has scrolled partly out of its view is cut there, as it should be.
            var scrolled = label.Node.GetInParents<Mask>()?.Node.ScreenBounds() is { } view && !Holds(view, bounds);
            var middle = label.Node.LocalToScreen(label.TextBounds.Center);
            var fault = pixels < smallestPixels - 0.05f ? $"is drawn at {pixels:0.#} px"
                : label.Overflows ? "runs out of its box"
                : widows && Widowed(label) ? "leaves a word alone on its second line"
                : !inside && !scrolled ? $"lies at {bounds.Min}–{bounds.Max}"
                : ControlDrawnOver(label, middle, shown.Skip(index + 1)) is { } control ? $"lies under '{control.Path}'"
                : null;
            if (fault is not null)
            {
                faults.Add($"{screen}: \"{label.PlainText}\" ({label.Node.Path}) {fault}");
            }
        }
    }

    /// <summary>
    /// The control that takes a press at the point and draws something there in front of the label. A clear tap area over a whole
    /// row, such as a mail row's, hides nothing.
    /// </summary>
    private Node? ControlDrawnOver(Label label, Vector2 point, IEnumerable<Graphic> inFront)
    {
        var hit = World.Input.Raycast(point)?.Node;
        var control = hit is null ? null : InputRouter.FindHandler<IClickHandler>(hit);
        if (control is null || control == InputRouter.FindHandler<IClickHandler>(label.Node))
        {
            return null;
        }

        var drawn = inFront.Any(graphic =>
            graphic.Node.IsWithin(control) && graphic.Alpha >= 0.05f && graphic.Node.ScreenBounds().Contains(point));
        return drawn ? control : null;
    }

    /// <summary>Two lines, the second a short word under a full first: a box a little too narrow for a one-line text.</summary>
    private static bool Widowed(Label label)
    {
        if (label.LineCount != 2)
        {
            return false;
        }

        var widths = label.LineWidths.ToArray();
        return widths[1] < Math.Min(widths[0] * WidowShare, label.ShownFontSize * WidowEms);
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min + Vector2.One) && outer.Contains(inner.Max - Vector2.One);

    private IEnumerable<Label> Labels() => World.Renderer.VisibleGraphics().OfType<Label>().Where(label => label.Text.Length > 0);

    private string DescribeScreen()
    {
        var nodes = World.Renderer.VisibleGraphics().Select(graphic => graphic.Node).ToList();
        var canvases = nodes.Select(node => node.GetInParents<Canvas>()?.Node.Name);
        var controls = nodes.Select(node => InputRouter.FindHandler<IClickHandler>(node)?.Name);
        return $"Canvases: {List(canvases)}\nControls: {List(controls)}\nTexts: {List(Texts().Select(text => $"\"{text}\""))}";

        static string List(IEnumerable<string?> items) => string.Join(", ", items.OfType<string>().Distinct());
    }
}
