using SkiaSharp;

namespace Baithak.Gallery;

/// <summary>
/// Brings something onto the screen and takes pictures of it. Every class derived from <see cref="WorldShot"/> or <see cref="GameShot"/>
/// is found by itself and run once in each language.
/// </summary>
internal abstract class Shot
{
    private const int StripColumns = 3;
    private const float StripScale = 0.5f;

    private readonly List<Seen> _seen = [];
    private TestWorld? _world;
    private string _folder = "";
    private bool _drawing;

    protected Language Language { get; private set; } = Language.English;

    public static IEnumerable<Type> All() =>
        typeof(Shot).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Shot)) && !type.IsAbstract).OrderBy(type => type.FullName);

    /// <summary>The screens open in each picture taken so far.</summary>
    public IReadOnlyList<Seen> Seen => _seen;

    /// <param name="drawing">Whether to write the pictures; without them, <see cref="Seen"/> still fills.</param>
    public void Run(string folder, Language language, int width, int height, bool drawing = true)
    {
        (_folder, Language, _drawing) = (folder, language, drawing);
        using var world = _world = CreateWorld(width, height);

        // The player of the Hindi pictures has a device in Hindi, which the server hears of after the login.
        world.Device.Language = language == Language.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
        Prefs.SetString(SystemSetting.LANGUAGE, language.GameCode);
        Play(world);
    }

    protected static string Text(string key) => Localization.GetStr(key);

    /// <summary>Picks the wording of something that a server or another player would send.</summary>
    protected string Said(string english, string hindi) => Language == Language.Hindi ? hindi : english;

    /// <summary>Lets the given game seconds pass, for whatever is still opening, and writes NAME.LANGUAGE.png.</summary>
    protected void Snap(string name, float after = 0.6f)
    {
        _world!.Run(after);
        if (_drawing)
        {
            _world.Screenshot(PathOf(name));
            Console.WriteLine(PathOf(name));
        }

        var faults = new List<string>();
        _world.NoteReadingFaults("", ScreenTable.SmallestPixels, faults, widows: true);
        _seen.Add(new(FileOf(name), Screens.Shown(_world.World), [.. faults.Select(fault => fault.TrimStart(':', ' '))]));
    }

    /// <summary>Writes one picture that holds small frames of an animation, in rows.</summary>
    /// <param name="times">When each frame is taken, in game seconds from now.</param>
    protected void Strip(string name, params float[] times)
    {
        var (cell, start) = (Screen.Size * StripScale, Time.Now);
        var rows = (times.Length + StripColumns - 1) / StripColumns;
        using var surface = _drawing ? SKSurface.Create(new SKImageInfo((int)cell.X * StripColumns, (int)cell.Y * rows)) : null;
        var screens = new List<string>();
        foreach (var (index, time) in times.Index())
        {
            _world!.Run(time - (float)(Time.Now - start));
            screens.AddRange(Screens.Shown(_world.World).Except(screens));
            if (surface is not null)
            {
                using var frame = _world.World.Renderer.Capture();
                var place = SKRect.Create(index % StripColumns * cell.X, index / StripColumns * cell.Y, cell.X - 2, cell.Y - 2);
                surface.Canvas.DrawImage(frame.GetImage(1), place, new SKSamplingOptions(SKFilterMode.Linear));
            }
        }

        _seen.Add(new(FileOf(name), screens, []));
        if (surface is not null)
        {
            using var strip = new RasterPicture(surface.Snapshot());
            File.WriteAllBytes(PathOf(name), strip.EncodePng());
            Console.WriteLine(PathOf(name));
        }
    }

    private protected abstract TestWorld CreateWorld(int width, int height);

    private protected abstract void Play(TestWorld world);

    private string FileOf(string name) => $"{name}.{Language.Suffix}.png";

    private string PathOf(string name) => Path.Combine(_folder, FileOf(name));
}

/// <summary>A shot that sets its own scene, with no client started and no server.</summary>
internal abstract class WorldShot : Shot
{
    protected abstract void Take(TestWorld world);

    private protected sealed override TestWorld CreateWorld(int width, int height) => new(width, height);

    private protected sealed override void Play(TestWorld world)
    {
        world.UseLanguage(Language.GameCode);
        Take(world);
    }
}

/// <summary>A shot that plays the real game to its screens, as a journey does.</summary>
internal abstract class GameShot : Shot
{
    /// <summary>Runs before the client is launched.</summary>
    protected virtual void Prepare(Game game)
    {
    }

    protected abstract void Take(Game game);

    private protected sealed override TestWorld CreateWorld(int width, int height) => new Game(width, height);

    private protected sealed override void Play(TestWorld world)
    {
        var game = (Game)world;
        Prepare(game);
        game.Launch();
        Take(game);
    }
}
