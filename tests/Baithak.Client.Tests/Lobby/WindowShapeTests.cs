using gin.common;
using gin.role;
using Baithak.Practice.Events;
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using Baithak.Practice.Tournament;
using gin.game;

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
    [InlineData(1024, 576, Localization.English)]
    [InlineData(1024, 576, Localization.Hindi)]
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

    /// <summary>How to bring each screen up, from the lobby, with what it is looked at for.</summary>
    private static readonly Dictionary<string, Action<Game>> Screens = new()
    {
        // Seat names and balances, the piles' tags and count, the points badge.
        ["table"] = game =>
        {
            game.SkipHints();
            game.SitDown(new() { Hands = ["10S JS 9D KS QD QC QH 4H 5H 6H 7H 2C 2D"], Pile = "8D", WildRank = 9 }, players: 6);
            game.UntilFirstTurn();
        },
        ["pool table"] = game =>
        {
            game.SkipHints();
            game.SitDownAt(PlayMethodType.Play_Pool, new() { Bots = [new(Play: BotPlay.Drops)], FirstPlayer = 1 }, players: 4);
            game.UntilFirstTurn();
        },
        // The settlement's rows, one a seat.
        ["result"] = game =>
        {
            game.SkipHints();
            game.SitDown(new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 }, players: 6);
            game.PickClosed();
            game.Declare();
            game.Until(() => game.Session.mGameOverData is not null);
            jiesuan_view.OpenView(new() { mOverData = game.Session.mGameOverData!, mCloseDestory = true, mShowTitle = true });
            game.Find("jiesuan_view/Scroll View");
        },
        ["teen patti"] = game =>
        {
            game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H", "4S 4H JC", "10D 8D 2D"]);
            game.SitDownPatti(players: 5);
            game.UntilPattiTurn();
        },
        // The heads on both sides, the areas' odds, the chips, the players' list.
        ["red black"] = game =>
        {
            game.Click("_RedBlack_tr");
            game.Until(() => game.IsShown("red_black_view/Time_tr"), within: 40);
        },
        ["red black players"] = game =>
        {
            game.Click("_RedBlack_tr");
            game.Click("head7_tr");
            game.Find("rb_list_view/Root_tr");
        },
        ["sports"] = game =>
        {
            game.Click("btnWinninggoals_tr");
            game.Find("winning_goals_view/main/mainScrollView");
        },
        ["settings"] = game => game.Click("btnSetting_tr"),
        // A field's warning, which stays up for two seconds, between its field and the next one's name.
        ["wallet contact form"] = game =>
        {
            game.Click("buychip_tr");
            game.Type("inputPhone_tr", "98765");
            game.Click("inputEmail_tr");
            game.Until(() => game.Find("phoneWarn_txt").Get<Label>()!.Color.A > 0);
        },
        // The tabs stay clear of the page below them, which a taller window makes taller.
        ["store"] = game =>
        {
            game.Click("lobby_shortcuts/store");
            game.Click("store_view/tabBuyGems_tr");
        },
    };

    /// <summary>Each screen in each language, in the smallest window of either shape; 16:9 draws the felt smaller than 4:3 does.</summary>
    public static TheoryData<string, string, int> ScreensInEachLanguage()
    {
        var cases = new TheoryData<string, string, int>();
        foreach (var screen in Screens.Keys)
        {
            cases.Add(screen, Localization.English, 768);
            cases.Add(screen, Localization.Hindi, 768);
            cases.Add(screen, Localization.English, 576);
            cases.Add(screen, Localization.Hindi, 576);
        }

        return cases;
    }

    /// <summary>A window of 0.8 pixels to a unit draws the small texts of every other screen at 12 px or more, in their boxes.</summary>
    [Theory]
    [MemberData(nameof(ScreensInEachLanguage))]
    public void TheOtherScreensTextsReadInTheSmallestWindows(string screen, string language, int height)
    {
        using var game = InLanguage(1024, height, language);
        game.SkipHints();
        Screens[screen](game);
        game.Run(1.5f);
        var faults = new List<string>();
        game.NoteReadingFaults(screen, SmallestPixels, faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheSignInWeekReadsInA4By3Window()
    {
        var faults = new List<string>();
        foreach (var language in new[] { Localization.English, Localization.Hindi })
        {
            using var game = new Game(1024, 768);
            game.Device.Language = language == Localization.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
            Prefs.SetString(SystemSetting.LANGUAGE, language);
            game.Launch();
            game.Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = true);
            game.LogIn();
            game.Find("sevenDayDaily_view/btnCollect_tr");
            game.Run(1);
            game.NoteReadingFaults($"sign-in week ({language})", SmallestPixels, faults);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A friend request's banner comes down in the middle of the top edge, clear of the corners' buttons in every shape. Left
    /// unanswered, it follows the player to a table, where it keeps to the top edge and leaves the far seats' names clear.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1024, 768, Localization.Hindi)]
    [InlineData(1600, 1200, Localization.English)]
    public void AFriendRequestLeavesTheCornersButtonsClear(int width, int height, string language)
    {
        using var game = InLanguage(width, height, language);
        game.SkipHints();
        game.Find("_13card_tr");
        var head = new PlayerHeadInfo { name = "Meenakshi Iyer", icon = 3, avator = "" };
        game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery { role = "10000002", headInfo = head });
        game.Run(1);

        var banner = game.Find("addFriendPopNode/transNode/back_img").ScreenBounds();
        var view = game.Find("top_view").ScreenBounds();
        Assert.True(banner.Top <= view.Top && banner.Left >= view.Left && banner.Right <= view.Right, $"{banner} in {view}");
        foreach (var corner in new[] { "vipBtn_tr", "btnFriends_tr", "btnMail_tr" })
        {
            Assert.False(banner.Overlaps(game.Find(corner).ScreenBounds()), $"the banner {banner} covers {corner}");
        }

        game.SitDown(players: 6);
        game.UntilFirstTurn();
        game.Run(1);
        banner = game.Find("addFriendPopNode/transNode/back_img").ScreenBounds();
        Assert.InRange(view.Top - banner.Top, 0, 1);
        foreach (var name in game_view.mIns!.mHeadInfo.Select(seat => seat.mName!))
        {
            Assert.False(banner.Overlaps(name.Node.ScreenBounds()), $"the banner {banner} covers {name.Text}'s name");
        }

        game.Click("addFriendPopNode/btnNo");
        game.UntilGone("addFriendPopNode");
        Assert.Equal("10000002", Assert.Single(game.Server.Requests.Of<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_DEL_QUERY_FRIEND)).fid);
    }

    /// <summary>
    /// The toast of a collected sign-in day comes down at the top of the lobby between its corners' buttons, which grow in a squarer
    /// window, and its text still reads there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Hindi)]
    [InlineData(1280, 800, Localization.Hindi)]
    [InlineData(1024, 768, Localization.English)]
    [InlineData(1024, 768, Localization.Hindi)]
    [InlineData(1600, 1200, Localization.Hindi)]
    public void TheSignInToastLeavesTheLobbysCornersClear(int width, int height, string language)
    {
        using var game = InLanguage(width, height, language, offersTheWeek: true);
        game.Click("sevenDayDaily_view/btnCollect_tr");
        game.UntilGone("sevenDayDaily_view");
        game.Find("tips_msg/transNode/content_txt");
        game.Run(1);

        var plate = game.Find("tips_msg/transNode/plate").ScreenBounds();
        var view = game.Find("top_view").ScreenBounds();
        Assert.True(plate.Top <= view.Top && plate.Left >= view.Left && plate.Right <= view.Right, $"{plate} in {view}");
        foreach (var corner in new[] { "HeadInfo", "vipBtn_tr", "menuNode", "btnFriends_tr/label", "customBtn_tr" })
        {
            Assert.False(plate.Overlaps(game.Find(corner).ScreenBounds()), $"the toast {plate} covers {corner}");
        }

        var faults = new List<string>();
        game.NoteReadingFaults("toast", SmallestPixels, faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The least text size raises the deposit tag's texts in the smallest window, and doubles them in a world of half a pixel to a
    /// unit; the tag grows to the left to hold both, and stays in the window and off the lobby chat.
    /// </summary>
    [Theory]
    [InlineData(1024, 576, Localization.English)]
    [InlineData(1024, 576, Localization.Hindi)]
    [InlineData(640, 480, Localization.English)]
    [InlineData(640, 480, Localization.Hindi)]
    [InlineData(640, 360, Localization.Hindi)]
    [InlineData(1280, 720, Localization.Hindi)]
    public void TheDepositTagHoldsItsTextsInTheSmallestWindow(int width, int height, string language)
    {
        using var game = InLanguage(width, height, language);
        game.SkipHints();
        game.Until(() => game.IsShown("cashBackTip_tr") && game.Text("cashBackDownTime_txt").Length > 0);
        game.Run(0.5f);

        var faults = new List<string>();
        game.NoteReadingFaults("lobby", SmallestPixels, faults);
        var tagFaults = faults.Where(fault => fault.Contains("cashBackTip_tr", StringComparison.Ordinal)).ToList();
        Assert.True(tagFaults.Count == 0, string.Join('\n', tagFaults));

        var tag = game.Find("cashBackTip_tr").ScreenBounds();
        var window = new Rect(Vector2.Zero, Screen.Size);
        Assert.True(tag.Left >= window.Left && tag.Right <= window.Right, $"{tag} in {window}");
        Assert.False(tag.Overlaps(game.Find("lobbyChat_tr").ScreenBounds()), $"the tag {tag} covers the lobby chat");
        Assert.False(game.Find("cashBackRate_txt").ScreenBounds().Overlaps(game.Find("cashBackDownTime_txt").ScreenBounds()));
    }

    /// <summary>
    /// A watcher's prompt at a full Teen Patti table lies over the own seat, which deals the watcher no cards, and leaves every other
    /// seat's cards, name and chips in sight, at 16:9 and in a squarer window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1024, 768, Localization.Hindi)]
    public void TheTeenPattiWatchersPromptLeavesTheOtherSeatsInSight(int width, int height, string language)
    {
        using var game = InLanguage(width, height, language);
        game.SkipHints();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H", "4S 4H JC", "10D 8D 2D"]);
        game.SitDownPatti(players: 5);
        game.UntilPattiTurn();
        // A watcher is dealt nothing, so the own seat shows no cards and no See button under the prompt.
        game.Patti.mView!.cardsGroupParent_tr.Require("cardGroup_0").Active = false;
        MsgMgr.Instance.SendMsg(eMsg.eObserver);
        game.Run(0.5f);

        var prompt = game.Find("observer_tip");
        var parts = new[] { "back", "btn_wait", "btn_switch" }.Select(part => (part, prompt.Require(part).ScreenBounds())).ToList();
        var view = game.Patti.mView!;
        for (var seat = 1; seat < 5; seat++)
        {
            var head = view.headParent_tr.Require($"head{seat}_tr");
            var cards = view.cardsGroupParent_tr.Require($"cardGroup_{seat}/parent").Children;
            Assert.NotEmpty(cards);
            var named = new[] { "plate", "coinRoot" }.Select(name => (name, head.Subtree().First(node => node.Name == name)));
            var seen = cards.Select(card => ($"seat {seat}'s card", card.ScreenBounds()))
                .Concat(named.Select(part => ($"seat {seat}'s {part.name}", part.Item2.ScreenBounds())));
            foreach (var (what, bounds) in seen)
            {
                foreach (var (part, covering) in parts)
                {
                    Assert.False(covering.Overlaps(bounds), $"the prompt's {part} {covering} covers {what} {bounds}");
                }
            }
        }

        var faults = new List<string>();
        game.NoteReadingFaults("watcher's prompt", SmallestPixels, faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A toast over the login screen keeps off its buttons and its practice note, at 16:9 and in a squarer window.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 1200)]
    public void TheLoginScreensToastLeavesItsButtonsClear(int width, int height)
    {
        using var game = new Game(width, height);
        game.Launch();
        game.Find("login_view/practice_tr");
        AndroidUtil.Instance.ShowToast(Localization.GetStr("LOGIN_LNG_09"));
        game.Run(0.5f);

        var toast = game.Find("system_toast/text_txt").Parent!.ScreenBounds();
        foreach (var part in new[] { "practice_tr", "btnGoogle_tr", "btnGuest_tr" })
        {
            Assert.False(toast.Overlaps(game.Find($"login_view/{part}").ScreenBounds()), $"the toast {toast} covers {part}");
        }
    }

    /// <param name="offersTheWeek">The server offers the sign-in week at the login.</param>
    private static Game InLanguage(int width, int height, string language, bool offersTheWeek = false)
    {
        var game = new Game(width, height);
        game.Device.Language = language == Localization.Hindi ? SystemLanguage.Hindi : SystemLanguage.English;
        Prefs.SetString(SystemSetting.LANGUAGE, language);
        game.Launch();
        if (offersTheWeek)
        {
            game.Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = true);
        }

        game.LogIn();
        return game;
    }

    private static float Lowest(Game game, params string[] paths) => paths.Min(path => game.Find(path).ScreenBounds().Min.Y);
}
