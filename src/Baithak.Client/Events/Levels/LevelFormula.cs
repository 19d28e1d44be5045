using System.Globalization;

namespace poke;

/// <summary>Experience and levels: the second level takes 10 points, and each further one takes 5 more than the last.</summary>
public sealed class LevelFormula : Singleton<LevelFormula>
{
    private LevelFormula()
    {
    }

    /// <summary>The level, from 1. Only the low 32 bits of the experience count, as a signed number.</summary>
    public int TranslateExp2Lv(long exp)
    {
        var level = 1;
        while (GetUpLevelExp(level + 1) <= unchecked((int)exp))
        {
            level++;
        }

        return level;
    }

    /// <summary>The experience at which a level begins.</summary>
    public long GetUpLevelExp(int lv) => lv <= 1 ? 0 : 5 * (lv - 1L) * (lv + 2L) / 2;

    internal static string LevelText(long exp) => Instance.TranslateExp2Lv(exp).ToString(CultureInfo.InvariantCulture);
}
