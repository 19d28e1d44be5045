using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>Glyphs of one line and one colour, ready to draw. The blob's origin is on the baseline.</summary>
/// <param name="Color">Null for the label's own colour.</param>
/// <param name="Underline">Relative to the baseline; empty for none.</param>
internal readonly record struct GlyphRun(SKTextBlob Blob, float Baseline, Color? Color, SKRect Underline);

/// <summary>Turns a layout into text blobs.</summary>
internal static class GlyphRuns
{
    private const float ItalicSkew = -0.2f;
    private const float UnderlineOffset = 0.12f;
    private const float UnderlineThickness = 0.06f;

    // Kept for every build on the thread, since a counter's label is built anew whenever its amount changes.
    [ThreadStatic]
    private static SKTextBlobBuilder? _builder;

    [ThreadStatic]
    private static SKFont? _font;

    public static void Build(TextLayout layout, List<GlyphRun> into)
    {
        // A builder starts empty again after each blob it builds.
        var builder = _builder ??= new SKTextBlobBuilder();
        var font = _font ??= new SKFont { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var (clusters, lines) = (layout.Clusters, layout.Lines);

        // By index: a loop over the list as a list of its interface makes an enumerator for every label built.
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            for (var first = line.First; first < line.End;)
            {
                var head = clusters[first];
                var style = layout.Text.StyleOf(head.Cluster);
                font.Size = head.Size;
                font.SkewX = style.Italic ? ItalicSkew : 0;
                while (first < line.End && clusters[first].Cluster.Span == head.Cluster.Span)
                {
                    first = AddFaceRun(builder, font, clusters, first, line.End);
                }

                if (builder.Build() is { } blob)
                {
                    var right = Math.Min(clusters[first - 1].X + clusters[first - 1].Width, line.Bounds.Right);
                    var underline = SKRect.Create(head.X, head.Size * UnderlineOffset, right - head.X, head.Size * UnderlineThickness);
                    into.Add(new GlyphRun(blob, line.Baseline, style.Color, style.Underline ? underline : SKRect.Empty));
                }
            }
        }
    }

    /// <summary>Adds the clusters from <paramref name="first"/> that share its face and span; returns the index after them.</summary>
    private static int AddFaceRun(SKTextBlobBuilder builder, SKFont font, IReadOnlyList<PlacedCluster> clusters, int first, int limit)
    {
        var head = clusters[first].Cluster;
        var (end, count) = (first, 0);
        while (end < limit && clusters[end].Cluster.Span == head.Span && clusters[end].Cluster.Face == head.Face)
        {
            count += clusters[end++].Cluster.Glyphs.Count;
        }

        if (count == 0)
        {
            return end;
        }

        font.Typeface = head.Face.Typeface;
        var run = builder.AllocateRawPositionedRun(font, count);
        var at = 0;
        for (var i = first; i < end; i++)
        {
            var (cluster, x, _, size) = clusters[i];
            foreach (var glyph in cluster.Glyphs)
            {
                run.Glyphs[at] = glyph.Id;
                run.Positions[at++] = new SKPoint(x + (glyph.OffsetX * size), glyph.OffsetY * size);
                x += glyph.Advance * size;
            }
        }

        return end;
    }
}
