using System.Text.Json;

namespace poke;

/// <summary>A small JSON record in the data folder, read and written whole.</summary>
internal sealed class RecordFile<T>(string name)
    where T : class, new()
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly string _path = Path.Combine(App.DataFolder, name);

    /// <summary>A missing, empty or damaged file reads as an empty record.</summary>
    public T Read()
    {
        try
        {
            var text = File.Exists(_path) ? File.ReadAllText(_path) : "";
            return text.Length == 0 ? new() : JsonSerializer.Deserialize<T>(text, Format) ?? new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning($"Cannot read {name}: {error.Message}");
            return new();
        }
    }

    public void Write(T record) => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(record, Format));
}
