using gin.game;

namespace poke;

// The state of the table, which the handlers write and everything else reads.
public sealed partial class Gin13Rummy
{
    private const int DefaultTurnSeconds = 18;
    private const int DefaultPoint2Gold = 50;
    private const int Dropped = 1;

    private RivalPick? mRivalPickCard;
    private RivalDiscard? mRivalDiscard;
    private int mRemainCard;

    public IndexedSet<WarpPlayer> mWarpPlayers => Roster.mWarpPlayers;

    /// <inheritdoc cref="TableRoster.Players"/>
    public IEnumerable<WarpPlayer> Players => Roster.Players;

    /// <inheritdoc cref="TableRoster.mSelfPlayer"/>
    public WarpPlayer? mSelfPlayer => Roster.mSelfPlayer;

    /// <summary>The announcement of the running round; null between rounds.</summary>
    public NotifyBegin? mNotifyBeginData { get; private set; }

    public int mRound { get; private set; } = 1;

    /// <summary>The last deal; it outlives its round.</summary>
    public Begin? mBeginInfo { get; private set; }

    /// <summary>The wild rank.</summary>
    public int mCurrentJoker { get; private set; }

    /// <summary>The seconds that the server allows for showing a hand.</summary>
    public int mDeclareTime { get; private set; }

    public Turn? mTurn { get; private set; }

    public bool mIsMyTurn { get; private set; }

    public DropCurRoundRsp? mDropData { get; private set; }

    /// <summary>The round's discards, once they have been asked for.</summary>
    public AllDropCard? mAllDropCard { get; private set; }

    /// <summary>The round's first declaration.</summary>
    public RivalDeclareShowTime? mDeclareShowData { get; private set; }

    /// <summary>The winner's role id.</summary>
    public string? mWiner { get; private set; }

    /// <summary>The last settlement; it outlives its round.</summary>
    public Over? mGameOverData { get; private set; }

    /// <summary>True from the first announcement until a pool game's final result.</summary>
    public bool mIsPoolIsPlay { get; set; }

    /// <summary>Whether a round is running. At pool and tournament tables it stays true between rounds.</summary>
    public bool mIsGin13IsPlay { get; set; }

    /// <summary>
    /// The last pool result, never null: every session starts with a blank one, which is no final result, and whoever clears it
    /// puts a blank one back.
    /// </summary>
    public PoolUpdate mCurPoolCoreResultData { get; set; } = new() { winer_id = "" };

    public AllPoolPoint? mCurAllPoolPointData { get; private set; }

    private TableRoster Roster => mVisit.Roster;

    private static PlayMethodType ChosenGame => GameLobby.Instance.mCurChooseGameType;

    public WarpPlayer? GetPlayerById(string? id) => Roster.GetPlayerById(id);

    public int GetPlayerCount() => Roster.GetPlayerCount();

    public RivalDiscard? GetRivalDiscardCard() => mRivalDiscard;

    public RivalPick? GetRivalPickCard() => mRivalPickCard;

    public int GetRemainCardNum() => mRemainCard;

    public Turn? GetTurnData() => mTurn;

    public List<RoomChat> GetChatData() => mVisit.Chats;

    public bool isRebuild() => mVisit.IsRebuild;

    public bool isWatcher() => Roster.IsWatcher;

    public bool isDroped() => mDropData?.dropState == Dropped;

    public int GetTurnTime()
    {
        if (mBeginInfo is null)
        {
            CustomDebug.LogError("没有收到mBegininfo的消息，但是已经发了turn的消息");
            return DefaultTurnSeconds;
        }

        return mBeginInfo.turn;
    }

    /// <summary>The seat number of the player who opens the round.</summary>
    public int GetBankerPosId()
    {
        if (mBeginInfo is null)
        {
            CustomDebug.LogError("game is not begin,cann't get banker pos!");
            return 0;
        }

        if (GetPlayerById(mBeginInfo.bankerId) is not { } banker)
        {
            CustomDebug.LogError("游戏中没有对应的角色:" + mBeginInfo.bankerId);
            return 0;
        }

        return banker.mGamePlayer.pos;
    }

    /// <summary>The stake: what one point costs.</summary>
    public int GetPoint2Gold() => mNotifyBeginData?.point2Gold ?? DefaultPoint2Gold;

    public int GetGoldFromPoint(int points) => points * GetPoint2Gold();

    /// <summary>Forgets the round. The last deal, the last settlement and the chat stay.</summary>
    public void ClearGameData()
    {
        Roster.ClearLeft();
        ClearHand();
        mRecoverys.Clear();
        mIsMyTurn = false;
        mDeclareShowData = null;
        mRivalPickCard = null;
        mRivalDiscard = null;
        mNotifyBeginData = null;
        mDropData = null;
        mAllDropCard = null;
        mWiner = null;
        mTurn = null;
    }

    private void FreshPlayerWinState(string? winId)
    {
        mWiner = winId;
        foreach (var player in Players)
        {
            player.mWinState = player.RoleId == winId ? ePlayerWinState.eWin : ePlayerWinState.eFail;
        }
    }
}
