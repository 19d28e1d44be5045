using System.Globalization;

namespace poke;

/// <summary>The step files' form of a card: suit, rank and deck copy, as in "Heart,1,0" or "Spade, 12, 1".</summary>
public static class TutorialCards
{
    private const int Parts = 3;
    private const int SuitShift = 16;
    private const int StackShift = 128;

    /// <summary>
    /// The card's code, stack × 128 + suit × 16 + rank, or null when the text names no card. Spaces are ignored; suit names match
    /// their case exactly, and a suit's number is accepted too.
    /// </summary>
    public static int? TryParse(string? text)
    {
        var parts = (text ?? "").Replace(" ", "", StringComparison.Ordinal).Split(',');
        if (parts.Length != Parts)
        {
            CustomDebug.LogError("配置错误");
            if (parts.Length < Parts)
            {
                return null;
            }
        }

        var suitKnown = Enum.TryParse<GinPokeData.eSuitType>(parts[0], ignoreCase: false, out var suit) && Enum.IsDefined(suit);
        if (!suitKnown
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rank)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var stack))
        {
            return null;
        }

        return (stack * StackShift) + ((int)suit * SuitShift) + rank;
    }
}
