namespace poke;

/// <summary>What the throw of the player's own declaring card needs to know.</summary>
public sealed class DeclareInfo : IGlobalData
{
    public static DeclareInfo Shared => GlobalData.Instance.GetSingleData<DeclareInfo>(eGlobalData.eDeclareInfo);

    /// <summary>Whether the card came out of the hand; a hand that is complete before the pick throws another one.</summary>
    public bool mThrowCardInHand { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eDeclareInfo;
}
