/*
 * Exercises the lobby screen of lobby_view_v2 against the practice server: its tiles, invitations,
 * tournament clock, ad rewards, captured background and saved order of games. xUnit builds the
 * class anew for each test, so each one gets its own game in the lobby with the view attached, and
 * Dispose ends it. Tests push a server message or send a client one, let frames run, and then read
 * the texts and nodes on screen.
 */
using gin.common;
using gin.role;
using static poke.PlayMethodType;

namespace Baithak.Client.Tests.Journeys;

public sealed class ClassicLobbyJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();
    private readonly lobby_view_v2 _view;

    /// <summary>
    /// The field initialisers run before this body, so the game is already in the lobby when the
    /// view is attached.
    /// </summary>
    public ClassicLobbyJourney() => _view = ClassicLobby.Attach();

    private static GameLobby Lobby => GameLobby.Instance;

    private string OrderFile => Path.Combine(_game.DataFolder, "lobbyitemrealorder.txt");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItShowsThePlayerAndLeadsToTheStakes()
    {
        Prefs.SetInt(GameLobby.mFirstBeginKey_13Rummy, 1);
        Assert.Equal(("20,000", "500.00"), (_game.Text("headCoin"), _game.Text("headGem")));
        // The bonus travels in thousandths: 12_340 is shown as ₹12.34.
        _game.Server.Push(eMsgId.CMD_S2C_WIN_CLUBS_BONUS, new WinClubsBonus { winClubsBonus = 12_340 });
        _game.Until(() => _game.Text("winningClubNum_txt") == "₹12.34");
        Assert.Equal([Play_13, Play_TeenPatti, Play_Pool], _view.Content_tr.Children.Select(tile => tile.Require<lobbyItem_1>().mPlayType));
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA));
        Assert.False(_game.IsShown("sceen"));

        _game.Click("item_0");
        _game.Find(nameof(PlayInfo_view));

        _view.OnHide();
        Assert.False(Lobby.mIsInLobby);
        Assert.True(_game.IsShown("sceen"));
    }

    [Fact]
    public void ItTakesInvitationsOneAtATime()
    {
        // Three invitations name two tables, and the repeated 72 must not open a box of its own.
        foreach (var table in new[] { 71, 72, 72 })
        {
            var invite = new PrivateGameInviteNotify { game_id = table, host_info = Lobby.Player, game_detail = new() { game_type = 2 } };
            _game.Server.Push(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, invite);
        }

        for (var shown = 0; shown < 2; shown++)
        {
            // One box at a time: the second invitation waits until Back has closed the first.
            _game.Run(1);
            Assert.Single(_game.FindAll(nameof(private_room)));
            Assert.True(lobby_view_v2.IsOpenRivate_room);
            _game.Back();
        }

        _game.UntilGone(nameof(private_room));
    }

    [Fact]
    public void TheTournamentCountsDownAndAsksAGuestToSignInOnceADay()
    {
        // The end is set by the server's clock. 36,002 seconds is two more than ten hours, so
        // 10:00:00 comes up after about two seconds; an end five seconds past stops at zero
        // instead of going negative; state 2 shows words although a minute is left.
        foreach (var (state, seconds, text) in new[] { (1, 36_002, "10:00:00"), (1, -5, "00:00:00"), (2, 60, "Under way") })
        {
            _game.Server.Push(eMsgId.CMD_S2C_ROLE_PRIX_STATE, new PrixState { state = state, endSec = Lobby.ServerTime + seconds });
            _game.UntilText(text, within: 4);
        }

        // Whoever turns the invitation down is shown the tournament all the same.
        DeclineTheSignInAndOpenTheTournamentAgain();
    }

    [Fact]
    public void AGuestIsAskedToSignInOnceADayWhateverTheDevicesTimeZone()
    {
        // Ten hours behind UTC, the local date is still yesterday's whenever UTC is before 10:00,
        // so a daily check that mixed the two dates would ask twice.
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Pacific", TimeSpan.FromHours(-10), "Pacific", "Pacific"));
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_PRIX_STATE, new PrixState { state = 1, endSec = Lobby.ServerTime + 600 });
        _game.Frames(2);
        DeclineTheSignInAndOpenTheTournamentAgain();
    }

    [Fact]
    public void TheAdRewardCountsDownWhileAVideoIsReady()
    {
        var rewards = new RewardFromAds { itemList = { new() { isGained = true }, new() { surplusTime = 3 } }, resetSurplusTime = 600 };
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, rewards);
        _game.Frames(2);
        // The rewards have arrived, but without a loaded video the node stays hidden.
        Assert.False(_view.rewardFromAds_tr.Active);

        _view.IsAdLoaded = () => true;
        // Replacing the delegate changes nothing on screen by itself; this message makes the view
        // look again, and the clock then runs on the second reward's 3 seconds, as the first is
        // already gained.
        MsgMgr.Instance.SendMsg(eMsg.eAdLoadDown);
        _game.UntilText("00:00:02");
        _game.Find("readyNode", within: 4);

        Lobby.mCurRewardFromAdsGainedFinish = true;
        MsgMgr.Instance.SendMsg(eMsg.eUpdateLobbyRewardsFromAds);
        Assert.False(_view.rewardFromAds_tr.Active);
    }

    [Fact]
    public void EveryGameHasATileAndTheSceneCanBeCaptured()
    {
        // The bound is inclusive, so a value placed after Play_RedBlackFight in the enum is not
        // tried until the bound moves.
        for (var position = 4; position <= (int)LobbyItemShowOrder.Play_RedBlackFight; position++)
        {
            _view.lobbyItem_tr.Clone(_view.Content_tr).Add<lobbyItem_1>().Init(position);
        }

        _view.OnHide();
        _view._isBlurEffect = true;
        _view.RenderLobbyBackgound();

        // A pixel that differs from the renderer's clear colour shows that the scene was drawn
        // into the captured picture.
        Assert.NotEqual(_game.World.Renderer.Background, lobby_view_v2.lobbyBackground!.PixelAt(320, 40));
    }

    [Fact]
    public void TheOrderOfTheGamesIsKeptAndSurvivesADamagedFile()
    {
        File.WriteAllText(OrderFile, "{ broken");
        lobbyItemOrderIns.Instance.LobbyItemSort(Play_Pool);
        // The damaged file costs one expected error, and the order is still written out afresh;
        // the comparison below drops spaces and line breaks.
        _game.ExpectError("init lobby item failed", () => lobbyItemOrderIns.Instance.Sort(Play_Texas));
        _game.Frames(2);
        Assert.Equal("""{"mRealOrderSorts":[1,4,5,2,3,0,6,7]}""", string.Concat(File.ReadAllText(OrderFile).Where(c => c > ' ')));

        _game.Restart();

        Assert.Equal(2, lobbyItemOrderIns.Instance.GetOrder(Play_Pool));
    }

    /// <summary>Turns the guest's invitation to sign in down, closes the tournament, and opens it again without the invitation.</summary>
    private void DeclineTheSignInAndOpenTheTournamentAgain()
    {
        _game.Click("btnTournament_tr");
        _game.Click("joinLogin_view/btnClose_tr");
        _game.Click($"{ViewNames.Tournament}/btnClose_tr");
        _game.UntilGone(ViewNames.Tournament);
        _game.Click("btnTournament_tr");
        // The tournament is found first, so the missing invitation is not just a screen that has
        // yet to open.
        _game.Find(ViewNames.Tournament);
        Assert.False(_game.IsShown(nameof(joinLogin_view)));
    }
}
