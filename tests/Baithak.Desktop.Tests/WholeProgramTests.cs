/*
 * Starts the real program on a virtual display and, beside it, the same game in memory as a model.
 * The model is brought to the state that the program should reach; its rendered picture is
 * compared with the screen, and its nodes tell where to click. The two are separate, so each test
 * must move the model on by itself after acting on the program. One test goes from login to lobby,
 * with and without a named server; the other starts on a damaged database.
 */
using Baithak.Practice;
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Support;
using Baithak.Rig;
using poke;

namespace Baithak.Desktop.Tests;

/// <summary>The program as a player starts it. What its window should show is taken from the same game run in memory.</summary>
public sealed class WholeProgramTests
{
    // Animations cost up to a tenth, and the login screen has about a quarter in common with the lobby.
    private const double Enough = 0.8;

    /// <summary>
    /// Without a named server the program keeps a practice folder in its own data folder; with one
    /// it must not, which the last assertion checks for both cases.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AGuestGetsFromTheStartToTheLobby(bool namesAServer)
    {
        using var display = new VirtualDisplay();
        await using var server = namesAServer ? await PracticeServer.StartAsync(TestServer.Options(display.DataFolder + "-server")) : null;
        string[] choice = server is null ? [] : ["--server", server.Endpoints.LoginUrl];
        using var program = RunningProgram.Of<Options>(
            display.Name,
            ["--data-dir", display.DataFolder, .. choice],
            (Servers.PrivateServerVariable, "1"),
            ("SDL_AUDIO_DRIVER", "dummy"));
        using var model = Game.Start();

        var guest = model.Find("login_view/btnGuest_tr");
        display.TakeWindow();
        AwaitTheLookOf(model, display, program);
        var point = guest.LocalToScreen();

        // The loading screen may still be fading over the button. A guest's id is made when the click is taken.
        var id = Path.Combine(display.DataFolder, "install-id");
        // A click is repeated only while the id file is missing, so none falls on the screen that
        // follows. Ten tries of up to three seconds make about half a minute; if all fail, the
        // comparison with the lobby reports it.
        for (var tries = 0; tries < 10 && !File.Exists(id); tries++)
        {
            // The model counts y from the bottom and the X server from the top: on a screen 720
            // high, y 100 becomes 620.
            display.Do($"mousemove {(int)point.X} {Screen.Height - (int)point.Y} click 1");
            SpinWait.SpinUntil(() => File.Exists(id), TimeSpan.FromSeconds(3));
        }

        // The program's server offers the sign-in week, as the model's does not by default.
        model.Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = true);
        model.LogIn();
        model.Find("sevenDayDaily_view/btnCollect_tr");
        AwaitTheLookOf(model, display, program);

        Assert.Equal(0, program.Terminate());
        Assert.Empty(program.Errors);
        Assert.Equal(!namesAServer, Directory.Exists(Path.Combine(display.DataFolder, "practice")));
    }

    /// <summary>
    /// The program must show the failure, exit with 1 when the button is clicked, name the file in
    /// its error output and log, and leave its bytes alone.
    /// </summary>
    [WindowFact]
    public async Task ADamagedDatabaseIsNamedInTheWindowAndInTheLogAndIsLeftAsItWas()
    {
        using var display = new VirtualDisplay();
        var practice = Path.Combine(display.DataFolder, "practice");
        var database = Path.Combine(Directory.CreateDirectory(practice).FullName, "practice.db");
        // The fixed seed gives the same 8192 bytes in each run, and the array is kept to compare
        // with the file at the end.
        var damage = new Random(9).GetItems<byte>([0, 1, 0x53, 0xFF], 8192);
        File.WriteAllBytes(database, damage);
        // The server fails here in the test first, and its message and file name are what the
        // model then shows, so the expected picture carries the real wording.
        var failure = await Assert.ThrowsAsync<DamagedDataException>(() => PracticeServer.StartAsync(TestServer.Options(practice)));
        Assert.Equal(database, failure.File);

        using var program = RunningProgram.Of<Options>(
            display.Name, ["--data-dir", display.DataFolder], (Servers.PrivateServerVariable, "1"), ("SDL_AUDIO_DRIVER", "dummy"));
        using var model = new Game();
        model.AllowError("practice.db");
        // An already failed task stands in for a server start that went wrong, which brings the
        // model to its error dialog without a server.
        ClientApp.Start(Task.FromException(new ServerUnavailableException(failure.Message, failure.File)));
        var quit = model.Find("globalTipsNode/btnSure_tr");
        Assert.Contains(database, model.Text("globalTipsNode/content_txt"));

        display.TakeWindow();
        model.Run(1);
        using (var picture = model.World.Renderer.Capture())
        {
            var likeness = display.AwaitLikeness(picture, Enough);
            Assert.True(likeness >= Enough, $"Only {likeness:P0} of the window is as expected. {program}");
        }

        var point = quit.LocalToScreen();
        display.Do($"mousemove {(int)point.X} {Screen.Height - (int)point.Y} click 1");

        // The program is left to exit by itself after the click, as ending it from here would not
        // prove that the button works.
        Assert.Equal(1, program.AwaitExit());
        Assert.Contains(program.Errors, line => line.StartsWith("baithak: ", StringComparison.Ordinal) && line.Contains(database));
        Assert.Equal(damage, File.ReadAllBytes(database));
        Assert.DoesNotContain(Directory.GetFiles(practice), file => file.Contains("damaged", StringComparison.Ordinal));
        // At least one log file must name the database; the files are read only as the assertion
        // goes through them.
        var log = Directory.GetFiles(Path.Combine(display.DataFolder, "Log")).Select(File.ReadAllText);
        Assert.Contains(log, text => text.Contains(database, StringComparison.Ordinal));
    }

    /// <summary>
    /// The model runs on a little before its picture is taken, and the window then has until
    /// patience ends to resemble it. One pixel in each 40 by 40 square is compared: a 1280 by 720
    /// picture gives 32 times 18, or 576 samples, of which 461 must agree. AwaitLikeness returns a
    /// low share instead of failing, hence the assertion.
    /// </summary>
    private static void AwaitTheLookOf(Game model, VirtualDisplay display, RunningProgram program)
    {
        model.Run(1);
        using var picture = model.World.Renderer.Capture();
        var likeness = display.AwaitLikeness(picture, Enough);
        Assert.True(likeness >= Enough, $"Only {likeness:P0} of the window is as expected. {program}");
    }
}
