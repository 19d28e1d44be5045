namespace poke;

/// <summary>The table settings that the player has chosen for one game type.</summary>
public sealed class SetInfo
{
    /// <summary>A <see cref="PlayMethodType"/>.</summary>
    public int gameType;

    /// <summary>The stake level; -1 for none.</summary>
    public int point;

    public int allowJoker;
    public int knockAndGin;
    public int settleCondition;
}
