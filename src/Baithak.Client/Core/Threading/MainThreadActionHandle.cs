using System.Collections;

namespace poke;

/// <summary>Carries work from any thread to the main thread, where it runs in order once a frame.</summary>
public sealed class MainThreadActionHandle : MonoSingleton<MainThreadActionHandle>
{
    private readonly Lock actionMultex = new();
    private readonly List<Action> mAcs_ = new(30);

    /// <summary>Queues an action. One queued by another action runs in the same flush.</summary>
    public void AddAction(Action? ac)
    {
        if (ac is null)
        {
            return;
        }

        lock (actionMultex)
        {
            mAcs_.Add(ac);
        }
    }

    public override void ReleaseIns()
    {
    }

    protected override void OnStart() => StartRoutine(FlushEveryFrame());

    private IEnumerator FlushEveryFrame()
    {
        while (true)
        {
            yield return null;
            Flush();
        }
    }

    private void Flush()
    {
        lock (actionMultex)
        {
            for (var i = 0; i < mAcs_.Count; i++)
            {
                try
                {
                    mAcs_[i]();
                }
                catch (Exception exception)
                {
                    CustomDebug.LogException(exception);
                }
            }

            mAcs_.Clear();
        }
    }
}
