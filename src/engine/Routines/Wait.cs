namespace Zintavo.Engine.Routines;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    internal enum Kind { Frame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Until, While, Task, Finish, Steps }

    internal readonly Kind What;
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(Kind kind, float duration = 0, object? subject = null) => (What, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => new(Kind.Frame);
    public static Wait EndOfFrame => new(Kind.EndOfFrame);
    public static Wait PhysicsStep => new(Kind.PhysicsStep);

    /// <summary>Scaled seconds: they stand still at time scale 0 and in the background.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Seconds whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Goes on at once when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Until the task has ended in any way; <see cref="Background.Outcome{T}"/> then gives its result.</summary>
    public static Wait For(Task task) => new(Kind.Task, subject: Background.Track(task));

    /// <summary>Until another routine or a tween is over.</summary>
    public static Wait For(IRunning other) => new(Kind.Finish, subject: other);

    /// <summary>Runs the steps as part of this routine, so that they stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kind.Steps, subject: steps);
}

/// <summary>Something that runs for a while and can be waited for.</summary>
public interface IRunning
{
    bool IsRunning { get; }
}
