namespace poke;

/// <summary>How a server inside the client answers.</summary>
public static class FakeServerUtil
{
    public static S2CMsgData BuildServerData(object? data, eMsgId ms)
    {
        if (data is null)
        {
            return new S2CMsgData { ms = (int)ms };
        }

        var body = WireCodec.Encode(data);
        return new S2CMsgData(ms, body) { size = (uint)body.Length };
    }

    /// <summary>Runs the message's handlers now, even while dispatch is stopped.</summary>
    public static void SendServerData(S2CMsgData d) => NetMgr.Instance.HandleMsg(d);

    public static void BuildAndSendServerData(object? data, eMsgId ms)
    {
        CustomDebug.Log($"LocalServer Send: {ms}================");
        SendServerData(BuildServerData(data, ms));
    }
}
