namespace Zintavo.Engine.Routines;

/// <summary>Every running routine, in the order they were started.</summary>
sealed class RoutineList
{
    readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume(null);
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner) routines[i].Stop();
    }

    public void Resume(Phase phase)
    {
        // Routines started during this pass have just had their first step.
        var count = routines.Count;
        for (var i = 0; i < count; i++) routines[i].Resume(phase);
        routines.RemoveAll(static routine =>
        {
            if (!routine.IsRunning) routine.Stop();
            return !routine.IsRunning;
        });
    }
}
