namespace poke;

/// <summary>Tells a table whether the player came to it by invitation.</summary>
public sealed class EnterGameInfo : IGlobalData
{
    public static EnterGameInfo Current => GlobalData.Instance.GetSingleData<EnterGameInfo>(eGlobalData.eEnterGameInfo);

    /// <summary>Despite its name, true when an invitation was accepted.</summary>
    public bool isNoPrivateRoomInvite { get; set; }

    /// <summary>The table of that invitation; otherwise 0.</summary>
    public long roomID { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eEnterGameInfo;
}
