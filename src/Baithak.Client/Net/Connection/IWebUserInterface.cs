namespace poke;

/// <summary>A session that sends on its own connection on behalf of others.</summary>
public interface IWebUserInterface
{
    void SendNetMsg(eMsgId ms, object ob);
}
