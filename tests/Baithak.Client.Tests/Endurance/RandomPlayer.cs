namespace Baithak.Client.Tests.Endurance;

/// <summary>Does whatever a mouse, a keyboard and a window allow, without waiting for anything to come to rest.</summary>
internal sealed class RandomPlayer(Game game, Random chance)
{
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1920, 1080), (1024, 768), (640, 360), (2560, 720), (640, 1000)];

    private static readonly string[] Texts =
    [
        "Asha", "आशा क्षत्रिय", " ", "0", "-99999999999999999999", "<b><color=#",
        "{0} %s \\n \"'", "🂡👩‍👩‍👧", "a\r\nb\t", new('W', 300),
    ];

    /// <summary>The controls with which a round is played.</summary>
    private static readonly string[] Moves =
        ["card", "pileCard_tr", "throwTouch_tr", "GinLock_tr", "selfDeclare_tr", "Group_tr", "Sort_tr"];

    private readonly Dictionary<string, int> _uses = [];

    /// <summary>What an input method is composing, if anything.</summary>
    private string? _composition;

    /// <summary>Whether the player keeps to the cards and off the ways out, without which they would hardly see a round end.</summary>
    public bool StaysSeated { get; set; }

    public string LastControl { get; private set; } = "";

    public int ControlsUsed => _uses.Count;

    private InputRouter Input => game.World.Input;

    private bool MayLeave => !StaysSeated || game.Stage is null;

    /// <summary>Does one thing, and tells what.</summary>
    public string Act() => chance.Next(100) switch
    {
        < 48 => Click(times: 1),
        < 54 => Click(times: chance.Next(2, 4)),
        < 60 => ClickAnywhere(),
        < 76 => Drag(),
        < 80 => TurnWheel(),
        < 85 when MayLeave => Press(Key.Escape, KeyModifiers.None),
        < 90 => Press(Any(Enum.GetValues<Key>()[1..]), (KeyModifiers)chance.Next(4)),
        < 95 => Type(),
        < 98 => Resize(),
        _ => LookAway(),
    };

    /// <summary>Lets go of a drag that is still held, and calls off a composition.</summary>
    public void LetGo()
    {
        Input.PointerUp(Input.Pointer.Position);
        if (_composition is not null)
        {
            Press(Key.Escape, KeyModifiers.None);
        }
    }

    private string Click(int times)
    {
        var (name, point) = ChooseControl();
        for (var i = 0; i < times; i++)
        {
            LetGo();
            game.ClickAt(point);
        }

        return $"click {name} x{times}";
    }

    private string ClickAnywhere()
    {
        var point = Anywhere();
        LetGo();
        game.ClickAt(point);
        return $"click at {point}";
    }

    private string Drag()
    {
        var (name, from) = ChooseControl();
        var to = chance.Next(4) switch
        {
            0 => ChooseControl().Point,
            1 => Screen.Size * new Vector2(0.56f, 0.55f), // About where the open pile is.
            2 => from + ((Anywhere() - from) / 4),
            _ => (Anywhere() * 1.4f) - (Screen.Size * 0.2f),
        };
        LetGo();
        game.Press(from);
        game.MoveTo(to, chance.Next(1, 8));

        // A drag that is kept up meets the next key, resize or message.
        var holds = chance.Next(6) == 0;
        if (!holds)
        {
            game.Release();
        }

        return $"{(holds ? "hold" : "drag")} {name} to {to}";
    }

    private string TurnWheel()
    {
        var point = Anywhere();
        Input.Wheel(point, new Vector2(chance.Next(-1, 2), chance.Next(-9, 10)));
        return $"wheel at {point}";
    }

    private string Press(Key key, KeyModifiers modifiers)
    {
        // While an input method composes, the window hears no keys: the method calls the composition off on Escape, and settles it
        // on any other key.
        if (_composition is { } composed)
        {
            _composition = null;
            if (key == Key.Escape)
            {
                Input.Compose("");
            }
            else
            {
                Input.TypeText(composed);
            }

            return $"the input method takes {key}";
        }

        game.PressKey(key, modifiers);
        return $"press {modifiers} {key}";
    }

    private string Type()
    {
        var text = Any(Texts);
        var composes = chance.Next(5) == 0;
        game.Device.Clipboard = Any(Texts);
        Action<string> enter = composes ? Input.Compose : Input.TypeText;
        enter(text);
        _composition = composes ? text : null;
        return $"{(composes ? "compose" : "type")} {text[..Math.Min(text.Length, 20)]}";
    }

    private string Resize()
    {
        var (width, height) = Any(Sizes);
        game.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    private string LookAway()
    {
        Input.CancelPointer();
        game.Host.HasFocus = false;
        game.Host.IsPaused = chance.Next(2) == 0;
        game.Frames(chance.Next(1, 90));
        game.Host.IsPaused = false;
        game.Host.HasFocus = true;
        return "look away";
    }

    /// <summary>A control that the pointer can meet, and where. Of a few drawn by chance it takes the one used least.</summary>
    private (string Name, Vector2 Point) ChooseControl()
    {
        var graphics = game.World.Renderer.VisibleGraphics().Select(graphic => graphic.Node).Where(node => ControlOf(node) is not null);
        var controls = graphics.GroupBy(ControlOf).Select(parts => parts.ToArray()).ToArray();
        chance.Shuffle(controls);
        if (!MayLeave && chance.Next(8) > 0)
        {
            // The hand has the most ways to go wrong, and would otherwise count for no more than any button.
            controls = [.. controls.OrderBy(parts => !Moves.Contains(ControlOf(parts[0])!.Name))];
        }

        var candidates =
            from parts in controls
            let part = Any(parts)
            let point = part.LocalToScreen(part.Rect.At(new(chance.NextSingle(), chance.NextSingle())))
            let control = ControlOf(part)!
            where new Rect(Vector2.Zero, Screen.Size).Contains(point) && ControlOf(Input.Raycast(point)?.Node) == control
            where MayLeave || control.Name != "btnBack_tr"
            select (Name: $"{control.GetInParents<UIBase>()?.Node.Name}/{control.Name}", Point: point);
        var choice = candidates.Take(chance.Next(1, 4))
            .DefaultIfEmpty((Name: "nothing", Point: Anywhere()))
            .MinBy(one => _uses.GetValueOrDefault(one.Name));
        _uses[choice.Name] = _uses.GetValueOrDefault(choice.Name) + 1;
        LastControl = choice.Name;
        return choice;
    }

    private static Node? ControlOf(Node? node) => InputRouter.FindHandler<IClickHandler>(node)
        ?? InputRouter.FindHandler<IPressHandler>(node)
        ?? InputRouter.FindHandler<IDragHandler>(node);

    private Vector2 Anywhere() => Screen.Size * new Vector2(chance.NextSingle(), chance.NextSingle());

    private T Any<T>(T[] choices) => choices[chance.Next(choices.Length)];
}
