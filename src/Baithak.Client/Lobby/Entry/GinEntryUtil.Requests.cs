/*
 * Builds the match requests for each game and sends them to the lobby server. EnterGame picks a
 * request by the resolved game, and scripts or screens can also call the enter methods directly.
 * Most go through RequestMatch, while 10-card gin and the PRIX game fill their own messages; all
 * end in Send, which raises the lobby's isConnectMatch flag. MatchCallBack or GiveUpSearch lowers
 * it again.
 */
using gin.role;
using static poke.PlayMethodType;

namespace poke;

public static partial class GinEntryUtil
{
    /// <summary>The room id that asks for a new private table. Public requests ignore the room id.</summary>
    public const long NewRoom = 1;

    private const int GuideGinScore = 10;

    /// <summary>Asks for a table of the lobby's chosen game and stake. A game that has no such request sends nothing.</summary>
    public static void EnterGame(long roomId, bool _isGuide)
    {
        // ChosenGame has already replaced Play_Private with the private table's game, or with Null
        // if that value is undefined, in which case no case matches.
        switch (ChosenGame)
        {
            case Play_TeenPatti:
                enterTeenPatti();
                break;
            case Play_TeenPattiGem:
                enterTeenPatti_Gem();
                break;
            case Play_13 or Play_13Gem:
                enterGin13(roomId, ChosenGame == Play_13Gem);
                break;
            case Play_Gin:
                // A private table is never a guide game: enterGin10 would otherwise drop its room
                // id and the chosen stake.
                enterGin10(roomId, _isGuide && Lobby.mCurChooseGameType != Play_Private);
                break;
            case Play_Rummy500:
                enterRummy500(roomId);
                break;
            case Play_Rummy500Tow:
                enterRummy500Tow(roomId);
                break;
            case Play_Pool or Play_PoolGem:
                enterPool101(ChosenGame == Play_PoolGem);
                break;
            case Play_Card131V1 or Play_Card131V1Gems:
                enter13Card1v1(roomId, ChosenGame == Play_Card131V1Gems);
                break;
        }
    }

    public static void enterTeenPatti() => RequestMatch(Play_TeenPatti);

    public static void enterTeenPatti_Gem() => RequestMatch(Play_TeenPattiGem);

    public static void enterGin13(long roomId, bool _isGem) => RequestMatch(_isGem ? Play_13Gem : Play_13, roomId);

    public static void enterRummy500(long roomId) => RequestMatch(Play_Rummy500, roomId);

    public static void enterRummy500Tow(long roomId) => RequestMatch(Play_Rummy500Tow, roomId);

    public static void enterPool101(bool _isGem) => RequestMatch(_isGem ? Play_PoolGem : Play_Pool);

    public static void enter13Card1v1(long roomId, bool _isGem) => RequestMatch(_isGem ? Play_Card131V1Gems : Play_Card131V1, roomId);

    /// <summary>
    /// Always asks at stake 0, whatever the lobby's chosen stake, and leaves EnterGameInfo as it
    /// is.
    /// </summary>
    public static void enter13PRIX() => Send(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, new Match { gameType = (int)Play_13PRIX, point2Glod = 0 });

    public static void enterGin10(long roomId, bool _isGuide)
    {
        // A guide game overrides the bet with 0 and the score with 10, but still takes the knock
        // setting from the lobby.
        var match = new GinMatch
        {
            game_type = (int)Play_Gin,
            game_bet = _isGuide ? 0 : Lobby.mCurPointIndex,
            score = _isGuide ? GuideGinScore : Lobby.mCurSettleCondition,
            knock_gin = Lobby.mCurKnockAndGin != 0,
            beginner = _isGuide,
        };
        if (!_isGuide && IsPrivate)
        {
            match.private_game_id = roomId;
        }

        Send(eMsgId.CMD_C2S_ROLE_GIN_MATCH, match);
    }

    /// <param name="roomId">Null for a game that has no private tables.</param>
    private static void RequestMatch(PlayMethodType type, long? roomId = null)
    {
        // With a room id, a private request carries it, so NewRoom sends private_game_id 1, while
        // a public one clears any earlier accepted invitation. With null, neither happens, even in
        // private state.
        var match = new Match { gameType = (int)type, point2Glod = Lobby.mCurPointIndex };
        if (roomId is { } room && IsPrivate)
        {
            (match.is_private, match.private_game_id) = (true, room);
        }
        else if (roomId is not null)
        {
            (EnterGameInfo.Current.isNoPrivateRoomInvite, EnterGameInfo.Current.roomID) = (false, 0);
        }

        Send(eMsgId.CMD_C2S_ROLE_MATCH, match);
    }

    private static void Send(eMsgId command, object request)
    {
        Lobby.SendNetMsg(command, request, GiveUpSearch);
        Lobby.isConnectMatch = true;
    }

    /// <summary>An accepted invitation has closed every screen, so the lobby may have to be opened again.</summary>
    private static void GiveUpSearch()
    {
        Lobby.isConnectMatch = false;
        // A player who is already at a table stays there undisturbed; only the flag is lowered.
        if (!GameLobby.InGame())
        {
            TipsMessage.OpenKey("ENTRY_NO_ANSWER");
            LobbyUtil.OpenLobbyView();
        }
    }
}
