/*
 * Follows a player from the choice of a game to the table: which request goes out, what a pushed
 * reply enters, and how refusals and unknown games end in the lobby. Requests are read back from
 * the server's record, and entries from the steps that the noting entry leaves. The chosen game,
 * point index and private role live on the shared lobby object, and the last match on static
 * members of GinEntryUtil, so a test sets what it needs before it calls.
 */
using Baithak.Practice.Core;
using gin.role;
using static poke.PlayMethodType;

namespace Baithak.Client.Tests.Lobby.Entry;

public sealed class MatchmakingTests : EntryTest
{
    /// <summary>
    /// Serves as the room asked for and as the table id in pushed replies; the log writes it in
    /// hexadecimal, so 77 appears there as 4d.
    /// </summary>
    private const long Room = 77;

    [Fact]
    public void EachGameAsksForItsTableAndOnlySomeCanBePrivate()
    {
        (PlayMethodType Chosen, PlayMethodType? Sent, bool HasRooms)[] cases =
        [
            (Play_TeenPatti, Play_TeenPatti, false), (Play_TeenPattiGem, Play_TeenPattiGem, false),
            (Play_Pool, Play_Pool, false), (Play_PoolGem, Play_PoolGem, false),
            (Play_13, Play_13, true), (Play_13Gem, Play_13Gem, true), (Play_Private, Play_13, true),
            (Play_Rummy500, Play_Rummy500, true), (Play_Rummy500Tow, Play_Rummy500Tow, true),
            (Play_Card131V1, Play_Card131V1, true), (Play_Card131V1Gems, Play_Card131V1Gems, true),
            (Play_RedBlackFight, null, false), (Play_Texas, null, false), (Play_MalayRy_4, null, false), (Play_13PRIX, null, false),
        ];
        // A refusal ends each search without entering a table, so the next case starts from the
        // lobby with isConnectMatch down again.
        using var refused = Game.Server.Faults.Error(eMsgId.CMD_C2S_ROLE_MATCH, ServerError.GameNotOpen);
        foreach (var role in (ePrivateGameState[])[ePrivateGameState.NoPrivate, ePrivateGameState.PrivateGuest])
        {
            foreach (var (chosen, sent, hasRooms) in cases)
            {
                // Without this, Matches would still hold the requests of earlier cases and the
                // comparison below would fail.
                Game.Server.Requests.Clear();
                (Lobby.mCurChooseGameType, Lobby.mCurPointIndex, Lobby.ePrivateGameState) = (chosen, 2, role);
                // Set anew for each case, because a public search in a game with private rooms
                // resets it to 0 and the last assertion must see that change.
                EnterGameInfo.Current.roomID = Room;

                GinEntryUtil.EnterGame(Room, _isGuide: false);

                // Read before any frame runs: the flag must go up within EnterGame itself, and
                // only for a game that sends a request.
                Assert.Equal(sent is not null, Lobby.isConnectMatch);
                Game.Until(() => !Lobby.isConnectMatch);
                var isPrivate = hasRooms && role == ePrivateGameState.PrivateGuest;
                // Play_Private as a guest must send Play_13, point 2, private, room 77; with no
                // private role it sends the same game with false and 0. Play_Texas sends nothing
                // in either role.
                Assert.Equal(
                    sent is null ? [] : [((int)sent, 2, isPrivate, isPrivate ? Room : 0)],
                    Matches.Select(match => (match.gameType, match.point2Glod, match.is_private, match.private_game_id)));
                // Play_13 without a private role ends at 0, while Play_Pool keeps 77 although its
                // request carried 0.
                Assert.Equal(hasRooms && !isPrivate ? 0 : Room, EnterGameInfo.Current.roomID);
            }
        }
    }

    [Fact]
    public void GinAndTheTournamentHaveRequestsOfTheirOwn()
    {
        (Lobby.mCurChooseGameType, Lobby.mCurPointIndex, Lobby.ePrivateGameState) = (Play_Gin, 2, ePrivateGameState.PrivateMaster);
        // The tournament's request is still recorded but gets no reply, so nothing that follows an
        // answer can disturb the checks.
        using var unanswered = Game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_PRIX_MATCH);
        foreach (var isGuide in (bool[])[false, true])
        {
            GinEntryUtil.EnterGame(Room, isGuide);
            Game.Frames(3);
        }

        GinEntryUtil.enter13PRIX();
        Game.Frames(3);

