using System.Diagnostics;
using Zintavo.App;
using Zintavo.Drive.Measuring;

namespace Zintavo.Drive;

/// <summary>The real app with a person's patience: it makes the frames, and waits for things to happen.</summary>
public class Driver : IDisposable
{
    public const int PatienceSeconds = 60;
    const double SecondsBetweenShots = 2;

    readonly DriveOptions options;
    readonly long started;
    int shotsTaken;

    public Driver(DriveOptions options)
    {
        this.options = options;
        Log = new LogTail(options.LogOutput);
        TimeProvider clock = options.Fast ? new ManualClock() : TimeProvider.System;
        started = clock.GetTimestamp();
        Host = ZintavoApp.Start(options.App, clock, ready =>
        {
            options.Devices?.Invoke(ready.Services);
            return ready with
            {
                Scenes = [.. ready.Scenes, StageBenchmark.Scene],
                Display = new OffscreenDisplay(options.Size.Width, options.Size.Height),
                Seed = options.Seed,
                Log = Log,
            };
        });
        Stats = new Stats(Host, Log);
        Chance = options.Seed is { } seed ? new Random(seed) : new Random();
        Step();
    }

    /// <summary>Raised between frames.</summary>
    public event Action? Stepped;

    public Host Host { get; }
    public LogTail Log { get; }
    public Stats Stats { get; }

    /// <summary>The person's own random numbers, apart from the app's.</summary>
    public Random Chance { get; }

    /// <summary>App time since the start, background included.</summary>
    public double Seconds => Time.Clock.GetElapsedTime(started).TotalSeconds;

    /// <summary>Makes one frame.</summary>
    public void Step()
    {
        Stats.Measure(draw: !options.Fast);
        if (Faults.First is { } escaped) throw new DriveException($"An exception escaped: {escaped}", escaped);
        if (options.Shots is { } folder && Seconds >= (shotsTaken + 1) * SecondsBetweenShots)
            Shot(Path.Combine(folder, $"{++shotsTaken:0000}-{Stage.SceneName}.png"));
        Stepped?.Invoke();
        Host.WaitForNextFrame();
    }

    public void Wait(double seconds)
    {
        for (var end = Seconds + seconds; Seconds < end;) Step();
    }

    /// <summary>Makes frames until the condition holds; fails after so many real seconds.</summary>
    public void Until(Func<bool> condition, string what, double realSeconds = PatienceSeconds)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (Host.HasQuit) throw new DriveException($"The app quit before {what}.");
            if (watch.Elapsed.TotalSeconds > realSeconds)
                throw new DriveException($"Waited {realSeconds} s in vain for {what}, in scene \"{Stage.SceneName}\".");
        }
    }

    /// <summary>Makes frames until the condition holds or so much app time has passed; true if it holds.</summary>
    public bool Within(double seconds, Func<bool> condition)
    {
        for (var end = Seconds + seconds; !condition(); Step())
            if (Seconds >= end) return false;
        return true;
    }

    /// <summary>Ends after the scene's first frame, when its components have started.</summary>
    public void UntilScene(string name)
    {
        Until(() => Stage.SceneName == name && !Stage.IsLoading, $"scene \"{name}\"");
        Step();
    }

    public void UntilText(string text) => Until(() => Sight.ShowsText(text), $"the text \"{text}\"");

    public void UntilLog(string text) => Until(() => Log.MatchNext(text), $"the log line \"{text}\"");

    public void Load(string scene)
    {
        if (!Stage.Has(scene)) throw new DriveException($"There is no scene named \"{scene}\".");
        // The start-up scene is about to load the main menu, which would take this load's place.
        Until(() => Stage.BuildIndex > 0, "the start-up to end");
        Stage.Load(scene);
        Until(() => !Stage.IsLoading, $"scene \"{scene}\"");
        Step();
    }

    public void SetBackground(bool background)
    {
        Host.SetBackground(background);
        Step();
    }

    public void Shot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Host.Options.Display.Capture(Stage.Root));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
