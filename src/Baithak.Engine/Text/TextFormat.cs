namespace Baithak.Engine.Text;

/// <summary>The settings of a label that decide where its glyphs go; see <see cref="Label"/> for their meaning.</summary>
internal readonly record struct TextFormat(
    float FontSize,
    Alignment Align = Alignment.TopLeft,
    bool Wrap = false,
    bool Shrink = false,
    float MinFontSize = 0,
    bool Ellipsis = false,
    float LineSpacing = 1,
    float LetterSpacing = 0);
