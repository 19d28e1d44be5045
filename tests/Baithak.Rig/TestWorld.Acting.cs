namespace Baithak.Rig;

// What a player can do. Everything goes through the input router, at a pixel where the target is drawn. A verb first waits until its
// target is shown, at rest and not covered; the verbs that take a point wait for nothing.
public partial class TestWorld
{
    private const float DoubleClickGap = 0.45f;
    private const int DragFrames = 8;

    private (Vector2 Point, DateTimeOffset Time) _lastClick;

    /// <summary>
    /// A single click: it is held back if it would pair up with the one before. A list that holds the node out of sight is scrolled
    /// by the wheel until it shows.
    /// </summary>
    public void Click(string path) => SingleClick(() => TryFind(path) ?? Sight.FindScrolledAway(World, path), $"'{path}'");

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
        var aim = new Aim(World, target);
        return TryUntil(aim.Settle, Patience) ? aim.Point : throw Failure($"Could not reach {name}: {aim.Obstacle}.");
    }
}
