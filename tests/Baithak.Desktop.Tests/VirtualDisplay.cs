using System.Diagnostics;
using SkiaSharp;

namespace Baithak.Desktop.Tests;

/// <summary>An X server of the test's own, with a mouse and a keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1920;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("baithak-");
    private readonly RunningProgram _server;

    public VirtualDisplay()
    {
        // Without "-r", a key whose release is held up by a busy machine would repeat.
        _server = new RunningProgram(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x1080x24", "-nolisten", "tcp", "-noreset", "-r", "-fbdir", _folder.FullName]);
        Name = ":" + _server.AwaitLine(line => int.TryParse(line, out _));
    }

    public string Name { get; }

    public string DataFolder => Path.Combine(_folder.FullName, "data");

    /// <summary>Runs xdotool, and gives what it prints.</summary>
    public string Do(string command)
    {
        using var tool = new RunningProgram("xdotool", command.Split(' '), ("DISPLAY", Name));
        Assert.True(tool.AwaitExit() == 0, $"xdotool {command}: {tool}");
        return string.Join('\n', tool.Output);
    }

    /// <summary>Finds the game's window, puts it in the top-left corner and gives it the keyboard.</summary>
    public string TakeWindow()
    {
        var window = FindWindow();
        Do($"windowmove {window} 0 0 windowfocus --sync {window}");
        return window;
    }

    /// <summary>A window that goes while the search walks the tree makes xdotool fail with "BadWindow"; then it searches again.</summary>
    private string FindWindow()
    {
        for (var attempt = 1; ; attempt++)
        {
            string[] arguments = ["search", "--sync", "--onlyvisible", "--name", "^Baithak$"];
            using var search = new RunningProgram("xdotool", arguments, ("DISPLAY", Name));
            if (search.AwaitExit() == 0 && search.Output.FirstOrDefault(line => line.Length > 0) is { } window)
            {
                return window;
            }

            Assert.True(attempt < 5, $"xdotool search: {search}");
            Thread.Sleep(200);
        }
    }

    public void AwaitPixel(int x, int y, SKColor expected) => AwaitPixel(x, y, color => color == expected);

    public void AwaitPixel(int x, int y, Func<SKColor, bool> wanted)
    {
        var waited = Stopwatch.StartNew();
        while (!wanted(PixelAt(x, y)) && waited.Elapsed < RunningProgram.Patience)
        {
            Thread.Sleep(20);
        }

        Assert.True(wanted(PixelAt(x, y)), $"The pixel at {x} {y} is {PixelAt(x, y)}.");
    }

    /// <summary>Waits for the screen's top-left corner to resemble a picture. Animations and names keep it from being the same.</summary>
    /// <returns>The share of sampled pixels that agree, once that reaches <paramref name="enough"/> or patience ends.</returns>
    public double AwaitLikeness(RasterPicture picture, double enough)
    {
        var samples = (
            from x in Enumerable.Range(0, (int)picture.Size.X / 40)
            from y in Enumerable.Range(0, (int)picture.Size.Y / 40)
            select (X: (x * 40) + 20, Y: (y * 40) + 20)).ToList();
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var likeness = samples.Average(at => IsClose(PixelAt(at.X, at.Y), picture.PixelAt(at.X, at.Y).ToSkia()) ? 1 : 0);
            if (likeness >= enough || waited.Elapsed > RunningProgram.Patience * 2)
            {
                return likeness;
            }

            Thread.Sleep(100);
        }

        static bool IsClose(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 40;
    }

    /// <summary>
    /// Keeps a picture of the window's corner of the screen as NAME.png in the folder that <c>BAITHAK_WINDOW_PICTURES</c> names, so
    /// that a person can look at what a test played. Without that setting it does nothing.
    /// </summary>
    /// <remarks>It waits a moment first, for what has just appeared to have grown and for the frame to be drawn whole.</remarks>
    public void Keep(string name, int width = 1280, int height = 720)
    {
        if (Environment.GetEnvironmentVariable("BAITHAK_WINDOW_PICTURES") is not { Length: > 0 } folder)
        {
            return;
        }

        Thread.Sleep(TimeSpan.FromSeconds(1));
        var screen = new byte[4 * Width * 1080];
        using (var frame = new FileStream(ScreenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            frame.Seek(-screen.Length, SeekOrigin.End);
            frame.ReadExactly(screen);
        }

        using var picture = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = 4 * ((y * Width) + x);
                picture.SetPixel(x, y, new SKColor(screen[at + 2], screen[at + 1], screen[at]));
            }
        }

        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    // The server keeps its screen in a file: a header, then four bytes a pixel to the end.
    private string ScreenFile => Path.Combine(_folder.FullName, "Xvfb_screen0");

    private SKColor PixelAt(int x, int y)
    {
        using var file = new FileStream(ScreenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(-4 * ((Width * (1080 - y)) - x), SeekOrigin.End);
        Span<byte> pixel = stackalloc byte[4];
        file.ReadExactly(pixel);
        return new SKColor(pixel[2], pixel[1], pixel[0]);
    }
}
