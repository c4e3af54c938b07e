namespace Zintavo.Engine.Hosting;

public sealed class HostOptions
{
    public required string DataFolder { get; init; }
    public IReadOnlyList<SceneEntry> Scenes { get; init; } = [];
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
    public Services Services { get; init; } = new();
    public ILogHandler Log { get; init; } = new WriterLog(Console.Out);
}

public sealed class Host : IDisposable
{
    static Host? current;
    long lastFrame;

    public Host(HostOptions options)
    {
        current = this;
        RunNumber++;
        Options = options;
        Log.Handler = options.Log;
        Time.Reset(options.Clock);
        Rand.Seed(options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        Store = new StoreFile(options.DataFolder);
        Stage = new Stage(options.Scenes);
        lastFrame = options.Clock.GetTimestamp();
    }

    public static Host Current => current ?? throw new InvalidOperationException("No app is running.");
    public static string DataFolder => Current.Options.DataFolder;
    internal static int RunNumber { get; private set; }
    public HostOptions Options { get; }
    public Stage Stage { get; }
    internal RoutineList Routines { get; } = new();
    internal StoreFile Store { get; }

    public static void Quit() { }

    public void Frame(bool draw = true)
    {
        var now = Options.Clock.GetTimestamp();
        Time.Advance(Options.Clock.GetElapsedTime(lastFrame, now).TotalSeconds);
        lastFrame = now;
        Background.RunPosted();
        Stage.Graph.StartNew();
        Stage.Graph.CallUpdating(static c => c.OnUpdate());
        Routines.Resume(Phase.Update);
        Stage.Graph.CallUpdating(static c => c.OnLateUpdate());
        Routines.Resume(Phase.EndOfFrame);
        Stage.Graph.SweepDestroyed();
        Stage.LoadPending();
        Store.SaveInBackground();
    }

    internal void BeginScene() => Time.BeginScene();

    public void Dispose()
    {
        Stage.Graph.Root.DestroyNow();
        Background.Cancel();
        Store.SaveNow();
        Options.Services.DisposeAll();
    }
}
