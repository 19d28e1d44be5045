using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>A cluster in its place: the pen stands at <paramref name="X"/> on the baseline of its line.</summary>
internal readonly record struct PlacedCluster(Cluster Cluster, float X, float Width, float Size);

/// <summary>A line in its place, with the placed clusters from <paramref name="First"/> up to <paramref name="End"/>.</summary>
/// <param name="EndIndex">The character index of a caret at the line's end.</param>
internal readonly record struct PlacedLine(int First, int End, int EndIndex, SKRect Bounds, float Baseline);

/// <summary>Shaped text set in a rectangle. Positions are measured from the rectangle's top left corner, y down.</summary>
internal sealed class TextLayout
{
    // The air above the first line and below the last may stick out of the rectangle.
    private const float AirInEms = 0.25f;
    private const float ShrinkStep = 0.5f;

    [ThreadStatic]
    private static List<TextLine>? _measured;

    private readonly Vector2 _room;
    private readonly List<TextLine> _broken;
    private readonly List<PlacedLine> _lines;
    private readonly List<PlacedCluster> _clusters;

    /// <param name="spare">A layout that nobody reads any more, whose lists this one takes over: a counter's label is laid out anew
    /// whenever its amount changes.</param>
    public TextLayout(ShapedText text, TextFormat format, Vector2 size, TextLayout? spare = null)
    {
        (_broken, _lines, _clusters) = spare is null ? ([], [], new List<PlacedCluster>(text.Clusters.Count + 1)) : spare.Lists();
        Text = text;
        Size = size;
        _room = new Vector2(RoomIn(size.X), RoomIn(size.Y));
        var breaker = Fit(format);
        FontSize = breaker.FontSize;
        Overflows = !Fits(breaker);
        Place(breaker);
        Bounds = _lines[0].Bounds;
        foreach (var line in _lines)
        {
            Bounds = SKRect.Union(Bounds, line.Bounds);
        }
    }

    public ShapedText Text { get; }

    public Vector2 Size { get; }

    /// <summary>The box around all lines.</summary>
    public SKRect Bounds { get; }

    /// <summary>The size in use, after shrinking.</summary>
    public float FontSize { get; }

    /// <summary>Whether the whole text needs more room than there is.</summary>
    public bool Overflows { get; }

    public IReadOnlyList<PlacedLine> Lines => _lines;

    public IReadOnlyList<PlacedCluster> Clusters => _clusters;

    /// <summary>The room that text needs at its full size when it may be <paramref name="width"/> wide.</summary>
    public static Vector2 Measure(ShapedText text, TextFormat format, float width)
    {
        var lines = _measured ??= [];
        new LineBreaker(text, format, 1).Break(RoomIn(width), lines);
        return new Vector2(Widest(lines), lines[^1].Bottom);
    }

    /// <summary>The caret before a character, as a rectangle without width. Inside a cluster it stands after the cluster.</summary>
    public SKRect CaretAt(int index)
    {
        var row = 0;
        while (row < _lines.Count - 1 && index >= StartIndex(_lines[row + 1]))
        {
            row++;
        }

        var line = _lines[row];
        var x = line.Bounds.Left;
        for (var i = line.First; i < line.End && _clusters[i].Cluster.Start < index; i++)
        {
            x = _clusters[i].X + _clusters[i].Width;
        }

        return new SKRect(x, line.Bounds.Top, x, line.Bounds.Bottom);
    }

    /// <summary>The character index of the caret position nearest to a point.</summary>
    public int IndexAt(SKPoint point)
    {
        var row = 0;
        while (row < _lines.Count - 1 && point.Y >= _lines[row + 1].Bounds.Top)
        {
            row++;
        }

        var line = _lines[row];
        for (var i = line.First; i < line.End; i++)
        {
            if (point.X < _clusters[i].X + (_clusters[i].Width / 2))
            {
                return _clusters[i].Cluster.Start;
            }
        }

        return line.EndIndex;
    }

    /// <summary>Adds a box for each line that shows characters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public void GetBounds(int start, int end, List<SKRect> into)
    {
        foreach (var line in _lines)
        {
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            for (var i = line.First; i < line.End; i++)
            {
                var placed = _clusters[i];
                if (placed.Cluster.Start >= start && placed.Cluster.Start < end)
                {
                    (left, right) = (Math.Min(left, placed.X), placed.X + placed.Width);
                }
            }

            if (right >= left)
            {
                into.Add(new SKRect(left, line.Bounds.Top, right, line.Bounds.Bottom));
            }
        }
    }

    public string? LinkAt(SKPoint point)
    {
        foreach (var line in _lines)
        {
            for (var i = line.First; i < line.End && point.Y >= line.Bounds.Top && point.Y < line.Bounds.Bottom; i++)
            {
                if (point.X >= _clusters[i].X && point.X < _clusters[i].X + _clusters[i].Width)
                {
                    return Text.StyleOf(_clusters[i].Cluster).Link?.Target;
                }
            }
        }

        return null;
    }

