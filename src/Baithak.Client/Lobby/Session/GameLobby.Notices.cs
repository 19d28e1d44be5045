using System.Globalization;
using gin.game;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    /// <summary>The preference that holds the version of the last notice that the player does not want to see again.</summary>
    public const string DismissedNoticeKey = "locbby_notice_list";

    /// <summary>The texts that wait for the marquee.</summary>
    public List<string> mHorseLampCons { get; } = [];

    /// <summary>Whether a notice is newer than the last one that the player has dismissed for good.</summary>
    public static bool GetIsShowNotice(long version) =>
        !Prefs.HasKey(DismissedNoticeKey)
        || (long.TryParse(Prefs.GetString(DismissedNoticeKey), CultureInfo.InvariantCulture, out var dismissed) ? dismissed : 0) < version;

    private static void ResponseBroadTopMsg(S2CMsgData message)
    {
        var broadcast = message.Decode<BroadTopMessage>();
        RunMarquee(broadcast.message, broadcast.times);
    }

    private static void ResponseBroadRewardMsg(S2CMsgData message)
    {
        var broadcast = message.Decode<BroadPramInfo>();
        LogRecord("跑马灯====", broadcast);
        if (broadcast.para is [var key, .. var arguments] && Localization.GetStr(key) is var text && text != key)
        {
            // The arguments name players, who choose their own names.
            RunMarquee(arguments.Count > 0 ? string.Format(text, [.. arguments.Select(Markup.Escape)]) : text, broadcast.showtimes);
        }
    }

    private static void RunMarquee(string text, int times)
    {
        for (var i = 0; i < times; i++)
        {
            HorseLampTips.Open(text);
        }
    }

    private static void LobbyGameMaintaince(S2CMsgData message) =>
        GlobalGameUtil.ServerMaintainHandle(message.Decode<MaintenanceInfo>().maintenanceMsg);

    private static void CommonTips(S2CMsgData message)
    {
        if (message.Decode<GeneralTips>().tip == GeneralTips.tipsNumber.Acs)
        {
            TipsMessage.OpenKey("ACS_TIPS_1");
        }
    }

    private static void RoleLogUpLoad(S2CMsgData message)
    {
        var day = message.Decode<S2CLoadFile>().times.ToString(CultureInfo.InvariantCulture);
        var role = RoleInfo.Instance.mLoginRsp is null ? LogFiles.NoRole : RoleInfo.Instance.mSelfId;
        _ = CustomDebugWriter.Instance.UploadLogFile(role, day);
    }

    private void BulletinBoard(S2CMsgData message)
    {
        var notice = message.Decode<AnnouncementItem>();
        CustomDebug.Log("show version is :" + notice.version);
        if (mIsInLobby && GetIsShowNotice(notice.version) && !InGame() && !mIsRemandCase)
        {
            // A frame later, so that it comes to lie over whatever the same burst of pushes opens.
            Tween.After(0, () =>
            {
                if (Existing == this)
                {
                    UIManager.Instance.OpenView(nameof(lobby_notice_view), false, notice);
                }
            });
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] NoticesHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_UPLOAD_FILE, RoleLogUpLoad),
        (eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, ResponseBroadTopMsg),
        (eMsgId.CMD_S2C_ROLE_BROAD_REWARD_MESSAGE, ResponseBroadRewardMsg),
        (eMsgId.CMD_S2C_LOBBY_MAINTENANCE, LobbyGameMaintaince),
        (eMsgId.CMD_S2C_RET_ANNOUNCEMENT, BulletinBoard),
        (eMsgId.CMD_S2C_GENERAL_TIPS, CommonTips),
    ];
}
