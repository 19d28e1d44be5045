using System.Text.Json;

namespace poke;

/// <summary>The numbers of the package and of its content. One that cannot be read is logged, and gives 0 or an empty text.</summary>
public static class VersionUtil
{
    private const int Unread = -1;

    private static int mBigVer_ = Unread;
    private static int mLitVer_ = Unread;
    private static int mPackVer_ = Unread;

    public static int BigVer => PackageNumber(ResUtil.bigVerFileReadPath, ref mBigVer_);

    public static int littleVer => PackageNumber(ResUtil.littleVerFileReadPath, ref mLitVer_);

    public static int packVer => PackageNumber(ResUtil.packVerFileReadPaht, ref mPackVer_);

    /// <summary>The local version file's numbers run together: "v.1.2.3" gives "123".</summary>
    public static string resVer
    {
        get
        {
            try
            {
                var version = VersionJson.Parse<VersionConfig>(File.ReadAllText(ResUtil.localVersionFile));
                return version.mVersionNum.Replace("v", "").Replace(".", "");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                CustomDebug.LogError(error.ToString());
                return "";
            }
        }
    }

    /// <summary>The client's version, as the logins send it and the screens show it.</summary>
    public static string versionAll => $"1.{BigVer}.{resVer}.{packVer}.{littleVer}";

    private static int PackageNumber(string resource, ref int cached)
    {
        if (cached != Unread)
        {
            return cached;
        }

        if (int.TryParse(AssetStore.Current.Load<TextAsset>(resource)?.Text, out var number))
        {
            return cached = number;
        }

        CustomDebug.LogError($"The package number {resource} is missing or is not an integer.");
        return 0;
    }
}
