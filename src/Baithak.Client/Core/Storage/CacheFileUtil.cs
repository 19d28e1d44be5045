using System.Text.Json;

namespace poke;

/// <summary>Small JSON records in the folder "cache", which only their owner can read. A failure is logged and goes no further.</summary>
[HiddenFromScripts]
public static class CacheFileUtil
{
    /// <summary>The start of the year 9999: a damaged file may name any time.</summary>
    private const double LatestTime = 253_370_764_800;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    /// <returns>The stored record, or a new one if the file is missing or cannot be read.</returns>
    public static T ReadFile<T>(string path)
        where T : new()
    {
        var record = default(T);
        if (File.Exists(getSavePath(path)))
        {
            Try(path, file => record = JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options));
        }

        return record ?? new T();
    }

    public static void SaveFile<T>(T t, string path)
    {
        if (t is null)
        {
            CustomDebug.LogError("need save type is null !");
            return;
        }

        Try(path, file => AtomicFile.WriteAllText(file, JsonSerializer.Serialize(t, Options), ownerOnly: true));
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(getSavePath(path)))
        {
            Try(path, File.Delete);
        }
    }

    public static string getSavePath(string path) => $"{App.DataFolder}/cache/{path}";

    /// <summary>The time that many days from now, in seconds since 1970.</summary>
    public static double GetSaveTime(int day) => (Time.UtcNow.AddDays(day) - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The UTC date of a time from <see cref="GetSaveTime"/>, to the millisecond.</summary>
    public static DateTime GetDate(double time) => DateTime.UnixEpoch.AddMilliseconds(Math.Round(Math.Clamp(time, 0, LatestTime) * 1000));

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
