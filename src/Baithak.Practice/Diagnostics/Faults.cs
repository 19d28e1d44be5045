namespace Baithak.Practice.Diagnostics;

/// <summary>
/// Switches that make the server misbehave, on the sockets and the login exchange alike. Each holds for the given number of times, or
/// until its result is disposed; of two that fit a message, the earlier wins. Usable from any thread.
/// </summary>
public sealed class Faults
{
    private const int Always = int.MaxValue;

    private readonly Lock _gate = new();
    private readonly List<Switch> _switches = [];

    /// <summary>Handles the request late, by the server's clock.</summary>
    public IDisposable Delay(eMsgId request, TimeSpan time, int times = Always) => OnRequest(request, new Fault.Delay(time), times);

    /// <summary>Neither handles nor answers the request.</summary>
    public IDisposable Silence(eMsgId request, int times = Always) => OnRequest(request, new Fault.Silence(), times);

    /// <summary>Ends the connection instead of handling the request.</summary>
    public IDisposable Cut(eMsgId request, int times = Always) => OnRequest(request, new Fault.Cut(), times);

    /// <summary>Answers a request that the client waits on with an error code. For any other, use <see cref="Answer"/>.</summary>
    public IDisposable Error(eMsgId request, ServerError error, int times = Always)
    {
        var reply = request is eMsgId.CMD_C2S_ACCOUNT_LOGIN or eMsgId.CMD_C2S_ACCOUNT_PING
            ? request
            : Request.AwaitedReply(request) ?? throw new ArgumentException($"{request} has no fixed reply.", nameof(request));
        return Answer(request, reply, new EmptyMessage(), error, times);
    }

    /// <summary>Answers the request with a ready message, and does not handle it.</summary>
    public IDisposable Answer(eMsgId request, eMsgId reply, object message, ServerError error = ServerError.None, int times = Always) =>
        OnRequest(request, new Fault.Answer(reply, message, error), times);

    /// <summary>Turns account logins away with a message, and makes the client wait before its next try.</summary>
    public IDisposable RefuseLogin(string textKey, int retrySeconds, int times = Always) => Answer(
        eMsgId.CMD_C2S_ACCOUNT_LOGIN,
        eMsgId.CMD_C2S_ACCOUNT_LOGIN,
        new gin.account.LoginRsp { states = 1, messages = textKey, reTryTime = retrySeconds },
        times: times);

    /// <summary>Loses a reply or a push on its way out.</summary>
    public IDisposable Withhold(eMsgId message, int times = Always) =>
        Add(subject => subject is Outgoing sent && sent.Id == message, new Fault.Silence(), times);

    /// <summary>Ends a socket right after sending the first message that fits. The test sees every message up to that one.</summary>
    public IDisposable CutAfter(Channel channel, Func<eMsgId, bool> fits, int times = 1) =>
        Add(subject => subject is Outgoing sent && sent.Channel == channel && fits(sent.Id), new Fault.Cut(), times);

    /// <summary>Breaks off the download of a content file halfway.</summary>
    public IDisposable CutDownload(string fileName, int times = Always) => Add(fileName.Equals, new Fault.Cut(), times);

    public void Clear()
    {
        lock (_gate)
        {
            _switches.Clear();
        }
    }

    internal Fault? TakeForRequest(eMsgId id) => Take(id);

    /// <summary>Asked of every message sent, which is described for the switches only when there are some.</summary>
    internal Fault? TakeForOutgoing(Channel channel, eMsgId id)
    {
        lock (_gate)
        {
            return _switches.Count == 0 ? null : Take(new Outgoing(channel, id));
        }
    }

    internal Fault? TakeForDownload(string fileName) => Take(fileName);

    private Switch OnRequest(eMsgId request, Fault fault, int times) => Add(subject => request.Equals(subject), fault, times);

    private Switch Add(Func<object, bool> fits, Fault fault, int times)
    {
        var added = new Switch(this, fits, fault) { TimesLeft = times };
        lock (_gate)
        {
            _switches.Add(added);
        }

        return added;
    }

    private Fault? Take(object subject)
    {
        lock (_gate)
        {
            for (var i = 0; i < _switches.Count; i++)
            {
                var candidate = _switches[i];
                if (candidate.TimesLeft > 0 && candidate.Fits(subject))
                {
                    candidate.TimesLeft -= 1;
                    return candidate.Fault;
                }
            }

            return null;
        }
    }

    private sealed record Outgoing(Channel Channel, eMsgId Id);

    private sealed class Switch(Faults owner, Func<object, bool> fits, Fault fault) : IDisposable
    {
        public Func<object, bool> Fits => fits;

        public Fault Fault => fault;

        public int TimesLeft { get; set; }

        public void Dispose()
        {
            lock (owner._gate)
            {
                owner._switches.Remove(this);
            }
        }
    }
}
