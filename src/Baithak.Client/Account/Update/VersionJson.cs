using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace poke;

/// <summary>The JSON of the version file, the resource list and the download record.</summary>
public static class VersionJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,

        // The start reads the version file and the resource list, whose readers are made when the program is built: working one out
        // by reflection compiles the runtime's converters and accessors on the way to the login. Others are worked out as needed.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(VersionFiles.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("An object is expected.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(VersionConfig))]
[JsonSerializable(typeof(DlResInfo))]
[JsonSerializable(typeof(Dictionary<string, string[]>))]
internal sealed partial class VersionFiles : JsonSerializerContext;
