namespace Baithak.Engine.Assets;

public static class ContentFolder
{
    /// <summary>
    /// The nearest "content" folder at or above the program's own. A build inside the repository thus reads the working copy itself,
    /// and there is no second copy to go stale.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">There is none.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, AssetPath.Root)))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException($"There is no content/{AssetPath.Root} folder at or above {AppContext.BaseDirectory}.");
    }
}
