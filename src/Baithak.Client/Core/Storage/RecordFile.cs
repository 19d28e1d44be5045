using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace poke;

/// <summary>A small JSON record in the data folder, read and written whole, in the form that <see cref="RecordJson"/> gives it.</summary>
internal sealed class RecordFile<T>(string name, JsonTypeInfo<T> format)
    where T : class, new()
{
    private readonly string _path = Path.Combine(App.DataFolder, name);

    /// <summary>A missing, empty or damaged file reads as an empty record.</summary>
    public T Read()
    {
        try
        {
            var text = File.Exists(_path) ? File.ReadAllText(_path) : "";
            return text.Length == 0 ? new() : JsonSerializer.Deserialize(text, format) ?? new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning($"Cannot read {name}: {error.Message}");
            return new();
        }
    }

    public void Write(T record) => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(record, format));
}

/// <summary>
/// The records' readers and writers, made when the program is built. Made by reflection, they compiled a reader for every member in
/// the frame of the record's first use, the stake's tap among them.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(GameDetails))]
[JsonSerializable(typeof(WinRateRankData))]
[JsonSerializable(typeof(lobbyItemOrderIns.LobbyItemOrder))]
internal sealed partial class RecordJson : JsonSerializerContext;
