namespace Baithak.Engine.Platform;

/// <summary>A device that touches nothing outside the process and remembers what was asked of it.</summary>
public sealed class MemoryDevice : IDevice
{
    public string Clipboard { get; set; } = "";

    public string Country { get; set; } = "IN";

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether a page may open, as it may where the system has a browser.</summary>
    public bool OpensUrls { get; set; } = true;

    public int Vibrations { get; private set; }

    public bool OpenUrl(Uri url)
    {
        if (OpensUrls)
        {
            OpenedUrls.Add(url);
        }

        return OpensUrls;
    }

    public void Vibrate() => Vibrations++;
}
