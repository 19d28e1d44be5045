/*
 * Compares the version numbers that the server pushes with the client's own and chooses a
 * reaction. VersionsHandlers ties the push to ResponseCompareUpdateMsg, which takes the local big,
 * config and resource numbers from ReadLocalVersions and the little one from VersionUtil. An older
 * big version ends the check with a log line. Otherwise an older little version may bring up
 * ShowUpdateBox, and the config and resource numbers decide the flag handed to ResUpdateManager.
 */
using System.Globalization;
using System.Text.Json;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    private const int UpdatePromptPercent = 26;
    private const int UnknownVersion = -1;

    private static void ResponseCompareUpdateMsg(S2CMsgData message)
    {
        var server = message.Decode<ResUpdate>();
        if (server.verList is not [var big, var config, var resources, var little, ..])
        {
            throw new InvalidDataException($"The server announced {server.verList.Count} version numbers instead of four.");
        }

        var local = ReadLocalVersions();
        if (local.Big < big)
        {
            CustomDebug.LogWarning($"大版本需要更新Server:{big}  Local:{local.Big}");
            return;
        }

        // Next(100) yields 0 to 99, so 26 values in 100 pass; the roll is made only when the
        // little version is older.
        if (VersionUtil.littleVer < little && World.Current.Random.Next(100) < UpdatePromptPercent)
        {
            ShowUpdateBox(server.url, isOptional: true);
        }

        // One older number is enough: local config 57 and resources 203 against 57 and 204 give
        // true. When neither is older, false is passed.
        ResUpdateManager.SetUpdateFlag(local.Resources < resources || local.Config < config);
        CustomDebug.LogWarning($"_localConfigVer:{local.Config} _configVer:{config} _localResVer{local.Resources} _resVer{resources}");
    }

    /// <summary>Reads as far as it can; the rest is unknown, which is older than any version.</summary>
    private static (int Big, int Config, int Resources) ReadLocalVersions()
    {
        var local = (Big: UnknownVersion, Config: UnknownVersion, Resources: UnknownVersion);
        try
        {
            // The fields are filled one at a time, so a caught failure keeps what was already
            // read: "1.0.57.x" gives Config 57 and leaves Resources at -1. If the file can't be
            // read, Big stays unknown too.
            var parts = VersionJson.Parse<VersionConfig>(File.ReadAllText(ResUtil.localVersionFile)).mVersionNum.Split('.');
            local.Big = VersionUtil.BigVer;
            local.Config = int.Parse(parts.ElementAtOrDefault(2) ?? "", CultureInfo.InvariantCulture);
            local.Resources = int.Parse(parts.ElementAtOrDefault(3) ?? "", CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException
            or OverflowException)
        {
            CustomDebug.LogError(error.Message);
        }

        return local;
    }

    /// <summary>Offers a newer package. When the update is not optional, closing the box accepts it too.</summary>
    private static void ShowUpdateBox(string? url, bool isOptional)
    {
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("SHARED_22"),
            Localization.GetStr("TIPS_UPDATE_1"),
            Update,
            Localization.GetStr("TIPS_UPDATE_2"),
            cancel_action: isOptional ? Later : null,
            btnCancel_str: Localization.GetStr("LOBBY_STATS_6"),
            close_action: isOptional ? null : Update);

        void Update()
        {
            Device.OpenUrl(url);
            App.Quit();
        }

        // The box has a second button only if there is an action for it.
        static void Later()
        {
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] VersionsHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_RES_UPDATE, ResponseCompareUpdateMsg),
    ];
}
