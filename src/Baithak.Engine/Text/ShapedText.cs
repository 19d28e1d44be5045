using System.Globalization;
using System.Text;

namespace Baithak.Engine.Text;

internal enum ClusterKind : byte
{
    Ink,
    Space,
    LineBreak,
    Box,
}

/// <summary>The smallest piece that a line break or a caret respects: a letter with its marks, or a conjunct.</summary>
/// <param name="Start">Index of its first character in the plain text.</param>
/// <param name="Span">Index of its styled span.</param>
/// <param name="Advance">Its width in ems.</param>
internal readonly record struct Cluster(
    int Start, int Span, ClusterKind Kind, float Advance, FontFace Face, ArraySegment<ShapedGlyph> Glyphs);

/// <summary>Styled text turned into clusters of glyphs. It does not depend on the font size or on the room there is.</summary>
internal sealed class ShapedText
{
    private readonly List<Cluster> _clusters;
    private readonly FontFamily _family;
    private readonly bool _bold;

    /// <param name="spare">Shaped text that nobody reads any more, whose list of clusters this one takes over.</param>
    public ShapedText(StyledText source, FontFamily family, bool bold, ShapedText? spare = null)
    {
        Source = source;
        _family = family;
        _bold = bold;
        if (spare is null)
        {
            _clusters = new List<Cluster>(source.Plain.Length);
        }
        else
        {
            _clusters = spare._clusters;
            _clusters.Clear();
        }

        for (var span = 0; span < source.Spans.Count; span++)
        {
            AddSpan(span);
        }
    }

    public StyledText Source { get; }

    public IReadOnlyList<Cluster> Clusters => _clusters;

    public SpanStyle StyleOf(in Cluster cluster) => Source.Spans[cluster.Span].Style;

    /// <summary>The index of the character at which a cluster starts; the text's length for the index past the last cluster.</summary>
    public int StartOf(int cluster) => cluster < _clusters.Count ? _clusters[cluster].Start : Source.Plain.Length;

    /// <summary>An ellipsis in the style of <paramref name="like"/>, to end a line that was cut there.</summary>
    public Cluster EllipsisAt(in Cluster like)
    {
        var face = PrimaryFace(StyleOf(like));
        var glyphs = face.Shape("…");
        return like with { Kind = ClusterKind.Ink, Advance = glyphs[0].Advance, Face = face, Glyphs = glyphs };
    }

    private FontFace PrimaryFace(SpanStyle style) => Fonts.Primary(_family, _bold || style.Bold);

    private void AddSpan(int span)
    {
        var (start, end, style) = Source.Spans[span];
        var primary = PrimaryFace(style);
        if (style.Box is { } box)
        {
            _clusters.Add(new Cluster(start, span, ClusterKind.Box, box.Aspect, primary, ArraySegment<ShapedGlyph>.Empty));
            return;
        }

        var text = Source.Plain;
        var runStart = start;
        var runFace = primary;
        for (var at = start; at < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(at, end - at), out var rune, out var length);
            if (Rune.IsControl(rune))
            {
                AddRun(runStart, at, span, runFace);
                var kind = rune.Value == '\n' ? ClusterKind.LineBreak : ClusterKind.Space;
                _clusters.Add(new Cluster(at, span, kind, rune.Value == '\t' ? 1 : 0, primary, ArraySegment<ShapedGlyph>.Empty));
                runStart = at + length;
            }
            else if (at == runStart || !ContinuesRun(rune, runFace))
            {
                var face = Fonts.For(rune.Value, primary, _bold || style.Bold);
                if (face != runFace)
                {
                    AddRun(runStart, at, span, runFace);
                    (runStart, runFace) = (at, face);
                }
            }

            at += length;
        }

        AddRun(runStart, end, span, runFace);
    }

    // Joiners and marks change the shape of what they follow, so they have to be shaped with it.
    private static bool ContinuesRun(Rune rune, FontFace face) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format => true,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark =>
            rune.Value is >= 0xFE00 and <= 0xFE0F || face.Has(rune.Value),
        _ => false,
    };

    private void AddRun(int start, int end, int span, FontFace face)
    {
        if (end <= start)
        {
            return;
        }

        var glyphs = face.Shape(Source.Plain.AsSpan(start, end - start));
        for (var first = 0; first < glyphs.Length;)
        {
            var next = first;
            var advance = 0f;
            while (next < glyphs.Length && glyphs[next].Cluster == glyphs[first].Cluster)
            {
                advance += glyphs[next++].Advance;
            }

            var at = start + glyphs[first].Cluster;
            var kind = Source.Plain[at] is ' ' or '\u200B' or '\u3000' ? ClusterKind.Space : ClusterKind.Ink;
            _clusters.Add(new Cluster(at, span, kind, advance, face, new ArraySegment<ShapedGlyph>(glyphs, first, next - first)));
            first = next;
        }
    }
}
