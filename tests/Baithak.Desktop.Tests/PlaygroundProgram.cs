/*
 * Runs the playground in a real game window and reports its events as lines on standard output,
 * which another process can wait for. The handlers and the watcher are set up before Run, which
 * holds the loop until the game ends.
 */
using Baithak.Rig;

namespace Baithak.Desktop.Tests;

/// <summary>The game's window and loop around the <see cref="Playground"/>, printing a line for everything that happens in it.</summary>
internal static class PlaygroundProgram
{
    public static int Run(string[] args) => Options.Run(args, options =>
    {
        // Subscribed before the game is opened, so that messages logged during the opening are
        // printed too.
        Log.Written += entry => Console.WriteLine(entry.Message);
        using var game = new DesktopGame(DesktopHost.Open(options.DataFolder, () => new AppSettings()), options.Size);
        _ = new Playground(Console.WriteLine);
        new Node("watcher").Add<Watcher>();
        World.Current.Resized += () => Console.WriteLine($"screen {Screen.Width}x{Screen.Height}");
        App.Quitting += () => Prefs.SetString("farewell", "saved");
        game.Run();
        return 0;
    });

    private sealed class Watcher : Component
    {
        protected override void OnUpdate()
        {
            // The frame number matches once, so "running" comes a single time, while "typing"
            // repeats in every frame with a focus.
            if (Time.Frame == 3)
            {
                Console.WriteLine("running");
            }

            if (World.Current.Input.Focused is not null)
            {
                Console.WriteLine("typing");
            }

            if (World.Current.Input.BackPressed)
            {
                Display.Current.Orientation = Orientation.Portrait;
            }
        }
    }
}
