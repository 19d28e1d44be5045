namespace Baithak.Engine.Input;

/// <summary>Takes the host's pointer and keyboard events between frames and delivers them to the scene at once.</summary>
public sealed class InputRouter
{
    /// <summary>Design units that a press must travel to become a drag.</summary>
    private const float DragThreshold = 8;
    private const double DoubleClickSeconds = 0.4;

    private readonly World _world;
    private readonly DrawList _list;
    private IFocusable? _focused;
    private Node? _clickable;
    private bool _inWindow;
    private bool _backPending;
    private double _lastPressTime = double.NegativeInfinity;

    internal InputRouter(World world) => (_world, _list) = (world, new(world));

    public PointerEvent Pointer { get; } = new();

    /// <summary>True during the frame that follows a press of the back key.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>What has the keyboard. The host offers text entry while there is one.</summary>
    public IFocusable? Focused
    {
        get => _focused;
        set
        {
            if (value == _focused)
            {
                return;
            }

            var previous = _focused;
            _focused = value;
            if (previous is Component { IsDestroyed: false })
            {
                Log.Guard(previous, static target => target.OnBlur());
            }

            if (value is not null && value == _focused)
            {
                Log.Guard(value, static target => target.OnFocus());
            }
        }
    }

    /// <summary>The nearest node from <paramref name="start"/> upward that handles <typeparamref name="T"/>.</summary>
    public static Node? FindHandler<T>(Node? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (Handles<T>(node.Components[i]))
                {
                    return IsInteractable(node) ? node : null;
                }
            }
        }

        return null;
    }

    /// <summary>Every graphic under a screen point that takes hits, from front to back.</summary>
    public void Raycast(Vector2 screenPoint, List<Hit> hits)
    {
        _list.Build();
        for (var index = _list.Items.Length; NextHit(_list, screenPoint, ref index) is { } hit;)
        {
            hits.Add(hit);
        }
    }

    /// <summary>The frontmost graphic under a screen point that takes hits.</summary>
    public Hit? Raycast(Vector2 screenPoint)
    {
        _list.Build();
        var index = _list.Items.Length;
        return NextHit(_list, screenPoint, ref index);
    }

    public void PointerMove(Vector2 screenPoint)
    {
        Track(screenPoint);
        if (!Pointer.IsDown || !Pointer.Dragged.IsAlive() || Pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!Pointer.IsDragging)
        {
            if (Vector2.Distance(screenPoint, Pointer.PressPosition) < DragThreshold * Screen.Scale)
            {
                return;
            }

            Pointer.IsDragging = true;
            Send<IDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
            if (Pointer.Pressed != Pointer.Dragged)
            {
                EndPress();
            }
        }

        Send<IDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void PointerDown(Vector2 screenPoint)
    {
        CancelPointer();
        var repeated = Time.Real - _lastPressTime < DoubleClickSeconds
            && Vector2.Distance(screenPoint, Pointer.PressPosition) < DragThreshold * Screen.Scale;
        _lastPressTime = Time.Real;
        Track(screenPoint);
        (Pointer.IsDown, Pointer.PressPosition, Pointer.ClickCount) = (true, screenPoint, repeated ? Pointer.ClickCount + 1 : 1);
        Press(Pointer.Hit);
    }

    /// <summary>Hands the press in progress to <paramref name="hit"/>, as if it had just landed there.</summary>
    public void Press(Hit? hit)
    {
        var node = hit?.Node;
        Pointer.Hit = hit;
        Focused = FindHandler<IFocusable>(node)?.Get<IFocusable>();
        Hover(node);
        Pointer.PressedOn = node;
        _clickable = FindHandler<IClickHandler>(node);
        Pointer.Pressed = FindHandler<IPressHandler>(node);
        Send<IPressHandler>(Pointer.Pressed, static (handler, pointer) => handler.OnPress(pointer));
        Pointer.Dragged = FindHandler<IDragHandler>(node);
        Send<IDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnDragReady(pointer));
    }

    public void PointerUp(Vector2 screenPoint)
    {
        PointerMove(screenPoint);
        var clicked = Pointer is { IsDown: true, IsDragging: false } ? _clickable : null;
        var stillOver = clicked == FindHandler<IClickHandler>(Pointer.Hit?.Node);
        CancelPointer();
        if (stillOver)
        {
            Send<IClickHandler>(clicked, static (handler, pointer) => handler.OnClick(pointer));
        }
    }

    /// <summary>Ends the press in progress without a click, as when the window loses the focus.</summary>
    public void CancelPointer()
    {
        Pointer.IsDown = false;
        EndPress();
        if (Pointer.IsDragging)
        {
            Send<IDragHandler>(Pointer.Dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        }

        (Pointer.IsDragging, Pointer.Dragged, Pointer.PressedOn, _clickable) = (false, null, null, null);
    }

    /// <summary>The pointer has left the window.</summary>
    public void PointerLeave()
    {
        _inWindow = false;
        Hover(null);
    }

    /// <param name="notches">Positive y is away from the player.</param>
    public void Wheel(Vector2 screenPoint, Vector2 notches)
    {
        Track(screenPoint);
        Pointer.Wheel = notches;
        Send<IWheelHandler>(FindHandler<IWheelHandler>(Pointer.Hit?.Node), static (handler, pointer) => handler.OnWheel(pointer));
    }

    /// <summary>Escape is the back key, unless whatever has the focus uses it.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        var used = false;
        Log.Guard(() => used = _focused?.OnKey(key, modifiers) ?? false);
        _backPending |= key == Key.Escape && !used;
    }

    public void TypeText(string text) => Log.Guard(() => _focused?.OnText(text));

    public void Compose(string text) => Log.Guard(() => _focused?.OnComposition(text));

    /// <summary>Tells the nodes that the pointer leaves and enters on its way to <paramref name="target"/>.</summary>
    public void Hover(Node? target)
    {
        var hovered = Pointer.Hovered;
        while (hovered.Count > 0 && target?.IsWithin(hovered[0]) != true)
        {
            var left = hovered[0];
            hovered.RemoveAt(0);
            Send<IHoverHandler>(left, static (handler, pointer) => handler.OnExit(pointer));
        }

        var entered = 0;
        for (var node = target; node is not null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Insert(entered++, node);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnEnter(pointer));
        }
    }

    internal void Step()
    {
        (BackPressed, _backPending) = (_backPending, false);
        if (_focused is Component { IsRunning: false } or Component { IsDestroyed: true })
        {
            Focused = null;
        }

        // The scene moves under a resting pointer too; a few looks a second are enough for that, at what the screen shows. Building a
        // list of its own took a thirtieth of a red/black round's game thread, where something moves in every frame.
        if (_inWindow && Time.Frame % 8 == 0)
        {
            if (_world.Renderer.Shown is { } shown)
            {
                var index = shown.Items.Length;
                Track(Pointer.Position, NextHit(shown, Pointer.Position, ref index, passOverGone: true));
            }
            else
            {
                Track(Pointer.Position);
            }
        }
    }

    private static bool Handles<T>(Component component) =>
        component is T && component is { IsRunning: true, IsDestroyed: false }
        && (typeof(T) != typeof(IDragHandler) || ((IDragHandler)component).WantsDrag);

    private static bool IsInteractable(Node? node) =>
        node is null || (node.Get<Group>() is not { IsRunning: true, Interactable: false } && IsInteractable(node.Parent));

    /// <summary>
    /// The next graphic back from <paramref name="index"/> under a screen point that takes hits; in a list built for an earlier look, as
    /// the one the screen shows, those that have gone or stopped since are passed over.
    /// </summary>
    private static Hit? NextHit(DrawList list, Vector2 screenPoint, ref int index, bool passOverGone = false)
    {
        while (--index >= 0)
        {
            ref readonly var item = ref list.Items[index];
            if ((!passOverGone || item.Graphic is { IsRunning: true, IsDestroyed: false }) && list.Hit(item, screenPoint) is { } local)
            {
                return new(item.Graphic, local);
            }
        }

        return null;
    }

    private void Track(Vector2 screenPoint) => Track(screenPoint, Raycast(screenPoint));

    private void Track(Vector2 screenPoint, Hit? hit)
    {
        _inWindow = true;
        Pointer.Delta = screenPoint - Pointer.Position;
        Pointer.Position = screenPoint;
        Pointer.Hit = hit;
        Hover(Pointer.Hit?.Node);
    }

    private void EndPress()
    {
        var pressed = Pointer.Pressed;
        Pointer.Pressed = null;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnRelease(pointer));
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> notify)
        where T : class
    {
        // Counted first: a handler that is added during the event does not get it.
        for (int i = 0, count = node?.Components.Count ?? 0; i < count && i < node!.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true, IsDestroyed: false })
            {
                Log.Guard((notify, handler, Pointer), static call => call.notify(call.handler, call.Pointer));
            }
        }
    }
}
