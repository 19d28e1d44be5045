/*
 * Fills one row of a win-rate list from a player's record. Get comes first, because it binds the
 * fields that InitData writes to. InitData then styles the row by its position, through
 * RankShowDiff, and takes the texts and pictures from the record.
 */
using System.Globalization;

namespace poke;

/// <summary>One row of the win-rate list.</summary>
[BindsTo("ui/PlayInfo_view", "ViewNode_tr/rankListNode_tr/bg/winnerRankItem_tr")]
public sealed class winnerRankItem : Component
{
    private const string Pictures = "Assets/client_res/ui_atlas/";
    private const int TopRows = 3;

    [Bind("topRankBg")] public Image _backgroundImg = null!;
    [Bind("rank")] public Image _rankBgImg = null!;
    [Bind("rank/label")] public Label _rankLb = null!;
    [Bind("headMask/headImage")] public Image _headImg = null!;
    [Bind("username")] public Label _userNameLb = null!;
    [Bind("winRate")] public Label _rateLb = null!;
    [Bind("areaImg")] public Image _areaImg = null!;

    public static winnerRankItem Get(Node obj)
    {
        // A node that already has this component keeps it, so a repeated call adds no second one.
        var row = obj.GetOrAdd<winnerRankItem>();
        obj.Bind(row);
        return row;
    }

    public void InitData(int _index, WinRateRankPlayerData _info)
    {
        RankShowDiff(_index);
        _rankLb.Text = _info._rank.ToString(CultureInfo.InvariantCulture);
        AvatorSetUtil.SetImage(_headImg, _info._headIcon, _info._headAvator, false);
        _userNameLb.Text = GameLobby.ShowpPlayerName(_info._name, true);
        // Dividing by a decimal keeps the tenth: a _rate of 655 shows as 65.5%.
        _rateLb.Text = string.Create(CultureInfo.InvariantCulture, $"{Localization.GetStr("LOBBY_GAME_TYPE_1")} {_info._rate / 10m:F1}%");
        _areaImg.Picture = AssetManager.Load<Picture>($"{Pictures}roleinfo/{XLuaMgr.Instance.area.GetStr(_info._area, "text")}.asset");
        // Set both ways, so a reused row shows its area again after one without a picture.
        _areaImg.Node.Active = _areaImg.Picture is not null;
    }

    /// <summary>Sets the first three rows apart, whatever ranks they show.</summary>
    public void RankShowDiff(int _index)
    {
        var isTop = _index < TopRows;
        _rankBgImg.Color = isTop ? Color.White : new Color(0, 0, 0, 0.5f);
        _rankLb.Color = isTop ? Color.White : Color.Black;
        _rankLb.ShadowColor = isTop ? Color.Black : Color.White;
        _backgroundImg.Color = isTop ? Color.White : new Color(1, 1, 1, 0);
        // Positions 0 to 2 load rank_1 to rank_3; later rows keep their current picture, tinted
        // half-transparent black.
        if (isTop)
        {
            _rankBgImg.Picture = AssetManager.Load<Picture>($"{Pictures}stakes/rank_{_index + 1}.asset");
        }
    }

    public void Release() => Node.Destroy();
}
