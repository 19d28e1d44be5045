namespace poke;

/// <summary>The heartbeat of the lobby socket.</summary>
public sealed class LobbyHeart : HeartBase
{
    protected override void SendHeart() => SendKeepAlive(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
}
