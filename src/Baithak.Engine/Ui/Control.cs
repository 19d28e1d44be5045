namespace Baithak.Engine.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A component that shows the pointer's hover and press: by other pictures on its node's image, or else by its size.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    private const float MostGrowth = 0.06f;
    private const float GrowthInUnits = 6;

    private readonly Dictionary<Graphic, Color> _enabledColors = [];
    private Picture? _normal;
    private float _sunk;
    private bool _hovered;
    private bool _pressed;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public Picture? HoverPicture { get; set; }

    public Picture? PressedPicture { get; set; }

    public Picture? DisabledPicture { get; set; }

    /// <summary>The colour, while it is disabled, of those children that take hits: its label and icon, not its ornaments.</summary>
    public Color? DisabledColor { get; set; }

    /// <summary>How far the children move down while it is pressed.</summary>
    public float Sink { get; set; }

    /// <summary>Whether a control that has no pictures for it answers the pointer by its size.</summary>
    public bool Swells { get; set; } = true;

    public ControlState State { get; private set; }

    public virtual void OnEnter(PointerEvent pointer) => Change(ref _hovered, true);

    public virtual void OnExit(PointerEvent pointer) => Change(ref _hovered, false);

    public virtual void OnPress(PointerEvent pointer) => Change(ref _pressed, true);

    public virtual void OnRelease(PointerEvent pointer) => Change(ref _pressed, false);

    // The router tells of no new entry into a node that the pointer never left.
    protected override void OnEnable() => Change(ref _hovered, Node.World.Input.Pointer.Hovered.Contains(Node));

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        Show();
    }

    private void Change(ref bool flag, bool value)
    {
        flag = value;
        if (IsRunning)
        {
            Show();
        }
    }

    private void Show()
    {
        // A greyed control is one that its screen has switched off, so it does not invite the pointer.
        var image = Node.Get<Image>();
        var inviting = image is null || (image.Effects & Effects.Grey) == 0;
        State = !Interactable ? ControlState.Disabled
            : !_hovered || !inviting ? ControlState.Normal
            : _pressed ? ControlState.Pressed
            : ControlState.Hovered;
        ShowPicture(image);
        ShowColors();

        var sunk = State == ControlState.Pressed ? Sink : 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).AnchoredPosition += new Vector2(0, _sunk - sunk);
        }

        _sunk = sunk;
        Node.Emphasis = Swells && HoverPicture is null && State == ControlState.Hovered
            ? 1 + MathF.Min(MostGrowth, GrowthInUnits / MathF.Max(Node.Width, 1))
            : 1;
    }

    private void ShowColors()
    {
        if (State != ControlState.Disabled || DisabledColor is not { } faded)
        {
            foreach (var (graphic, color) in _enabledColors)
            {
                graphic.Color = color;
            }

            _enabledColors.Clear();
            return;
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i).Get<Graphic>() is { TakesHits: true } graphic && _enabledColors.TryAdd(graphic, graphic.Color))
            {
                graphic.Color = faded;
            }
        }
    }

    private void ShowPicture(Image? image)
    {
        if (image is null || (HoverPicture ?? PressedPicture ?? DisabledPicture) is null)
        {
            return;
        }

        // Whatever picture is there and is none of the states' own is the normal one, so a screen may change it at any time.
        if (image.Picture != HoverPicture && image.Picture != PressedPicture && image.Picture != DisabledPicture)
        {
            _normal = image.Picture;
        }

        image.Picture = State switch
        {
            ControlState.Hovered => HoverPicture,
            ControlState.Pressed => PressedPicture,
            ControlState.Disabled => DisabledPicture,
            _ => null,
        } ?? _normal ?? image.Picture;
    }
}
