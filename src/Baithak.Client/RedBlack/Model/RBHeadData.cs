namespace poke;

/// <summary>What a seat's head shows of its player.</summary>
public sealed class RBHeadData
{
    /// <summary>Stands for a seat that nobody holds.</summary>
    public static readonly RBHeadData mDefault = new();

    public string mID { get; set; } = "";

    public string mAvator { get; set; } = "";

    public int mIcon { get; set; }

    public int mGold { get; set; }

    /// <summary>The balance in thousandths of a rupee, lowered by the seat's bets as they are confirmed.</summary>
    public long mGem { get; set; }

    public string mPlayerName { get; set; } = "";

    /// <summary>The seat's change in the last settlement.</summary>
    public long mWinNum { get; set; }

    /// <summary>The seat's chips since the previous snapshot.</summary>
    public CustomPerPlayerRaiseInfo mRaiseInfo { get; set; } = new();

    public gin.common.PlayerHeadInfo? mServerHead { get; set; }
}
