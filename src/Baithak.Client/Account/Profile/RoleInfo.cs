namespace poke;

/// <summary>The account and profile of the player who signed in last. It survives logout.</summary>
public sealed class RoleInfo : Singleton<RoleInfo>
{
    /// <summary>What scripts and the tutorial's server write for the signed-in player's id.</summary>
    public const string ScriptedSelfId = "guid";

    // PENDING: everything but the login reply and the player's id.
    private RoleInfo()
    {
    }

    /// <summary>The lobby's reply to the role login; null before the first one.</summary>
    public gin.role.LoginRsp? mLoginRsp { get; set; }

    public gin.account.LoginRsp? mAccountRsp { get; set; }

    public string mSelfId => mLoginRsp?.playeinfo?.roleId ?? "";

    public bool isSelfId(string? id) => id == ScriptedSelfId || (!string.IsNullOrEmpty(id) && id == mSelfId);

    public override void ReleaseIns()
    {
    }
}
