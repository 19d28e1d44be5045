/*
 * Shows the player's standing in the lobby: name plate and balances, VIP level, red dots and
 * unread count. UpdateHeadInfo runs on show and on eRefreshHeadInfo, and once the VIP table is
 * there goes on to RedPointFresh, which refreshes the cash-back collection too. WinningGoalsPoint
 * is instead a network handler, fed by the reply to the request that OnCreate sends.
 */
using System.Globalization;
using gin.game;

namespace poke;

public sealed partial class LobbyBase
{
    /// <summary>The preference in which the sports screen notes when it was last closed.</summary>
    private const string SportsSeenKey = "winningLotsDate";

    private Node SportsRedPoint => mView.btnWinninggoals_tr.Require("point");

    /// <summary>Marks the sports button if a match has changed since the player's last visit or, before the first, lies ahead.</summary>
    public void WinningGoalsPoint(S2CMsgData message)
    {
        var visited = Prefs.HasKey(SportsSeenKey);
        var updated = message.Decode<WinningGoalsData>().data.Where(match => !string.IsNullOrEmpty(match.updated));
        SportsRedPoint.Active = updated.Any(match => visited
            ? ParseTime(match.updated, "winningGoldItem.updated time") > Prefs.GetInt(SportsSeenKey)
            : ParseTime(match.matchSystemDate, "winningGoalsItem.matchSystemDate") > Lobby.ServerTime);
    }

    /// <summary>
    /// Text that does not parse is logged and gives 0, a time too early to light the sports dot.
    /// </summary>
    private static int ParseTime(string? text, string field)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var time))
        {
            CustomDebug.Log($"parse {field} fail:{text}");
        }

        return time;
    }

    /// <summary>
    /// Each row holds the score needed for that one step, not a running total. With steps of 100
    /// and 200, a score of 250 passes the first, leaves 150, and stops at level 1. A score beyond
    /// the last row gives the number of rows.
    /// </summary>
    private static int VipLevel()
    {
        var score = Lobby.Annex.vip?.totalScore ?? 0;
        var level = 0;
        foreach (var row in Lobby.vipCfg?.data ?? [])
        {
            if (score < row.toNextScore)
            {
                break;
            }

            score -= row.toNextScore;
            level++;
        }

        return level;
    }

    private void UpdateHeadInfo()
    {
        LobbyActions.ShowPlayer(mView.headImage_img, mView.headCoinLabel_txt, mView.headLv_txt);
        mView.headGemLabel_txt.Text = Money.TwoDecimals(Lobby.Player.gem);
        if (Lobby.vipCfg is not null)
        {
            RedPointFresh();
            mView.vipBtn_tr.Require<Label>("Text").Text = VipLevel().ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RedPointFresh()
    {
        mView.roleInfoRedPoint_tr.Active = Lobby.GetRedPointShow(eRedPointEnum.eSeasonRewards);
        mView.vipRedPoint_tr.Active = Lobby.Annex.vip is { dailyVipBonus: true } && VipLevel() > 0;
        RefreshCashBackCollection();
    }

    private void RefreshMailRedPoint() => mView.mailRedPoint_tr.Active = LobbyActions.GetMailRedPointNum() > 0;

    private void RefUnread()
    {
        mView.unread_txt.Node.Active = Lobby.unread != 0;
        mView.unread_txt.Text = Localization.Format("LOBBY_14", Lobby.unread);
    }
}
