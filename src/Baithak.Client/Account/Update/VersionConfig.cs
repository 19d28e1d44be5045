using System.Security.Cryptography;

namespace poke;

/// <summary>The version file: which content a set of bundles holds.</summary>
public class VersionConfig
{
    public int mBigVerionNum;

    /// <summary>"v.A.B.C", which count the changes of main logic, configuration and resources.</summary>
    public string mVersionNum = "";

    public List<BundleHashItem> mBundlesHashItemList = [];
}

public class BundleHashItem(string bundleName = "", string hashCode = "")
{
    public string bundleName = bundleName;

    /// <summary>See <see cref="HashOf"/>; empty where none is recorded.</summary>
    public string hashCode = hashCode;

    /// <summary>A bundle's SHA-256, in lower-case hexadecimal.</summary>
    public static string HashOf(ReadOnlySpan<byte> bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle));
}
