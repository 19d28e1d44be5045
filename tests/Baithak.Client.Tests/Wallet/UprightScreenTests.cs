namespace Baithak.Client.Tests.Wallet;

/// <summary>
/// The upright screens in a desktop's window that lies on its side: each keeps all of its text in the window, unclipped, and at a
/// size that reads from a desk.
/// </summary>
public sealed class UprightScreenTests
{
    // The smallest print, the kit's 13-unit caption, comes to 11 pixels; body text, 16 units, to 13 or more.
    private const float SmallestPixels = 11;
    private const float SmallestScale = 13f / 16;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void EveryUprightScreenReadsAtTheWindowsHeight(int width, int height)
    {
        using var game = new Game(width, height);
        game.Launch();
        game.LogIn();
        var faults = new List<string>();

        game.Click("buychip_tr");
        game.Find("rechargeInfo_tr");
        Look(game, "contact details", faults);
        Assert.InRange(Screen.Scale, SmallestScale, float.MaxValue);
        Assert.True(Screen.Height == height && Screen.Width < Screen.Height, $"{Screen.Width}×{Screen.Height}");
        game.FillInContact();
        game.UntilGone("rechargeInfo_tr");
        foreach (var tab in (string[])["chipDealerTog_tr", "discountTog_tr", "addCashTog_tr"])
        {
            game.Click(tab);
            Look(game, $"wallet, {tab}", faults);
        }

        // Two rows of amounts show before one must scroll: each of the first four at least three quarters in view.
        game.Run(0.5f);
        var list = game.Find("addCash_tr").ScreenBounds();
        var amounts = game.Find("addCash_tr/page/rows").Children.Where(row => row.ActiveInHierarchy).Take(4).ToList();
        Assert.Equal(4, amounts.Count);
        Assert.All(amounts, row =>
        {
            var bounds = row.ScreenBounds();
            var seen = Math.Min(bounds.Top, list.Top) - Math.Max(bounds.Bottom, list.Bottom);
            Assert.True(seen >= bounds.Height * 3 / 4, $"{row.Name}: {seen} of {bounds.Height} in view at {width}×{height}");
        });

        game.Click("addCashBtn_tr");
        game.Find("payBtn_tr");
        Look(game, "payment", faults);
        game.Click("payBtn_tr");
        game.Click("complete_tr");

        Visit("RecentTransactions_tr", "kycDetailItem_0", "history", "kycRecords_view/Back_tr");

        game.Click("KYC_tr");
        game.Type("inputEBAN_tr", "123456789012");
        game.Type("inputBAHN_tr", "Asha Rao");
        game.Type("inputEBIC_tr", "SBIN0001234");
        Look(game, "bank details", faults);
        game.Click("submit_tr");
        game.Click("kyc_view/Back_tr");

        Visit("WithDraw_tr", "inputAmount_tr", "withdrawal", "withdraw_view/Back_tr");

        game.Click("customerBtn_tr");
        game.Find("rateBtn_tr");
        Look(game, "support", faults);
        game.Click("customer_view/Back_tr");
        game.Click("wallet_view/Back_tr");
        game.Until(() => Screen.Width > Screen.Height, what: "the lobby's turn back");

        game.Click("agent_tr");
        game.Until(() => game.IsShown("agent_view/rulePage_tr"));
        Look(game, "referrals", faults);

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Visit(string button, string shown, string screen, string back)
        {
            game.Click(button);
            game.Find(shown);
            Look(game, screen, faults);
            game.Click(back);
        }
    }

    [Fact]
    public void TheSceneryBehindTheScreensIsPutAwayWhileTheScreenStandsUpright()
    {
        using var game = Game.InLobby();
        string[] scenery = ["SceneConfig/sceen", "SceneConfig/Table_Proxy"];
        bool[] Shown() => [.. scenery.Select(path => game.World.Find(path)!.Active)];
        var before = Shown();

        game.Click("buychip_tr");
        game.Find("rechargeInfo_tr");
        Assert.Equal([false, false], Shown());

        wallet_view.CloseView();
        game.Until(() => Screen.Width > Screen.Height, what: "the lobby's turn back");
        game.Find("buychip_tr");
        Assert.Equal(before, Shown());
        Assert.Contains(true, before);
    }

    /// <summary>
    /// The wallet is made on the frame of the tap, hidden while the lobby still shows on its side, and first drawn once the screen
    /// stands upright, as before: making it and drawing it for the first time are each a frame's work of their own. The frame in which
    /// the screen takes its new shape shows the screen that the turn brings, at the window's sixty frames a second as well: the lobby,
    /// laid out upright, showed for a frame there, and on the way back the wallet laid out on its side.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void TheWalletIsMadeOnTheTapAndFirstDrawnOnceUpright(int framesASecond)
    {
        using var game = Game.InLobby();
        game.Step = world => world.Step(1f / framesASecond);
        game.Press(game.PointOn("buychip_tr"));
        game.World.Input.PointerUp(game.World.Input.Pointer.Position);
        var wallet = game.World.Find("SceneConfig/UGUI/Root/wallet_view");
        Assert.True(wallet is { Active: false }, "The wallet is made, hidden, on the tap.");
        Assert.True(Screen.Width > Screen.Height && game.IsShown("buychip_tr"));

        game.Frames();
        Assert.True(Screen.Height > Screen.Width && wallet.ActiveInHierarchy, "The wallet shows in the first upright frame.");
        Assert.False(game.IsShown("buychip_tr"), "The lobby shows upright.");
        Assert.Same(wallet, game.Find("wallet_view"));

        wallet_view.CloseView();
        game.Frames();
        Assert.True(Screen.Width > Screen.Height && !wallet.IsAlive(), "The wallet is gone in the first frame on its side.");
        Assert.True(game.IsShown("buychip_tr"));
    }

    /// <summary>
    /// In a window taller than 4:3, the lobby on its side has bars above and below, so it is wider than tall once the upright screen
    /// has been left, and the screen that waits for that turn lets the back key close it.
    /// </summary>
    [Theory]
    [InlineData("agent_tr", nameof(agent_view))]
    [InlineData("buychip_tr", nameof(wallet_view))]
    public void TheBackKeyLeavesAnUprightScreenInATallWindow(string button, string screen)
    {
        using var game = Game.InLobby();
        game.Click(button);
        game.Until(() => game.IsShown(screen) && Screen.Height > Screen.Width, what: $"the upright {screen}");
        game.Resize(640, 1000);
        game.Back();
        game.UntilGone(screen);
        game.Until(() => Screen.Width > Screen.Height, what: "the lobby's turn back");
        Assert.Equal((640, 480), ((int)Screen.Width, (int)Screen.Height));
        game.Find("lobby_shortcuts/store");
    }

    private static void Look(Game game, string screen, List<string> faults)
    {
        game.Run(0.6f);
        game.NoteReadingFaults(screen, SmallestPixels, faults);
    }
}
