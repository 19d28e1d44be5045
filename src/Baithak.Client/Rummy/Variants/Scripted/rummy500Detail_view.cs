using System.Globalization;
using gin.game;

namespace poke;

/// <summary>
/// The scripts' Rummy 500 scores, round by round: it asks for them when it shows, and shows whatever they send back while it is
/// open, the latest round first and the highest total in gold. It can close itself two seconds after it shows.
/// </summary>
public sealed class rummy500Detail_view : UIBase, IMsg
{
    public const int Rounds = 5;
    public const int Rows = 4;

    private const float SelfCloseSeconds = 2;
    private const int ShortNameLength = 13;
    private const string Highest = "<color=#fea43a>";
    private const string OwnRowColour = "#bf915aFF";

    [Bind] private readonly Node bgmask_tr = null!;
    [Bind] private readonly Node icon_close_tr = null!;
    [Bind("ViewNode_tr/all/ranking/c_rank_tr/rankingInfo/round{0}_txt", count: Rounds, from: 1)]
    private readonly Label[] TextItem = null!;
    [Bind("ViewNode_tr/all/ranking/c_rank_tr/rank_item{0}_tr", count: Rows, from: 1)]
    private readonly Node[] playerItem = null!;

    private string? maxPointName;
    private int maxpoint;
    private bool isCli;

    /// <summary>Whether the pop-up is open; the scripts read it.</summary>
    public static bool isOpenRummy500Detail { get; private set; }

    /// <summary>The scores last received, or none.</summary>
    public Rummy500ScoreList? ReDate { get; private set; }

    public override ViewType GetViewType() => ViewType.Pop;

    /// <param name="args">Optionally true, for a pop-up that closes itself.</param>
    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (args is [bool closesItself, ..])
        {
            isCli = closesItself;
        }

        isOpenRummy500Detail = true;
        foreach (var control in new[] { icon_close_tr, bgmask_tr })
        {
            EventListener.get(control).onClick = (_, _) => Close();
        }
        MsgMgr.Instance.SendMsg(eMsg.eR500SendDetail);
        if (isCli)
        {
            Tween.After(SelfCloseSeconds, Close).OwnedBy(Node);
        }

        PopIn();

        // An answer given while the request is still being handed round is not heard: the scripts answer later.
        MsgMgr.Instance.Regist(eMsg.eR500ReapDetail, this);
    }

    public override void OnHide()
    {
        base.OnHide();
        MsgMgr.Instance.UnRegist(eMsg.eR500ReapDetail, this);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eR500ReapDetail)
        {
            ReDate = extra as Rummy500ScoreList;
            CustomDebug.LogWarning("R5比赛信息:" + GlobalGameUtil.GetJsonStr(ReDate));
            if (ReDate is not null)
            {
                Refresh(ReDate);
            }
        }

        return false;
    }

    /// <summary>Twelve characters show whole; thirteen and more are cut to ten and "...".</summary>
    internal static string ShortName(string name) => name.Length < ShortNameLength ? name : name[..10] + "...";

    private void Refresh(Rummy500ScoreList data)
    {
        var players = data.PerPlayerScoreItems;
        var played = players.Count > 0 ? players[0].ScoreList.Count : 0;
        for (var row = 0; row < Rows; row++)
        {
            playerItem[row].Active = row < players.Count;
        }

        for (var i = Rounds; i >= 1; i--)
        {
            if (played < i)
            {
                TextItem[i - 1].Node.Active = false;
            }
        }

        for (var i = 1; i <= Rounds; i++)
        {
            TextItem[i - 1].Text = Localization.GetStr("MES_GAME_18") + " " + (played - i + 1).ToString(CultureInfo.InvariantCulture);
        }

        foreach (var player in players)
        {
            var total = player.ScoreList.Sum();
            if (maxPointName is null || total > maxpoint)
            {
                (maxPointName, maxpoint) = (player.PlayerName, total);
            }
        }

        for (var row = 0; row < Math.Min(Rows, players.Count); row++)
        {
            FillRow(playerItem[row], players[row]);
        }
    }

    private void FillRow(Node row, PerPlayerScore player)
    {
        var scores = player.ScoreList;
        for (var i = Rounds; i >= 1; i--)
        {
            if (i > scores.Count)
            {
                row.Require("point" + i.ToString(CultureInfo.InvariantCulture)).Active = false;
            }
        }

        for (var i = 1; i <= Math.Min(Rounds, scores.Count); i++)
        {
            row.Require<Label>("point" + i.ToString(CultureInfo.InvariantCulture)).Text =
                scores[scores.Count - i].ToString(CultureInfo.InvariantCulture);
        }

        var name = ShortName(player.PlayerName);
        var total = scores.Sum().ToString(CultureInfo.InvariantCulture);
        var isHighest = player.PlayerName == maxPointName;
        row.Require<Label>("name").Text = isHighest ? Highest + name + "</color>" : name;
        row.Require<Label>("total").Text = isHighest ? Highest + total + "</color>" : total;
        if (player.PlayerName == RoleInfo.Instance.mLoginRsp?.playeinfo.headInfo?.name)
        {
            row.Require<Image>().Color = Color.TryParse(OwnRowColour, out var tint) ? tint : Color.White;
        }
    }

    private void Close()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        isOpenRummy500Detail = false;
        PopOut();
    }
}
