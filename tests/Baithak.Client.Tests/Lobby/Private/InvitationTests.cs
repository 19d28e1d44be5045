/*
 * Checks the pop-up that offers a friend's private table, from the server's notice to its refusal,
 * expiry or acceptance. Accepting sends a match request for the invited table once the player's
 * balance, level and the game itself allow it; otherwise a message gives the reason. Tests watch
 * three things: the pop-up, the lobby beneath it and the recorded match requests. The search flag
 * and the player's switch for invitations are shared state that decides whether a notice is shown.
 */
using Baithak.Client.Tests.Lobby.Entry;
using Baithak.Practice.Wallet;
using gin.role;
using static poke.PlayMethodType;

namespace Baithak.Client.Tests.Lobby.Private;

public sealed class InvitationTests : EntryTest
{
    private const string PopUp = nameof(private_room);

    [Fact]
    public void InvitationsAreOfferedOneAtATimeAndRefusedInSilence()
    {
        Invite(1, "Asha");
        Invite(2, "Bala");
        // Repeats table 2 while its first invitation is still waiting; once Bala is refused, the
        // test waits for Chitra.
        Invite(2, "Bala again");
        Invite(3, "Chitra");
        Assert.False(Game.IsShown(LobbyUtil.GetLobbyType()));

        // The three invitations end in three ways: the close button, the back key and the
        // countdown. None may send a match request.
        Game.Click("levelupClose_tr");
        Game.Until(() => Game.Shows("Bala"));
        Game.Back();
        Game.Until(() => Game.Shows("Chitra"));
        // After 4.5 seconds the countdown reads 1, and the pop-up must go within another 1.2, so
        // an unanswered invitation lasts about five seconds.
        Game.Run(4.5f);
        Assert.Equal("1", Game.Text("countDown_txt"));
        Game.UntilGone(PopUp, within: 1.2f);

        Assert.True(Game.IsShown(LobbyUtil.GetLobbyType()));
        Assert.Empty(Matches);
    }

    [Fact]
    public void NoneIsShownDuringASearchOrWithTheSwitchOff()
    {
        // Each notice meets just one obstacle: the first a running search, the second the switch
        // turned off after the search flag is lowered.
        Lobby.isConnectMatch = true;
        Invite(1);
        (Lobby.isConnectMatch, SystemSetting.Instance.ChallengeRequest) = (false, false);
        Invite(2);

        Assert.False(Game.IsShown(PopUp));
    }

    [Theory]
    [InlineData(Play_13, "13 Cards|50|80|20/40")]
    [InlineData(Play_TeenPatti, "Teen Patti|50|6,400|51,200")]
    [InlineData(Play_TeenPattiGem, "Teen Patti|0.50|64.00|512.00")]
    [InlineData(Play_Gin, "Straight Gin|50|100 Points|10")]
    [InlineData(Play_Rummy500, "Rummy 500|50|500 points|100 points")]
    public void TheTermsAreThoseOfTheGameInItsOwnMoney(PlayMethodType game, string terms)
    {
        // The notice carries the same point and score for each game, so the differences in the
        // rows come from the game type alone. Gem amounts are shown in hundredths: 50 reads 0.50
        // and 6,400 reads 64.00.
        Invite(1, game: game);
        Game.Run(1);

        Assert.Equal(terms, string.Join('|', Enumerable.Range(1, 4).Select(row => Game.Text($"value{row}_txt"))));
    }

