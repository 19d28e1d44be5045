/*
 * Turns the matches of registered patterns into coloured links when the label is drawn, leaving
 * the text itself unchanged. Each link's target is the index at which its match starts. A click
 * works the links out again from the same text and patterns, finds the one with that index and
 * hands its matched text to the pattern's callback.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace poke;

/// <summary>A label that colours whatever matches its patterns, and reports clicks on it.</summary>
public sealed class PatternLinkText : Label, IClickHandler
{
    private readonly List<Pattern> _patterns = [];

    protected override string ShownMarkup
    {
        get
        {
            var (markup, end) = (new StringBuilder(), 0);
            foreach (var (match, pattern) in Links())
            {
                // Text between links goes in as it stands, so only the matches are escaped.
                markup.Append(Text, end, match.Index - end);
                markup.Append(CultureInfo.InvariantCulture, $"<a href={Target(match)}><color={pattern.Color}>");
                markup.Append(Markup.Escape(match.Value)).Append("</color></a>");
                end = match.Index + match.Length;
            }

            return markup.Append(Text.AsSpan(end)).ToString();
        }
    }

    /// <summary>Call it before setting the text. Of two matches that overlap, the one that begins first counts.</summary>
    /// <param name="color">As in markup.</param>
    /// <param name="clicked">Gets the matched text.</param>
    public void AddPattern(Regex regex, string color, Action<string> clicked) => _patterns.Add(new(regex, color, clicked));

    public void OnClick(PointerEvent pointer)
    {
        // If no link has that target, FirstOrDefault gives a pair of nulls, which the pattern
        // rejects.
        if (Node.ScreenToLocal(pointer.Position) is { } point && LinkAt(point) is { } target
            && Links().FirstOrDefault(link => Target(link.Match) == target) is ({ } match, { } pattern))
        {
            pattern.Clicked(match.Value);
        }
    }

    private static string Target(Match match) => match.Index.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<(Match Match, Pattern Pattern)> Links()
    {
        // The sort is stable, so of two matches that begin together, the pattern added earlier
        // wins.
        var all = _patterns.SelectMany(pattern => pattern.Regex.Matches(Text).Select(match => (Match: match, Pattern: pattern)));
        var end = 0;
        foreach (var link in all.OrderBy(link => link.Match.Index))
        {
            // After a match over 0 to 4, end is 5: one starting at 3 is dropped, one at 5 kept.
            if (link.Match.Index >= end)
            {
                end = link.Match.Index + link.Match.Length;
                yield return link;
            }
        }
    }

    private sealed record Pattern(Regex Regex, string Color, Action<string> Clicked);
}
