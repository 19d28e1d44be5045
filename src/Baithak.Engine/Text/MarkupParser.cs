/*
 * Scans marked-up text from left to right and splits it into the characters that show and the
 * styled spans that cover them. Read hands each candidate tag to ReadTag, which either updates the
 * shared state or returns false, so that the "<" stays as text. Style changes go through EndSpan
 * first, so pending characters keep the style they were read under. An instance serves one pass:
 * Read starts at the top of the source but appends to the same buffers, and Finish follows it.
 */
using System.Globalization;
using System.Text;

namespace Baithak.Engine.Text;

/// <summary>Reads one marked-up text; see <see cref="Markup"/> for the tags.</summary>
internal sealed class MarkupParser(string source)
{
    // Text from the network may carry markup, so no tag can ask for a glyph the size of the screen.
    private const float LargestSize = 200;
    private const float WidestAspect = 16;

    private readonly StringBuilder _plain = new();
    private readonly List<StyledSpan> _spans = [];
    private readonly List<(string Name, SpanStyle Adds)> _open = [];
    /// <summary>
    /// The merged styles of the tags in _open, applied to characters from _spanStart on that have
    /// no span yet.
    /// </summary>
    private SpanStyle _style;
    private int _spanStart;

    /// <summary>Reads until <paramref name="count"/> characters show, and returns how much of the source that took.</summary>
    public int Read(int count)
    {
        var at = 0;
        // A low surrogate is read even past the count, so a cut never splits a pair: with count 1,
        // an emoji of two chars is taken whole.
        while (at < source.Length && (_plain.Length < count || char.IsLowSurrogate(source[at])))
        {
            // Stopping at either bracket means a stray "<" cannot swallow a later tag: in "a < b
            // <i>" the first one finds another "<" and shows as text.
            var length = source[at] == '<' ? source.AsSpan(at + 1).IndexOfAny('<', '>') : -1;
            if (length > 0 && source[at + 1 + length] == '>' && ReadTag(source.AsSpan(at + 1, length)))
            {
                at += length + 2;
            }
            else
            {
                _plain.Append(source[at++]);
            }
        }

        return at;
    }

    /// <summary>
    /// Closes the last span, which is how tags left open reach the end. The result holds the
    /// parser's own span list, not a copy.
    /// </summary>
    public StyledText Finish()
    {
        EndSpan(_style);
        return new StyledText(_plain.ToString(), _spans);
    }

    /// <summary>
    /// Must leave the state untouched when it returns false, because Read then shows the tag as
    /// text. The tag is never empty here.
    /// </summary>
    private bool ReadTag(ReadOnlySpan<char> tag)
    {
        if (tag[0] == '/')
        {
            return Close(tag[1..]);
        }

        var nameEnd = tag.IndexOfAny('=', ' ');
        var name = nameEnd < 0 ? tag : tag[..nameEnd];
        switch (name)
        {
            case "lt" when nameEnd < 0:
                _plain.Append('<');
                return true;
            case "b" when nameEnd < 0:
                return Open("b", new SpanStyle(Bold: true));
            case "i" when nameEnd < 0:
                return Open("i", new SpanStyle(Italic: true));
            case "u" when nameEnd < 0:
                return Open("u", new SpanStyle(Underline: true));
            case "color" when ParseColor(Attribute(tag, "color")) is { } color:
                return Open("color", new SpanStyle(Color: color));
            case "size" when Number(tag, "size", LargestSize) is { } size:
                return Open("size", new SpanStyle(Size: size));
            case "a" when Attribute(tag, "href") is { IsEmpty: false } target:
                return Open("a", new SpanStyle(Link: new TextLink(target.ToString())));
            case "img" when Attribute(tag, "img") is { IsEmpty: false } path:
                return AddBox(tag, path.ToString());
            case "quad":
                return AddBox(tag, null);
            default:
                return false;
        }
    }

    private bool Open(string name, SpanStyle adds)
    {
        EndSpan(_style);
        _open.Add((name, adds));
        _style = Combine(_style, adds);
        return true;
    }

    private bool Close(ReadOnlySpan<char> name)
    {
        var index = _open.Count - 1;
        while (index >= 0 && !name.SequenceEqual(_open[index].Name))
        {
            index--;
        }

        if (index < 0)
        {
            return false;
        }

        // Tags may close out of order: after "<b><i>x</b>" the text stays italic. A merged style
        // cannot be undone, so it is rebuilt from the tags that remain.
        EndSpan(_style);
        _open.RemoveAt(index);
        _style = default;
        foreach (var (_, adds) in _open)
        {
            _style = Combine(_style, adds);
        }

        return true;
    }

    private bool AddBox(ReadOnlySpan<char> tag, string? path)
    {
        // Ending a span on both sides gives the box character one of its own, as ShapedText turns
        // a whole box span into a single cluster.
        EndSpan(_style);
        _plain.Append(StyledText.BoxCharacter);
        EndSpan(_style with { Box = new InlineBox(path, Number(tag, "width", WidestAspect) ?? 1, Number(tag, "size", LargestSize)) });
        return true;
    }

    private void EndSpan(SpanStyle style)
    {
        // Adjacent tags with no text between them add no empty span.
        if (_plain.Length > _spanStart)
        {
            _spans.Add(new StyledSpan(_spanStart, _plain.Length, style));
            _spanStart = _plain.Length;
        }
    }

    private static SpanStyle Combine(SpanStyle outer, SpanStyle inner) => new(
        inner.Color ?? outer.Color,
        inner.Size ?? outer.Size,
        inner.Bold || outer.Bold,
        inner.Italic || outer.Italic,
        inner.Underline || outer.Underline,
        inner.Link ?? outer.Link);

    /// <summary>
    /// Values end at a space, even inside quotes: href="a b" yields a. The first match wins, and a
    /// missing attribute yields an empty span.
    /// </summary>
    private static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> tag, string name)
    {
        foreach (var range in tag.Split(' '))
        {
            var word = tag[range];
            if (word.StartsWith(name) && word[name.Length..] is ['=', .. var value])
            {
                return value.Trim('"');
            }
        }

        return default;
    }

    /// <summary>
    /// Signs and exponents do not parse and zero is refused, all giving null; size=500 is lowered
    /// to 200.
    /// </summary>
    private static float? Number(ReadOnlySpan<char> tag, string name, float largest) =>
        float.TryParse(Attribute(tag, name), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value > 0
            ? Math.Min(value, largest)
            : null;

    // The named colours are tones that stay readable on a dark ground.
    private static Color? ParseColor(ReadOnlySpan<char> text)
    {
        var hex = text switch
        {
            "white" => "#FFFFFF",
            "black" => "#000000",
            "grey" or "gray" => "#A39DB0",
            "red" => "#FF5A64",
            "orange" => "#FBA91C",
            "yellow" => "#FFD84D",
            "green" => "#4BDC7C",
            "cyan" => "#3FE3F0",
            "blue" => "#5CB3FF",
            "purple" => "#C58BFF",
            _ => text,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
