using System.Runtime.ExceptionServices;
using Baithak.Practice.Core;

namespace Baithak.Practice.Diagnostics;

/// <summary>
/// Takes the server's <see cref="Activity"/> on its queue, for a caller off the queue that waits for it. A host that steps its clock
/// asks before every frame, and while the server is busy it asks again and again; so one request is made once and posted each time,
/// where a queued call of its own would leave a task, its source and two delegates behind on every question.
/// </summary>
internal sealed class ActivityProbe
{
    private readonly Lock _asking = new();
    private readonly ManualResetEventSlim _answered = new();
    private readonly WorkQueue _queue;
    private readonly Func<Activity> _measure;
    private readonly Action _request;
    private Activity _activity;
    private ExceptionDispatchInfo? _failure;

    public ActivityProbe(WorkQueue queue, Func<Activity> measure)
    {
        (_queue, _measure) = (queue, measure);
        _request = Answer;
    }

    /// <summary>What the server has in hand once the work ahead of the request is done; nothing once the queue has stopped.</summary>
    public Activity Measure()
    {
        lock (_asking)
        {
            _answered.Reset();
            if (!_queue.Post(_request))
            {
                return default;
            }

            _answered.Wait();
            var (activity, failure) = (_activity, _failure);
            _failure = null;
            failure?.Throw();
            return activity;
        }
    }

    private void Answer()
    {
        try
        {
            _activity = _measure();
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
        finally
        {
            _answered.Set();
        }
    }
}
