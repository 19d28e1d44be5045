/*
 * Runs the game as a program on a virtual display and judges it from outside: by its output lines,
 * exit code, saved preferences and drawn pixels. The long test sends input, then waits for the
 * line or pixel that answers it, because the program moves at its own pace. The other two cover
 * start-up, once with options that must open a window and once with mistakes that must end the
 * program.
 */
using Baithak.Desktop.Windowing;
using SkiaSharp;

namespace Baithak.Desktop.Tests;

public sealed class WindowTests
{
    private static readonly SKColor Felt = new(0x0F, 0x7D, 0x57);
    private static readonly SKColor Night = new(0x12, 0x0A, 0x2C);

    [WindowTheory]
    [InlineData("with OpenGL", "force_gl_renderer", "a graphics card")]
    [InlineData("without OpenGL", "LIBGL_ALWAYS_SOFTWARE", "1")]
    [InlineData("without OpenGL", "SDL_OPENGL_LIBRARY", "none")]
    public void APlayerClicksTypesScrollsDragsAndResizes(string drawing, string variable, string value)
    {
        using var display = new VirtualDisplay();
        using var game = RunningProgram.Of<WindowTests>(
            display.Name, ["--data-dir", display.DataFolder], (variable, value), ("SDL_EGL_LIBRARY", "none"));
        game.AwaitLine("running");
        var window = display.TakeWindow();
        Assert.Contains($"Drawing {drawing}.", game.Output);

        display.Do("mousemove 240 160 click 1");
        game.AwaitLine("clicked");

        display.Do("mousemove 240 360 click 1");
        game.AwaitLine("typing");
        display.Do("type Rummyy");
        // BackSpace cuts Rummyy to Rummy, which is then selected and copied; End drops the
        // selection, so the paste appends and gives RummyRummy.
        display.Do("key BackSpace ctrl+a ctrl+c End ctrl+v Return");
        game.AwaitLine("entered RummyRummy");

        display.Do("mousemove 640 360 click --repeat 12 --delay 5 5");
        game.AwaitLine("scrolled");

        display.AwaitPixel(1040, 160, Felt);
        display.Do("mousemove 1040 160 mousedown 1 mousemove 1000 300 mousemove 940 460 mouseup 1");
        // Drop positions count from the screen's centre with y upwards: 940 - 640 = 300 and 360 -
        // 460 = -100.
        game.AwaitLine("dropped at 300 -100");
        display.AwaitPixel(910, 430, Felt);
        display.AwaitPixel(1040, 160, Night);

        display.Do($"windowsize {window} 1920 1080");
        game.AwaitLine("screen 1920x1080");
        display.AwaitPixel(1380, 660, Felt);

        // The back key turns this scene to portrait: the same window, with bars, and the pointer still finds its mark.
        display.Do("key Escape");
        game.AwaitLine("screen 926x1080");
        display.AwaitPixel(100, 540, GameWindow.BarColor);
        // The picture is now 926 wide for 720 units, about 1.286 pixels each, so this grabs the
        // piece at 300 -100 (960 + 386, 540 + 129) and lifts it 514 pixels, or 400 units, above
        // the centre.
        display.Do("mousemove 1346 669 mousedown 1 mousemove 1200 300 mousemove 960 26 mouseup 1");
        game.AwaitLine("dropped at 0 400");

        Assert.Equal(0, game.Terminate());
        Assert.Contains("saved", File.ReadAllText(Path.Combine(display.DataFolder, "preferences.json")));
    }

    [WindowFact]
    public void TheGameOpensAtTheSizeAskedForAndEndsCleanly()
    {
        using var display = new VirtualDisplay();
        using var game = RunningProgram.Of<Options>(
            display.Name, ["--data-dir", display.DataFolder, "--size", "1100x650", "--server", "http://127.0.0.1:9/loginsvr"]);

        Assert.Contains("1100x650", display.Do($"getwindowgeometry {display.TakeWindow()}"));
        Assert.Equal(0, game.Terminate());
    }

    [WindowTheory]
    [InlineData("--size 12", "--size")]
    [InlineData("--size 10x10", "--size")]
    [InlineData("--size 960x540", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--server ftp://example.com", "--server")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 1280x720", "no display")]
    public void AMistakeGetsOneLineAndAFailingExit(string arguments, string complaint)
    {
        // With no display given, the last row's valid size gets past the option checks and fails
        // only at opening the window.
        using var game = RunningProgram.Of<Options>(display: null, arguments.Split(' '));

        Assert.Equal(1, game.AwaitExit());
        Assert.Contains(complaint, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }
}
