using System.Globalization;
using gin.common;
using gin.role;
using static poke.PlayMethodType;

namespace poke;

/// <summary>Matchmaking: asks the lobby server for a table, and hands the answer to that game's entry.</summary>
public static partial class GinEntryUtil
{
    /// <summary>The table that was assigned last: its address, id, ticket and game. Nothing clears it.</summary>
    [HiddenFromScripts]
    public static MatchRsp? mMatchInfo { get; set; }

    /// <summary>The 10-card gin table that was still running at login.</summary>
    public static GinMatchRsp? mGinMatchInfo { get; set; }

    /// <summary>When the search for rivals ends, in seconds on the server's clock.</summary>
    public static long matchEndTime { get; set; }

    private static GameLobby Lobby => GameLobby.Instance;

    private static bool IsPrivate => Lobby.ePrivateGameState != ePrivateGameState.NoPrivate;

    /// <summary>The lobby's chosen game, with "private" resolved to the private table's game.</summary>
    private static PlayMethodType ChosenGame => Lobby.mCurChooseGameType switch
    {
        Play_Private => Enum.IsDefined(Lobby.ePrivateGameType) ? (PlayMethodType)Lobby.ePrivateGameType : Null,
        var type => type,
    };

    /// <summary>Handles the lobby's answer to a match request.</summary>
    public static void MatchCallBack(S2CMsgData obj)
    {
        Lobby.isConnectMatch = false;
        if (obj.errorCode != 0)
        {
            ShowRefusal(obj.errorCode);
            LobbyUtil.OpenLobbyView();
            return;
        }

        var match = mMatchInfo = obj.Decode<MatchRsp>();

        // Not gameInfo, which is the ticket to the seat.
        var detail = match.game_detail;
        CustomDebug.Log($"匹配回调 {match.ip}:{match.port}, game {match.gameId}, type {detail?.game_type}, stake {detail?.point2glod}");
        EnterGin13OrPool(match);
    }

    /// <summary>Enters the table of a match, which must also be in <see cref="mMatchInfo"/>.</summary>
    /// <returns>False when this client has no table for the match's game.</returns>
    public static bool EnterGin13OrPool(MatchRsp MatchInfo)
    {
        if (MatchInfo.game_detail is not { } detail)
        {
            return false;
        }

        var type = (PlayMethodType)detail.game_type;
        if (!TableRoutes.Instance.CheckPlayable(type))
        {
            CustomDebug.LogErrorFormat("客户端没有对应的type:{0}", detail.game_type);
            return false;
        }

        if (mMatchInfo is null)
        {
            TipsMessage.Open("matchInfo is null!! check server!!");
            return true;
        }

        if (type == Play_RedBlackFight)
        {
            CustomDebug.Log("redBlack call back................................");
        }
        else
        {
            CustomDebug.LogWarning($"{LogName(type)} table id is :{MatchInfo.gameId:x}");
            CustomDebug.LogWarning($"enter ip:{MatchInfo.ip}:{MatchInfo.port}");
            InitGameState(detail.game_type, detail.host);
        }

        TableRoutes.Instance.Enter(type);
        return true;
    }

    /// <summary>Notes the game being entered, and the player's role there.</summary>
    /// <param name="host">The role id of a private table's creator; empty for a public table.</param>
    public static void InitGameState(int game_type, string? host)
    {
        Lobby.mCurChooseGameType = (PlayMethodType)game_type;
        if (string.IsNullOrEmpty(host))
        {
            Lobby.ePrivateGameState = ePrivateGameState.NoPrivate;
            return;
        }

        var isHost = host == Lobby.Player.roleId;
        Lobby.ePrivateGameState = isHost ? ePrivateGameState.PrivateMaster : ePrivateGameState.PrivateGuest;
        Lobby.ePrivateGameType = (ePrivateGameType)game_type;
    }

    /// <summary>Handles the lobby's answer to the request for a tutorial table, which is "host:port".</summary>
    public static void BeginnerCallBack(S2CMsgData obj)
    {
        var address = obj.Decode<ResultBeginnerIP>().ip.Replace(" ", "", StringComparison.Ordinal).Split(':');
        mMatchInfo = new()
        {
            ip = address[0],
            port = int.Parse(address[1], CultureInfo.InvariantCulture),
            gameId = (long)Lobby.mCurChooseGameType,
            gameInfo = RoleInfo.Instance.mAccountRsp?.token ?? "",
            game_detail = new(),
        };

        if (tutorialManager.Instance.mTutorialType != tutorialManager.Gin13Tutorial)
        {
            CustomDebug.LogError("新手引导类型设置错误");
            return;
        }

        TableRoutes.Instance.Enter(Play_13);
        UIManager.Instance.CloseAll();
        tutorialManager.Instance.InitData();
    }

    /// <summary>The table that friends can be invited to; null in a game that has no invitations.</summary>
    public static GameDetail? GetNowGameDetail() => InvitableTable().Detail;

    /// <summary>The id of the table of <see cref="GetNowGameDetail"/>, or 0.</summary>
    public static long GetNowGameId() => InvitableTable().Id;

    private static (long Id, GameDetail? Detail) InvitableTable() => (Lobby.mCurChooseGameType, ChosenGame) switch
    {
        (Play_TeenPatti or Play_Rummy500, _) or (_, Play_13) when mMatchInfo is { } match => (match.gameId, match.game_detail),
        (_, Play_Gin) when mGinMatchInfo is { } match => (match.gameId, match.game_detail),
        _ => (0, null),
    };

    private static void ShowRefusal(int errorCode)
    {
        if (errorCode == NetErrorCode.Maintenance)
        {
            TipsMessage.OpenKey("SHARED_49", errorCode);
        }
        else
        {
            GlobalGameUtil.ShowCommonError(errorCode);
        }
    }

    private static string LogName(PlayMethodType type) => type switch
    {
        Play_Pool or Play_PoolGem => "pool101",
        Play_TeenPatti => "teenpatti",
        Play_TeenPattiGem => "teenpatti_gem",
        Play_13PRIX => "gin13PRIX",
        Play_Card131V1 or Play_Card131V1Gems => "gin13 1v1",
        _ => "gin13",
    };
}
