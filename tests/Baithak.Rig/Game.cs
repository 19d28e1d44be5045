using poke;

namespace Baithak.Rig;

/// <summary>The real client in memory, against a real practice server over loopback. Both run on the same stepped clock.</summary>
/// <remarks>The constructor starts only the server, so that a test can set preferences, settings or faults before <see cref="Launch"/>.</remarks>
public sealed class Game : TestWorld
{
    public Game(int width = 1280, int height = 720)
        : base(width, height)
    {
        // PENDING: start the practice server.
    }

    /// <summary>A game whose client has just been launched.</summary>
    public static Game Start()
    {
        var game = new Game();
        game.Launch();
        return game;
    }

    public void Launch() => ClientApp.Start(Task.CompletedTask);

    /// <summary>Ends the client and launches it again with the same data folder, while the server runs on.</summary>
    /// <param name="killed">Whether the client goes without being told that it is ending.</param>
    public void Restart(bool killed = false)
    {
        Close(killed);
        Open(Host.Settings);
        Launch();
    }
}
