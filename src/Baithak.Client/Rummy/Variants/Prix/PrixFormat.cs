using System.Globalization;
using gin.role;

namespace poke;

/// <summary>How the tournament's screens write times, places, prizes, names and results.</summary>
public static class PrixFormat
{
    /// <summary>No new tournament game begins this close to the end of the running phase.</summary>
    public const int LastCallSeconds = 180;

    public const int GameType = (int)PlayMethodType.Play_13PRIX;

    private const string Green = "<color=#199212FF>";
    private const string Red = "<color=#F2201BFF>";
    private const int ShortNameLength = 12;

    /// <summary>HH:MM:SS in green while a game can still begin, in red after; the hours take more digits from 100 on.</summary>
    public static string TranslateTimeStr(long seconds) =>
        (seconds > LastCallSeconds ? Green : Red) + TranslateTimeStr_B(seconds) + "</color>";

    public static string TranslateTimeStr_B(long seconds)
    {
        var t = Math.Max(seconds, 0);
        var (hours, minutes, rest) = (t / 3600, t % 3600 / 60, t % 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }

    /// <summary>A prize row's places: "3" for one place, "4-10" for the places after <paramref name="previous"/> up to it.</summary>
    public static string GetRankValue(int place, int previous) => previous == 0 || place - previous == 1
        ? place.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{previous + 1}-{place}");

    /// <summary>A share of the pool in ten-thousandths, in whole chips, rounded down.</summary>
    public static long Prize(long poolGold, int share) => poolGold * share / 10_000;

    /// <summary>Twelve characters and more are cut to twelve and "...".</summary>
    public static string ShortName(string? name) =>
        name is { Length: >= ShortNameLength } ? name[..ShortNameLength] + "..." : name ?? "";

    /// <summary>Wins in gold and losses in red: "3/2".</summary>
    public static string ResultText(PrixRankRecord record) => string.Create(
        CultureInfo.InvariantCulture,
        $"<color=#d6a041>{record.winTimes}</color>/<color=#e93836>{record.totalTimes - record.winTimes}</color>");

    /// <summary>Best first by chips, then wins, then games; records equal in all three keep their order.</summary>
    public static List<PrixRankRecord> Sorted(IEnumerable<PrixRankRecord> records) =>
        [.. records.OrderByDescending(r => r.scores).ThenByDescending(r => r.winTimes).ThenByDescending(r => r.totalTimes)];

    /// <summary>Seconds to the end of the running phase; 0 without a tournament.</summary>
    public static long SecondsLeft(PrixState? state) => state is null ? 0 : (int)state.endSec - GameLobby.Instance.ServerTime;

    /// <summary>The least tournament chips with which a game may begin.</summary>
    public static int LeastChips => XLuaMgr.Instance.detail.GetInt(GameType, "min_judge_value_1");

    public static int SingleValue(string key) => XLuaMgr.Instance.detsingle_valueail.GetInt(key, "value");

    public static string Chips(long amount) => NumberShow.GetShowNumber(amount, showBM: true, showK: false);
}
