/*
 * Plays Teen Patti hands at a practice table and checks the client's picture of them against what
 * the server sent and received. A test sits down, waits for the own turn, and then acts through
 * the table's buttons. Two lifetimes matter throughout: TeenPattiSession.Current lasts for a visit
 * to the table on one socket, while game.Patti and its view are replaced with each new hand. Tests
 * therefore keep the old hand or session in a local and wait for a different one. Cards or bot
 * moves that matter are queued before the step that uses them.
 */
using gin.common;
using gin.game;
using Baithak.Practice.Events;
using Baithak.Practice.Net;
using Baithak.Practice.TeenPatti;

namespace Baithak.Client.Tests.Journeys;

public sealed class TeenPattiJourney
{
    /// <summary>
    /// This is read anew at each use and gives the view of the current hand, so it must only be
    /// used while there is one. A test that compares two hands keeps the first view in a local
    /// instead.
    /// </summary>
    private static teenPatti_view View => TeenPattiDataUtil.mData!.mView!;

    [Fact]
    public void AHandIsDealtWithTheBootsInThePotAndTheBlindPlayerSeesAndBets()
    {
        using var game = Game.InLobby();
        // The cards are set before sitting down so that the first deal uses them. The first entry
        // is the player's own hand, the others go to the rivals.
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H"]);
        game.SitDownPatti(players: 3);

        // The countdown is to the deal: when the cards come it has reached 0, or is a second short of it.
        const string Begins = "The game will begin...";
        game.Until(() => game.Patti.mGameBeginData is not null, 5, "the deal");
        Assert.InRange(GinEntryUtil.matchEndTime - GameLobby.Instance.ServerTime, -1, 1);
        Assert.StartsWith(Begins, View.willBeginLabel_txt.PlainText, StringComparison.Ordinal);
        // What follows the fixed words is the number of seconds left, or nothing once the
        // countdown has ended.
        var shown = View.willBeginLabel_txt.PlainText[Begins.Length..];
        Assert.True(shown is "" or "0" or "1", $"the countdown read {shown} at the deal");
        game.UntilPattiTurn();

        var data = game.Patti;
        Assert.Equal(3, data.mPlayers.GetTabelPosList().Count);
        // Three boots of 10 make the opening pot of 30.
        Assert.Equal((10, 30), (data.mGameBeginData!.basic, data.mGameBeginData.prizePool));
        game.Until(() => data.mUiCards.Values.Sum(cards => cards.Count) == 9, what: "nine cards to be dealt");
        // Group 0 holds the player's own cards, wherever a test looks at it.
        Assert.Equal("See", game.Text(View.cardsGroupParent_tr.Require("cardGroup_0/btnSee")));
        Assert.Equal("Blind", View.BtnBlind_label_txt.PlainText);
        Assert.Equal("10", View.chipContent_txt.PlainText);

        game.Click(View.cardsGroupParent_tr.Require("cardGroup_0/btnSee"));
        game.Until(() => data.mPanel.mIsSee, what: "the own cards to be seen");
        game.Until(() => View.BtnBlind_label_txt.PlainText == "Chaal", what: "the chaal button");
        // The stake doubles once the cards are seen, from 10 to 20, and the add button doubles it
        // again to 40.
        Assert.Equal("20", View.chipContent_txt.PlainText);

        game.Click(View.btnAdd_tr);
        Assert.Equal("40", View.chipContent_txt.PlainText);
        var pot = data.mTableBets;
        game.Click(View.BtnBlind_tr);
        // The pot must be seen at exactly 40 more, before a bet from the next player adds to it.
        game.Until(() => data.mTableBets == pot + 40, what: "the doubled chaal to reach the pot");
    }

