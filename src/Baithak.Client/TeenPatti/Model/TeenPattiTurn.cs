using gin.game;

namespace poke;

/// <summary>Whose turn it is, and how long a turn lasts in this hand.</summary>
public sealed class TeenPattiTurn
{
    public bool mIsMyTurn { get; private set; }

    /// <summary>Empty after the end of the hand.</summary>
    public string TurnRoleId { get; private set; } = "";

    /// <summary>Seconds.</summary>
    public int mTurnTime { get; set; }

    public void SetTurnInfo(RoundTeenPatti turn)
    {
        mIsMyTurn = RoleInfo.Instance.isSelfId(turn.role);
        TurnRoleId = turn.role;
    }

    public void SetEnd() => (mIsMyTurn, TurnRoleId) = (false, "");

    public void ResetTurn() => SetEnd();
}
