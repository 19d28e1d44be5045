using System.Globalization;
using gin.game;

namespace poke;

public sealed partial class winning_goals_view
{
    /// <summary>Server seconds at which the player last closed the screen; the lobby's badge reads it too.</summary>
    public const string SportsSeenKey = "winningLotsDate";

    /// <summary>Counts, for each match tab, the matches that changed since the player last left, and shows the counts.</summary>
    private void InitRedPoint(WinningGoalsData data)
    {
        var hasKey = Prefs.HasKey(SportsSeenKey);
        var saveTime = hasKey ? Prefs.GetInt(SportsSeenKey) : -1;
        var counts = new int[TabKeys.Length];
        foreach (var match in data.data)
        {
            var isNew = !hasKey || (long.TryParse(match.updated, CultureInfo.InvariantCulture, out var updated) && updated >= saveTime);
            if (!isNew || GetIsBet(match.raceId) || GetIsLate(match))
            {
                continue;
            }

            var tab = Array.IndexOf(TabLabels, match.label);
            if (tab > 0)
            {
                counts[tab]++;
            }

            if (match.isFeature == 1)
            {
                counts[0]++;
            }
        }

        RefPointTabNum(counts[0], counts[1], counts[2], counts[3]);
    }

    private void RefPointTabNum(int tab1Num, int tab2Num, int tab3Num, int tab4Num)
    {
        int[] counts = [tab1Num, tab2Num, tab3Num, tab4Num];
        for (var tab = 0; tab < counts.Length; tab++)
        {
            WriteTabLabel(tab, counts[tab]);
        }
    }

    private static void ShowEmblems(Node obj, WinningGoalsItem data)
    {
        GetTeamImage(data.aTeamEmblemUrl, obj.Require("left/bg"));
        GetTeamImage(data.bTeamEmblemUrl, obj.Require("right/bg"));
    }

    /// <summary>Shows a team's crest, from the cache or by download; until then, and if that fails, the default crest.</summary>
    private static void GetTeamImage(string? teamIcon, Node tran)
    {
        tran.Require("border_team").Active = true;
        tran.Require("border_base").Active = false;
        TeamEmblems.Instance.Show(tran.Require<Image>("border_team"), teamIcon);
    }
}
