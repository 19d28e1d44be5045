using System.Text.Json;

namespace poke;

/// <summary>The JSON of the version file, the resource list and the download record.</summary>
public static class VersionJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,
    };

    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("An object is expected.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
