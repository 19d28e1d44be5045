namespace Baithak.Engine.Ui;

/// <summary>A horizontal slider. Without <see cref="Control.Interactable"/> it is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public Slider() => Swells = false;

    /// <summary>Raised when the value changes, by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>An image with a fill, which is filled; or any other node, whose right anchor is moved.</summary>
    public Node? Fill { get; set; }

    /// <summary>Its anchors are moved across its parent.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(_value) : _value, Min, MathF.Max(Min, Max));
        set
        {
            var before = Value;
            _value = float.IsNaN(value) ? Min : value;
            if (Value != before)
            {
                ValueChanged?.Invoke(Value);
            }
        }
    }

    /// <summary>The value's place between <see cref="Min"/> and <see cref="Max"/>, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    bool IDragHandler.WantsDrag => Interactable;

    public void RemoveListeners() => ValueChanged = null;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Node;
        if (Interactable && track.ScreenToLocal(pointer.Position) is { } point)
        {
            Value = float.Lerp(Min, Max, Math.Clamp((point.X - track.Rect.Left) / track.Width, 0, 1));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (Fill?.Get<Image>() is { Fill: not Drawing.Fill.None } image)
        {
            image.FillAmount = Fraction;
        }
        else
        {
            Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        }

        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
