namespace Baithak.Engine.Drawing;

[Flags]
public enum Effects
{
    None = 0,
    Grey = 1,

    /// <summary>Exempt from <see cref="Renderer.DimColor"/>.</summary>
    Undimmed = 2,

    /// <summary>Multiplied by <see cref="Renderer.MultiplyColor"/>.</summary>
    Multiplied = 4,
}

/// <summary>A component that draws in its node's rectangle, and that the pointer can hit. It needs a canvas above it.</summary>
public abstract class Graphic : Component
{
    private int _revision;

    /// <summary>The tint; the colour itself where the graphic has none of its own.</summary>
    public Color Color { get; set => SetShown(ref field, value); } = Color.White;

    [NotCloned]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Effects Effects { get; set => SetShown(ref field, value); }

    /// <summary>Blurs what is seen through the node's rectangle, as behind a dialog: the standard deviation in design units.</summary>
    public float BackdropBlur { get; set => SetShown(ref field, value); }

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool TakesHits { get; set => SetShown(ref field, value); } = true;

    /// <summary>Whether a point of the node's rectangle belongs to the graphic, for the pointer.</summary>
    protected internal virtual bool Covers(Vector2 localPoint) => true;

    /// <summary>
    /// Whether <see cref="Draw"/> paints every pixel of the node's rectangle in <see cref="Color"/>, so that at full opacity nothing
    /// behind the graphic shows there and the renderer need not draw it.
    /// </summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Everything that <see cref="Draw"/> may touch, in the node's space.</summary>
    protected internal virtual Rect DrawBounds => Node.Rect;

    /// <summary>
    /// Whether <see cref="Draw"/> touches only the ellipse inscribed in <see cref="DrawBounds"/>, so that the renderer may take the
    /// ellipse's box on the screen for the graphic's place: a turned one's is smaller than the turned rectangle's.
    /// </summary>
    protected internal virtual bool DrawsWithinEllipse => false;

    /// <summary>The matrix from the node's space to the world, as drawn.</summary>
    protected internal virtual Matrix4x4 DrawMatrix => Node.WorldMatrix;

    /// <summary>The renderer redraws the graphic when this, its pose, its rectangle or its tint changes.</summary>
    protected internal virtual int Revision => _revision;

    /// <summary>Where the graphic stood in the list of the last frame drawn.</summary>
    internal int LastIndex { get; set; } = -1;

    /// <summary>Whether it is in the list that was last prepared for drawing.</summary>
    internal bool IsAmong(ReadOnlySpan<DrawItem> prepared) => (uint)LastIndex < prepared.Length && prepared[LastIndex].Graphic == this;

    /// <summary>A hot path: it must not allocate.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Asks for a redraw.</summary>
    protected void Changed()
    {
        _revision++;
        NoteShownChange();
    }

    /// <summary>Tells the renderer that something it reads of the graphic besides its revision has changed, as a pose of its own.</summary>
    protected void Restated() => NoteShownChange();

    /// <summary>Stores a property's value and asks for a redraw if it differs.</summary>
    protected bool Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
        {
            return false;
        }

        slot = value;
        Changed();
        return true;
    }
}
