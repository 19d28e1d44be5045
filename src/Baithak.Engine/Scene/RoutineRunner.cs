/*
 * Runs the routines of components: a new one goes at once up to its first pause, and Step, which
 * World.Step calls twice a frame, resumes those that are due. Routines that have ended or been
 * stopped stay in the shared list until DropEnded removes and unwinds them.
 */
using System.Collections;

namespace Baithak.Engine.Scene;

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsAlive() && owner.Node.ActiveInHierarchy)
        {
            // Listed before its first steps run, so that a StopAll made from within them finds it.
            _routines.Add(routine);
            Advance(routine, endOfFrame: null);
        }
        else
        {
            Log.Warning($"A routine cannot start on the inactive node '{owner.Node.Path}'.");
            routine.Stop();
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Step(bool endOfFrame)
    {
        // The count is taken beforehand: routines started during the pass have already had their
        // first run.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            Advance(_routines[i], endOfFrame);
        }

        DropEnded();
    }

    public void DropEnded()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i] is { IsRunning: false } ended)
            {
                _routines.RemoveAt(i--);
                ended.CleanUp();
            }
        }
    }

    private static void Advance(Routine routine, bool? endOfFrame)
    {
        try
        {
            if (routine.IsRunning && (endOfFrame is not { } phase || routine.IsDue(phase)))
            {
                routine.Resume();
            }
        }
        catch (Exception error)
        {
            // An exception ends this routine alone; DropEnded unwinds it later.
            routine.Stop();
            Log.Exception(error);
        }
    }
}
