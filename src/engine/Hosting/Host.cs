using System.Diagnostics;

namespace Zintavo.Engine.Hosting;

/// <summary>One run of an app: it owns the stage and makes the frames. A process has one at a time.</summary>
public sealed class Host : IDisposable
{
    // Rounded up, so that thirty frames of a manual clock are never short of a second.
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

    static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(5);
    static Host? current;

    readonly Speaker speaker;
    readonly SceneFade fade = new();
    long lastFrame;
    long nextFrameDue;
    double physicsOwed;
    PhysicsWorld? physics;
    bool disposed;

    public Host(HostOptions options)
    {
        (current, Options) = (this, options);
        RunNumber++;
        // Continuations belong on the thread pool, also when a test framework has brought a context of its own.
        SynchronizationContext.SetSynchronizationContext(null);
        Log.Handler = options.Log;
        Time.Reset(options.Clock);
        Rand.Seed(options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        Store = new StoreFile(options.DataFolder);
        Stage = new Stage(options.Scenes);
        Stage.Persist(fade);
        speaker = new Speaker(Mixer, options.Speaker);
        lastFrame = options.Clock.GetTimestamp();
    }

    public static Host Current => current ?? throw new InvalidOperationException("No app is running.");

    public static string DataFolder => Current.Options.DataFolder;

    public HostOptions Options { get; }
    public Stage Stage { get; }
    public InputFeed Input { get; } = new();
    public Mixer Mixer { get; } = new();
    public bool InBackground { get; private set; }

    /// <summary>Closing the window and <see cref="Quit"/> do nothing while this is set.</summary>
    public bool IgnoresQuit { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>How long the last frame's logic took, without its drawing.</summary>
    public TimeSpan UpdateTime { get; private set; }

    internal static int RunNumber { get; private set; }
    internal RoutineList Routines { get; } = new();
    internal TweenList Tweens { get; } = new();
    internal StoreFile Store { get; }
    internal PhysicsWorld Physics => physics ??= new PhysicsWorld();

    /// <summary>Ends the app after this frame.</summary>
    public static void Quit() => Current.HasQuit |= !Current.IgnoresQuit;

    /// <summary>Makes frames until the app quits.</summary>
    public void Run()
    {
        while (!HasQuit)
        {
            Frame();
            WaitForNextFrame();
        }
    }

    public void Frame(bool draw = true)
    {
        var began = Stopwatch.GetTimestamp();
        Options.Display.PumpEvents(this);
        var now = Options.Clock.GetTimestamp();
        var passed = Options.Clock.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;
        Background.RunPosted();
        speaker.KeepTime(passed);
        if (!InBackground)
        {
            Update(passed);
            UpdateTime = Stopwatch.GetElapsedTime(began);
            if (draw) Options.Display.Draw(Stage.Root);
            Routines.Resume(Phase.EndOfFrame);
            Stage.Graph.SweepDestroyed();
            Stage.LoadPending();
        }
        Store.SaveInBackground();
    }

    /// <summary>Sleeps until the next frame is due, or moves a manual clock there.</summary>
    public void WaitForNextFrame()
    {
        if (Options.Clock is ManualClock manual)
        {
            Background.Settle(FrameLength);
            manual.Advance(FrameLength);
            return;
        }

        var now = Stopwatch.GetTimestamp();
        nextFrameDue = Math.Max(nextFrameDue + (long)(FrameLength.TotalSeconds * Stopwatch.Frequency), now);
#pragma warning disable RS0030 // The frame loop's own rest.
        Thread.Sleep(Stopwatch.GetElapsedTime(now, nextFrameDue));
#pragma warning restore RS0030
    }

    /// <summary>The window was minimised or restored. In the background no frames are made.</summary>
    public void SetBackground(bool background)
    {
        if (background == InBackground) return;
        InBackground = Mixer.Suspended = background;
        Input.LetGo();
        Stage.Graph.CallShown(component => component.OnPause(background));
        // A scene that was given up on the way back must not run one more frame, without what it relied on.
        if (!background) Stage.LoadPending();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Stage.Graph.CallShown(static component => component.OnQuit());
        Stage.Graph.Root.DestroyNow();
        // What is being written or said last gets a moment to finish before it is cancelled.
        Background.Settle(LongestShutdown / 5);
        Background.Cancel();
        Background.Settle(LongestShutdown);
        Store.SaveNow();
        Options.Services.DisposeAll();
        speaker.Dispose();
        Options.Display.Dispose();
    }

    internal void BeginScene()
    {
        Time.BeginScene();
        (physics, physicsOwed) = (null, 0);
        if (Stage.BuildIndex >= 0) fade.Begin();
    }

    void Update(double seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        StepPhysics();
        Stage.Graph.StartNew();
        Stage.Graph.CallUpdating(static component => component.OnUpdate());
        Routines.Resume(Phase.Update);
        Tweens.Advance();
        Stage.Graph.CallUpdating(static component => component.OnLateUpdate());
    }

    void StepPhysics()
    {
        var frameDelta = Time.Delta;
        for (physicsOwed += frameDelta; Time.PhysicsStep > 0 && physicsOwed >= Time.PhysicsStep;)
        {
            physicsOwed -= Time.Delta = Time.PhysicsStep;
            Stage.Graph.CallPhysicsStep();
            physics?.Step(Time.Delta);
            Routines.Resume(Phase.PhysicsStep);
        }
        physics?.Show((float)(physicsOwed / Time.PhysicsStep));
        Time.Delta = frameDelta;
    }
}
