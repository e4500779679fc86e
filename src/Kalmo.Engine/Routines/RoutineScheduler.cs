/*
 * Runs a new routine to its first wait at once, then resumes it from a list until it ends.
 */
using System.Collections;

namespace Kalmo.Engine;

/// <summary>Resumes the run's routines in the order they were started.</summary>
sealed class RoutineScheduler
{
    readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.gameObject.IsActive || owner.IsDying)
        {
            Log.Warning($"{owner} is inactive and cannot start a routine.");
            // The constructor has already registered it with its owner; this undoes that.
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void Resume()
    {
        // With the count fixed, routines started during the loop are appended but not visited.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue();
    }

    public void ResumeAtFrameEnd()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].AwaitsFrameEnd)
                _routines[i].Advance();
        }
        // Ended routines stay listed until here, so indexes hold during both loops.
        _routines.RemoveAll(routine => !routine.IsRunning);
    }
}
