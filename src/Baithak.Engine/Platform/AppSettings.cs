using System.Text.Json;
using System.Text.Json.Serialization;

namespace Baithak.Engine.Platform;

/// <summary>The hosts, keys and addresses of one deployment. Each is explained in settings.jsonc; an empty text means "not set".</summary>
public sealed record AppSettings
{
    public const string FileName = "settings.jsonc";

    /// <summary>When set, the URL of the one login server, used in place of every other choice.</summary>
    public string LoginServer { get; init; } = "";

    /// <summary>The login server's RSA public key, in XML key-value form.</summary>
    public string LoginPublicKey { get; init; } = "";

    public bool Practice { get; init; } = true;

    public int ConnectionType { get; init; } = 6;

    /// <summary>The login host of each fixed connection type, by the type's number.</summary>
    public IReadOnlyDictionary<int, string> LoginHosts { get; init; } = new Dictionary<int, string>();

    /// <summary>The content server's scheme, host and port, with no path.</summary>
    public string ContentServer { get; init; } = "";

    public int PublishType { get; init; } = 1;

    public string PackageName { get; init; } = "in.baithak.game";

    public string LogUploadHost { get; init; } = "";

    public string StoreUrl { get; init; } = "";

    public string IfscLookupUrl { get; init; } = "";

    public string AdsGameId { get; init; } = "";

    public string FacebookPage { get; init; } = "";

    public string FacebookPictureServer { get; init; } = "";

    /// <summary>The web address that stands for each of the phone's apps, by package name.</summary>
    public IReadOnlyDictionary<string, string> AppLinks { get; init; } = new Dictionary<string, string>();

    /// <exception cref="JsonException">The text is malformed or names an unknown setting.</exception>
    public static AppSettings Parse(string json)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = AppSettingsJson.Default,
        };
        return JsonSerializer.Deserialize<AppSettings>(json, options) ?? throw new JsonException("The settings must be an object.");
    }
}

/// <summary>The settings' reader, made when the program is built: at start there is no time to work it out by reflection.</summary>
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext;
