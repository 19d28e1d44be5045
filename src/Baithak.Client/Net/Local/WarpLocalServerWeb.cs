namespace poke;

/// <summary>A server inside the client. It answers through <see cref="FakeServerUtil"/>.</summary>
public interface ILocalServer
{
    void Client2Server(string id, eMsgId ms, object ob);
}

/// <summary>A connection that hands each request, unencoded, to a server inside the client.</summary>
public sealed class WarpLocalServerWeb(IWebConfig config, ILocalServer mServer_) : LocalServerWeb(config)
{
    public override void SendMsg(eMsgId ms, object ob) => mServer_.Client2Server(RoleInfo.Instance.mSelfId, ms, ob);
}
