using gin.role;

namespace poke;

/// <summary>What the rows of the friends screen and of the invite list do alike.</summary>
internal static class Rows
{
    /// <summary>How long the profile may take to answer before a tap on a face may ask again.</summary>
    private const float ProfilePatience = 15;

    private static Tween? _profileWait;

    /// <summary>Puts a row under its list's content, with the stripe on every second one.</summary>
    public static void Place(Node row, Node parent, int index, Node stripe)
    {
        row.SetParent(parent, keepWorldPose: false);
        row.LocalRotation = Quaternion.Identity;
        row.LocalScale = Vector3.One;
        row.LocalPosition = Vector3.Zero;
        stripe.Active = index % 2 == 1;
    }

    /// <summary>
    /// Asks for a player's profile, which the lobby opens once it arrives. Until then another tap does nothing. A refusal never reaches
    /// the handlers, so a reply that has not come when the waiting overlay gives up lets the taps through again.
    /// </summary>
    public static void AskForProfile(string roleId)
    {
        if (!roleinfo_view_v2.canBeAsk)
        {
            return;
        }

        roleinfo_view_v2.canBeAsk = false;
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, ProfileAnswered);
        _profileWait?.Kill();
        _profileWait = Tween.After(ProfilePatience, () =>
        {
            NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, ProfileAnswered);
            roleinfo_view_v2.canBeAsk = true;
        });
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO, new GetRoleInfo { role = roleId });
    }

    private static void ProfileAnswered(S2CMsgData message)
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, ProfileAnswered);
        _profileWait?.Kill();
    }
}
