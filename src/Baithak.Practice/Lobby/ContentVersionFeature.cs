using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>Tells each client the version of the published content, if there is any, so that its next start fetches what changed.</summary>
public sealed class ContentVersionFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes) => routes.LoginPush(eMsgId.CMD_S2C_ROLE_RES_UPDATE, _ => PublishedVersion());

    private ResUpdate? PublishedVersion()
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(Realm.Options.ReleaseFolder, "version_1.txt"));
            var file = JsonSerializer.Deserialize<VersionFile>(text);
            return file?.Version?.Split('.') is [_, _, var config, var resources]
                ? new ResUpdate { verList = { file.BigVersion, Number(config), Number(resources), 0 } }
                : null;
        }
        catch (Exception error) when (error is IOException or JsonException or FormatException or OverflowException)
        {
            // Nothing usable is published, which is no reason to keep anyone out.
            return null;
        }

        static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);
    }

    private sealed record VersionFile(
        [property: JsonPropertyName("mBigVerionNum")] int BigVersion, [property: JsonPropertyName("mVersionNum")] string? Version);
}
