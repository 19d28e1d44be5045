using System.Globalization;

namespace poke;

/// <summary>
/// The arithmetic and the number forms of real money, which every record counts in thousandths of a rupee. Digits are cut off, never
/// rounded, and no form here has a currency sign; <see cref="RivuBundle.GetText"/> is the one that does.
/// </summary>
public static class Money
{
    /// <summary>The thousandths in one rupee.</summary>
    public const int Rupee = 1000;

    /// <summary>The basis points in a whole, and in one per cent.</summary>
    private const int Whole = 10_000;
    private const int OnePercent = 100;

    /// <summary>"1,234.56"; from a million rupees, "1.2M".</summary>
    public static string TwoDecimals(long thousandths) => NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(thousandths));

    /// <summary>"1,234.567".</summary>
    public static string ThreeDecimals(long thousandths) => NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(thousandths), keepDec: 3);

    /// <summary>"1,234".</summary>
    public static string WholeRupees(long thousandths) => NumberShow.GetShowNumber(ToRupees(thousandths));

    /// <summary>The unit of a deposit request.</summary>
    public static long ToRupees(long thousandths) => thousandths / Rupee;

    /// <summary>One amount in whole per cent of another; 0 of nothing.</summary>
    /// <remarks>Clamped, not a generic saturating cast, which the runtime compiled in the lobby's first frame.</remarks>
    public static int Percent(long part, long whole) => whole == 0 ? 0 : (int)Math.Clamp(part * 100 / whole, int.MinValue, int.MaxValue);

    /// <summary>250 gives "2%".</summary>
    public static string WholePercent(int basisPoints) => $"{basisPoints / OnePercent}%";

    /// <summary>1250 gives "12.5", without a sign.</summary>
    public static string ExactPercent(int basisPoints) =>
        ((decimal)basisPoints / OnePercent).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A share of an amount, such as its cash-back.</summary>
    public static long Share(long thousandths, int basisPoints) => thousandths * basisPoints / Whole;

    /// <summary>Reads rupees as a player types them: "10.1234" gives 10,123.</summary>
    /// <returns>False for anything but digits with at most one point, and for more than a record can hold.</returns>
    public static bool TryParse(string? rupees, out int thousandths)
    {
        const NumberStyles Plain = NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        var isAmount = decimal.TryParse(rupees, Plain, CultureInfo.InvariantCulture, out var value)
            && value <= (decimal)int.MaxValue / Rupee;
        thousandths = isAmount ? (int)(value * Rupee) : 0;
        return isAmount;
    }
}
