using Baithak.Practice.Tournament;

namespace Baithak.Client.Tests.Lobby;

/// <summary>
/// The lobby and the screens around it in windows of every common shape: their texts read, nothing overlaps, and a 4:3 window shares
/// its height out rather than leaving bands of empty sky and floor.
/// </summary>
public sealed class WindowShapeTests
{
    // 15 design units at the 0.8 pixels to a unit of a 1024×768 window.
    private const float SmallestPixels = 12;

    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Hindi)]
    [InlineData(1920, 1080, Localization.Hindi)]
    [InlineData(1024, 768, Localization.English)]
    [InlineData(1024, 768, Localization.Hindi)]
    [InlineData(1366, 768, Localization.Hindi)]
    [InlineData(1600, 1200, Localization.English)]
    public void TheLobbyFitsTheWindowAndItsTextsRead(int width, int height, string language)
    {
        using var game = InLanguage(width, height, language);
        game.Find("_13card_tr");
        game.Run(1);
        var faults = new List<string>();
        game.NoteReadingFaults("lobby", SmallestPixels, faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // From the top: the corners' buttons, the tiles, the shortcut strip, the bottom bar; each clear of the next.
        var corners = Lowest(game, "btnFriends_tr/label", "btnSetting_tr/label", "headLv", "vipBtn_tr");
        var tiles = game.Find("_13card_tr").ScreenBounds();
        var strip = game.Find("lobby_shortcuts/tournament").ScreenBounds();
        var bar = game.Find("AlphaEvent_tr/dim_tr").ScreenBounds();
        var gaps = (Above: corners - tiles.Max.Y, Between: tiles.Min.Y - strip.Max.Y, Below: strip.Min.Y - bar.Max.Y);
        Assert.True(gaps.Above > 0 && gaps.Between > 0 && gaps.Below > 0, $"{gaps}");

        // What height the window has beyond 16:9 goes evenly above, between and below, not into two wide bands.
        var even = Math.Max(Math.Max(gaps.Above, gaps.Between), gaps.Below) - Math.Min(Math.Min(gaps.Above, gaps.Between), gaps.Below);
        Assert.True(even < 40 * Screen.Scale, $"{gaps}");
    }

    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Hindi)]
    public void TheLoginAndTournamentCaptionsReadInA4By3Window(string language)
    {
        var faults = new List<string>();
        using var game = new Game(1024, 768);
        game.Device.Language = language == Localization.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
        Prefs.SetString(SystemSetting.LANGUAGE, language);
        game.Launch();
        game.Find("login_view");
        game.Run(1);
        game.NoteReadingFaults("login", SmallestPixels, faults);

        game.LogIn();
        game.SkipHints();
        game.Server.Invoke(realm => realm.Feature<TournamentFeature>().Restart());
        UIManager.Instance.OpenView(nameof(dailyPrix_view1));
        game.UntilText(Localization.GetStr("PRIX_BUTTON_1"));
        game.Run(1);
        game.NoteReadingFaults("tournament", SmallestPixels, faults);
        game.Click("tabPerformance_tr");
        game.Run(1);
        game.NoteReadingFaults("tournament rules", SmallestPixels, faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static Game InLanguage(int width, int height, string language)
    {
        var game = new Game(width, height);
        game.Device.Language = language == Localization.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
        Prefs.SetString(SystemSetting.LANGUAGE, language);
        game.Launch();
        game.LogIn();
        return game;
    }

    private static float Lowest(Game game, params string[] paths) => paths.Min(path => game.Find(path).ScreenBounds().Min.Y);
}
