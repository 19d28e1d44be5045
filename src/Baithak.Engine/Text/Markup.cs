namespace Baithak.Engine.Text;

/// <summary>
/// The markup of labels. Paired tags: <c>b</c>, <c>i</c>, <c>u</c>, <c>color=#RRGGBB[AA]</c> or a colour's name, <c>size=22</c>,
/// <c>a href=target</c>. Single tags: <c>img=path</c> draws a picture and <c>quad</c> keeps room for one (both take <c>size=</c>, the
/// height, and <c>width=</c>, a multiple of it); <c>lt</c> is a less-than sign. A tag left open lasts to the end of the text, and
/// anything that is not a well-formed tag shows as written.
/// </summary>
public static class Markup
{
    /// <summary>Makes text safe to put among markup: it shows exactly as given.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>", StringComparison.Ordinal) ?? "";

    /// <summary>The characters that a marked-up text shows.</summary>
    public static string Strip(string markup) => Parse(markup).Plain;

    /// <summary>The start of a marked-up text that shows <paramref name="count"/> characters, never cut inside a tag.</summary>
    public static string Take(string markup, int count) => markup[..new MarkupParser(markup).Read(count)];

    internal static StyledText Parse(string markup)
    {
        if (!markup.Contains('<'))
        {
            return StyledText.Literal(markup);
        }

        var parser = new MarkupParser(markup);
        parser.Read(int.MaxValue);
        return parser.Finish();
    }
}
