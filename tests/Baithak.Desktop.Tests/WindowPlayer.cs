namespace Baithak.Desktop.Tests;

/// <summary>Plays the game in a real window with a real pointer. Each verb first waits for its target, as the rig's verbs do.</summary>
internal sealed class WindowPlayer : IDisposable
{
    /// <summary>A first start draws every picture, which on a busy machine takes long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualDisplay _display;
    private int _questions;

    private WindowPlayer(VirtualDisplay display, string loginUrl)
    {
        _display = display;
        Game = RunningProgram.Of<WindowPlayer>(
            display.Name, [TestPrograms.Watched, "--data-dir", display.DataFolder, "--server", loginUrl], ("SDL_OPENGL_LIBRARY", "none"));
    }

    /// <summary>Starts the game, waits for its login screen, and gives its window the top-left corner and the keyboard.</summary>
    public static WindowPlayer AtLogin(VirtualDisplay display, string loginUrl)
    {
        var player = new WindowPlayer(display, loginUrl);
        try
        {
            player.See("login_view");
            player.Window = display.TakeWindow();
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    public RunningProgram Game { get; }

    /// <summary>The game's window, once <see cref="AtLogin"/> has found it.</summary>
    public string Window { get; private set; } = "";

    /// <summary>Where the game's screen begins in the window: an upright screen stands in the middle of a wide window.</summary>
    public (int X, int Y) Offset { get; set; }

    /// <summary>Waits until the node is shown, with a label that reads <paramref name="text"/> if that is given.</summary>
    public void See(string path, string text = "") => Ask($"see {path} {text}");

    public void Click(string path) => _display.Do($"mousemove {PointOn(path)} click 1");

    /// <summary>
    /// Taps a text field and waits until it has the keyboard. Keys that reach the window before the tap has been handled come
    /// before the input method is switched on for the field, and type nothing.
    /// </summary>
    public void Focus(string path)
    {
        Click(path);
        Ask($"focused {path}");
    }

    public void Drag(string path, string onto)
    {
        var (from, to) = (PointOn(path), PointOn(onto));
        _display.Do($"mousemove {from} mousedown 1 mousemove_relative -- 0 -40 mousemove {to} mouseup 1");
    }

    /// <summary>Drags a card of the hand into the slot of <paramref name="slotCard"/>, from the side of its neighbour.</summary>
    /// <remarks>A little past the slot, since its card gives way only once it has been passed.</remarks>
    public void MoveCard(string path, string slotCard, string neighbour)
    {
        var (from, slot, next) = (Point(path), Point(slotCard), Point(neighbour));
        var to = (X: slot.X + ((next.X - slot.X) * 3 / 10), Y: slot.Y + ((next.Y - slot.Y) * 3 / 10));
        _display.Do($"mousemove {from.X} {from.Y} mousedown 1 mousemove_relative -- 0 -40 mousemove {to.X} {to.Y} mouseup 1");
    }

    public void Dispose() => Game.Dispose();

    private (int X, int Y) Point(string path)
    {
        var parts = PointOn(path).Split(' ').Select(part => int.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return (parts[0], parts[1]);
    }

    /// <summary>Where the node is once it has stopped moving, so that a click does not land where a dialog was still opening.</summary>
    private string PointOn(string path)
    {
        var point = Ask($"point {path}");
        for (var look = 0; look < 20; look++)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(150));
            var again = Ask($"point {path}");
            if (again == point)
            {
                break;
            }

            point = again;
        }

        return point.Split(' ') is [var x, var y] ? $"{int.Parse(x) + Offset.X} {int.Parse(y) + Offset.Y}" : "";
    }

    private string Ask(string question)
    {
        var number = ++_questions;
        Game.Tell($"{number} {question}");

        // Kept with the program's own lines, so that a failure shows which question went unanswered.
        Game.Output.Enqueue($"{number}? {question}");
        var prefix = $"{number}: ";
        return Game.AwaitLine(line => line.StartsWith(prefix, StringComparison.Ordinal), Patience)[prefix.Length..];
    }
}
