namespace Baithak.Engine.Text;

/// <summary>The clusters from <paramref name="First"/> up to <paramref name="End"/>.</summary>
/// <param name="Width">Without the spaces at which the line wrapped.</param>
/// <param name="Top">Distance from the top of the first line.</param>
internal readonly record struct TextLine(int First, int End, float Width, float Top, float Ascent, float Descent)
{
    public float Baseline => Top + Ascent;

    public float Bottom => Baseline + Descent;
}

/// <summary>Measures shaped text and breaks it into lines at one size.</summary>
/// <param name="Scale">What shrinking has left of the format's sizes.</param>
internal readonly record struct LineBreaker(ShapedText Text, TextFormat Format, float Scale)
{
    // One line box for every script, centred on Latin capitals: a label does not move when the language changes.
    public const float Ascent = 1.02f;
    public const float Descent = 0.3f;
    public const float Middle = (Ascent - Descent) / 2;

    /// <summary>Slack for rounding, so that text fits a rectangle made from its own preferred size.</summary>
    public const float Tolerance = 0.05f;

    private const float DefaultBoxHeight = 1.2f;

    public float FontSize => Format.FontSize * Scale;

    /// <summary>The font size of a cluster, or the height of an inline box.</summary>
    public float SizeOf(in Cluster cluster)
    {
        var style = Text.StyleOf(cluster);
        var size = style.Size ?? Format.FontSize;
        return (cluster.Kind == ClusterKind.Box ? style.Box?.Height ?? size * DefaultBoxHeight : size) * Scale;
    }

    public float WidthOf(in Cluster cluster)
    {
        // Spacing Devanagari would cut the headline that joins its letters.
        var spaced = cluster.Advance > 0 && !Fonts.IsDevanagari(Text.Source.Plain[cluster.Start]);
        return (cluster.Advance * SizeOf(cluster)) + (spaced ? Format.LetterSpacing * Scale : 0);
    }

    /// <summary>Fills <paramref name="lines"/> (with at least one), and tells whether every word stayed whole.</summary>
    public bool Break(float width, List<TextLine> lines)
    {
        lines.Clear();
        var clusters = Text.Clusters;
        var limit = Format.Wrap ? width + Tolerance : float.PositiveInfinity;
        var wordsWhole = true;
        var first = 0;
        var lastChance = 0;
        var x = 0f;
        for (var i = 0; i < clusters.Count; i++)
        {
            var cluster = clusters[i];
            if (cluster.Kind == ClusterKind.LineBreak)
            {
                Add(lines, first, i, wrapped: false);
                (first, x) = (i + 1, 0);
                continue;
            }

            if (i > first && MayBreakBefore(i))
            {
                lastChance = i;
            }

            x += WidthOf(cluster);
            if (x > limit && i > first && cluster.Kind != ClusterKind.Space)
            {
                wordsWhole &= lastChance > first;
                var end = lastChance > first ? lastChance : i;
                Add(lines, first, end, wrapped: true);
                (first, x, i) = (end, 0, end - 1);
            }
        }

        Add(lines, first, clusters.Count, wrapped: false);
        return wordsWhole;
    }

    private bool MayBreakBefore(int index)
    {
        var (before, cluster) = (Text.Clusters[index - 1], Text.Clusters[index]);
        var text = Text.Source.Plain;
        if (cluster.Kind == ClusterKind.Space || text[cluster.Start] == '।')
        {
            return false;
        }

        // A hyphen is a place to break, a minus sign is not.
        return before.Kind == ClusterKind.Space || (text[before.Start] is '-' or '–' or '—' && char.IsLetter(text[cluster.Start]));
    }

    private void Add(List<TextLine> lines, int first, int end, bool wrapped)
    {
        var inkEnd = end;
        while (wrapped && inkEnd > first && Text.Clusters[inkEnd - 1].Kind == ClusterKind.Space)
        {
            inkEnd--;
        }

        var (width, ascent, descent) = inkEnd > first ? (0f, 0f, 0f) : (0f, FontSize * Ascent, FontSize * Descent);
        for (var i = first; i < inkEnd; i++)
        {
            var cluster = Text.Clusters[i];
            var size = SizeOf(cluster);
            var isBox = cluster.Kind == ClusterKind.Box;
            width += WidthOf(cluster);
            ascent = Math.Max(ascent, isBox ? (size / 2) + (FontSize * Middle) : size * Ascent);
            descent = Math.Max(descent, isBox ? (size / 2) - (FontSize * Middle) : size * Descent);
        }

        var top = lines is [.., var above] ? above.Top + ((above.Ascent + above.Descent) * Format.LineSpacing) : 0;
        lines.Add(new TextLine(first, end, width, top, ascent, descent));
    }
}
