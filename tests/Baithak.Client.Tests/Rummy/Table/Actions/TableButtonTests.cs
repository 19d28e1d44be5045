/*
 * Plays a simulated game through taps on the table's buttons, panels and seats, and checks what is
 * shown, what the session holds and which requests reach the server. A test sits down at a table,
 * often with a scripted round, lets time pass with Run or Until, taps, and reads the screen or the
 * server's recorded requests. Where the server's part matters, a test silences one of its answers,
 * swaps the script or pushes a message that nobody asked for.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using gin.game;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Rummy.Table.Actions;

public sealed class TableButtonTests
{
    private static readonly RoundScript Round = Deals.ThreeMelds;

    [Fact]
    public void OfARunOfQuickTapsOnAPileOnlyTheFirstCounts()
    {
        using var game = Game.AtTable(Round);
        var taps = new BusLog(eMsg.ePickCardClick);
        var pile = game.PointOn("pileCard_tr");

        // Each pair is the pause before a tap and the taps counted after it. The fourth tap comes
        // 0.6 seconds after the counted one and is still ignored, though a pause of 0.5 is enough
        // for the fifth. So an ignored tap restarts the wait, too.
        foreach (var (pause, counted) in ((float, int)[])[(0, 1), (0.2f, 1), (0.2f, 1), (0.2f, 1), (0.5f, 2)])
        {
            game.Run(pause);
            game.ClickAt(pile);
            Assert.Equal(counted, taps.Heard.Count);
        }

        // Two taps were counted, but the second must not ask for another card.
        Assert.Single(game.Server.Requests.Of(CMD_C2S_GAME_PICK));
    }

    /// <summary>
    /// The store covers the hand, so it gives way to the player's turn: when a turn begun under it runs short, and when one comes.
    /// </summary>
    [Fact]
    public void TheStoreGivesWayToThePlayersTurn()
    {
        using var game = Game.AtTable(Round);
        game.UntilMyTurn();
        innerStore_view.Instance.Open(innerStore_view.InnerShopType.Gold);
        // The store has to have slid in fully, so that its later closing is not mistaken for an
        // opening that was cut short.
        game.Until(() => innerStore_view.Instance.gameObject?.AnchoredPosition.Y == 0);
        game.Until(() => !innerStore_view.IsOpen, 40, "the store to give way");
        // The store has to close while there is still time to play, not because the turn has
        // ended.
        Assert.True(game.Session.mIsMyTurn);

        // Picking and discarding ends the player's turn, so the store below is opened while the
        // others play and meets the next turn as it comes.
        game.PickClosed();
        game.Discard(game.Session.mCards[^1].mValue);
        innerStore_view.Instance.Open(innerStore_view.InnerShopType.Gold);
        game.UntilMyTurn();
        game.Until(() => !innerStore_view.IsOpen, 1, "the store to give way");
    }

    [Fact]
    public void OnePressClosesAnOpenPanelAndReachesWhatItWasAimedAt()
    {
        using var game = Game.AtTable(Round);
        // The points are taken while both panels are shut, so that the later taps hit the same
        // places on the screen whatever lies over them.
        var (menu, discards, pile) = (game.PointOn("BtnDown_tr"), game.PointOn("TableBtn_tr"), game.PointOn("pileCard_tr"));

        Assert.Equal((true, false, 0), After(menu));
        Assert.Equal((false, false, 0), After(menu));
        Assert.Equal((true, false, 0), After(menu));
        // One tap does two things here: it closes the menu and opens the discards, which are
        // fetched from the server.
        Assert.Equal((false, true, 1), After(discards));
        Assert.Equal((false, false, 1), After(discards));
        // The discards are fetched anew at each opening, while closing them above left the count
        // at 1.
        Assert.Equal((false, true, 2), After(discards));
        // The tap that closes the discards also reaches the pile, which is why the hand has 14
        // cards afterwards.
        Assert.Equal((false, false, 2), After(pile));
        Assert.Equal(14, game.Session.mCards.Count);

        (bool Menu, bool Discards, int Requests) After(Vector2 tap)
        {
            game.ClickAt(tap);
            game.Run(0.5f);
            var requests = game.Server.Requests.Of(CMD_C2S_GAME_GET_ALL_DROP_CARD).Count;
            // The discards panel stays in the scene and slides, so it counts as open when it rests
            // at X 0.
            return (game.IsShown("Down_tr"), game_view.mIns!.TableInfo_tr.AnchoredPosition.X == 0, requests);
        }
    }

    [Fact]
    public void TheMenuClosesThePanelOfTheDaysGamesThatWouldCoverIt()
    {
        using var game = Game.AtTable(Round);
        game.Click("Ol_rewards_tr");
        Assert.True(game.IsShown("Ol_rewards_win_tr"));
        game.Click("BtnDown_tr");
        game.Run(0.5f);
        Assert.Equal((true, false), (game.IsShown("Down_tr"), game.IsShown("Ol_rewards_win_tr")));
    }

    [Fact]
    public void TheMenusSwitchesAreStoredAndTheAssistantKeepsTheChecklistOpen()
    {
        using var game = Game.AtTable(Round);
        game.Click("BtnDown_tr");
        game.Click("switchAssist_tr");
        game.Click("switchSound_tr");
        game.Click("switchVib_tr");

        // The deal's sequences had the checklist out for a moment, which must not end by folding it.
        game.Run(4);
        Assert.True(game.IsShown("Helper_tr"));
        Assert.Equal((false, false), (SystemSetting.Instance.Sound, SystemSetting.Instance.Vibration));
        game.Session.GiveUpSeat();
        // Sitting down again shows that the assistant's switch was stored and did not just change
        // the table that was left.
        game.SitDown();
        game.Find("Helper_tr", within: 3);
        game.Click("helpBtn_tr");
        game.Find(nameof(help_view));
        // The numbers follow the order of the taps: assistant, sound, vibration. The taps on the
        // menu and help buttons add no entry of this kind.
        Assert.Equal([19, 17, 18], game.Server.Requests.Of<HallOnclick>(CMD_C2S_ROLE_HALL_ONCLICK_LOG).Select(tap => tap.onclickType));
    }

    [Fact]
    public void TheAssistantsHintComesFromLevelTwoUntilItHasBeenSeenWhole()
    {
        using var game = Game.InLobby();
        // Experience 9 is still below level two and 10 reaches it. Leaving after 4 seconds does
        // not count as having seen the hint, so it returns; after a stay of 10 seconds it stays
        // away.
        Assert.False(HintShows(exp: 9, stay: 4));
        Assert.True(HintShows(exp: 10, stay: 4));
        Assert.True(HintShows(exp: 10, stay: 10));
        Assert.False(HintShows(exp: 10, stay: 4));

        bool HintShows(int exp, float stay)
        {
            game.Run(1);
            GameLobby.Instance.Player.exp = exp;
            game.SitDown();
            game.Run(4);
            // The hint is looked for after 4 seconds in every case, and the rest of the stay,
            // which may be 0, is run afterwards.
            var shown = game.IsShown("assistpop");
            game.Run(stay - 4);
            game.Session.GiveUpSeat();
            return shown;
        }
    }

    [Fact]
    public void SortReusesTheServersOrderUntilTheHandChanges()
    {
        using var game = Game.AtTable(Round);
        var sorted = game.Hand;
        game.Server.Requests.Clear();
        game.MoveCard("KC", 1);
        game.Click("sort_txt");
        Assert.Equal(sorted, game.Hand);
        // Moving a card changes the order but not which cards are held, so the order known from
        // before still fits and no request is needed.
        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_SORT_CARDS_REQ));

        // The order for 14 cards must not bring back the one that the server throws for a player who is too slow.
        game.PickClosed();
        game.Click("sort_txt");
        game.Until(() => game.Session.sortCards is { Count: 14 });
        // The turn has passed on without a discard by the player, so the server has thrown a card
        // and the stored order for 14 cards no longer fits the 13 in hand.
        game.Until(() => game.Session.mTurn!.turn == 2);
        // Without an answer from the server the session has to sort by itself, which makes the
        // outcome below its own work.
        using var silence = game.Server.Faults.Silence(CMD_C2S_GAME_SORT_CARDS_REQ);
        game.Arrange("8C 8D 8H AH 2S KC 3S 5H 10S 6H 4S 7H QD");
        game.Click("sort_txt");
        // The three eights stay together in front. The rest follows by suit, clubs, diamonds,
        // spades and hearts, rising within each from a low ace.
        Assert.Equal("8C 8D 8H KC QD 2S 3S 4S 10S AH 5H 6H 7H", game.Hand);
    }

    [Fact]
    public void InALessonAButtonWorksOnlyWhenAStepWaitsForIt()
    {
        using var game = Game.AtTable(Round);
        var (view, lesson, steps) = (game_view.mIns!, tutorialManager.Instance, 0);
        var buttons = view.GetFunctionModel<Gin13BtnsListener>()!;
        game.TapCards("KC QD");
        lesson.MarkTutorialBegin();
        lesson.Triggered += () => steps++;

        game.Click("Group_tr");
        // The tap neither groups the cards nor moves the lesson on, as no step waits for a button
        // yet.
        Assert.Equal(("KC QD", 0), (game.Selected, steps));

        lesson.NormalClickEventButton = view.Group_tr;
        game.Click("Group_tr");
        // A tap that was waited for does the button's usual work, counts as a step and clears the
        // expectation, so it works once.
        Assert.Equal(("", 1, null), (game.Selected, steps, lesson.NormalClickEventButton));

        (Action, float, float)[] slides = [(buttons.HelpRightBtnClick, 296, 0), (buttons.HelpLeftBtnClick, -300, 1)];
        foreach (var (tap, x, scale) in slides)
        {
            game.Run(3);
            // The expectation has to be set before each tap, because the tap before has used it
            // up.
            lesson.NormalClickEventButton = view.Helper_tr;
            tap();
            game.Run(0.6f);
            Assert.Equal((x, scale), (view.Helper_tr.AnchoredPosition.X, view.Helper1_tr.LocalScale.X));
        }
    }

    [Fact]
    public void TheLastRoundIsShownOnlyOnceThereIsOneAndTheRecordButtonFetchesIt()
    {
        // The winning hand lets the player declare at once and so finish a first round.
        using var game = Game.AtTable(Round with { Hands = [RoundScript.WinningHand] });
        game.Click("resultBtn_tr");
        game.UntilText("No round has finished", within: 1);
        Assert.False(game.IsShown(nameof(jiesuan_view)));

        game.PickClosed();
        game.Declare();
        // The next round gets the ordinary script, so that it goes on while the last one is looked
        // at.
        game.Script(Round);
        game.UntilFirstTurn();
        Assert.False(game.IsShown("RecordBtn_tr"));
        // The button is hidden at this point, so the test switches it on itself to reach what a
        // tap on it does.
        game_view.mIns!.RecordBtn_tr.Active = true;
        game.Click("RecordBtn_tr");
        game.UntilText("You Won!", within: 1);
        Assert.Single(game.Server.Requests.Of(CMD_C2S_GAME_PRE_ROUND_HISTORY));
    }

    [Theory]
    [InlineData("emojiBtn_tr", true, 15, "gamechat_view_v1")]
    [InlineData("chatBtn_tr", true, 14, "chat_warm_view")]
    [InlineData("BtnStore_tr", true, 16, "innerStore_view")]
    [InlineData("Invite_tr", false, null, "privat_friends_view")]
    public void AButtonForAnotherScreenReportsItsTapAndOpensIt(
        string button, bool? offered, int? statistic, string screen)
    {
        using var game = Game.AtTable(Round);
        var view = game_view.mIns!;
        var node = view.Node.Subtree().Single(child => child.Name == button);
        Assert.Equal(offered ?? GameLobby.Instance.IsOpenSpinActivity(), node.Active);

        // The invitation button is hidden at this table, so the node is switched on to make it
        // clickable.
        node.Active = true;
        // The menu is opened just for a button that lies inside it; for the others it is kept
        // shut, so that it cannot catch the tap.
        view.Down_tr.Active = node.IsWithin(view.Down_tr);
        game.Click(node);
        UntilOpened(game, screen);
        // The cast to a nullable number makes a missing report come out as null instead of 0. Two
        // reports would make SingleOrDefault throw.
        var reported = game.Server.Requests.Of<HallOnclick>(CMD_C2S_ROLE_HALL_ONCLICK_LOG).Select(tap => (int?)tap.onclickType);
        Assert.Equal(statistic, reported.SingleOrDefault());
    }

    [Fact]
    public void AScriptCanAskForTheInbox()
    {
        using var game = Game.InLobby();
        GinBtnsListenerBase.InBoxBtnClick();
        UntilOpened(game, "mail_view");
    }

    [Fact]
    public void TheHandsButtonsAreDeadUntilPlayBeginsAndAgainAfterADeclaration()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.SitDown(Round with { Hands = [RoundScript.WinningHand] });
        game.UntilStage(Gin13GameStageMgr.eGameStage.eDealingCard);
        Assert.Equal([eBtnState.eDisable], States());
        game.UntilFirstTurn();
        Assert.Equal([eBtnState.eNormal], States());
        game.PickClosed();
        game.Declare();
        game.UntilStage(Gin13GameStageMgr.eGameStage.eDeclare);
        Assert.Equal([eBtnState.eDisable], States());

        // Duplicates are removed, so a single entry means that all three buttons are in the same
        // state.
        static IEnumerable<eBtnState> States()
        {
            var view = game_view.mIns!;
            return ((Node[])[view.Sort_tr, view.Group_tr, view.BtnSwitchTable_tr]).Select(node => view.getButton(node)!.mState).Distinct();
        }
    }

    [Fact]
    public void SortKeepsACardThatIsStillOnItsWayIntoTheHand()
    {
        using var game = Game.AtTable(Round);
        using var silence = game.Server.Faults.Silence(CMD_C2S_GAME_SORT_CARDS_REQ);
        var sort = game.PointOn("sort_txt");
        game.MoveCard("KC", 1);
        game.Click("pileCard_tr");
        game.Until(() => game.Session.mCards.Count == 14, within: 1);
        // The picked card is already among the session's 14 cards while the groups still hold 13.
        // This is the moment in which sorting could lose it.
        Assert.Equal(13, game.Session.mGroups.GetGroups().Sum(group => group.mPokeNum));
        game.ClickAt(sort);
        // One request was sent before this tap. Skipping it leaves exactly the one that the tap
        // caused.
        Assert.Single(game.Server.Requests.Of(CMD_C2S_GAME_SORT_CARDS_REQ).Skip(1));
        Assert.Equal(14, game.Session.mCards.Count);
        game.Run(1);
        // Both sides are ordered before the comparison, since what matters is that the dealt cards
        // and the picked JC are all in the fan, not where.
        Assert.Equal($"{Round.Hands[0]} JC".Split(' ').Order(), game.Fan.Split(' ').Order());
    }

    [Theory]
    [InlineData(PlayMethodType.Play_Card131V1Gems, "you ₹0.20. You keep")]
    [InlineData(PlayMethodType.Play_Pool, "you 200 chips.")]
    [InlineData(PlayMethodType.Play_13PRIX, "you 200 tournament chips.")]
    public void TheDropQuestionNamesItsCostInTheTablesCurrency(PlayMethodType type, string cost)
    {
        // The table is the same for each row and only its type is changed afterwards, so one cost
        // reads ₹0.20 or 200 chips.
        using var game = Game.AtTable(Round);
        GameLobby.Instance.mCurChooseGameType = type;
        UIManager.Instance.OpenView(nameof(dropTipsWindow_view));
        game.UntilText(cost, within: 1);
    }

    [Fact]
    public void ARivalInAutoPlayGetsARobotAndATapOnThemOpensNothing()
    {
        using var game = Game.AtTable(Round);
        // An empty seat has a null or empty id and fails the pattern, so the search ends at an
        // occupied seat that is not the player's own.
        var rival = Array.Find(game_view.mIns!.mHeadInfo, head => head.mPlayerId is { Length: > 0 } id && id != game.RoleId)!;
        var change = new S2CChangeTrusteeShip { roleId = rival.mPlayerId!, state = true };
        game.Server.Push(CMD_S2C_GAME_CHANGE_TRUSTEESHIP, change, Channel.Game);
        game.Until(() => game.IsShown(rival.mRobot));
        Assert.False(game.IsShown("trusteeship_tr"));

        game.Click(rival.mHead.Node);
        game.Run(0.6f);
        Assert.Null(roleinfo_view_v2.selectPlayerData);
    }

    [Fact]
    public void ThePlayersOwnSeatOpensTheirProfileUnlessASeatWasTappedJustBefore()
    {
        using var game = Game.AtTable(Round, players: 6);
        var own = game.PointOn("Head0_tr/headImg");
        game.Click("Head3_tr/headImg");
        game.Run(0.3f);
        game.ClickAt(own);
        game.Run(0.3f);
        // The own seat was tapped 0.3 seconds after another one, and that tap has to be ignored.
        Assert.Null(roleinfo_view_v2.selectPlayerData);

        game.Click("Head0_tr/headImg");
        game.Find(nameof(roleinfo_view_v2));
        Assert.Equal(game.RoleId, roleinfo_view_v2.selectPlayerData?.roleId);
    }

    [Fact]
    public void AHostSendsAGuestAwayAndStartsOnlyWithCompany()
    {
        using var game = Game.InLobby();
        game.Click("lobby_shortcuts/privateTable");
        game.Click("stake_0");
        game.Find("Start_tr");
        game.Run(2);
        // The host is still alone here. The tap must not start the game, which the empty list of
        // begin requests confirms further down.
        game.ClickAt(game.Find("Start_tr").ScreenBounds().Center);

        using (game.SeatAnotherPerson(GinEntryUtil.mMatchInfo!.gameId))
        {
            game.Click("dec");
            game.UntilText("has been asked to leave");
            // The count is awaited inside the block, so the guest is gone because of the host's
            // tap and not because the block ended.
            game.Until(() => game.Session.GetPlayerCount() == 1);
        }

        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_PRIVATE_GAME_BEGIN));
        using var guest = game.SeatAnotherPerson(GinEntryUtil.mMatchInfo.gameId);
        game.Until(() => game.Session.GetPlayerCount() == 2);
        game.Click("Start_tr");
        game.UntilFirstTurn();
        game.Click("BtnDown_tr");
        game.Find("btnBack_tr");
        Assert.False(game.IsShown("BtnSwitchTable_tr"));
    }

    /// <summary>A screen, or an overlay of that name, opens.</summary>
    private static void UntilOpened(Game game, string screen) => game.Until(() => game.IsShown(screen), within: 2);
}
