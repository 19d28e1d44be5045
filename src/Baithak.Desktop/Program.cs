using System.Text.Json;
using Baithak.Desktop;
using Baithak.Wire;
using poke;

try
{
    return Options.Run(args, Play);
}
catch (StartupException failure)
{
    Console.Error.WriteLine($"baithak: {failure.Message}");
    return 1;
}

static int Play(Options options)
{
    var settings = ReadSettings();
    using var game = new DesktopGame(options.DataFolder, options.Size, settings);
    using var servers = new Servers(game.Host, options.Server);
    _ = Task.Run(WireCodec.WarmUp);
    AssetStore.Current.PreparePictures();
    ClientApp.Start(servers.Ready);
    game.Run();
    return servers.Failure is { } failure ? throw new StartupException(failure) : 0;
}

static AppSettings ReadSettings()
{
    var path = Path.Combine(AppContext.BaseDirectory, AppSettings.FileName);
    try
    {
        return AppSettings.Parse(File.ReadAllText(path));
    }
    catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
    {
        throw new StartupException($"{AppSettings.FileName} cannot be read: {error.Message}");
    }
}
