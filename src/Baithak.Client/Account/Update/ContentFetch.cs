using System.Collections;
using System.Text;

namespace poke;

/// <summary>One file on its way from the content server or from disk. It starts at once, runs in the background and never throws.</summary>
[HiddenFromScripts]
public sealed class ContentFetch : IDisposable
{
    private const int MaxBytes = 512 << 20;
    private const double StallSeconds = 30;

    private readonly WebRequest? _request;
    private readonly Task<(byte[] Bytes, string? Error)>? _local;
    private (long Bytes, double Time) _lastArrival = (0, Time.Real);

    private ContentFetch(WebRequest request) => _request = request;

    private ContentFetch(Task<(byte[], string?)> local) => _local = local;

    /// <summary>Asking also gives up a download that has stood still for half a minute.</summary>
    public bool IsDone => _local?.IsCompleted ?? Poll(_request!);

    /// <summary>From 0 to 1.</summary>
    public float Progress => _request?.Progress ?? (IsDone ? 1 : 0);

    /// <summary>Null when all is well. It and the content mean something only once <see cref="IsDone"/>.</summary>
    public string? Error => _local is null ? _request!.Error : Outcome.Error;

    public byte[] Bytes => _request?.Bytes ?? Outcome.Bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private (byte[] Bytes, string? Error) Outcome => _local!.IsCompleted ? _local.Outcome() : ([], null);

    /// <summary>Content holds scripts, so it must come over https, or from this machine.</summary>
    public static ContentFetch Remote(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? new(new WebRequest(url, maxBytes: MaxBytes))
            : Refused("Content must come over https, or from this machine.");

    /// <summary>A fetch that has failed before it began.</summary>
    public static ContentFetch Refused(string error) => new(Task.FromResult<(byte[], string?)>(([], error)));

    public static ContentFetch Local(string path) => new(BackgroundLoad.Run<(byte[], string?)>(() =>
    {
        try
        {
            return (File.ReadAllBytes(path), null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return ([], error.Message);
        }
    }));

    /// <summary>A routine that ends when the fetch has, and meanwhile keeps <paramref name="progress"/> current.</summary>
    public IEnumerator Wait(StageItem? progress = null)
    {
        while (!IsDone)
        {
            progress?.SetProgress(Progress);
            yield return null;
        }

        progress?.SetProgress(Progress);
    }

    public void Dispose() => _request?.Dispose();

    private bool Poll(WebRequest request)
    {
        if (request.BytesReceived != _lastArrival.Bytes)
        {
            _lastArrival = (request.BytesReceived, Time.Real);
        }
        else if (!request.IsDone && Time.Real - _lastArrival.Time > StallSeconds)
        {
            request.Dispose();
        }

        return request.IsDone;
    }
}
