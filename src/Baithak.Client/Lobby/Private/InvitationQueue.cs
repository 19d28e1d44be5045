using gin.role;

namespace poke;

/// <summary>A lobby screen's invitations to private tables: one for each table, offered one at a time in order of arrival.</summary>
public sealed class InvitationQueue
{
    private readonly List<PrivateGameInviteNotify> inviteCache = [];

    /// <summary>Whether an invitation is on the screen.</summary>
    public static bool IsOpen { get; set; }

    /// <summary>Makes this the only receiver of invitations, until <see cref="Release"/>.</summary>
    public void Listen() => NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, OnInvited, singleRegist: true);

    public void Release()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, OnInvited);
        PrivateRoomClear();
    }

    /// <summary>Offers the next invitation, unless one is on the screen.</summary>
    public void PrivateRoomOpen()
    {
        if (!IsOpen && inviteCache is [var next, ..])
        {
            inviteCache.RemoveAt(0);
            IsOpen = true;
            UIManager.Instance.OpenView(nameof(private_room), false, next, this);
        }
    }

    public void PrivateRoomClear() => inviteCache.Clear();

    private void OnInvited(S2CMsgData data)
    {
        if (GameLobby.InGame() || GameLobby.Instance.isConnectMatch || !SystemSetting.Instance.ChallengeRequest)
        {
            return;
        }

        // Without its table's description an invitation can be neither shown nor accepted.
        var invitation = data.Decode<PrivateGameInviteNotify>();
        if (invitation.game_detail is not null && !inviteCache.Exists(waiting => waiting.game_id == invitation.game_id))
        {
            inviteCache.Add(invitation);
            PrivateRoomOpen();
        }
    }
}
