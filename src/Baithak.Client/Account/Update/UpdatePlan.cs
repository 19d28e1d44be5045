using System.Text.Json;

namespace poke;

/// <summary>Which bundles lead from one version of the content to another, and how they share the progress bar.</summary>
public static class UpdatePlan
{
    private const int Logic = 1;
    private const int Config = 2;
    private const int Resources = 3;

    /// <returns>Null unless the text is a version file whose version has its four parts.</returns>
    public static VersionConfig? Parse(string text)
    {
        try
        {
            var version = VersionJson.Parse<VersionConfig>(text);
            return version.mVersionNum.Split('.').Length == Resources + 1 && !version.mBundlesHashItemList.Contains(null!) ? version : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The bundles to fetch. The names are the client's own: none is taken from the remote file.</summary>
    public static List<string> ChangedBundles(VersionConfig local, VersionConfig remote)
    {
        if (local.mVersionNum == remote.mVersionNum)
        {
            return [];
        }

        var (from, to) = (local.mVersionNum.Split('.'), remote.mVersionNum.Split('.'));
        (string Name, bool IsDue)[] bundles =
        [
            (ResUtil.delBundleName, from[Logic] != to[Logic]),
            (ResUtil.configBundleName, from[Config] != to[Config]),
            (ResUtil.resBundleName, from[Resources] != to[Resources] && IsChange(ResUtil.resBundleName, local, remote)),
            (ResUtil.sceneBundleName, from[Resources] != to[Resources] && IsChange(ResUtil.sceneBundleName, local, remote)),
            (ResUtil.DependenceBundleName, true),
        ];
        return [.. bundles.Where(bundle => bundle.IsDue).Select(bundle => bundle.Name)];
    }

    /// <summary>A bundle's share of the download of <paramref name="bundles"/>. The shares add up to 1.</summary>
    public static float CalcDownloadWeight(string bundle, List<string> bundles)
    {
        var (resources, scenes, others) = (bundles.Contains(ResUtil.resBundleName), bundles.Contains(ResUtil.sceneBundleName)) switch
        {
            (true, true) => (0.6f, 0.3f, 0.1f),
            (true, false) => (0.9f, 0, 0.1f),
            (false, true) => (0, 0.8f, 0.2f),
            (false, false) => (0f, 0f, 1f),
        };
        return bundle switch
        {
            ResUtil.resBundleName => resources,
            ResUtil.sceneBundleName => scenes,
            _ => others / bundles.Count(name => name is not (ResUtil.resBundleName or ResUtil.sceneBundleName)),
        };
    }

    /// <summary>The hash that a version file records for a bundle; empty if it records none.</summary>
    public static string HashIn(VersionConfig version, string bundle) =>
        version.mBundlesHashItemList.Find(item => item.bundleName == bundle)?.hashCode ?? "";

    private static bool IsChange(string bundle, VersionConfig local, VersionConfig remote) =>
        HashIn(local, bundle) != HashIn(remote, bundle);
}
