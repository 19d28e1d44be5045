/*
 * Fills one tier's card from the season table, where a level's score ends its range and the score
 * of the level before starts it.
 */
namespace poke;

/// <summary>A card with the range of scores for each star of one tier.</summary>
[BindsTo("ui/season/rules_item")]
public sealed class seasonRulesItem : SeasonWidget<seasonRulesItem>
{
    [Bind("rankImg")] public Image _rankImg = null!;
    [Bind("rankImg/label")] public Label _rankDes = null!;
    [Bind("singleRulesItem_{0}", count: SeasonTiers.Stars)] public Node[] _ruleItemList = null!;

    /// <param name="seasonInfo">The table of season levels.</param>
    public void InitData(lua_table_interface seasonInfo, eSeasonRank rank)
    {
        _rankImg.Picture = rank.Icon;
        _rankDes.Text = rank.Title;
        foreach (var (i, row) in _ruleItemList.Index())
        {
            // Row 2 of eElite (1) is level 1 * 5 + 2 = 7, shown from the score of level 6 to that
            // of level 7.
            var level = ((int)rank * SeasonTiers.Stars) + i;
            // Level 19 has no upper end: it shows the score of level 18 with a plus.
            var isHighest = rank == eSeasonRank.eGreatMaster && i == SeasonTiers.Stars - 1;
            row.Require<Label>("scoreNode/label").Text = isHighest ? $"{ScoreOf(level - 1)}+" : $"{ScoreOf(level - 1)}-{ScoreOf(level)}";
            for (var star = 0; star < SeasonTiers.Stars; star++)
            {
                row.Require($"starsNode/star_{star}").Active = star <= i;
            }
        }

        // Level 0 asks for level -1, which counts as 0 without a table lookup.
        string ScoreOf(int level) => NumberShow.GetShowNumber(level < 0 ? 0 : seasonInfo.GetInt(level, "score"), showBM: false);
    }
}
