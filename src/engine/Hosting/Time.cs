namespace Zintavo.Engine.Hosting;

/// <summary>The app's time. It comes from the host's clock, so a test can run it faster than the world.</summary>
public static class Time
{
    public const int FramesPerSecond = 30;
    public const float DefaultPhysicsStep = 0.02f;

    // After a stall the game goes on from where it was instead of leaping ahead.
    const double LongestFrame = 0.25;

    /// <summary>Scaled seconds since the last frame; inside a physics step, the length of that step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>0 stops the game, 1 is normal speed. Every scene begins at 1.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds in one physics step. Every scene begins with the default.</summary>
    public static float PhysicsStep { get; set; } = DefaultPhysicsStep;

    /// <summary>Scaled seconds since the app started.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Seconds in the foreground since the app started, whatever the scale.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Scaled seconds since the scene was loaded.</summary>
    public static float InScene { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>The clock behind all of this. It also runs in the background, and any thread may read it.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        (Delta, UnscaledDelta, Elapsed, UnscaledElapsed, Frame) = (0, 0, 0, 0, 0);
        BeginScene();
    }

    internal static void BeginScene() => (Scale, PhysicsStep, InScene) = (1, DefaultPhysicsStep, 0);

    internal static void Advance(double seconds)
    {
        seconds = Math.Min(seconds, LongestFrame);
        Frame++;
        UnscaledDelta = (float)seconds;
        Delta = (float)(seconds * Scale);
        UnscaledElapsed += seconds;
        Elapsed += seconds * Scale;
        InScene += Delta;
    }
}
