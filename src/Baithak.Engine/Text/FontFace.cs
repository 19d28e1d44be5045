using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Baithak.Engine.Text;

/// <summary>One glyph of shaped text. Lengths are in ems, y down, so one shaping serves every size.</summary>
/// <param name="Cluster">Index of the first character that the glyph stands for.</param>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>A typeface with its shaper and a cache of what it has shaped. Safe to use from any thread.</summary>
public sealed class FontFace
{
    private const int ShapingScale = 2048;
    private const int CacheLimit = 4096;

    // Latin ligatures would leave the caret no place between their letters. Indic conjuncts come from other features.
    private static readonly Feature[] Features = [new(Tag.Parse("liga"), 0)];

    private readonly Lock _gate = new();
    private readonly Dictionary<string, ShapedGlyph[]> _shaped = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly Font _shaper;

    internal FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        _shaper = new Font(face);
        _shaper.SetScale(ShapingScale, ShapingScale);
        _shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    /// <summary>Whether the face has a glyph of its own for the character.</summary>
    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Shapes a run of one script. The result is shared and must not be changed.</summary>
    internal ShapedGlyph[] Shape(ReadOnlySpan<char> text)
    {
        lock (_gate)
        {
            var cache = _shaped.GetAlternateLookup<ReadOnlySpan<char>>();
            if (cache.TryGetValue(text, out var glyphs))
            {
                return glyphs;
            }

            // Counters and clocks bring new strings for ever.
            if (_shaped.Count >= CacheLimit)
            {
                _shaped.Clear();
            }

            return cache[text] = ShapeAnew(text);
        }
    }

    private ShapedGlyph[] ShapeAnew(ReadOnlySpan<char> text)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, Features);

        // Lines are filled left to right, so a right-to-left run has to travel as one piece.
        var onePiece = _buffer.Direction == Direction.RightToLeft;
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(
                (ushort)infos[i].Codepoint,
                onePiece ? 0 : (int)infos[i].Cluster,
                positions[i].XAdvance / (float)ShapingScale,
                positions[i].XOffset / (float)ShapingScale,
                -positions[i].YOffset / (float)ShapingScale);
        }

        return glyphs;
    }
}