    /// <summary>Whether any inline box shows.</summary>
    public bool HasBoxes { get; private set; }

    /// <summary>The inline boxes that show, in text order.</summary>
    public IEnumerable<(InlineBox Box, int Index, SKRect Bounds)> Boxes()
    {
        foreach (var line in _lines)
        {
            for (var i = line.First; i < line.End; i++)
            {
                var (cluster, x, _, height) = _clusters[i];
                if (cluster.Kind == ClusterKind.Box && Text.StyleOf(cluster).Box is { } box)
                {
                    var top = line.Baseline - (FontSize * LineBreaker.Middle) - (height / 2);
                    yield return (box, cluster.Start, SKRect.Create(x, top, height * box.Aspect, height));
                }
            }
        }
    }

    /// <summary>Gives up the lists, emptied, to the layout that replaces this one.</summary>
    private (List<TextLine>, List<PlacedLine>, List<PlacedCluster>) Lists()
    {
        _broken.Clear();
        _lines.Clear();
        _clusters.Clear();
        return (_broken, _lines, _clusters);
    }

    private int StartIndex(PlacedLine line) => line.End > line.First ? _clusters[line.First].Cluster.Start : line.EndIndex;

    // A side without length is no limit: the text just hangs on the node.
    private static float RoomIn(float length) => length > 0 ? length : float.PositiveInfinity;

    private static float Widest(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        return widest;
    }

    private LineBreaker Fit(TextFormat format)
    {
        for (var size = format.FontSize; ; size = Math.Max(format.MinFontSize, size - ShrinkStep))
        {
            var breaker = new LineBreaker(Text, format, size / format.FontSize);
            var wordsWhole = breaker.Break(_room.X, _broken);
            if (!format.Shrink || size <= Math.Max(format.MinFontSize, 1) || (wordsWhole && Fits(breaker)))
            {
                return breaker;
            }
        }
    }

    private bool Fits(LineBreaker breaker) => Widest(_broken) <= _room.X + LineBreaker.Tolerance && Fits(_broken[^1], breaker);

    private bool Fits(TextLine line, LineBreaker breaker) => line.Bottom - (breaker.FontSize * AirInEms) <= _room.Y;

    private void Place(LineBreaker breaker)
    {
        var format = breaker.Format;
        var shown = _broken.Count;
        while (format.Ellipsis && shown > 1 && !Fits(_broken[shown - 1], breaker))
        {
            shown--;
        }

        var (down, across) = Math.DivRem((int)format.Align, 3);
        var top = (Size.Y - _broken[shown - 1].Bottom) * down / 2;
        for (var row = 0; row < shown; row++)
        {
            var line = _broken[row];
            var cut = format.Ellipsis && (line.Width > _room.X + LineBreaker.Tolerance || (row == shown - 1 && shown < _broken.Count));
            Cluster? ellipsis = cut && line.First < Text.Clusters.Count ? Cut(ref line, breaker) : null;
            var left = (Size.X - line.Width) * across / 2;
            var first = _clusters.Count;
            var x = left;
            for (var i = line.First; i < line.End; i++)
            {
                x += Put(Text.Clusters[i], x, breaker);
            }

            if (ellipsis is { } mark)
            {
                Put(mark, x, breaker);
            }

            // The end of a wrapped line is the start of the next, so its caret stops before the space that it wrapped at.
            var wrapped = row + 1 < _broken.Count && _broken[row + 1].First == line.End;
            var bounds = new SKRect(left, top + line.Top, left + line.Width, top + line.Bottom);
            var endIndex = Text.StartOf(wrapped ? line.End - 1 : line.End);
            _lines.Add(new PlacedLine(first, _clusters.Count, endIndex, bounds, top + line.Baseline));
        }
    }

    private float Put(Cluster cluster, float x, LineBreaker breaker)
    {
        var width = breaker.WidthOf(cluster);
        _clusters.Add(new PlacedCluster(cluster, x, width, breaker.SizeOf(cluster)));
        HasBoxes |= cluster.Kind == ClusterKind.Box;
        return width;
    }

    /// <summary>Shortens a line until an ellipsis fits after it, and returns that ellipsis.</summary>
    private Cluster Cut(ref TextLine line, LineBreaker breaker)
    {
        var (end, width) = (line.First, 0f);
        var ellipsis = Text.EllipsisAt(Text.Clusters[line.First]);
        var x = 0f;
        for (var i = line.First; i < line.End; i++)
        {
            var cluster = Text.Clusters[i];
            var after = Text.EllipsisAt(cluster);
            x += breaker.WidthOf(cluster);
            if (x + breaker.WidthOf(after) > _room.X + LineBreaker.Tolerance)
            {
                break;
            }

            if (cluster.Kind != ClusterKind.Space)
            {
                (end, width, ellipsis) = (i + 1, x, after);
            }
        }

        line = line with { End = end, Width = width + breaker.WidthOf(ellipsis) };
        return ellipsis;
    }
}
