using System.Collections;
using System.Collections.Concurrent;

namespace poke;

/// <summary>Makes worker threads, each with a stop flag that it polls. No thread is ever ended from outside.</summary>
public sealed class ThreadMgr : Singleton<ThreadMgr>
{
    private static ulong mThreadId_ = 100;

    private readonly ConcurrentDictionary<ulong, ThreadData> mThreadData = [];
    private readonly ConcurrentDictionary<ulong, bool> mDic = [];

    private ThreadMgr()
    {
    }

    /// <summary>Hands out the next id.</summary>
    public static ulong ThreadID => Interlocked.Increment(ref mThreadId_);

    public override void Init() => CoroutineUtil.Instance.StartRoutine(WatchForExit());

    /// <summary>Makes a thread, which the caller starts with a <see cref="ThreadPara"/>.</summary>
    public ThreadData CreateThread(ParameterizedThreadStart start)
    {
        var data = new ThreadData(ThreadID, new Thread(start) { Priority = ThreadPriority.Highest, IsBackground = true });
        mThreadData[data.mThreadID] = data;
        mDic[data.mThreadID] = false;
        return data;
    }

    /// <summary>Whether the thread must end. Safe from any thread.</summary>
    public bool IsNeedBreak(ThreadData th) => mDic.GetValueOrDefault(th.mThreadID, true);

    /// <summary>Asks the thread to end at its next poll.</summary>
    public void AbortThread(ThreadData? th)
    {
        if (th is not null)
        {
            // A thread without a flag counts as stopped.
            mDic.TryRemove(th.mThreadID, out _);
            mThreadData.TryRemove(th.mThreadID, out _);
        }
    }

    public override bool IsRelease() => false;

    public override void ReleaseIns()
    {
    }

    private IEnumerator WatchForExit()
    {
        yield return null;
        new Node(nameof(ThreadMgr)) { KeptAcrossScenes = true }.Add<ExitWatcher>().Owner = this;
    }

    private sealed class ExitWatcher : Component
    {
        public ThreadMgr? Owner { get; set; }

        protected override void OnDestroy()
        {
            Owner?.mThreadData.Clear();
            Owner?.mDic.Clear();
        }
    }
}
