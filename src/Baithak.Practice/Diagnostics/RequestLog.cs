using System.Collections.Concurrent;

namespace Baithak.Practice.Diagnostics;

/// <summary>
/// What the server has been asked, oldest first, if <see cref="PracticeOptions.RecordRequests"/> is on. Usable from any thread.
/// </summary>
public sealed class RequestLog(bool isOn)
{
    private readonly ConcurrentQueue<ReceivedRequest> _requests = [];
    private readonly ConcurrentQueue<string> _downloads = [];

    public IReadOnlyList<ReceivedRequest> All => [.. _requests];

    /// <summary>How many requests the log holds, counted without copying them.</summary>
    public int Count => _requests.Count;

    /// <summary>The paths of the content files that were asked for, found or not.</summary>
    public IReadOnlyList<string> Downloads => [.. _downloads];

    public IReadOnlyList<ReceivedRequest> Of(eMsgId id) => [.. _requests.Where(request => request.Id == id)];

    /// <summary>The bodies of the requests with this id.</summary>
    public IReadOnlyList<T> Of<T>(eMsgId id)
        where T : class => [.. Of(id).Select(request => request.Read<T>())];

    public void Clear()
    {
        _requests.Clear();
        _downloads.Clear();
    }

    internal void Add(ReceivedRequest request)
    {
        if (isOn)
        {
            _requests.Enqueue(request);
        }
    }

    internal void AddDownload(string path)
    {
        if (isOn)
        {
            _downloads.Enqueue(path);
        }
    }
}
