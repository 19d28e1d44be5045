using System.Collections.Concurrent;

namespace Baithak.Engine.Assets;

/// <summary>
/// Finds assets by path and type, and keeps what it has decoded. Assets never change, so several games may share a store.
/// A path may begin with "Assets/client_res/", and neither its case nor its extension matters.
/// </summary>
public sealed class AssetStore
{
    private static readonly Dictionary<Type, Format> Formats = new()
    {
        [typeof(Picture)] = new([".svg"], (store, file) => new SvgPicture(file, store._symbols, store.Pictures)),
        [typeof(Template)] = new([".xml"], (store, file) => new Template(store, file)),
        [typeof(TextAsset)] = new([".lua", ".txt", ".json", ".proto"], (_, file) => new TextAsset(file.Name, file.ReadText()), Keep: false),
        [typeof(AudioClip)] = new([".ogg"], (_, file) => AudioClip.FromOgg(file.Name, file.ReadBytes())),
        [typeof(BinaryAsset)] = new([], (_, file) => new BinaryAsset(file.Name, file.ReadBytes()), Keep: false),
    };

    private static AssetStore? _current;

    private readonly Dictionary<string, List<AssetFile>> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<(AssetFile, Type), object> _decoded = [];
    private readonly Lazy<SvgLibrary> _symbols;
    private readonly Lazy<Definitions> _kit;

    public AssetStore(IAssetSource source, PictureCache pictures)
        : this([source], pictures)
    {
    }

    /// <param name="sources">Where two have the same file, the earlier one wins.</param>
    /// <param name="pictures">Makes and holds the pixels of this store's pictures.</param>
    public AssetStore(IEnumerable<IAssetSource> sources, PictureCache pictures)
    {
        Pictures = pictures;
        _symbols = new(() => new SvgLibrary(List("art", ".svg")));
        _kit = new(() => Definitions.OfKit(List("kit", ".xml")));
        foreach (var file in sources.SelectMany(source => source.Files.Select(path => new AssetFile(source, path))))
        {
            var key = AssetPath.WithoutExtension(file.Path);
            var namesakes = _files.TryGetValue(key, out var known) ? known : _files[key] = [];
            if (!namesakes.Exists(other => other.Extension == file.Extension))
            {
                namesakes.Add(file);
            }
        }
    }

    /// <summary>The content that came with the program. By default it is read from <see cref="ContentFolder"/>.</summary>
    public static AssetStore Current
    {
        get => _current ??= new AssetStore(new FolderSource(ContentFolder.Find()), PictureCache.ForHeadlessRuns);
        set => _current = value;
    }

    /// <summary>The <see cref="Current"/> store if there is one yet.</summary>
    internal static AssetStore? Existing => _current;

    public PictureCache Pictures { get; }

    internal Definitions Kit => _kit.Value;

    public static bool IsAssetType(Type type) => Formats.ContainsKey(type);

    /// <summary>The type that a file is decoded as when none is asked for.</summary>
    public static Type TypeOf(string file)
    {
        var extension = Path.GetExtension(file).ToLowerInvariant();
        return Formats.FirstOrDefault(format => format.Value.Extensions.Contains(extension)).Key ?? typeof(BinaryAsset);
    }

    /// <summary>The asset, or null if there is none of that type at that path.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public T? Load<T>(string path)
        where T : class => (T?)Load(typeof(T), path);

    /// <inheritdoc cref="Load{T}"/>
    /// <param name="type">The type of asset, or <see cref="object"/> for whatever is there.</param>
    /// <param name="path">The asset's path.</param>
    public object? Load(Type type, string path) => Find(type, path) is { } file ? Decode(type, file) : null;

    public bool Contains<T>(string path) => Find(typeof(T), path) is not null;

    /// <summary>The files at any depth below a folder ("" for all), in order of path.</summary>
    public IReadOnlyList<AssetFile> List(string folder, string? extension = null)
    {
        var prefix = (AssetPath.Relative(folder).TrimEnd('/') + "/").TrimStart('/');
        return
        [
            .. _files.Values.SelectMany(namesakes => namesakes)
                .Where(file => file.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Where(file => extension is null || file.Extension == extension)
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];
    }

    /// <summary>Starts rasterising every picture on worker threads; see <see cref="PictureCache.Progress"/>.</summary>
    public void PreparePictures() => Pictures.Prepare(
        List("", ".svg")
            .Where(file => !file.Path.StartsWith("art/", StringComparison.OrdinalIgnoreCase))
            .Select(file => (Func<SvgPicture>)(() => (SvgPicture)Decode(typeof(Picture), file))));

    /// <summary>Compiles the templates below a folder, so that no screen's first opening has to. Meant for a worker thread.</summary>
    /// <param name="folder">Where the templates are.</param>
    /// <param name="beforeEach">Called before each template is compiled, as a chance to pause.</param>
    /// <param name="first">Paths of templates to compile before the others, in this order, as those wanted soonest.</param>
    public void PrepareTemplates(string folder, Action? beforeEach = null, IReadOnlyList<string>? first = null)
    {
        var files = List(folder, ".xml");
        var wanted = (first ?? []).Select(path => Find(typeof(Template), path)).OfType<AssetFile>().ToList();
        foreach (var file in wanted.Concat(files.Except(wanted)))
        {
            beforeEach?.Invoke();
            Log.Guard(() => ((Template)Decode(typeof(Template), file)).PrepareCopies());
        }
    }

    internal AssetFile? Find(Type type, string path)
    {
        var extensions = type == typeof(object) ? [] : Formats.GetValueOrDefault(type)?.Extensions;
        var relative = AssetPath.Relative(path);
        if (extensions is null || !(_files.TryGetValue(relative, out var namesakes) ||
                                    _files.TryGetValue(AssetPath.WithoutExtension(relative), out namesakes)))
        {
            return null;
        }

        var suitable = namesakes.FindAll(file => extensions.Length == 0 || extensions.Contains(file.Extension));
        return suitable.Find(file => file.Path.Equals(relative, StringComparison.OrdinalIgnoreCase)) ?? suitable.FirstOrDefault();
    }

    private object Decode(Type type, AssetFile file)
    {
        type = type == typeof(object) ? TypeOf(file.Path) : type;
        var format = Formats[type];
        return format.Keep ? _decoded.GetOrAdd((file, type), _ => format.Decode(this, file)) : format.Decode(this, file);
    }

    /// <summary>How a type of asset is read. No extensions stands for any.</summary>
    private sealed record Format(string[] Extensions, Func<AssetStore, AssetFile, object> Decode, bool Keep = true);
}
