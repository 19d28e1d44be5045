namespace Baithak.Engine.Ui;

/// <summary>
/// Moves its <see cref="Content"/> within the content's parent by drag and wheel, with inertia and an elastic edge.
/// That parent is masked, and takes the pointer between the rows too.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 90;
    private const float SpeedLeftAfterASecond = 0.05f;
    private const float SettleRate = 14;
    private const float Rest = 0.5f;
    private const float EndTolerance = 0.01f;

    private Vector2 _grabbedAt;
    private Vector2 _contentAtGrab;
    private Vector2 _lastPosition;
    private Vector2 _wheelToGo;

    /// <summary>Raised with <see cref="Fraction"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether a drag may pull the content past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>An optional mark that shows which part is in view. It moves within its parent, and hides when all is.</summary>
    public Node? Thumb { get; set; }

    /// <summary>Units a second.</summary>
    [NotCloned]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>What is in view: x runs from 0 at the left end to 1 at the right, y from 0 at the bottom to 1 at the top.</summary>
    [NotCloned]
    public Vector2 Fraction
    {
        get
        {
            if (Content?.Parent is not { } view)
            {
                return Vector2.UnitY;
            }

            var (hidden, room) = (view.Rect.Min - ContentRect.Min, Room);
            return new(Along(hidden.X, room.X, fits: 0), Along(hidden.Y, room.Y, fits: 1));
        }

        set
        {
            if (Content?.Parent is { } view)
            {
                Stop();
                Content.AnchoredPosition += (view.Rect.Min - (value * Room) - ContentRect.Min) * Axes;
                Content.AnchoredPosition -= Overshoot;
            }
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>
    /// The fraction along one axis. Content that the wheel or a spring has stopped at an end lies there within a rounding error, which
    /// would keep the fraction from the 0 or 1 by which lists know that they have reached their end.
    /// </summary>
    private static float Along(float hidden, float room, float fits) =>
        room <= 0 ? fits
        : MathF.Abs(hidden) < EndTolerance ? 0
        : MathF.Abs(room - hidden) < EndTolerance ? 1
        : hidden / room;

    private Rect ContentRect => new(Content!.LocalPosition.AsVector2() + Content.Rect.Min, Content.Size);

    private Vector2 Room => Vector2.Max(Content!.Size - Content.Parent!.Size, Vector2.Zero);

    /// <summary>How far the content lies past its limits. Content that fits belongs where its pivot puts it.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var view = Content!.Parent!.Rect;
            var highest = view.Min + (Vector2.Max(view.Size - Content.Size, Vector2.Zero) * Content.Pivot);
            return (ContentRect.Min - Vector2.Clamp(ContentRect.Min, highest - Room, highest)) * Axes;
        }
    }

    public void Stop() => Velocity = _wheelToGo = default;

    public void ScrollToStart() => Fraction = Vector2.UnitY;

    public void ScrollToEnd() => Fraction = Vector2.UnitX;

    public void OnDragReady(PointerEvent pointer) => Stop();

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (Content?.Parent?.ScreenToLocal(pointer.Position - pointer.Delta) is { } point)
        {
            (_grabbedAt, _contentAtGrab, IsDragging) = (point, Content.AnchoredPosition, true);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && Content?.Parent?.ScreenToLocal(pointer.Position) is { } point)
        {
            Content.AnchoredPosition = _contentAtGrab + ((point - _grabbedAt) * Axes);

            // The further past the end, the less the content follows.
            var (past, reach) = (Overshoot, Content.Parent.Size / 2);
            Content.AnchoredPosition -= Elastic ? past - (past * reach / (reach + Vector2.Abs(past) + Vector2.One)) : past;
        }
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    /// <summary>
    /// Scrolls by the wheel. A row that scrolls sideways inside a list that scrolls up and down leaves the wheel's up and down to the
    /// list, and a view with nothing to scroll leaves the wheel to whatever holds it.
    /// </summary>
    public void OnWheel(PointerEvent pointer)
    {
        var (x, y) = (pointer.Wheel.X, pointer.Wheel.Y);
        var outer = Node.Parent is { } parent ? InputRouter.FindHandler<IWheelHandler>(parent)?.Get<IWheelHandler>() : null;
        var sideways = !Vertical && y != 0 && outer is ScrollView { Vertical: true };
        if (Content?.Parent is null || (Room * Axes) == Vector2.Zero || sideways)
        {
            outer?.OnWheel(pointer);
            return;
        }

        _wheelToGo += new Vector2(Vertical ? -x : y - x, -y) * Axes * WheelStep;
        Velocity = default;
    }

    protected override void OnEnable()
    {
        if (Content?.Parent is { } view)
        {
            view.GetOrAdd<Mask>();
            _ = view.Get<Graphic>() ?? view.Add<HitArea>();
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Stop();
    }

    protected override void OnLateUpdate()
    {
        if (Content?.Parent is null || Time.Delta <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            // Written out rather than as the vector's own blend, which the code compiled ahead leaves to the frame that first runs it.
            var dragged = (Content.AnchoredPosition - _lastPosition) / Time.Delta;
            Velocity += (dragged - Velocity) * MathF.Min(Time.Delta * 15, 1);
        }
        else
        {
            Glide(Content);
        }

        ShowThumb(Content);
        if (Content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke(Fraction);
        }
    }

    private void Glide(Node content)
    {
        var settled = 1 - MathF.Exp(-SettleRate * Time.Delta);
        if (_wheelToGo != default)
        {
            var step = _wheelToGo.Length() < Rest ? _wheelToGo : _wheelToGo * settled;
            content.AnchoredPosition += step;
            _wheelToGo = Overshoot == default ? _wheelToGo - step : default;
            content.AnchoredPosition -= Overshoot;
        }

        content.AnchoredPosition += Velocity * Axes * Time.Delta;
        var past = Overshoot;
        Velocity *= past.Length() < Rest ? MathF.Pow(SpeedLeftAfterASecond, Time.Delta) : Elastic ? (1 - settled) / 2 : 0;
        Velocity = Velocity.Length() < 10 ? default : Velocity;
        if (past.Length() > 0.01f)
        {
            content.AnchoredPosition -= Elastic && past.Length() > Rest ? past * settled : past;
        }
    }

    private void ShowThumb(Node content)
    {
        if (Thumb is null)
        {
            return;
        }

        // By the axis's own component: code that reads or sets a vector's element by its number is left out of what is compiled
        // ahead, and the stake chooser's list compiled this in its first frames.
        Thumb.Active = OnAxis(Room) > Rest;
        if (Thumb.Active)
        {
            var length = MathF.Max(OnAxis(content.Parent!.Size) / OnAxis(content.Size), 0.1f);
            var start = Math.Clamp(OnAxis(Fraction), 0, 1) * (1 - length);
            Thumb.AnchorMin = WithOnAxis(Thumb.AnchorMin, start);
            Thumb.AnchorMax = WithOnAxis(Thumb.AnchorMax, start + length);
        }
    }

    private float OnAxis(Vector2 vector) => Vertical ? vector.Y : vector.X;

    private Vector2 WithOnAxis(Vector2 vector, float value) => Vertical ? vector with { Y = value } : vector with { X = value };
}
