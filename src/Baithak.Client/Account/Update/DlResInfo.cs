namespace poke;

/// <summary>The package's resource list: whether its bundles came with it, and if not, the files to download.</summary>
public class DlResInfo
{
    public bool IsLocal;
    public List<DlResItem> mReses = [];
}

public class DlResItem
{
    public string name = "";

    /// <summary>See <see cref="ResDownload.GetMD5"/>; compared exactly.</summary>
    public string md5 = "";

    public long size;
}
