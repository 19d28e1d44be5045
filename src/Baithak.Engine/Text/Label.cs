using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>
/// Shaped text in the node's rectangle; see <see cref="Markup"/> for its tags. Text that does not fit spills over unless it may
/// <see cref="Wrap"/>, <see cref="Shrink"/> or end in an <see cref="Ellipsis"/>. A width or height of 0 sets no limit.
/// </summary>
public partial class Label : Graphic, ILayoutElement
{
    private TextFormat _format = new(FontSize: 16, Align: Alignment.Center, MinFontSize: 11);
    private ShapedText? _shaped;
    private TextLayout? _layout;

    // The text and layout last dropped, whose lists the next ones take over.
    private ShapedText? _spareShaped;
    private TextLayout? _spareLayout;

    // The floor that the layout and the preferred sizes were worked out at.
    private float _floor;
    private float? _preferredWidth;
    private (float AtWidth, float Height)? _preferredHeight;

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>When false, tags show as written. For a stranger's text among markup, see <see cref="Markup.Escape"/>.</summary>
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    public FontFamily Font { get; set => Reshape(ref field, value); }

    public bool Bold { get; set => Reshape(ref field, value); }

    public float FontSize { get => _format.FontSize; set => Reformat(_format with { FontSize = Math.Max(value, 1) }); }

    public Alignment Align { get => _format.Align; set => Reformat(_format with { Align = value }); }

    /// <summary>Breaks lines at the node's width: between words, or inside one that is too long for a line.</summary>
    public bool Wrap { get => _format.Wrap; set => Reformat(_format with { Wrap = value }); }

    /// <summary>Lowers the size, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool Shrink { get => _format.Shrink; set => Reformat(_format with { Shrink = value }); }

    public float MinFontSize { get => _format.MinFontSize; set => Reformat(_format with { MinFontSize = value }); }

    /// <summary>
    /// The least size, in pixels, that a window of less than a pixel to a design unit draws the text at, however small its
    /// <see cref="FontSize"/> and <see cref="MinFontSize"/>; 0 for none. Larger windows keep the sizes as they are. It is counted at
    /// the window's scale alone, so a text that its parents draw smaller, as on the felt, asks for more in proportion.
    /// </summary>
    public float SmallestPixels
    {
        get;
        set
        {
            if (Set(ref field, Math.Max(value, 0)))
            {
                DropLayout();
            }
        }
    }

    /// <summary>Cuts off what does not fit even after wrapping and shrinking, and marks the cut.</summary>
    public bool Ellipsis { get => _format.Ellipsis; set => Reformat(_format with { Ellipsis = value }); }

    /// <summary>A factor on the distance between lines, which is 1.32 times the font size.</summary>
    public float LineSpacing { get => _format.LineSpacing; set => Reformat(_format with { LineSpacing = value }); }

    /// <summary>Design units added after each letter. Devanagari is never spaced.</summary>
    public float LetterSpacing { get => _format.LetterSpacing; set => Reformat(_format with { LetterSpacing = value }); }

