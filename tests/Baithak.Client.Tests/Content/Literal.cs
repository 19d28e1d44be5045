using System.Text.RegularExpressions;

namespace Baithak.Client.Tests.Content;

/// <summary>A string literal in C# or Lua.</summary>
/// <param name="Place">"file:line".</param>
/// <param name="Before">The code before it on its line.</param>
/// <param name="Text">Its text, up to the first placeholder.</param>
/// <param name="IsWhole">False if it has a placeholder, or something is appended to it.</param>
internal sealed partial record Literal(string Place, string Before, string Text, bool IsWhole)
{
    public static IEnumerable<Literal> AllIn(string file, string code)
    {
        var comment = file.EndsWith(".lua") ? "--" : "//";
        return from line in code.Split('\n').Select((text, index) => (Text: text, Number: index + 1))
               from match in Token().Matches(line.Text).TakeWhile(token => token.Value != comment)
               where match.Groups["text"].Success
               let pieces = match.Groups["text"].Value.Split('{', '%')
               let before = line.Text[..match.Index]
               let isWhole = pieces.Length == 1 && !Joining().IsMatch(line.Text[(match.Index + match.Length)..])
               select new Literal($"{file}:{line.Number}", before, pieces[0], isWhole);
    }

    [GeneratedRegex("""//|--|\$?(?<quote>["'])(?<text>(?:\\.|(?!\k<quote>).)*)\k<quote>""")]
    private static partial Regex Token();

    [GeneratedRegex(@"^\s*(?:\+|\.\.)")]
    private static partial Regex Joining();
}
