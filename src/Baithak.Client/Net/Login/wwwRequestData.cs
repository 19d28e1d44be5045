namespace poke;

/// <summary>One request to a login server. Every try repeats its session number, by which the server knows it again.</summary>
public sealed class wwwRequestData(eMsgId id, object ob)
{
    private const double TIMEOUT = 5;
    private const float Overlap = 0.1f;

    private readonly byte[] mData_ = WireCodec.Encode(ob);

    public eMsgId mId { get; } = id;

    public uint mSessionId { get; } = NetMgr.GetSessionId();

    /// <summary>The current try.</summary>
    public WebRequest? w { get; private set; }

    public double mBeginTime { get; private set; }

    /// <summary>Abandons the current try and begins another.</summary>
    public void Send()
    {
        mBeginTime = Time.Real;
        if (w is not null)
        {
            // Not in the same instant: a host that counts the requests in flight would take the old try for the new one.
            Tween.After(Overlap, w.Dispose);
        }

        w = BuildWWW(NetMgr.Instance.GetHost());
    }

    public WebRequest BuildWWW(string url) => new(
        url,
        mData_.Length == 0 ? null : Body(mData_),
        new Dictionary<string, string> { ["cmd"] = $"{(int)mId}", ["sessionID"] = $"{mSessionId}" });

    /// <summary>A request's encoded message as the body of its POST.</summary>
    internal static ByteArrayContent Body(byte[] data) => new(data) { Headers = { ContentType = new("application/octet-stream") } };

    /// <summary>Each try gets a second more than the one before.</summary>
    public bool isTimeOut(int retryCount) => Time.Real - mBeginTime > retryCount + TIMEOUT;
}
