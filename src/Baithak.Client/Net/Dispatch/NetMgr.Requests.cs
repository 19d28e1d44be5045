using System.Collections.Frozen;

namespace poke;

public sealed partial class NetMgr
{
    /// <summary>Session numbers stay below this. A heartbeat's resume checks count from here upwards.</summary>
    public const uint HEARTMODEVAL = 4_200_000_001;

    private static readonly FrozenDictionary<eMsgId, eMsgId> mPairMsg_ = PairedRequests.Replies;

    private static long s_sessionsTaken;

    /// <summary>The next session number, from 1 upwards. Safe on any thread.</summary>
    public static uint GetSessionId() => (uint)(Interlocked.Increment(ref s_sessionsTaken) % HEARTMODEVAL);

    /// <summary>Whether the player waits for this request's reply.</summary>
    public static bool ContainPairMsg(eMsgId ms) => mPairMsg_.ContainsKey(ms);

    /// <summary>The reply that ends this request, or <see cref="eMsgId.None"/>.</summary>
    public static eMsgId GetPairSeverMs(eMsgId client) => mPairMsg_.GetValueOrDefault(client, eMsgId.None);
}
