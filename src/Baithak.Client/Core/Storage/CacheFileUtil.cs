using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace poke;

/// <summary>
/// Small JSON records in the folder "cache", which only their owner can read. A failure is logged and goes no further. They are
/// written and removed on a worker, in order (<see cref="RecordWrites"/>): the login's reply was written, flushed to the disk, in the
/// frame that took it, and a read after a write gets what was asked.
/// </summary>
[HiddenFromScripts]
public static class CacheFileUtil
{
    /// <summary>The start of the year 9999: a damaged file may name any time.</summary>
    private const double LatestTime = 253_370_764_800;

    /// <returns>The stored record, or a new one if the file is missing or cannot be read.</returns>
    public static T ReadFile<T>(string path)
        where T : new()
    {
        var record = default(T);
        Try(path, file =>
        {
            var text = RecordWrites.Unwritten(file) ?? (File.Exists(file) ? File.ReadAllText(file) : "");
            record = text.Length == 0 ? default : JsonSerializer.Deserialize(text, Format<T>());
        });
        return record ?? new T();
    }

    public static void SaveFile<T>(T t, string path)
    {
        if (t is null)
        {
            CustomDebug.LogError("need save type is null !");
            return;
        }

        RecordWrites.Add(getSavePath(path), JsonSerializer.Serialize(t, Format<T>()), ownerOnly: true);
    }

    public static void DeleteFile(string path) => RecordWrites.Delete(getSavePath(path));

    public static string getSavePath(string path) => $"{App.DataFolder}/cache/{path}";

    /// <summary>The time that many days from now, in seconds since 1970.</summary>
    public static double GetSaveTime(int day) => (Time.UtcNow.AddDays(day) - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The UTC date of a time from <see cref="GetSaveTime"/>, to the millisecond.</summary>
    public static DateTime GetDate(double time) => DateTime.UnixEpoch.AddMilliseconds(Math.Round(Math.Clamp(time, 0, LatestTime) * 1000));

    /// <summary>The readers and writers made when the program is built: made by reflection, they were compiled, and the members
    /// reached by emitted code, in the frame of the login's reply.</summary>
    private static JsonTypeInfo<T> Format<T>() =>
        CacheJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"{typeof(T).Name} is not one of the cache's records.");

    private static void Try(string path, Action<string> work)
    {
        try
        {
            work(getSavePath(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            CustomDebug.LogError($"file:{path},{error}");
        }
    }
}

/// <summary>The cache's records, in the form that they have always had on disk: their fields, indented.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(LoginCache))]
[JsonSerializable(typeof(PreLoginCache))]
[JsonSerializable(typeof(ServerMaintain))]
internal sealed partial class CacheJson : JsonSerializerContext;