    /// <summary>The width of the longest line at the full font size, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            // Asked first, since a new floor drops the width measured at the old one.
            var format = Format;
            return _preferredWidth ??= TextLayout.Measure(Shaped, format, float.PositiveInfinity).X;
        }
    }

    /// <summary>The height of all lines at the full font size and the node's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var (width, format) = (Wrap ? Node.Width : 0, Format);
            if (_preferredHeight?.AtWidth != width)
            {
                _preferredHeight = (width, TextLayout.Measure(Shaped, format, width).Y);
            }

            return _preferredHeight.Value.Height;
        }
    }

    /// <summary>The text without its markup.</summary>
    public string PlainText => Shaped.Source.Plain;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Placed.FontSize;

    public int LineCount => Placed.Lines.Count;

    /// <summary>How wide each line is set, from the first, in the layout's units.</summary>
    public IEnumerable<float> LineWidths => Placed.Lines.Select(line => line.Bounds.Width);

    /// <summary>Whether the text spills over the node's rectangle, or had to be cut.</summary>
    public bool Overflows => Placed.Overflows;

    /// <summary>The box around the lines, in the node's space.</summary>
    public Rect TextBounds => ToNode(Placed.Bounds);

    /// <summary>What is parsed and shown. A subclass may dress <see cref="Text"/> up here.</summary>
    protected virtual string ShownMarkup => Text;

    internal TextLayout Placed
    {
        get
        {
            var (size, format) = (Node.Rect.Size, Format);
            if (_layout is not null && _layout.Size == size)
            {
                return _layout;
            }

            var shaped = Shaped;
            return _layout = new TextLayout(shaped, format, size, Take(ref _layout) ?? Take(ref _spareLayout));
        }
    }

    internal ShapedText Shaped =>
        _shaped ??= new ShapedText(RichText ? Markup.Parse(ShownMarkup) : StyledText.Literal(Text), Font, Bold, Take(ref _spareShaped));

    /// <summary>The width that <paramref name="markup"/> would prefer in this label.</summary>
    public float MeasureWidth(string markup)
    {
        var shaped = new ShapedText(RichText ? Markup.Parse(markup) : StyledText.Literal(markup), Font, Bold);
        return TextLayout.Measure(shaped, Format, float.PositiveInfinity).X;
    }

    /// <summary>The target of the link at a point of the node's space, if there is one.</summary>
    public string? LinkAt(Vector2 localPoint) => Placed.LinkAt(ToLayout(localPoint));

    /// <summary>The boxes, one a line and in the node's space, around a stretch of <see cref="PlainText"/>.</summary>
    public List<Rect> BoundsOf(int start, int length)
    {
        List<SKRect> boxes = [];
        Placed.GetBounds(start, start + length, boxes);
        return boxes.ConvertAll(ToNode);
    }

    /// <summary>The room, in the node's space, of the inline box at an index of <see cref="PlainText"/>, if one shows there.</summary>
    public Rect? BoxAt(int index) =>
        Placed.Boxes().Where(box => box.Index == index).Select(box => (Rect?)ToNode(box.Bounds)).FirstOrDefault();

    internal SKPoint ToLayout(Vector2 localPoint) => new(localPoint.X - Node.Rect.Left, Node.Rect.Top - localPoint.Y);

    /// <summary>Runs after the text, or a setting that moves its glyphs, has changed; never before the label has a node.</summary>
    protected virtual void OnTextChanged()
    {
    }

    /// <summary>
    /// The settings with the sizes raised to <see cref="SmallestPixels"/> in this window. A window of a new size lays the text out again:
    /// what was worked out at another floor is dropped first.
    /// </summary>
    private TextFormat Format
    {
        get
        {
            var scale = SmallestPixels > 0 ? Screen.Scale : 1;
            var floor = scale < 1 ? SmallestPixels / scale : 0;
            if (floor != _floor)
            {
                _floor = floor;
                DropLayout();
            }

            return floor <= _format.MinFontSize ? _format
                : _format with { FontSize = Math.Max(_format.FontSize, floor), MinFontSize = floor };
        }
    }

    private Rect ToNode(SKRect box) => new(Node.Rect.Left + box.Left, Node.Rect.Top - box.Bottom, box.Width, box.Height);

    private void Reshape<T>(ref T slot, T value)
    {
        if (Set(ref slot, value))
        {
            (_spareShaped, _shaped) = (_shaped ?? _spareShaped, null);
            DropLayout();
        }
    }

    private void Reformat(TextFormat format)
    {
        if (Set(ref _format, format))
        {
            DropLayout();
        }
    }

    private static T? Take<T>(ref T? slot)
        where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }

    private void DropLayout()
    {
        (_spareLayout, _layout, _preferredWidth, _preferredHeight) = (_layout ?? _spareLayout, null, null, null);
        if (Node is not null)
        {
            OnTextChanged();
        }
    }
}
