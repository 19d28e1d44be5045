namespace poke;

public enum eNetQuality
{
    eGood,
    eNormal,
    eBad,
    eLost,
}

public interface INetQuality
{
    /// <summary>An <see cref="eNetQuality"/> value.</summary>
    int getQuality { get; }
}

/// <summary>The network's grade, as the tables' heartbeats measure it.</summary>
public sealed class netQuality : INetQuality
{
    public int getQuality { get; private set; }

    /// <summary>Stores the grade and posts <see cref="eMsg.eNetQuality"/>. Main thread only.</summary>
    public void SetQuality(eNetQuality q)
    {
        getQuality = (int)q;
        MsgMgr.Instance.SendMsg(eMsg.eNetQuality);
    }
}
