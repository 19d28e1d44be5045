using System.Text.Json;
using gin.game;

namespace poke;

/// <summary>Turns the servers' error codes into what the player sees.</summary>
public static class GlobalGameUtil
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>Shows the code's text as a toast. It never throws.</summary>
    public static void ShowCommonError(int error)
    {
        try
        {
            TipsMessage.Open(NetErrorCode.GetNetErrorStr(error));
        }
        catch (Exception exception)
        {
            CustomDebug.LogError(exception);
        }
    }

    /// <returns>True when the reply carries an error, which has now been shown.</returns>
    public static bool SwitchTableErrorHandle(S2CMsgData data)
    {
        if (data.errorCode != 0)
        {
            ShowCommonError(data.errorCode);
        }

        return data.errorCode != 0;
    }

    /// <summary>Runs <paramref name="handle"/>, then shows a table's maintenance notice, or the error that came in its place.</summary>
    public static void ServerMaintainHandle(S2CMsgData data, Action? handle)
    {
        // Read before anything is left: a notice that cannot be read is dropped, and the player stays where they are.
        var notice = data.Decode<MaintenanceInfo>();
        handle?.Invoke();
        if (data.errorCode == NetErrorCode.Maintenance)
        {
            ServerMaintainHandle(notice.maintenanceMsg);
        }
        else
        {
            ShowCommonError(data.errorCode);
        }

        data.Release();
    }

    /// <summary>Opens the maintenance box.</summary>
    /// <param name="ms">A text key, or a whole sentence from the server; without one the box gives the usual words.</param>
    public static void ServerMaintainHandle(string? ms)
    {
        Action confirm = () => { };
        var text = Localization.GetStr(string.IsNullOrEmpty(ms) ? "SERVER_ERROR_169" : ms);
        object?[] args = [Localization.GetStr("NET_6"), text, confirm, Localization.GetStr("SHARED_21"), null, "", null];
        UIManager.Instance.OpenView(nameof(maintainNotify_view), false, args);
    }

    [HiddenFromScripts]
    public static string GetJsonStr(object? ob) => JsonSerializer.Serialize(ob, Indented);

    /// <summary>For debugging only: a message dumped here, tokens and all, ends up in the log file.</summary>
    [HiddenFromScripts]
    public static void PrintJson(object? ob) => CustomDebug.LogWarning(GetJsonStr(ob));
}
