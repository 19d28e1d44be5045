using System.Globalization;
using gin.game;

namespace poke;

/// <summary>The arithmetic of the sports screen: stakes, payouts, handicaps, outcomes and countdowns.</summary>
public static class WinningGoalsRules
{
    /// <summary>The match's result has been entered.</summary>
    public const int ResultPublished = 3;

    public const int SideA = 1;
    public const int SideB = 2;

    public const string Feature = "FEATURE";
    public const string Esports = "E-SPORTS";
    public const string Soccer = "SOCCER";
    public const string More = "MORE";

    /// <summary>Pools count thousandths of a unit of the match's currency.</summary>
    private const int PoolScale = 1000;

    /// <summary>The winners' tenths of the other side's pool; the house keeps the rest.</summary>
    private const int Draw = 1;

    public static bool IsChips(WinningGoalsItem match) => match.currencyCategory == 0;

    /// <summary>The stake of one bet, in whole units of the match's currency: chips, or rupees cut from thousandths.</summary>
    public static int GetItemCoin(WinningGoalsItem match) => IsChips(match) ? match.singleBetGold : match.singleBetGem / PoolScale;

    /// <summary>
    /// What one stake brings back on side A and on side B. The estimate counts the bet about to be placed among its side's; the settled
    /// figure is what a bet already placed brings if its side wins. Computed in single precision, as the figures have always been.
    /// </summary>
    public static (int A, int B) GetResultNum(WinningGoalsItem match, bool isEstimate) =>
        (Payout(match, SideA, isEstimate), Payout(match, SideB, isEstimate));

    /// <summary>The side that won with the handicap counted, or 0 for a draw.</summary>
    public static int Winner(WinningGoalsItem match)
    {
        var b = match.bScore + match.aToConcede;
        return match.aScore > b ? SideA : match.aScore < b ? SideB : 0;
    }

    /// <summary>Tenths of a goal as a number with at most one decimal and no trailing zero: 15 reads 1.5, 20 reads 2.</summary>
    public static string TenthsText(int tenths) => (tenths / 10m).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The least margin by which side A must win, in whole goals, when it gives <paramref name="handicap"/> tenths.</summary>
    public static int LeastWinningMargin(int handicap) => (int)Math.Floor(handicap / 10.0) + 1;

    /// <summary>The greatest margin by which side B may lose and still win the bet.</summary>
    public static int GreatestLosingMargin(int handicap) => (int)Math.Floor((handicap - 5) / 10.0);

    /// <summary>A countdown as hours, minutes and seconds, each of two digits at least: 3725 reads 01:02:05.</summary>
    public static string TranslateTimeStr(long time)
    {
        var t = (float)time;
        var (hours, minutes, seconds) = ((int)MathF.Floor(t / 3600), (int)MathF.Floor(t % 3600 / 60), (int)MathF.Floor(t % 60));
        return $"{Two(hours)}:{Two(minutes)}:{Two(seconds)}";

        static string Two(int part) => (part <= 9 ? "0" : "") + part.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The bet log's category filter as the server reads it: empty for everything, otherwise the chosen labels joined by commas.
    /// </summary>
    /// <param name="filter">On (1) or off for MORE, SOCCER and E-SPORTS, in that order.</param>
    public static string FilterLabel(IReadOnlyList<int> filter)
    {
        if (filter.All(on => on == 1))
        {
            return "";
        }

        string[] labels = [More, Soccer, Esports];
        return string.Join(',', labels.Where((_, index) => filter[index] == 1));
    }

    /// <summary>Reads a decimal count of seconds; anything else is logged and counts as 0.</summary>
    public static long GetNumber(string? numStr, string ms)
    {
        if (long.TryParse(numStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        CustomDebug.LogError("转换numstr错误：" + numStr + ms);
        return 0;
    }

    private static int Payout(WinningGoalsItem match, int side, bool isEstimate)
    {
        var (otherPool, ownBets) = side == SideA ? (match.bBetAmount, match.aBetTotal) : (match.aBetAmount, match.bBetTotal);
        var o = otherPool / PoolScale;
        float s = GetItemCoin(match);
        var c = (10 - Draw) / 10f;
        float result;
        if (isEstimate)
        {
            result = o != 0 ? (c * (o / (float)(ownBets + 1))) + s : (c * s / (ownBets + 1)) + s;
        }
        else
        {
            var basis = o != 0 ? o : s;
            result = (c * basis / (ownBets != 0 ? ownBets : 1)) + s;
        }

        return (int)MathF.Floor(result);
    }
}
