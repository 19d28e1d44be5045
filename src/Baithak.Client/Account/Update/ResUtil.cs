namespace poke;

/// <summary>The fixed names and paths of the resource system.</summary>
public static class ResUtil
{
    public const string updateLaunchKey = "updateLaunch";
    public const string unzipKeyNew = "unzipKeyNew";
    public const string versionName_1 = "version_1.txt";
    public const string bigVerFileReadPath = "bigVer";
    public const string littleVerFileReadPath = "littleVer";
    public const string packVerFileReadPaht = "pack_ver";
    public const string delBundleName = "mainlogic_bundle";
    public const string configBundleName = "config_bundle";
    public const string resBundleName = "res_bundle";
    public const string sceneBundleName = "scene_bundle";
    public const string DependenceBundleName = "Android";

    /// <summary>The package: the bundles and version file made from the program's own content by <see cref="ContentPackager"/>.</summary>
    public static string wwwStreamPath => App.DataFolder + "/package";

    public static string androidBundleExportPath => wwwStreamPath + "/" + DependenceBundleName;

    public static string versionFileExportPath => wwwStreamPath + "/" + versionName_1;

    /// <summary>The folder that bundles are loaded from.</summary>
    public static string bundleReadPath => App.DataFolder + "/AssetBundle";

    /// <summary>The version file of the bundles in <see cref="bundleReadPath"/>.</summary>
    public static string localVersionFile => App.DataFolder + "/" + versionName_1;

    public static string versionFileReadPath => "file://" + localVersionFile;

    public static string remoteUrlPath => App.Settings.ContentServer.TrimEnd('/') + "/resources/cdn_publish/release/";
}
