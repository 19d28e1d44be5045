/*
 * Runs the test rig against a small playground scene and against a real game, to show that its
 * verbs act and that its checks can fail. The scene reports what happens to it into a list, which
 * the tests compare with what they did. The later tests provoke failures on purpose and read the
 * messages, or restart the game and look at what survived.
 */
namespace Baithak.Client.Tests.Journeys;

/// <summary>Tries the rig itself: if its verbs or its checks were hollow, every other journey would pass for nothing.</summary>
public sealed class PlaygroundJourney
{
    private readonly List<string> _reports = [];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void APlayerClicksTypesScrollsAndDrags(int width, int height)
    {
        using var world = new TestWorld(width, height);
        _ = new Playground(_reports.Add);

        world.ClickText("Deal");
        world.Type("playground/field", "old");
        world.Type("field", "बैठक ₹5");
        Assert.Equal("बैठक ₹5", world.Text("field"));
        world.PressKey(Key.Enter);
        world.Drag("piece", new Vector2(-100, -300));
        Assert.Equal(["clicked", "entered बैठक ₹5", "dropped at 300 -100"], _reports.Where(report => report != "near the top"));

        Assert.True(world.IsShown("list/row0"));
        world.Scroll("list", 100);
        Assert.False(world.IsShown("list/row0"));
        Assert.True(world.Shows($"Row {Playground.Rows - 1}"));
    }

    [Fact]
    public void ACoveredButtonIsNotClickedAndTheFailureTellsWhatIsOnScreen()
    {
        using var world = new TestWorld();
        _ = new Playground(_reports.Add);
        // The scrim joins the canvas after the playground and fills it, so it lies over the button
        // and takes the pointer.
        new Node("scrim", world.Canvas).Add<Image>().Node.Stretch();

        var failure = Assert.Throws<RigException>(() => world.Click("button"));

        Assert.Empty(_reports.FindAll(report => report == "clicked"));
        Assert.Contains("the pointer meets 'canvas/scrim'", failure.Message);
        Assert.Contains("\"Deal\"", failure.Message);
    }

    [Fact]
    public void AnErrorInTheLogFailsTheTestUnlessItIsExpected()
    {
        // There is no using here, because the Dispose call at the end is itself expected to throw.
        var world = new TestWorld();
        world.ExpectError("foreseen", () => Log.Error("a foreseen error"));

        Log.Error("during play");
        Assert.Contains("during play", Assert.Throws<RigException>(() => world.Frames()).Message);

        // No frame runs after this error, so only Dispose is left to report it.
        Log.Error("at the very end");
        Assert.Contains("at the very end", Assert.Throws<RigException>(world.Dispose).Message);
    }

    [Fact]
    public void ARestartKeepsThePreferencesAndNothingElse()
    {
        using var game = new Game();
        var (bus, id) = (MsgMgr.Instance, Device.InstallId);
        Prefs.SetInt("sound", 0);

        game.Restart(killed: true);

        // The fallback is 1, so reading 0 proves that the stored value survived.
        Assert.Equal((0, id), (Prefs.GetInt("sound", 1), Device.InstallId));
        Assert.NotSame(bus, MsgMgr.Instance);
    }
}
