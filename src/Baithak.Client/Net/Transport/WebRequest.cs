using System.Text;

namespace poke;

/// <summary>
/// One HTTP request. It starts at once and runs in the background: poll <see cref="IsDone"/>, or yield <see cref="Completion"/> from a
/// routine. It never throws, and takes only http and https addresses.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int DefaultMaxBytes = 16 << 20;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private volatile bool _isDone;
    private long _received;
    private long _expected;

    /// <param name="content">Sent with POST. Without it the request is a GET.</param>
    /// <param name="timeout">By the game's clock; none by default.</param>
    /// <param name="maxBytes">A longer reply is an error.</param>
    public WebRequest(
        string url,
        HttpContent? content = null,
        IReadOnlyDictionary<string, string>? headers = null,
        TimeSpan? timeout = null,
        int maxBytes = DefaultMaxBytes)
    {
        // What a script starts may go only where scripts may reach.
        var isRefused = ScriptHosts.InScriptCall && !ScriptHosts.IsAllowedAddress(url);
        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var timer = timeout is { } limit ? Time.Provider.CreateTimer(_ => Dispose(), null, limit, Timeout.InfiniteTimeSpan) : null;
        Completion = finished.Task;
        NetTraffic.SetRequesting(this, true);
        _ = Task.Run(async () =>
        {
            Error = isRefused ? "Scripts may not reach this address." : await ExchangeAsync(url, content, headers, maxBytes);
            timer?.Dispose();
            _isDone = true;
            finished.SetResult();
            NetTraffic.SetRequesting(this, false);
            NetTraffic.SetBusy(this, false);
        });
    }

    public Task Completion { get; }

    /// <summary>Except for the progress, the other properties mean something only once this is true.</summary>
    public bool IsDone => _isDone;

    /// <summary>Why no reply came, or that its status was not a success; null when all is well.</summary>
    public string? Error { get; private set; }

    /// <summary>How much of the reply's body has arrived so far.</summary>
    public long BytesReceived => Volatile.Read(ref _received);

    /// <summary>From 0 to 1. A reply that does not announce its length stays at 0 until it is whole.</summary>
    public float Progress => Volatile.Read(ref _expected) is > 0 and var expected ? MathF.Min(1, (float)BytesReceived / expected) : 0;

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public string? GetHeader(string name) => _headers.GetValueOrDefault(name);

    /// <summary>Abandons the request if it is still under way; it then ends with an error.</summary>
    public void Dispose()
    {
        NetTraffic.SetBusy(this, true);
        if (_isDone)
        {
            NetTraffic.SetBusy(this, false);
        }

        _ = _cancel.CancelAsync();
    }

    private async Task<string?> ExchangeAsync(string url, HttpContent? content, IReadOnlyDictionary<string, string>? headers, int maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return "The address is not an http or https URL.";
        }

        try
        {
            using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = content };
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            {
                request.Headers.Add(name, value);
            }

            using var reply = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            Bytes = await ReadBodyAsync(reply.Content, maxBytes);
            foreach (var (name, values) in reply.Headers.Concat(reply.Content.Headers))
            {
                _headers[name] = string.Join(", ", values);
            }

            return reply.IsSuccessStatusCode ? null : $"HTTP {(int)reply.StatusCode}";
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, int maxBytes)
    {
        Volatile.Write(ref _expected, content.Headers.ContentLength ?? 0);
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        while (await stream.ReadAsync(buffer, _cancel.Token) is > 0 and var count)
        {
            if (Math.Max(_expected, body.Length + count) > maxBytes)
            {
                throw new HttpRequestException($"The reply is longer than {maxBytes} bytes.");
            }

            body.Write(buffer, 0, count);
            Volatile.Write(ref _received, body.Length);
        }

        Volatile.Write(ref _expected, body.Length);
        return body.ToArray();
    }
}
