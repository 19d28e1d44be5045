/*
 * Fills one leaderboard row from a record: place, head, name, tier and stars, and the prizes. The
 * badge and star count come from the record's season level through SeasonManager, while the gold
 * and gems are looked up by place in the award table.
 */
using System.Globalization;
using gin.common;

namespace poke;

/// <summary>A row of the season's leaderboard, with the prize for its place.</summary>
[BindsTo("ui/season/rank_item")]
public sealed class seasonRankItem : SeasonWidget<seasonRankItem>
{
    [Bind("rankIndexLabel")] public Label _rankLabel = null!;
    [Bind("mask/headImg")] public Image _headImg = null!;
    [Bind("nameLabel")] public Label _nameLabel = null!;
    [Bind("rankImg")] public Image _rankImg = null!;
    [Bind("stars/label")] public Label _rankDesLabel = null!;
    [Bind("gems/value")] public Label _gemsLabel = null!;
    [Bind("coins/value")] public Label _goldsLabel = null!;

    /// <summary>Without a record the row hides.</summary>
    public void InitData(SeasonRankItemData? info)
    {
        if (info is null)
        {
            Node.Active = false;
            return;
        }

        _rankLabel.Text = info.rankIndex.ToString(CultureInfo.InvariantCulture);
        AvatorSetUtil.SetHead(_headImg, info.headInfo);
        _nameLabel.Text = GameLobby.ShowpPlayerName(info.headInfo?.name, false);
        // The level must exist in the season table, as SeasonManager throws for an unknown one and
        // the row would stay half filled.
        _rankImg.Picture = SeasonManager.Instance.GetRank(info.seasonLev).Icon;
        _rankDesLabel.Text = $"x{SeasonManager.Instance.GetStarsNum(info.seasonLev)}";
        // Prizes depend on the place, not the level; Prize turns the -1 of a place without one
        // into 0.
        _goldsLabel.Text = Prize(info.rankIndex, "reward_gold");
        _gemsLabel.Text = Prize(info.rankIndex, "reward_gem");
    }

    // A place beyond the table reads as -1.
    private static string Prize(int place, string column) =>
        NumberShow.GetShowNumber(Math.Max(0, XLuaMgr.Instance.season_rank_award.GetInt(place, column)));
}
