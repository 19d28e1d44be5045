using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// Who sits at the table, as the server has last described them, with the players in auto-play. Main thread only; the players'
/// records may be replaced, so hold one only to draw it.
/// </summary>
public sealed class TableRoster
{
    private readonly List<string> mTrusteeShips = [];

    public IndexedSet<WarpPlayer> mWarpPlayers { get; } = new(13);

    /// <summary><see cref="mWarpPlayers"/> in order, for loops and queries; the set itself can only be walked by index.</summary>
    public IEnumerable<WarpPlayer> Players => Enumerable.Range(0, mWarpPlayers.Count).Select(mWarpPlayers.getItem);

    /// <summary>Null for a watcher without a seat.</summary>
    public WarpPlayer? mSelfPlayer => GetPlayerById(RoleInfo.Instance.mSelfId);

    public bool IsWatcher => mSelfPlayer?.mGamePlayer.info.isWatcher == true;

    private static PlayerInfo? OwnInfo => RoleInfo.Instance.mLoginRsp?.playeinfo;

    public WarpPlayer? GetPlayerById(string? id) => IndexOf(id) is >= 0 and var index ? mWarpPlayers[index] : null;

    /// <summary>Those who have not left the table.</summary>
    public int GetPlayerCount() => Players.Count(player => player.mActionState != ePlayerActionState.eLeaveTable);

    /// <summary>Wraps a seat's record. The player's own face and name come from the lobby, which hears of changes first.</summary>
    public static WarpPlayer Wrap(GamePlayer player)
    {
        if (RoleInfo.Instance.isSelfId(player.info.roleId) && OwnInfo is { } own)
        {
            player.info.headInfo = own.headInfo;
        }

        return new WarpPlayer { mGamePlayer = player };
    }

    /// <summary>Seats these players in place of everyone, and has the seats redrawn.</summary>
    public void Reseat(List<GamePlayer> players)
    {
        mWarpPlayers.Clear();
        players.ForEach(player => mWarpPlayers.AddUnique(Wrap(player)));
        CustomDebug.Log("拥有玩家………………" + mWarpPlayers.Count);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
    }

    public void AddOrFresh(WarpPlayer player)
    {
        if (IndexOf(player.RoleId) is >= 0 and var index)
        {
            mWarpPlayers[index] = player;
        }
        else
        {
            mWarpPlayers.Add(player);
        }
    }

    /// <summary>Takes away those who have left, and puts everyone else back to the start of a round.</summary>
    public void ClearLeft()
    {
        mWarpPlayers.RemoveAll(player => player.mActionState == ePlayerActionState.eLeaveTable);
        foreach (var player in Players)
        {
            player.mActionState = ePlayerActionState.eNormal;
            player.mWinState = ePlayerWinState.eNone;
        }
    }

    /// <summary>Notes who is in auto-play now, for <see cref="IsTrusteeship"/>.</summary>
    public void NoteTrusteeships()
    {
        mTrusteeShips.Clear();
        mTrusteeShips.AddRange(Players.Where(player => player.mGamePlayer.info.trusteeShip).Select(player => player.RoleId));
    }

    /// <summary>Whether the player was in auto-play when <see cref="NoteTrusteeships"/> last ran.</summary>
    public bool IsTrusteeship(string? roleId) => roleId is not null && mTrusteeShips.Contains(roleId);

    public void FreshTrusteeship(S2CChangeTrusteeShip change) => GetPlayerById(change.roleId)?.mGamePlayer.info.trusteeShip = change.state;

    private int IndexOf(string? id)
    {
        for (var i = 0; i < mWarpPlayers.Count; i++)
        {
            if (mWarpPlayers[i].RoleId == id)
            {
                return i;
            }
        }

        return -1;
    }
}
