using System.Diagnostics.CodeAnalysis;
using gin.common;
using gin.role;

namespace poke;

// What the player has chosen to play, and what there is to choose from.
public sealed partial class GameLobby
{
    public const string LobbyIconRedBlue = "redandblue";
    public const string LobbyIconPoint = "13cards";
    public const string LobbyIconPoint1v1 = "13cards1v1";
    public const string LobbyIconPool101 = "pool101";
    public const string LobbyIconPatti = "3patti";

    public const string mFirstBeginKey_13Rummy = "mFirstBeginKey_13Rummy";
    public const string mFirstBeginKey_10Rummy = "mFirstBeginKey_10Rummy";
    public const string mFirstBeginKey_Ry500 = "mFirstBeginKey_Ry500";

    private const float MusicFadeSeconds = 2;

    private readonly Dictionary<PlayMethodType, GameChipsControl> mGameChipsControl = [];

    /// <summary>Whether a match request is waiting for its reply.</summary>
    public bool isConnectMatch { get; set; }

    public PlayMethodType mCurChooseGameType { get; set; } = PlayMethodType.Play_13;

    public ePrivateGameState ePrivateGameState { get; set; }

    public ePrivateGameType ePrivateGameType { get; set; } = ePrivateGameType.Play_13;

    /// <summary>The chosen stake level, 0 to 3.</summary>
    public int mCurPointIndex { get; set; }

    /// <summary>The score that belongs to the chosen stake.</summary>
    public int mCurPointScore { get; set; }

    /// <summary>The knock-and-gin option of a 10-card match: on unless 0.</summary>
    public int mCurKnockAndGin { get; set; }

    /// <summary>The target score of a 10-card match.</summary>
    public int mCurSettleCondition { get; set; } = 50;

    /// <summary>The quick phrases from which a table picks the player's greeting.</summary>
    public IReadOnlyList<int> mEnterContentIdx { get; } = [1, 3, 8];

    /// <summary>How many are playing each game; null until the server has said.</summary>
    public OnlinePlayerNumber? onlineData { get; private set; }

    /// <summary>How often each game's tile has been tapped on this device.</summary>
    public Dictionary<string, int> gameIconHitTimes { get; } = [];

    /// <summary>Counts a tap on a game's tile; a name that is no tile's is ignored. It writes a preference, so no script sees it.</summary>
    [HiddenFromScripts]
    public void AddGameHitTimes(string lobbyIconName)
    {
        if (gameIconHitTimes.ContainsKey(lobbyIconName))
        {
            Prefs.SetInt(lobbyIconName, ++gameIconHitTimes[lobbyIconName]);
        }
    }

    /// <summary>Gives a game's stake table, or else asks the server for it: try again on <see cref="eMsg.eRefGameChipsData"/>.</summary>
    public bool GetGameChipsDataCarry(PlayMethodType type, [NotNullWhen(true)] out GameChipsControl? data)
    {
        if (mGameChipsControl.TryGetValue(type, out data))
        {
            return true;
        }

        SendNetMsg(eMsgId.CMD_C2S_GET_CHIPS_CONTROL, new GameChipsControl { gameType = (int)type });
        return false;
    }

    /// <summary>Keeps a stake table, and posts <see cref="eMsg.eRefGameChipsData"/> with its game type as an <see cref="int"/>.</summary>
    public void UpdataGameChipsControl(GameChipsControl data)
    {
        mGameChipsControl[(PlayMethodType)data.gameType] = data;
        MsgMgr.Instance.SendMsg(eMsg.eRefGameChipsData, data.gameType);
    }

    public void EnterTutorialGame()
    {
        SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_BEGINNER_IP, new EmptyMessage());
        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(MusicFadeSeconds, SoundId.TableMusic);
    }

    private void InitGameHitTimes()
    {
        foreach (var name in (string[])[LobbyIconRedBlue, LobbyIconPoint, LobbyIconPoint1v1, LobbyIconPool101, LobbyIconPatti])
        {
            gameIconHitTimes[name] = Prefs.GetInt(name);
        }
    }

    private void GetChipsData(S2CMsgData message) => UpdataGameChipsControl(message.Decode<GameChipsControl>());

    private void UpdateOnlineRole(S2CMsgData message) => onlineData = message.Decode<OnlinePlayerNumber>();

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] GamesHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_MATCH, GinEntryUtil.MatchCallBack),
        (eMsgId.CMD_S2C_ROLE_RESULT_BEGINNER_IP, GinEntryUtil.BeginnerCallBack),
        (eMsgId.CMD_S2C_GET_CHIPS_CONTROL, GetChipsData),
        (eMsgId.CMD_S2C_ROLE_RET_ONLINE, UpdateOnlineRole),
    ];
}