        var gin = Game.Server.Requests.Of<GinMatch>(eMsgId.CMD_C2S_ROLE_GIN_MATCH);
        // The ordinary call takes point index 2 and the room with a score of 50; the guide ignores
        // both and asks for bet 0, score 10 and no room.
        Assert.Equal(
            [(2, 50, Room, false), (0, 10, 0, true)],
            gin.Select(match => (match.game_bet, match.score, match.private_game_id, match.beginner)));
        var prix = Assert.Single(Game.Server.Requests.Of<Match>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH));
        // The tournament sends point 0 although the lobby's index is 2.
        Assert.Equal((100, 0), (prix.gameType, prix.point2Glod));
    }

    [Fact]
    public void AReplyEntersItsTableWithTheRoleItsHostImpliesAndKeepsTheTicketOutOfTheLog()
    {
        (string Host, ePrivateGameState Role)[] cases =
            [(Game.RoleId, ePrivateGameState.PrivateMaster), ("other", ePrivateGameState.PrivateGuest), ("", ePrivateGameState.NoPrivate)];
        // The role comes from comparing the reply's host with the player's own id: equal makes a
        // master, another id a guest, and an empty host no private game.
        foreach (var (host, role) in cases)
        {
            Steps.Clear();
            Reply(Play_13Gem, host);

            Assert.Equal(["state", "creator", "enter"], Steps);
            Assert.Equal((Play_13Gem, role), (Lobby.mCurChooseGameType, Lobby.ePrivateGameState));
        }

        Assert.Contains(Game.Logged, entry => entry.Message == "gin13 table id is :4d");
        Assert.DoesNotContain(Game.Logged, entry => entry.Message.Contains("secret-ticket", StringComparison.Ordinal));
    }

    [Fact]
    public void ATableWithItsOwnSocketConnectsLastAndReplacesTheLastTablesMakings()
    {
        var config = GlobalData.Instance.GetSingleData<EnterGameConfigData>(eGlobalData.eEnterGameConfig);
        // A creator left from an earlier table; the noting entry supplies null, which must
        // overwrite it and not be skipped.
        config.mGameCreator = new Gin13GameViewCreator();
        // The second factory supplies the table's own socket. Both objects write to the same list,
        // which is how the connection is seen to come after the entry.
        TableRoutes.Instance.Add([Play_RedBlackFight], () => new NotingEntry(Steps), () => new NotingEntry(Steps));

        Reply(Play_RedBlackFight);

        Assert.Equal(["state", "creator", "enter", "connect"], Steps);
        Assert.Null(config.mGameCreator);
        Assert.Equal(Play_13, Lobby.mCurChooseGameType);
    }

    [Fact]
    public void AReplyForAGameWithoutATableLeavesThePlayerInTheLobby()
    {
        // A type without a route logs an error and shows a message; the empty list proves that no
        // entry was begun.
        Game.ExpectError("type:4", () => Reply(Play_Rummy500));

        Game.UntilText("opens soon");
        Assert.Empty(Steps);
    }

    [Theory]
    [InlineData(ServerError.Maintenance, "code 169")]
    [InlineData(ServerError.TableFull, "full")]
    public void ARefusalIsShownAndEndsTheSearch(ServerError error, string text)
    {
        using var refused = Game.Server.Faults.Error(eMsgId.CMD_C2S_ROLE_MATCH, error);

        GinEntryUtil.enterGin13(GinEntryUtil.NewRoom, _isGem: false);

        Game.UntilText(text);
        Assert.False(Lobby.isConnectMatch);
        Assert.Empty(Steps);
    }

    [Fact]
    public void TheTutorialsAddressIsReadWithoutBlanksAndOnlyThe13CardLessonIsEntered()
    {
        var body = WireCodec.Encode(new ResultBeginnerIP { ip = " 10.0.0.1 : 81" });
        var reply = new S2CMsgData(eMsgId.CMD_S2C_ROLE_RESULT_BEGINNER_IP, body);
        Game.ExpectError("新手引导", () => GinEntryUtil.BeginnerCallBack(reply));
        Assert.Empty(Steps);

        // The same reply was refused a moment ago with no step taken; only the lesson type differs
        // now, so it alone decides the entry.
        tutorialManager.Instance.mTutorialType = tutorialManager.Gin13Tutorial;
        GinEntryUtil.BeginnerCallBack(reply);

        var match = GinEntryUtil.mMatchInfo!;
        Assert.Equal(("10.0.0.1", 81, RoleInfo.Instance.mAccountRsp!.token), (match.ip, match.port, match.gameInfo));
        Assert.Contains("enter", Steps);
    }

    [Fact]
    public void FriendsAreInvitedToTheTableOfTheCurrentGame()
    {
        (GinEntryUtil.mMatchInfo, GinEntryUtil.mGinMatchInfo) = (new() { gameId = 1 }, new() { gameId = 2 });
        // Sets both lobby fields before each question, so no answer depends on the one before it.
        // The ids 1 and 2 tell which of the two stored matches was used, and 0 means neither.
        long Id(PlayMethodType chosen, ePrivateGameType inner = ePrivateGameType.Play_13)
        {
            (Lobby.mCurChooseGameType, Lobby.ePrivateGameType) = (chosen, inner);
            return GinEntryUtil.GetNowGameId();
        }

        // Play_13Gem gives 0 where Play_13 gives 1: the gem table has no id to invite friends to.
        Assert.Equal([1, 1, 2, 1, 0, 0], [Id(Play_TeenPatti), Id(Play_13), Id(Play_Gin), Id(Play_Rummy500), Id(Play_Pool), Id(Play_13Gem)]);
        // For Play_Private the inner type decides; its values are taken in ascending order.
        Assert.Equal([1, 2, 0], Enum.GetValues<ePrivateGameType>().Select(inner => Id(Play_Private, inner)));
    }

    /// <summary>
    /// Pushes a match reply without a request before it, then runs three frames for the client to
    /// act on it. The type picks the route and the host the role; an empty host means no private
    /// game.
    /// </summary>
    private void Reply(PlayMethodType type, string host = "")
    {
        var match = new MatchRsp { ip = "h", port = 1, gameId = Room, gameInfo = "secret-ticket" };
        match.game_detail = new() { game_type = (int)type, host = host };
        Game.Server.Push(eMsgId.CMD_S2C_ROLE_MATCH, match);
        Game.Frames(3);
    }
}
