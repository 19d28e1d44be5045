using System.Security.Cryptography;

namespace poke;

/// <summary>The package's resource list: whether its bundles came with it, and if not, the files to download.</summary>
public class DlResInfo
{
    public bool IsLocal;
    public List<DlResItem> mReses = [];

    /// <summary>The list that came with the program. Without one there are no bundles, and nothing to download.</summary>
    public static DlResInfo OfPackage() =>
        AssetStore.Current.Load<TextAsset>("resinfo") is { } list ? VersionJson.Parse<DlResInfo>(list.Text) : new DlResInfo();

    /// <summary>The entries by name. A later one replaces an earlier namesake.</summary>
    public Dictionary<string, DlResItem> ByName() =>
        mReses.GroupBy(item => item.name).ToDictionary(group => group.Key, group => group.Last());
}

public class DlResItem
{
    public string name = "";

    /// <summary>See <see cref="Md5Of"/>; compared exactly.</summary>
    public string md5 = "";

    public long size;

    /// <summary>The MD5 digest, in lower-case hexadecimal.</summary>
    public static string Md5Of(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(MD5.HashData(content));
}
