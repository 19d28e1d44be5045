/*
 * Replaces each pair of braces in an attribute with a parameter's text or a computed number. Fill
 * makes one instance for each expression, whose queue of tokens is consumed by a recursive
 * descent: Sum calls Product, which calls Operand, which calls Sum again for parentheses. Mistakes
 * are thrown with the attribute's origin.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Baithak.Engine.Assets;

/// <summary>Fills in the braces of an attribute: a parameter's name, or arithmetic over numbers and parameters.</summary>
internal sealed partial class Placeholders
{
    private readonly Queue<string> _tokens;
    private readonly IReadOnlyDictionary<string, string> _parameters;
    private readonly Origin _origin;

    private Placeholders(string expression, IReadOnlyDictionary<string, string> parameters, Origin origin)
    {
        _tokens = new(Token().Matches(expression).Select(match => match.Value));
        _parameters = parameters;
        _origin = origin;
    }

    /// <summary>
    /// The whole content is tried as a parameter's name first, so "{top-gap}" can give a parameter
    /// of that name, text or not, before it is read as a subtraction. With w as 20, "{w+10}" gives
    /// "30"; "{{" gives a plain "{".
    /// </summary>
    public static string Fill(string text, IReadOnlyDictionary<string, string> parameters, Origin origin) => !text.Contains('{')
        ? text
        : Braces().Replace(text, match => match.Groups[1] is { Success: true, Value: var inside }
            ? parameters.GetValueOrDefault(inside) ?? new Placeholders(inside, parameters, origin).Evaluate()
            : "{");

    private string Evaluate()
    {
        // Tokens left over, as in "2 3", are an error. Rounding turns 1/3 into 0.3333.
        var value = Sum();
        return _tokens.Count == 0
            ? Math.Round(value, 4).ToString(CultureInfo.InvariantCulture)
            : throw _origin.Error($"unexpected '{_tokens.Peek()}' in braces");
    }

    private double Sum()
    {
        var value = Product();
        while (_tokens.TryPeek(out var next) && next is "+" or "-")
        {
            // Works from the left, so 7-2-1 is 4.
            value += _tokens.Dequeue() == "+" ? Product() : -Product();
        }

        return value;
    }

    private double Product()
    {
        var value = Operand();
        while (_tokens.TryPeek(out var next) && next is "*" or "/" or "%")
        {
            value = _tokens.Dequeue() switch
            {
                "*" => value * Operand(),
                "/" => value / Operand(),
                _ => value % Operand(),
            };
        }

        return value;
    }

    private double Operand()
    {
        var token = _tokens.TryDequeue(out var next) ? next : throw _origin.Error("a value is missing in braces");
        switch (token)
        {
            case "-":
                return -Operand();
            case "floor":
                // Takes just the next operand: "floor 7/2" is 3.5, but "floor(7/2)" is 3.
                return Math.Floor(Operand());
            case "(":
                var inner = Sum();
                return _tokens.TryDequeue(out var closing) && closing == ")" ? inner : throw _origin.Error("')' is missing in braces");
            default:
                var isParameter = _parameters.TryGetValue(token, out var text);
                return double.TryParse(text ?? token, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw _origin.Error(isParameter ? $"'{token}' is \"{text}\", not a number" : $"there is no parameter '{token}'");
        }
    }

    [GeneratedRegex(@"\{\{|\{([^{}]*)\}")]
    private static partial Regex Braces();

    /// <summary>
    /// Names and decimals such as 0.5 stay whole, and any other visible character is a token by
    /// itself.
    /// </summary>
    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();
}
