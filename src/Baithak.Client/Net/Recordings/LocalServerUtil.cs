using System.Text.Json;

namespace poke;

/// <summary>A developer's tools for recording scripts, making them neutral and saving them.</summary>
[HiddenFromScripts]
public static class LocalServerUtil
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Reads digits of either case. Logs an error and returns null for an odd length or any other character.</summary>
    public static byte[]? hexString2Byte(string? s)
    {
        s ??= "";
        if (s.Length % 2 != 0)
        {
            CustomDebug.LogError("s的长度不是2的倍数，不能转换为byte[],s:" + s.Length);
            return null;
        }

        if (!s.All(char.IsAsciiHexDigit))
        {
            CustomDebug.LogError("A script's body holds a character that is not a hexadecimal digit.");
            return null;
        }

        return Convert.FromHexString(s);
    }

    public static string byte2HexString(ReadOnlySpan<byte> v) => Convert.ToHexStringLower(v);

    /// <exception cref="FormatException">The character is not a hexadecimal digit.</exception>
    public static byte char2Byte(char c) => Convert.FromHexString(['0', c])[0];

    public static MsgData ToMsgData(S2CMsgData data) =>
        new() { msg = data.Id, errorCode = data.errorCode, data = byte2HexString(data.Body.Span) };

    /// <summary>Returns 0, 1 if there is nothing to save, or 2 if saving failed.</summary>
    public static int SaveMsgs(List<MsgData>? datas, string fileName) =>
        datas is null ? 1 : Save(new LocalServerData { mDatas = datas }, fileName) == 0 ? 0 : 2;

    /// <summary>Writes a script into the scripts' folder under the working folder, and nowhere else. Returns 0, or 1 on failure.</summary>
    public static int Save(LocalServerData data, string fileName)
    {
        CustomDebug.LogError("begin save localSeverData............................");
        try
        {
            var path = Path.GetFullPath(LocalServer.Folder + fileName);
            if (!path.StartsWith(Path.GetFullPath(LocalServer.Folder), StringComparison.Ordinal))
            {
                throw new ArgumentException($"'{fileName}' leads out of the scripts' folder.", nameof(fileName));
            }

            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(data, Indented));
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            CustomDebug.LogError(error.Message);
            return 1;
        }
    }

    /// <summary>Makes every entry neutral; see <see cref="LocalServerChangeData"/>.</summary>
    public static void Change2GuidData(LocalServerData data) => data.mDatas?.ForEach(item => item.data = reflectionChange(item));

    /// <summary>The entry's body, made neutral if its command has a rewrite.</summary>
    public static string? reflectionChange(MsgData item) =>
        LocalServerChangeData.Change(item) is { } body ? byte2HexString(body) : item.data;

    /// <summary>Records what a connection receives, and saves it all each time that <paramref name="saveMsg"/> arrives.</summary>
    public static void SaveWebInfo(IWebFuction web, string fileName, eMsgId saveMsg)
    {
        var recorder = new ScriptRecorder(fileName, saveMsg);
        web.mGetMsgHook = recorder.OnReceived;
        web.mSendMsgHook = recorder.OnSent;
    }
}
