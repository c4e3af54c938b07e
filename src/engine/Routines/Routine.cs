namespace Zintavo.Engine.Routines;

enum Phase { PhysicsStep, Update, EndOfFrame }

/// <summary>Timed steps of a component. It may be stopped or restarted from anywhere, also from inside itself.</summary>
public sealed class Routine : IRunning
{
    // Sums of frame times fall a hair short of round figures.
    const double Tolerance = 1e-4;

    // A loop over waits that are already over gives the frame back after this many.
    const int MostStepsAtOnce = 1000;

    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait wait;
    double due;
    long waitingSinceFrame;
    bool stepping;
    bool stopped;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !stopped && !Owner.IsDestroyed;

    internal Component Owner { get; }

    public void Stop()
    {
        stopped = true;
        if (stepping) return;
        while (stack.TryPop(out var steps)) Faults.Guard(steps, static s => s.Dispose());
    }

    /// <summary>Goes on if the wait is over in this phase; with no phase, runs the first step.</summary>
    internal void Resume(Phase? phase)
    {
        stepping = true;
        try
        {
            if (IsRunning && (phase is not { } now || IsDue(now))) Step();
        }
        catch (Exception exception)
        {
            stopped = true;
            Faults.Report(exception);
        }
        stepping = false;
        if (!IsRunning) Stop();
    }

    void Step()
    {
        for (var count = 0; IsRunning && count < MostStepsAtOnce; count++)
        {
            wait = Wait.Frame;
            waitingSinceFrame = Time.Frame;
            if (!stack.Peek().MoveNext())
            {
                stack.Pop().Dispose();
                stopped |= stack.Count == 0;
                continue;
            }

            wait = stack.Peek().Current;
            due = wait.Duration + (wait.What == Wait.Kind.Seconds ? Time.Elapsed : Time.UnscaledElapsed) - Tolerance;
            if (wait.What == Wait.Kind.Steps) stack.Push(((IEnumerable<Wait>)wait.Subject!).GetEnumerator());
            else if (!ConditionHolds()) return;
        }
    }

    bool IsDue(Phase phase) => wait.What switch
    {
        Wait.Kind.PhysicsStep => phase == Phase.PhysicsStep,
        Wait.Kind.EndOfFrame => phase == Phase.EndOfFrame,
        _ when phase != Phase.Update => false,
        Wait.Kind.Frame or Wait.Kind.Steps => Time.Frame > waitingSinceFrame,
        Wait.Kind.Seconds => Time.Frame > waitingSinceFrame && Time.Elapsed >= due,
        Wait.Kind.RealSeconds => Time.Frame > waitingSinceFrame && Time.UnscaledElapsed >= due,
        _ => ConditionHolds(),
    };

    bool ConditionHolds() => wait.What switch
    {
        Wait.Kind.Until => ((Func<bool>)wait.Subject!)(),
        Wait.Kind.While => !((Func<bool>)wait.Subject!)(),
        Wait.Kind.Task => ((Task)wait.Subject!).IsCompleted,
        Wait.Kind.Finish => !((IRunning)wait.Subject!).IsRunning,
        _ => false,
    };
}
