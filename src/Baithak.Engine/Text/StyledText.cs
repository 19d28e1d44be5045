namespace Baithak.Engine.Text;

/// <summary>What markup says about a stretch of text. Unset members leave the label's own setting in force.</summary>
internal readonly record struct SpanStyle(
    Color? Color = null,
    float? Size = null,
    bool Bold = false,
    bool Italic = false,
    bool Underline = false,
    TextLink? Link = null,
    InlineBox? Box = null);

/// <summary>One link of a text. Two links to the same target stay distinct.</summary>
internal sealed class TextLink(string target)
{
    public string Target { get; } = target;
}

/// <summary>Room in a line for a picture.</summary>
/// <param name="Path">The picture that the label draws there; null when the room is only kept free.</param>
/// <param name="Aspect">Width over height.</param>
/// <param name="Height">Null for a height that suits the text around it.</param>
internal sealed record InlineBox(string? Path, float Aspect, float? Height);

internal readonly record struct StyledSpan(int Start, int End, SpanStyle Style);

/// <summary>Text without its markup, and spans that cover it in order.</summary>
internal sealed record StyledText(string Plain, IReadOnlyList<StyledSpan> Spans)
{
    /// <summary>The character that stands in <see cref="Plain"/> for an inline box.</summary>
    public const char BoxCharacter = '\uFFFC';

    public static StyledText Literal(string text) => new(text, [new StyledSpan(0, text.Length, default)]);
}
