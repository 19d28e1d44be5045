using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>Something that an <see cref="Image"/> can show.</summary>
public abstract class Picture
{
    public string Name { get; init; } = "";

    /// <summary>The native size in design units, without the <see cref="Bleed"/>.</summary>
    public Vector2 Size { get; protected init; }

    /// <summary>The edges, measured inward from <see cref="Size"/>, that keep their thickness when the picture is stretched.</summary>
    public Insets Border { get; init; }

    /// <summary>How far shadows and glows reach beyond <see cref="Size"/>. They are drawn outside the node's rectangle.</summary>
    public Insets Bleed { get; init; }

    /// <summary>Changes whenever <see cref="GetImage"/> would give other pixels, so that the screen is redrawn.</summary>
    public virtual int Revision => 0;

    /// <summary>
    /// The pixels, bleed included, best suited to <paramref name="pixelScale"/> pixels a design unit; null while there
    /// are none yet. Called for every draw, so it must be quick.
    /// </summary>
    public abstract SKImage? GetImage(float pixelScale);

    /// <summary>Tells whoever keeps the pixels that a screen on show uses them.</summary>
    internal virtual void MarkOnShow()
    {
    }

    public override string ToString() => Name;
}
