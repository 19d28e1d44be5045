using System.Globalization;
using gin.role;

namespace poke;

/// <summary>What the live and the classic lobby do alike.</summary>
internal static class LobbyActions
{
    /// <summary>The preference that holds the day on which a guest was last asked to sign in for the tournament.</summary>
    private const string GuestAskedKey = "PRIXEndFirst_date";

    private const string MailSeparator = "#*";
    private const string FriendsGift = "1";

    private static GameLobby Lobby => GameLobby.Instance;

    public static void ShowPlayer(Image head, Label chips, Label level)
    {
        var player = Lobby.Player;
        chips.Text = NumberShow.GetShowNumber(player.gold);
        AvatorSetUtil.SetHead(head, player.headInfo, saveImg: true);
        level.Text = LevelFormula.LevelText(player.exp);
    }

    /// <summary>The letters that wait, without gifts from those who are no longer friends.</summary>
    public static int GetMailRedPointNum() => Lobby.collectCoinsList.Count(mail =>
        mail.annexs?.fomatText.Split(MailSeparator) is not [FriendsGift, ..] parts || Lobby.IsContainFriend(parts.ElementAtOrDefault(2)));

    /// <summary>Opens a game's stake screen. Red/black has none, and is asked for at once.</summary>
    public static void Play(PlayMethodType game)
    {
        if (game == PlayMethodType.Play_RedBlackFight)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_MATCH, new Match { gameType = (int)game, is_private = false });
        }
        else
        {
            PlayInfo_view.Open(game);
        }
    }

    public static void OpenOwnProfile()
    {
        if (roleinfo_view_v2.canBeAsk && !Lobby.mIsRemandCase)
        {
            roleinfo_view_v2.canBeAsk = false;
            roleinfo_view_v2.selectPlayerData = RoleDisplayInfo.From(Lobby.Player);
            UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
        }
    }

    public static void OpenChat() => chat_warm_view.ShowChatWarm(() => UIManager.Instance.OpenView(ViewNames.LobbyChat, false, [true]));

    /// <summary>Opens the daily tournament, if there is one. Once a day, a guest is invited to sign in instead.</summary>
    public static void OpenTournament()
    {
        if (Lobby.PSinfo is null)
        {
            return;
        }

        if (LoginMgr.Instance.mCurrentLogin?.LoginType == eLoginType.eGuist && !GuestWasAskedToday())
        {
            Prefs.SetString(GuestAskedKey, ServerDay.ToString("D", CultureInfo.InvariantCulture));
            UIManager.Instance.OpenView(nameof(joinLogin_view));
        }
        else
        {
            ComingSoon.TryOpen(ViewNames.Tournament);
        }
    }

    /// <summary>
    /// The day is the servers' on both sides: the device's date, stored and then set against the servers', differs from it for hours
    /// of every day wherever the device is not at their time, and the invitation then came at every tap.
    /// </summary>
    private static bool GuestWasAskedToday() =>
        DateTime.TryParse(Prefs.GetString(GuestAskedKey), CultureInfo.InvariantCulture, out var asked) && asked.Day == ServerDay.Day;

    private static DateTime ServerDay => GameLobby.GetDateTime(Lobby.ServerTime);
}
