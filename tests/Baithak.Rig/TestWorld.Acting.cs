namespace Baithak.Rig;

// What a player can do. Everything goes through the input router, at a pixel where the target is drawn. A verb first waits until its
// target is shown, at rest and not covered; the verbs that take a point wait for nothing.
public partial class TestWorld
{
    private const float DoubleClickGap = 0.45f;
    private const int DragFrames = 8;

    /// <summary>Places in a rectangle at which to try the pointer, nearest to its middle first. A fanned card shows only an edge.</summary>
    private static readonly Vector2[] Probes =
    [
        .. from x in Enumerable.Range(1, 15)
           from y in Enumerable.Range(1, 7)
           let probe = new Vector2(x / 16f, y / 8f)
           orderby Vector2.Distance(probe, new Vector2(0.5f))
           select probe,
    ];

    private (Vector2 Point, DateTimeOffset Time) _lastClick;

    /// <summary>A single click: it is held back if it would pair up with the one before.</summary>
    public void Click(string path) => SingleClick(() => TryFind(path), $"'{path}'");

    /// <inheritdoc cref="Click(string)"/>
    public void Click(Node node) => SingleClick(() => node, $"'{node.Path}'");

    /// <summary>Clicks the frontmost label that says exactly this.</summary>
    public void ClickText(string text) => SingleClick(() => Labels().LastOrDefault(label => label.PlainText == text)?.Node, $"\"{text}\"");

    public void DoubleClick(string path) => DoubleClick(Find(path));

    public void DoubleClick(Node node)
    {
        Click(node);
        ClickAt(_lastClick.Point);
    }

    /// <summary>Clicks whatever is at a screen point: pixels from the lower-left corner.</summary>
    public void ClickAt(Vector2 point)
    {
        _lastClick = (point, Clock.GetUtcNow());
        Press(point);
        Release();
    }

    /// <summary>Waits until the node can be reached, and gives a screen point at which it is.</summary>
    public Vector2 PointOn(Node node) => Reach(() => node, $"'{node.Path}'");

    /// <inheritdoc cref="PointOn(Node)"/>
    public Vector2 PointOn(string path) => Reach(() => TryFind(path), $"'{path}'");

    public void Hover(string path) => MoveTo(PointOn(path), frames: 1);

    /// <summary>Drags by a distance in design units, y up.</summary>
    public void Drag(string path, Vector2 by) => Drag(Find(path), by);

    /// <inheritdoc cref="Drag(string, Vector2)"/>
    public void Drag(Node node, Vector2 by)
    {
        var from = PointOn(node);
        Drag(from, from + (by * Screen.Scale));
    }

    /// <summary>Drags one node to the middle of another, which need not be visible.</summary>
    public void Drag(Node node, Node onto) => Drag(PointOn(node), onto.ScreenBounds().Center);

    /// <summary>Drags between two screen points, and rests before letting go so that nothing is flung.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Frames(DragFrames);
        Release();
    }

    public void Press(Vector2 point)
    {
        World.Input.PointerMove(point);
        World.Input.PointerDown(point);
        Frames();
    }

    public void MoveTo(Vector2 point, int frames = DragFrames)
    {
        var from = World.Input.Pointer.Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Input.PointerMove(Vector2.Lerp(from, point, (float)frame / frames));
            Frames();
        }
    }

    /// <summary>Lets go and takes the pointer away, so that nothing keeps its hovered look.</summary>
    public void Release()
    {
        World.Input.PointerUp(World.Input.Pointer.Position);
        World.Input.PointerLeave();
        Frames();
    }

    /// <summary>Turns the wheel over a node and lets the motion end. Positive notches go down a list.</summary>
    public void Scroll(string path, float notches)
    {
        World.Input.Wheel(PointOn(path), new Vector2(0, -notches));
        World.Input.PointerLeave();
        Run(0.6f);
    }

    /// <summary>Clicks an input field and types the text in place of what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        PressKey(Key.A, KeyModifiers.Control);
        PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Types, a character at a time, into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        if (World.Input.Focused is null)
        {
            throw Failure($"Nothing has the keyboard to take \"{text}\".");
        }

        foreach (var character in text.EnumerateRunes())
        {
            World.Input.TypeText(character.ToString());
        }

        Frames();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        World.Input.KeyDown(key, modifiers);
        Frames();
    }

    public void Back()
    {
        PressKey(Key.Escape);
        Frames();
    }

    private void SingleClick(Func<Node?> target, string name)
    {
        var point = Reach(target, name);
        var sinceLast = (float)(Clock.GetUtcNow() - _lastClick.Time).TotalSeconds;
        if (sinceLast < DoubleClickGap && Vector2.Distance(point, _lastClick.Point) < 16 * Screen.Scale)
        {
            Run(DoubleClickGap - sinceLast);
            point = Reach(target, name);
        }

        ClickAt(point);
    }

    private Vector2 Reach(Func<Node?> target, string name)
    {
        Node? node = null;
        Spot? spot = null;
        Vector2? point = null;
        var misses = 0;
        if (TryUntil(IsAtRest, Patience))
        {
            return point!.Value;
        }

        var reason = node is not { ActiveInHierarchy: true } ? "it is not shown"
            : point is not null ? "it keeps moving"
            : World.Input.Raycast(node.ScreenBounds().Center) is { } hit ? $"the pointer meets '{hit.Node.Path}', or input is off there"
            : "nothing takes the pointer there";
        throw Failure($"Could not reach {name}: {reason}.");

        bool IsAtRest()
        {
            var last = point;
            node = target().OrNull();
            if (node is not { ActiveInHierarchy: true }
                || Lineage(node).Any(part => part.Get<Group>() is { IsRunning: true, Interactable: false }))
            {
                spot = null;
            }
            else if (spot is null || !Leads(spot, node))
            {
                // Trying every spot is slow, so the longer a node stays covered, the more rarely more than its middle is tried.
                var thorough = misses++ % (misses < 32 ? 8 : 64) == 0;
                spot = SpotsOn(node).Take(thorough ? int.MaxValue : 1).FirstOrDefault(candidate => Leads(candidate, node));
            }

            point = spot?.Point;
            return point is { } now && last is { } before && Vector2.Distance(now, before) < 2 * Screen.Scale;
        }
    }

    private static IEnumerable<Node> HitParts(Node node) =>
        node.AllInChildren<Graphic>().Where(graphic => graphic is { IsRunning: true, TakesHits: true }).Select(graphic => graphic.Node);

    private static IEnumerable<Spot> SpotsOn(Node node) =>
        from part in HitParts(node).Prepend(node).Distinct().Take(3)
        from probe in Probes
        select new Spot(part, probe);

    /// <summary>Whether the pointer meets the node there. A label that takes no hits is met through the control that it lies on.</summary>
    private bool Leads(Spot spot, Node node) =>
        spot.Node.IsWithin(node)
        && new Rect(Vector2.Zero, Screen.Size).Contains(spot.Point)
        && World.Input.Raycast(spot.Point)?.Node is { } hit
        && (hit.IsWithin(node)
            || (InputRouter.FindHandler<IClickHandler>(node) is { } control
                && control == InputRouter.FindHandler<IClickHandler>(hit)
                && !HitParts(node).Any()));

    private sealed record Spot(Node Node, Vector2 Fraction)
    {
        public Vector2 Point => Node.LocalToScreen(Node.Rect.At(Fraction));
    }
}
