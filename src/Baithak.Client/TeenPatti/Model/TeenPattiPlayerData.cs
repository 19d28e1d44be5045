using gin.game;

namespace poke;

/// <summary>One player at the Teen Patti table, seated or not.</summary>
public sealed class TeenPattiPlayerData(GamePlayer player)
{
    public const int Blind = 0;
    public const int Seen = 1;
    public const int Packed = 2;
    public const int Shown = 3;

    /// <summary>The seat counted from the own player's, who sits in 0; -1 until placed.</summary>
    public int mPos { get; set; } = -1;

    public GamePlayer mPlayer { get; set; } = player;

    /// <summary><see cref="Blind"/>, <see cref="Seen"/>, <see cref="Packed"/> or <see cref="Shown"/>.</summary>
    public int mType { get; set; }

    /// <summary>Has packed, or lost a compare.</summary>
    public bool mIsPack { get; set; }

    /// <summary>The three cards once they are known.</summary>
    public List<int> mCards { get; } = new(3);

    public eCardsGroupType mGrpEnum { get; set; } = eCardsGroupType.Null;

    public string RoleId => mPlayer.info.roleId;

    public void ResetData()
    {
        mType = Blind;
        mIsPack = false;
        mCards.Clear();
        mGrpEnum = eCardsGroupType.Null;
    }
}