    [Fact]
    public void APackGreysTheCardsAndTheNextHandIsBuiltAfreshOnTheSameSocket()
    {
        using var game = Game.InLobby();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H"]);
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var (first, session) = (game.Patti, TeenPattiSession.Current);
        var view = first.mView!;

        game.Click(view.BtnPack_tr);
        game.Until(() => first.mPanel.mIsPack, what: "the pack");
        var label = view.cardsGroupParent_tr.Require("cardGroup_0/stateLabel");
        Assert.Equal("Packed", game.Text(label));
        Assert.All(first.mUiCards[0], card => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), card.Require<Image>("Card").Color));

        // The new hand's data can be there before its view, so both are waited for.
        game.Until(() => game.Patti != first && game.Patti.mView is not null, 60, "the next hand");
        var next = game.Patti;
        // The session, and with it the socket, is the same although the hand is a new object; the
        // old hand's view must be gone.
        Assert.Same(session, TeenPattiSession.Current);
        Assert.True(next.mEntered);
        Assert.True(first.mView!.Node.IsDestroyed);
        Assert.Equal(3, next.mPlayers.GetPlayers().Count);
        Assert.Contains("Boot", next.mView!.bootValue_txt.PlainText);
        Assert.Contains("10", next.mView.bootValue_txt.PlainText);
        game.Until(() => next.mGameBeginData is not null, 30, "the next deal");
    }

    /// <summary>The hand's net system takes six of the visit's messages for its life; the visit must still do its part of them.</summary>
    [Fact]
    public void AfterAHandTheVisitStillKeepsTheOwnBalanceAndTakesAPlayerWhomTheTableSendsAwayToTheLobby()
    {
        using var game = Game.InLobby();
        game.DealPatti(["AH KH QH", "2C 5D 9S"]);
        game.SitDownPatti(players: 2);
        game.UntilPattiTurn();
        var first = game.Patti;
        var visit = TeenPattiSession.Current!.Visit;
        // Both sides are sorted because only the set of ids matters, not the order in which they
        // were registered.
        Assert.Equal(TeenPattiNetSystem.VisitMessages.Order(), visit.GameAnswers().Order());

        // Every one of the visit's ids that the hand registers is declared: an undeclared one the visit would take back unanswered.
        Assert.Equal(TeenPattiNetSystem.VisitMessages.Order(), TeenPattiNetSystem.Running!.HandledIds.Intersect(visit.OwnIds()).Order());

        // The hand's seats are the roster's records, the deal's included.
        Assert.All(first.mPlayers.GetPlayers().Values, seat =>
            Assert.Same(visit.Roster.GetPlayerById(seat.mPlayer.info.roleId)?.mGamePlayer, seat.mPlayer));
        // A show with two players left ends the hand, so the checks below run on a second hand of
        // the same visit.
        game.Click(first.mView!.btnShow_tr);
        game.Until(() => game.Patti != first && game.Patti.mView is not null, 60, "the next hand");

        var next = game.Patti;
        game.Server.Push(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = game.RoleId, gold = 12_345 }, Channel.Game);
        game.Until(() => GameLobby.Instance.Player.gold == 12_345, 2, "the lobby's record of the own balance");
        // There is no second wait: once the lobby's record has changed, the hand's record must
        // have changed too.
        Assert.Equal(12_345, next.mPlayers.GetPlayerById(game.RoleId)!.mPlayer.info.gold);

        // A newcomer is seated in the visit's roster first, and the hand takes the roster's record of him.
        var head = new PlayerHeadInfo { name = "Asha", avator = "" };
        var newcomer = new GamePlayer { pos = 3, info = new PlayerInfo { roleId = "newcomer", gold = 5_000, headInfo = head } };
        game.Server.Push(eMsgId.CMD_S2C_GAME_RIVAL_ENTER, new RivalEnter { player = newcomer }, Channel.Game);
        game.Until(() => next.mPlayers.GetPlayerById("newcomer") is not null, 2, "the newcomer at the hand");
        Assert.Same(visit.Roster.GetPlayerById("newcomer")!.mGamePlayer, next.mPlayers.GetPlayerById("newcomer")!.mPlayer);

        // A leave message that carries the player's own id means that the table sends him away, so
        // session, game state and view must all be gone once the notice shows.
        game.Server.Push(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = game.RoleId }, Channel.Game);
        game.UntilText(Localization.GetStr("TIPS_PRIVATE_TABLE_6"));
        Assert.Null(TeenPattiSession.Current);
        Assert.False(GameLobby.InGame());
        Assert.Null(teenPatti_view.mIns);
    }

    [Fact]
    public void AShowWithTwoLeftOpensBothHandsNamesTheWinnersAndSendsThePotToIt()
    {
        using var game = Game.InLobby();
        // The own ace, king and queen of hearts beat the rival's unmatched cards, so the winner
        // and the name "Pure Sequence" are known beforehand.
        game.DealPatti(["AH KH QH", "2C 5D 9S"]);
        game.SitDownPatti(players: 2);
        game.UntilPattiTurn();
        var data = game.Patti;
        var view = data.mView!;
        Assert.Equal("Show", view.btnShow_txt.PlainText);

        game.Click(view.btnShow_tr);
        game.Until(() => data.mIsSettleStage && data.mWinnerId == game.RoleId, 30, "the show's result");
        var result = view.cardsGroupParent_tr.Require("cardGroup_0/resultTypeNode");
        game.Until(() => game.IsShown(result), 5, "the winner's hand to be named");
        Assert.Equal("Pure Sequence", game.Text(result));
        var rival = data.mPlayers.GetPlayerByPos(1)!;
        Assert.Equal(TeenPattiPlayerData.Shown, rival.mType);
        // A card lies open when its turn about Y is back within a degree of 0.
        game.Until(() => data.mUiCards[1].TrueForAll(card => Rotations.ToEuler(card.LocalRotation).Y is > -1 and < 1), 5, "the cards");
        // Destination 0 is the place of the player's own seat, so the chips have to travel to the
        // winner.
        game.Until(() => Vector3.Distance(view.deskChips_tr.LocalPosition, TeenPattiPlaces.PotDestinations[0]) < 1, 5, "the pot");
    }

    [Fact]
    public void AHandThatLiftsTheSeasonLevelShowsItsPopUpWhichClosesItselfBeforeTheNextHand()
    {
        using var game = Game.InLobby();
        // The score is added on the server before the hand, so that what the hand itself earns is
        // enough to reach the next level.
        game.Server.Invoke(realm => realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(game.RoleId)!, 40));
        game.DealPatti(["AH KH QH", "2C 5D 9S"]);
        game.SitDownPatti(players: 2);
        game.UntilPattiTurn();
        var hand = game.Patti;
        game.Click(hand.mView!.btnShow_tr);
        game.Until(() => hand.mIsSettleStage, 30, "the show's result");

        game.Find("rankUpdate_view", within: 5);
        // Nothing is clicked here, so the pop-up has to close by itself, and the next lines check
        // that this happens while the finished hand is still up and that its data is cleared.
        game.UntilGone("rankUpdate_view", 10);
        Assert.Same(hand, game.Patti);
        Assert.Null(SeasonManager.Instance.mRankUpdateInfo);
        game.Until(() => game.Patti != hand, 10, "the next hand");
    }

    [Fact]
    public void AfterARefusedSideShowThePlayersTapsWorkAndWithTwoLeftTheShowEndsTheHand()
    {
        using var game = Game.InLobby();
        game.Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            // The moves are taken from one queue as bots come to act: the first bot sees and bets,
            // then the second does the same. The queued answer false is the refusal of the side
            // show.
            PattiMoveKind[] moves = [PattiMoveKind.See, PattiMoveKind.Bet, PattiMoveKind.See, PattiMoveKind.Bet];
            Array.ForEach(moves, move => patti.BotMoves.Enqueue(new(move)));
            patti.BotAnswers.Enqueue(false);
        });
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var data = game.Patti;
        game.Click(View.cardsGroupParent_tr.Require("cardGroup_0/btnSee"));
        game.Until(() => data.mPanel.mIsSee, what: "the own cards");
        // Who opens the hand is not fixed. If the bots acted first, the neighbour has already seen
        // his cards; if not, a round must be played, since the side show needs a neighbour who has
        // seen.
        if (data.mPlayers.GetLastPosPlayer()!.mType != TeenPattiPlayerData.Seen)
        {
            // The player opened the hand: the bots see their cards before they bet.
            game.Click(View.BtnBlind_tr);
            game.Until(() => !data.mTurn.mIsMyTurn, what: "the chaal");
            game.UntilPattiTurn();
        }

        // The neighbour's head is fetched before the request, so that the refusal is looked for at
        // the seat that was asked.
        var asked = data.GetHeadUiByPos(data.mPlayers.GetLastPosPlayer()!.mPos)!.UiOb;
        Assert.Equal("Side Show", View.btnShow_txt.PlainText);
        game.Click(View.btnShow_tr);
        game.Until(() => game.IsShown(asked.Require("thanCardState/thanCardNo")), 10, "the refusal");
        game.UntilPattiTurn();
        // The count is taken here rather than assumed to be 0, because the branch above may
        // already have sent a bet.
        var raises = game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count;
        // One bot packs and the other bets, which leaves two players and brings the turn back. The
        // moves are queued before the click so that they are ready when the bots act.
        game.Server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.BotMoves.Enqueue(new(PattiMoveKind.Pack));
            patti.BotMoves.Enqueue(new(PattiMoveKind.Bet));
        });
        game.Click(View.BtnBlind_tr);
        game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count == raises + 1, 5, "the chaal after the refusal");
        game.Until(() => data.mPlayers.GetSurvivePlayers().Count == 2 && data.mTurn.mIsMyTurn, 30, "two left and the own turn");
        Assert.Equal("Show", View.btnShow_txt.PlainText);
        game.Click(View.btnShow_tr);
        game.Until(() => data.mIsSettleStage, 30, "the show's result");
        // The side show and the final show use the same request, so there are two in all.
        Assert.Equal(2, game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_RATIO_CARD).Count);
    }

    [Fact]
    public void ASocketCutInMidHandBringsBackThePotAndTheCardsAndRepeatsNoRequest()
    {
        using var game = Game.InLobby();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H"]);
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        game.Click(game.Patti.mView!.cardsGroupParent_tr.Require("cardGroup_0/btnSee"));
        game.Until(() => game.Patti.mPanel.mIsSee, what: "the own cards");
        game.Click(game.Patti.mView!.BtnBlind_tr);
        game.Until(() => !game.Patti.mTurn.mIsMyTurn, what: "the bet");
        // These are taken before the cut as the measure for the returned hand: another hand
        // object, at least this pot, and no further bet sent.
        var (before, pot, bets) = (game.Patti, game.Patti.mTableBets, game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count);
        var (session, table) = (TeenPattiSession.Current, GinEntryUtil.mMatchInfo!.gameId);

        game.Server.Cut(Channel.Game);
        // The pot may have grown while the player was away, so it is compared with >=. The hand
        // counts as returned only when it is entered and no longer being rebuilt.
        game.Until(
            () => game.Patti != before && game.Patti.mEntered && !game.Patti.mIsReBuild && game.Patti.mTableBets >= pot,
            30,
            "the hand to return");
        var back = game.Patti;

        // The way back leads through the lobby, which keeps the seat, to the same table on a new socket.
        Assert.NotSame(session, TeenPattiSession.Current);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY));
        // The last entry request is the one made on the way back, and it must name the table of
        // the first.
        Assert.Equal(table, game.Server.Requests.Of<EnterGame>(eMsgId.CMD_C2S_GAME_ENTER)[^1].gameId);
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_QUIT));
        Assert.Equal(Codes("2C 5D 9S"), back.mPlayers.GetPlayerById(game.RoleId)!.mCards);
        // The cards are still seen although the request to see them was sent only once, so this
        // state comes from the server.
        Assert.Equal(TeenPattiPlayerData.Seen, back.mPlayers.GetPlayerById(game.RoleId)!.mType);
        Assert.Equal(bets, game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_IS_WATCH));
        Assert.Equal(3, back.mUiCards.Count);
    }

    [Fact]
    public void ATableThatDoesNotAnswerAgainIsEnteredTwiceAndThenThePlayerStaysInTheLobby()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 2);
        var enters = game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER).Count;
        // The entry is silenced only after the player has sat down, so the first visit works and
        // just the attempts after the cut go unanswered.
        game.Server.Faults.Silence(eMsgId.CMD_C2S_GAME_ENTER);

        game.Server.Cut(Channel.Game);
        game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER).Count == enters + 2, 30, "two entries again");
        game.Until(() => TeenPattiSession.Current is null, 30, "the last try to be given up");
        // The extra 15 s leave room for a third attempt, which the unchanged count then rules out.
        game.Run(15);

        Assert.Equal(enters + 2, game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER).Count);
        Assert.True(game.IsShown(LobbyUtil.GetLobbyType()));
        Assert.False(game.IsShown(nameof(teenPatti_view)));
    }

    [Fact]
    public void TheBackKeyAtTheTableAsksToLeaveAndLeavesForTheLobbyNotTheGame()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();

        game.Back();
        game.UntilText("Do you really want to leave?");
        Assert.False(game.Shows("Baithak"));
        game.ClickText("Yes");

        game.Find("lobby_view_real15");
        // Leaving must end the visit and tell the server so, while the application itself keeps
        // running.
        Assert.False(GameLobby.InGame());
        Assert.False(game.Host.QuitRequested);
        Assert.Contains(game.Server.Requests.All, request => request.Id == eMsgId.CMD_C2S_GAME_QUIT);
    }

    [Fact]
    public void SwitchingTablesBuildsTheHandAfreshAtAnotherTableAndASecondSwitchMustWait()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var (table, hand) = (GinEntryUtil.mMatchInfo!.gameId, game.Patti);

        // One who is still in the hand may not switch; one who has packed may.
        game.Click(View.BtnPack_tr);
        game.Until(() => hand.mPanel.mIsPack, what: "the pack");
        game.Click(View.btnMenu_tr);
        game.Click(View.BtnSwitchTable_tr);
        // The table id, the hand and its entry are waited for together, so that the checks below
        // do not meet a hand that is still being built.
        game.Until(() => GinEntryUtil.mMatchInfo.gameId != table && game.Patti != hand && game.Patti.mEntered, 30, "the other table");
        Assert.Equal(0, game.Patti.mPlayers.GetPlayerById(game.RoleId)!.mPos);
        Assert.True(TeenPattiSession.Current is { IsInGame: true });

        // The view is matched through null checks because there may be none for a moment while the
        // hand is replaced.
        game.Until(() => TeenPattiDataUtil.mData?.mView is { } view && game.IsShown(view.btnMenu_tr), 10, "the new table's menu");
        game.Click(View.btnMenu_tr);
        game.Click(View.BtnSwitchTable_tr);
        // The second switch follows soon after the first and is answered with a request to wait.
        game.UntilText("Please wait a moment before you switch tables again.");
    }

    [Fact]
    public void APlayerStillInTheHandIsToldToWaitBeforeSwitchingTables()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var (table, hand) = (GinEntryUtil.mMatchInfo!.gameId, game.Patti);

        game.Click(View.btnMenu_tr);
        game.Run(0.1f);
        // The menu drops from its button at the top right, and leaves the table in sight.
        var (menu, button) = (View.Down_tr.ScreenBounds(), View.btnMenu_tr.ScreenBounds());
        Assert.True(menu.Width < Screen.Width / 3 && menu.Height < Screen.Height * 2 / 3, $"The menu covers {menu}.");
        // The menu's right edge must lie between the left edge of its button and the edge of the
        // screen.
        Assert.InRange(menu.Right, button.Left, Screen.Width);
        game.Click(View.BtnSwitchTable_tr);
        game.UntilText("You can switch tables once you are out of this round.");
        // The refusal must change nothing: the table and the hand object are the same as before.
        Assert.Equal(table, GinEntryUtil.mMatchInfo.gameId);
        Assert.Same(hand, game.Patti);
    }

    [Fact]
    public void LoggingOutAtTheTableEndsTheVisitAndTheHandsSystems()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 2);
        var hand = game.Patti;
        LoginMgr.Instance.Logout(null);
        game.Run(5);

        Assert.Null(TeenPattiSession.Current);
        Assert.False(hand.mIsInGame);

        // No stage manager of that hand listens any more.
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eEnterGame);
        game.Run(1);
        Assert.False(game.IsShown(nameof(teenPatti_view)));
        game.LogIn();
        game.SitDownPatti(players: 2);
        Assert.NotSame(hand, game.Patti);
    }

    /// <summary>
    /// Turns the written cards into the codes that the client holds, in the written order, which
    /// counts when the lists are compared.
    /// </summary>
    private static List<int> Codes(string cards) => [.. Baithak.Practice.TeenPatti.PattiDeck.Parse(cards)];
}
