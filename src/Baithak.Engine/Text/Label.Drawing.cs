/*
 * Paints a label from its placed layout. Draw compares the layout with the one last built,
 * rebuilds the glyph runs and inline pictures if it differs, then paints from back to front: the
 * marks under the text, shadow, outline, gilt layers, letter faces, the marks over them, and
 * pictures. One static paint serves all labels, so a step that sets a mask, shader or colour
 * filter must clear it again. The runs hold text blobs, which are disposed before a rebuild and
 * when the label is destroyed.
 */
using SkiaSharp;

namespace Baithak.Engine.Text;

public partial class Label
{
    private const string PictureFolder = "ui_atlas/";

    // The gilt look, in ems: a dark outline that also drops below the letters, a bronze lip, and the gradient on top.
    private const float GiltOutline = 1 / 16f;
    private const float GiltDrop = 1 / 14f;
    private const float GiltLip = 1 / 30f;

    /// <summary>How far accents and swashes may reach out of the line boxes, in ems.</summary>
    private const float Overhang = 0.3f;

    private static readonly Color GiltOutlineColor = Color.Parse("#2A0F1E");
    private static readonly Color GiltLipColor = Color.Parse("#9A6218");
    private static readonly SKColor[] GiltStops = [new(0xFFFFFBE0), new(0xFFFBD878), new(0xFFE09B2A)];
    /// <summary>
    /// Round joins keep a wide outline from spiking at the sharp corners of letters.
    /// </summary>
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<GlyphRun> _runs = [];
    private readonly List<(Picture Picture, SKRect Area)> _pictures = [];
    /// <summary>
    /// The layout that the runs and pictures were made from; null makes the next Draw build them
    /// again.
    /// </summary>
    private TextLayout? _built;
    /// <summary>The gradient of gilt letters, kept as the text changes, since it depends on the font's size alone.</summary>
    private (SKShader Shader, float FontSize)? _gilt;
    private SKMaskFilter? _shadowFilter;

    /// <summary>There is no shadow while this is clear.</summary>
    public Color ShadowColor { get; set => Set(ref field, value); }

    /// <summary>In design units, y up.</summary>
    public Vector2 ShadowOffset { get; set => Set(ref field, value); } = new(0, -1);

