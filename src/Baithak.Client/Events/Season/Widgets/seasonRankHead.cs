/*
 * Fills a badge with the tier's picture and title, and lights its stars from the first on.
 */
namespace poke;

/// <summary>A tier's badge with its stars.</summary>
[BindsTo("ui/season/rank_head")]
public sealed class seasonRankHead : SeasonWidget<seasonRankHead>
{
    [Bind("")] public Image _rankImg = null!;
    [Bind("rankDesLabel")] public Label _rankDes = null!;
    [Bind("starsListNode")] public Node _stars = null!;

    public void InitData(eSeasonRank rank, int starNum, bool needRankLabel)
    {
        _rankImg.Picture = rank.Icon;
        _rankDes.Text = rank.Title;
        _rankDes.Node.Active = needRankLabel;
        // With starNum 2 the first two stars show; a number above the child count simply lights
        // them all.
        for (var i = 0; i < _stars.ChildCount; i++)
        {
            _stars.GetChild(i).Require("show").Active = i < starNum;
        }
    }
}