    [Theory]
    [InlineData(Play_13, Currency.Chips, 3_999, "enough chips")]
    [InlineData(Play_13, Currency.Chips, 4_000_001, "too high")]
    [InlineData(Play_13Gem, Currency.Gems, 39_999, "enough cash")]
    [InlineData(Play_Gin, Currency.Chips, 20_000, "opens soon")]
    public void AnInvitationThatCannotBeTakenUpSaysWhyAndGivesTheLobbyBack(PlayMethodType game, Currency currency, int balance, string text)
    {
        // The balance must reach the client before the button is pressed; 3,999 chips are too few
        // for this table and 4,000,001 too many.
        SetBalance(currency, balance);
        Invite(1, game: game);

        Game.Click("btnPolicy_tr");

        Game.UntilText(text);
        Game.UntilGone(PopUp);
        Assert.True(Game.IsShown(LobbyUtil.GetLobbyType()));
        Assert.Empty(Matches);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void APlayerBelowTheLevelForPrivateTablesIsToldSo(int exp, bool joins)
    {
        // Fixes the required level at 3 through the Lua setting, so the two cases lie on either
        // side of it: 24 experience is still below level 3, and 25 reaches it.
        XLuaMgr.env!.DoString("single_value.PRIVITE_TALBE_OPEN.value = 3");
        Lobby.Player.exp = exp;
        Invite(1);

        Game.Click("btnPolicy_tr");
        Game.Run(1);

        // Exactly one of the two outcomes may occur: a single request without the message, or the
        // message without a request.
        Assert.Equal((joins, !joins), (Matches.Count == 1, Game.Shows("Private tables open at level 3.")));
        Assert.False(Game.IsShown(PopUp));
    }

    [Fact]
    public void AnAcceptanceThatIsNeverAnsweredLeadsBackToTheLobby()
    {
        using var unanswered = Game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_MATCH);
        Invite(1);

        Game.Click("btnPolicy_tr");

        Game.UntilText("No table was found in time.", within: 7);
        Game.Find(LobbyUtil.GetLobbyType());
        // Invitations are not shown during a search, so seeing this one proves that the timeout
        // also ended the search.
        Invite(2, "Bala");
        Game.UntilText("Bala", within: 1);
    }

    [Fact]
    public void AcceptingWaitsForTheStakesAndAVanishedTableLeadsBackToTheLobby()
    {
        using var late = Game.Server.Faults.Withhold(eMsgId.CMD_S2C_GET_CHIPS_CONTROL);
        Invite(5, game: Play_13Gem);
        Invite(6, "Bala");
        Game.Run(0.8f);
        // Pressed while the table's limits are withheld: no request goes out, and the invitation
        // stays up to be pressed again below.
        Game.ClickAt(Game.Find("btnPolicy_tr").ScreenBounds().Center);
        Assert.Empty(Matches);

        late.Dispose();
        // Supplies the gem table's limits, after which the same button sends the request.
        Game.Server.Push(eMsgId.CMD_S2C_GET_CHIPS_CONTROL, new GameChipsControl { gameType = (int)Play_13Gem, enterCeilingLV1 = 500_000 });
        Game.Click("btnPolicy_tr");
        // The server has no table 5, so the acceptance is answered with the error for a dissolved
        // table.
        Game.UntilText(NetErrorCode.GetNetErrorStr((int)Baithak.Practice.Core.ServerError.TableDissolved));

        var match = Assert.Single(Matches);
        // Point 1 and table 5 come from the invitation, not from the lobby's own choice.
        Assert.Equal(((int)Play_13Gem, 1, true, 5), (match.gameType, match.point2Glod, match.is_private, match.private_game_id));
        Assert.Equal((true, 5), (EnterGameInfo.Current.isNoPrivateRoomInvite, EnterGameInfo.Current.roomID));
        // Bala's invitation, which arrived while the first was open, does not come up after the
        // failed acceptance.
        Assert.Equal((true, false), (Game.IsShown(LobbyUtil.GetLobbyType()), Game.IsShown(PopUp)));
    }

    [Fact]
    public void ClosingAllScreensAsAReconnectDoesBlocksNeitherToastsNorLaterInvitations()
    {
        UIManager.Instance.GetTopView();
        Invite(1);

        // Closes the pop-up without its own buttons. The toast and the second invitation then show
        // that nothing still counts it as open.
        UIManager.Instance.CloseAll();
        LobbyUtil.OpenLobbyView();

        TipsMessage.Open("A toast");
        Game.UntilText("A toast", within: 2);
        Invite(2, "Bala");
        Game.UntilText("Bala", within: 1);
    }

    /// <summary>
    /// Pushes the notice as the server would and runs two frames for the client to handle it. The
    /// host's id is fixed, so invitations differ only in table, name and game.
    /// </summary>
    private void Invite(long table, string host = "Asha", PlayMethodType game = Play_13)
    {
        Game.Server.Push(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, new PrivateGameInviteNotify
        {
            game_id = table,
            host_info = new() { roleId = "host", headInfo = new() { name = host, avator = "" } },
            game_detail = new() { game_type = (int)game, point2glod = 1, score = 100, host = "host" },
        });
        Game.Frames(2);
    }
}
