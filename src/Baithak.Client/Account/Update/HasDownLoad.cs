using System.Text.Json;

namespace poke;

/// <summary>The record of the files that the split download has fetched and verified.</summary>
[HiddenFromScripts]
public class HasDownLoad
{
    public List<HasDlItem> mDlItems = [];

    public static string FilePath => App.DataFolder + "/has_download.txt";

    /// <summary>The stored record; an empty one if it is missing or cannot be read.</summary>
    public static HasDownLoad Read()
    {
        try
        {
            return File.Exists(FilePath) ? VersionJson.Parse<HasDownLoad>(File.ReadAllText(FilePath)) : new HasDownLoad();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            CustomDebug.LogError(error.ToString());
            return new HasDownLoad();
        }
    }

    public void Write() => AtomicFile.WriteAllText(FilePath, VersionJson.Write(this));
}

public class HasDlItem
{
    public string name = "";

    /// <summary>The big version at which the file was stored.</summary>
    public int version;
}
