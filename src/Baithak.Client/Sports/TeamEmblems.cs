namespace poke;

/// <summary>
/// The crests of the sports screen's teams: from memory, from the disk cache, or downloaded and cached as PNG under the SHA-1 of the
/// address. An image shows the default crest until its own arrives, and keeps it if none does.
/// </summary>
[HiddenFromScripts]
public sealed class TeamEmblems : Singleton<TeamEmblems>
{
    public const string DefaultPath = "Assets/client_res/ui_atlas/winning_goals/goal_default.asset";

    /// <summary>The address that each waiting image is to show; a row filled again with another match forgets the old one.</summary>
    private readonly Dictionary<Image, string> _wanted = [];
    private readonly Dictionary<string, RasterPicture> _loaded = [];
    private readonly ILoadAvator _loader;

    private TeamEmblems()
    {
        var folder = App.DataFolder + "/footballTeamIcon/";
        Directory.CreateDirectory(folder);
        _loader = new UseCacheLoadAvator(new SaveLoadAvator(LimitWWWLoadAvator.Instance, folder), folder);
    }

    /// <summary>Only pages of the web are fetched: an address of any other kind keeps the default crest.</summary>
    public static bool IsFetchable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public void Show(Image image, string? address)
    {
        _wanted.Remove(image);
        image.Picture = AssetManager.Load<Picture>(DefaultPath);
        if (!IsFetchable(address))
        {
            return;
        }

        if (_loaded.TryGetValue(address!, out var known))
        {
            image.Picture = known;
            return;
        }

        var waiting = _wanted.ContainsValue(address!);
        _wanted[image] = address!;
        if (!waiting)
        {
            _loader.LoadAvator(address!, Arrived);
        }
    }

    private void Arrived(RasterPicture? picture, string address)
    {
        if (picture is not null)
        {
            _loaded[address] = picture;
        }

        foreach (var (image, wanted) in _wanted.ToArray())
        {
            if (wanted == address)
            {
                _wanted.Remove(image);
                if (picture is not null && image.OrNull() is not null)
                {
                    image.Picture = picture;
                }
            }
        }
    }
}
