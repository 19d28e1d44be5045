namespace poke;

/// <summary>A recorded script: server messages, each with the condition on which it is delivered. Stored as JSON.</summary>
public sealed class LocalServerData
{
    /// <summary>The player it was recorded for. In a replay this id, like "guid", stands for the signed-in player.</summary>
    public string? mSelfId { get; set; }

    public List<MsgData>? mDatas { get; set; }
}

public sealed class MsgData
{
    public eServerHandleType handleType { get; set; }

    /// <summary>The request that releases a client-triggered entry.</summary>
    public eMsgId clientMs { get; set; }

    /// <summary>The delay of a time-triggered entry, in milliseconds.</summary>
    public int waitTime { get; set; }

    /// <summary>The name of a rewrite of <see cref="LocalServerChangeDataOnline"/>.</summary>
    public string? onlineChangeData { get; set; }

    public eMsgId msg { get; set; }

    /// <summary>The body, in hexadecimal.</summary>
    public string? data { get; set; }

    public ushort errorCode { get; set; }
}

public enum eServerHandleType
{
    eClientTrigger,
    eTimeTrigger,
}
