/*
 * Checks what the player sees of the network's state: the waiting overlay, the signal icon at the
 * rummy table and the drop-down that picks a login server. The first two run in a bare test world
 * with a clock stepped by the test, the last in a started game. Overlay requests are kept by name,
 * so the overlay stays until each holder has let go or its time has run out.
 */
namespace Baithak.Client.Tests.Net;

public sealed class IndicatorTests
{
    private const string Spinner = "msg_hide_view/topHide";

    [Fact]
    public void TheOverlayStopsClicksAtOnceShowsAfterHalfASecondAndLapsesAfterFifteen()
    {
        using var world = new TestWorld();
        world.UseMainScene();
        var clicks = 0;
        var button = new Node("button", world.World.Find("SceneConfig/UGUI/Root")) { SizeDelta = new(200) };
        button.Add<Image>();
        button.Add<Button>().Clicked += () => clicks++;

        MsgHideView.SetShow("a", "", true);
        MsgHideView.SetShow("b", "", true);
        // The click must be swallowed although the spinner isn't visible yet.
        world.ClickAt(Screen.Size / 2);
        Assert.False(world.IsShown(Spinner));
        // "b" still holds the overlay and is never released here, so it is the limit of fifteen
        // seconds that takes it down.
        MsgHideView.SetShow("a", "", false);
        world.Run(14);
        Assert.True(world.IsShown(Spinner));
        Assert.DoesNotContain("TIPS_LIST", world.Text("msg_hide_view/tips"));

        world.UntilGone(Spinner, within: 2);
        world.ClickAt(Screen.Size / 2);
        // The first click was blocked, so this counts the one after the overlay lapsed.
        Assert.Equal(1, clicks);

        MsgHideView.SetShow("b", "", true);
        world.Run(0.4f);
        MsgHideView.SetShow("b", "", false);
        // The half-second delay starts anew for "a". The overlay was wanted for 0.8 seconds in
        // all, but neither stretch reached 0.5.
        MsgHideView.SetShow("a", "", true);
        world.Run(0.4f);
        Assert.False(world.IsShown(Spinner));
    }

    /// <summary>
    /// The limits belong to the worse grade: 499 ms is good and 500 normal, 1999 bad and 2000 lost.
    /// </summary>
    [Theory]
    [InlineData(499, eNetQuality.eGood)]
    [InlineData(500, eNetQuality.eNormal)]
    [InlineData(1999, eNetQuality.eBad)]
    [InlineData(2000, eNetQuality.eLost)]
    public void TheRummyTablesIconShowsTheGradeAndBlinksOnlyWhenTheLinkIsLost(int milliseconds, eNetQuality grade)
    {
        using var world = new TestWorld();
        var icon = new Node("signal", world.Canvas).Add<Image>();
        // Starting from the lost grade means the icon must also stop blinking when a better one
        // arrives.
        GameViewData.mNetQuality.SetQuality(eNetQuality.eLost);
        new NetStateModel().Init(icon);
        GameViewData.mNetQuality.SetQuality(GameHeart.Grade(milliseconds));
        world.Run(1);

        Assert.Same(AssetManager.Require<Picture>($"ui_atlas/cards/copy00_wifi{(int)grade + 1}"), icon.Picture);
        Assert.Equal(grade == eNetQuality.eLost, icon.Alpha < 0.5f);
    }

    [Fact]
    public void TheDevelopersDropDownSwitchesTheLoginServer()
    {
        using var game = Game.Start();
        game.Until(() => GameEnter.Instance is not null);
        game.Run(3);
        // Settings can add a server under a number; its entry in the list is found by that enum
        // value, and the host name is completed with port and path.
        game.Host.Settings = new AppSettings { LoginHosts = new Dictionary<int, string> { [10] = "lab" } };
        SelNetManual.InitView(game.Canvas);
        game.ClickText("eInternet");
        game.ClickText(((GameEnter.eNetConnectType)10).ToString());

        Assert.Equal("http://lab:18090/loginsvr", NetMgr.Instance.GetHost());
    }
}
