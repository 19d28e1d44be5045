using System.Globalization;

namespace poke;

/// <summary>The one formatter of amounts. Digits that are not shown are cut off, so nobody sees more than they have.</summary>
public static class NumberShow
{
    internal const string CurrencyPrefixKey = "REAL_WALLET_WITHDRAW_37";
    private const decimal Thousand = 1_000;
    private const decimal Million = 1_000_000;
    private const decimal Billion = 1_000_000_000;
    private const int MostDecimals = 28;

    /// <summary>A whole amount, grouped in threes: 999,999 or 1.2M.</summary>
    /// <param name="showBM">Shorten millions and billions to one decimal.</param>
    /// <param name="showK">Together with <paramref name="showBM"/>, shorten thousands too.</param>
    public static string GetShowNumber(long num, bool showBM = true, bool showK = false) => Whole(num, showBM, showK);

    /// <summary>A money amount: 1,234.50. From a million on it is shortened, without decimals or prefix.</summary>
    /// <param name="showBM">Has no effect on money.</param>
    /// <param name="showK">Has no effect on money.</param>
    /// <param name="_showFlag">Put the currency prefix after the sign.</param>
    /// <param name="keepDec">How many decimals count. Three are written when it is 3, otherwise two.</param>
    public static string GetShowNumber(decimal num, bool showBM = true, bool showK = false, bool _showFlag = false, int keepDec = 2)
    {
        if (Math.Abs(num) >= Million)
        {
            return Whole(num);
        }

        if (keepDec < 0)
        {
            CustomDebug.LogError(num.ToString(CultureInfo.InvariantCulture) + "转换失败");
            return "0";
        }

        var kept = Math.Round(Math.Abs(num), Math.Min(keepDec, MostDecimals), MidpointRounding.ToZero);
        var prefix = _showFlag ? Localization.GetStr(CurrencyPrefixKey) : "";
        return (num < 0 ? "-" : "") + prefix + kept.ToString(keepDec == 3 ? "N3" : "N2", CultureInfo.InvariantCulture);
    }

    /// <summary>The whole-number form of an amount's whole part, however large.</summary>
    internal static string Whole(decimal num, bool showBM = true, bool showK = false)
    {
        var (unit, suffix) = Math.Abs(num) switch
        {
            >= Billion when showBM => (Billion, "B"),
            >= Million when showBM => (Million, "M"),
            >= Thousand when showBM && showK => (Thousand, "K"),
            _ => (1m, ""),
        };
        var shown = Math.Round(num / unit, unit == 1 ? 0 : 1, MidpointRounding.ToZero);
        return shown.ToString("#,0.#", CultureInfo.InvariantCulture) + suffix;
    }
}
