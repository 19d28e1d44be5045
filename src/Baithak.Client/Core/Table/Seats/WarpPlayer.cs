using gin.game;

namespace poke;

/// <summary>One player at the table, with their state in the round. The session may replace the object: hold it only to draw.</summary>
public sealed class WarpPlayer
{
    public GamePlayer mGamePlayer { get; set; } = null!;

    public string RoleId => mGamePlayer.info.roleId;

    public ePlayerActionState mActionState
    {
        get;
        set
        {
            field = value;
            if (mGamePlayer is not null)
            {
                CustomDebug.Log($"{RoleId}:{value}");
            }
        }
    }

    public ePlayerWinState mWinState { get; set; } = ePlayerWinState.eNone;

    /// <summary>The points lost in this round, as the server reports them.</summary>
    public int mMisc { get; set; }

    /// <summary>The points lost in this round, as the seats of a pool table show them.</summary>
    public int mLostPoint { get; set; }

    /// <summary>True until a seat has shown this player's balance once; only later changes are animated.</summary>
    public bool mInitGold { get; set; } = true;

    internal void Lose(int points) => mLostPoint = mMisc = points;
}