    /// <summary>The standard deviation of the shadow's blur; with no offset it makes a glow.</summary>
    public float ShadowBlur
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                _shadowFilter = null;
            }
        }
    }

    public Color OutlineColor { get; set => Set(ref field, value); } = GiltOutlineColor;

    /// <summary>How far the outline reaches out from the letters.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    /// <summary>Raised gold letters with a dark outline, for display sizes. <see cref="Graphic.Color"/> tints the gold.</summary>
    public bool Gilt { get; set => Set(ref field, value); }

    /// <summary>Set by the input field that shows its text in this label.</summary>
    internal EditMarks? Marks { get; set => SetShown(ref field, value); }

    protected internal override Rect DrawBounds
    {
        get
        {
            if (Marks is not null)
            {
                return Node.Rect.Grow(new Insets(EditMarks.Margin));
            }

            // Three standard deviations hold nearly all of a blur. With an offset of (0, -1) and a
            // blur of 2 the shadow reaches 1 + 6 = 7 units, added on all sides whichever way it
            // falls.
            var shadow = ShadowColor.A > 0 ? ShadowOffset.Length() + (3 * ShadowBlur) : 0;
            return Text.Length == 0 ? default : TextBounds.Grow(new Insets((Placed.FontSize * Overhang) + OutlineWidth + shadow));
        }
    }

    /// <summary>
    /// Marks and pictures change without passing through this label's setters, so their own
    /// revisions are mixed in. Pictures count only once Draw has built them.
    /// </summary>
    protected internal override int Revision
    {
        get
        {
            var revision = Marks?.Revision ?? 0;
            foreach (var (picture, _) in _pictures)
            {
                revision += picture.Revision;
            }

            return HashCode.Combine(base.Revision, revision);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var layout = Placed;
        if (_built != layout)
        {
            Build(layout);
        }

        // Runs are placed from the layout's top left corner. The shift is undone before the
        // pictures, which add the same corner to their areas themselves.
        painter.Canvas.Translate(painter.Bounds.Left, painter.Bounds.Top);
        Marks?.DrawUnder(painter, Paint);
        // A width set by hand wins; otherwise gilt letters of size 32 get an outline of 2.
        var outline = Gilt && OutlineWidth == 0 ? layout.FontSize * GiltOutline : OutlineWidth;
        if (ShadowColor.A > 0)
        {
            // The filter is kept between draws until the blur changes.
            Paint.MaskFilter = ShadowBlur > 0 ? _shadowFilter ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) : null;
            // The offset is y up and the canvas y down, hence the minus.
            DrawLayer(painter, ShadowColor, new SKPoint(ShadowOffset.X, -ShadowOffset.Y), outline);
            Paint.MaskFilter = null;
        }

        if (outline > 0)
        {
            DrawLayer(painter, OutlineColor, default, outline);
        }

        if (Gilt)
        {
            // The outline again, slightly lower, gives the letters a heavier foot; the lip then
            // shows below the faces that cover the rest of it.
            DrawLayer(painter, OutlineColor, new SKPoint(0, layout.FontSize * GiltDrop), outline);
            DrawLayer(painter, GiltLipColor, new SKPoint(0, layout.FontSize * GiltLip), 0);
        }

        DrawFaces(painter, layout.FontSize);
        Marks?.DrawOver(painter, Paint);
        painter.Canvas.Translate(-painter.Bounds.Left, -painter.Bounds.Top);
        foreach (var (picture, area) in _pictures)
        {
            var placed = area;
            placed.Offset(painter.Bounds.Location);
            painter.DrawPicture(picture, placed, Color.White.WithAlpha(painter.Color.A));
        }
    }

    protected override void OnDestroy()
    {
        DropRuns();
        _gilt?.Shader.Dispose();
        _gilt = null;
    }

    private SKShader GiltShader(float fontSize)
    {
        if (_gilt is not var (shader, size) || size != fontSize)
        {
            _gilt?.Shader.Dispose();
            // Heights are measured from the baseline: at size 50 the gradient runs from 43 above
            // it to 6 below.
            shader = SKShader.CreateLinearGradient(new(0, -0.86f * fontSize), new(0, 0.12f * fontSize), GiltStops, SKShaderTileMode.Clamp);
            _gilt = (shader, fontSize);
        }

        return shader;
    }

    private void DrawLayer(Painter painter, Color color, SKPoint offset, float spread)
    {
        Paint.Color = painter.Shade(color.WithAlpha(color.A * painter.Color.A));
        Paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the letter's edge, so only half of it reaches outwards: a spread
        // of 3 needs a stroke of 6.
        Paint.StrokeWidth = spread * 2;
        foreach (var run in _runs)
        {
            painter.Canvas.DrawText(run.Blob, offset.X, run.Baseline + offset.Y, Paint);
        }

        Paint.Style = SKPaintStyle.Fill;
    }

    private void DrawFaces(Painter painter, float fontSize)
    {
        var canvas = painter.Canvas;
        foreach (var run in _runs)
        {
            var color = run.Color is { } own ? own.WithAlpha(own.A * painter.Color.A) : painter.Color;
            // A run with its own colour stays plain, even in a gilt label.
            var gilt = Gilt && run.Color is null;
            Paint.Color = painter.Shade(color);
            if (gilt)
            {
                Paint.Shader = GiltShader(fontSize);
                // With a shader set, the paint's colour lends only its alpha, so the tint has to
                // come from a filter.
                Paint.ColorFilter = painter.FilterFor(color);
            }

            // Moving the canvas, not the text, carries the gradient along, so that it starts
            // afresh on each line.
            canvas.Translate(0, run.Baseline);
            canvas.DrawText(run.Blob, 0, 0, Paint);
            if (!run.Underline.IsEmpty)
            {
                canvas.DrawRect(run.Underline, Paint);
            }

            canvas.Translate(0, -run.Baseline);
            if (gilt)
            {
                (Paint.Shader, Paint.ColorFilter) = (null, null);
            }
        }
    }

    private void Build(TextLayout layout)
    {
        DropRuns();
        // Must follow DropRuns, which clears it.
        _built = layout;
        GlyphRuns.Build(layout, _runs);
        foreach (var (box, _, room) in layout.HasBoxes ? layout.Boxes() : [])
        {
            if (box.Path is not null && Node.World.FindPicture(PictureFolder + box.Path) is { } picture)
            {
                // The smaller ratio fits the whole picture in its room: 40 by 20 in a room of 30
                // by 30 is scaled by 0.75 to 30 by 15, and centred. The bleed is scaled too, but
                // lies outside that fit and may pass the room's edges.
                var scale = Math.Min(room.Width / picture.Size.X, room.Height / picture.Size.Y);
                var (half, bleed) = (picture.Size * scale / 2, picture.Bleed * new Vector2(scale));
                var area = new SKRect(-half.X - bleed.Left, -half.Y - bleed.Top, half.X + bleed.Right, half.Y + bleed.Bottom);
                area.Offset(room.MidX, room.MidY);
                _pictures.Add((picture, area));
            }
        }
    }

    private void DropRuns()
    {
        foreach (var run in _runs)
        {
            run.Blob.Dispose();
        }

        _runs.Clear();
        _pictures.Clear();
        _built = null;
    }
}
