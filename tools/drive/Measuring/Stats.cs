using System.Diagnostics;
using System.Text.Json.Nodes;
using Zintavo.Shell.Menu;

namespace Zintavo.Drive.Measuring;

/// <summary>Measures every frame of a run, scene by scene.</summary>
public sealed class Stats
{
    sealed class SceneFigures
    {
        public readonly Histogram Update = new(), Frame = new(), Allocated = new();
        public TimeSpan LongestLoad;
    }

    readonly Host host;
    readonly OrderedDictionary<string, SceneFigures> scenes = [];
    TimeSpan loading;
    long recordingStopped;
    double? firstScreenMs;

    public Stats(Host host, LogTail log)
    {
        this.host = host;
        log.Written += TimeVerdict;
        host.Stage.Loaded += (name, took) =>
        {
            scenes.TryAdd(name, new SceneFigures());
            if (took > scenes[name].LongestLoad) scenes[name].LongestLoad = took;
            loading = took;
        };
    }

    /// <summary>From each recording's stop to the start of its feedback.</summary>
    public List<double> VerdictMs { get; } = [];

    /// <summary>Makes a frame and notes its cost. A scene load at its end counts as load time, not frame time.</summary>
    public void Measure(bool draw)
    {
        var figures = host.InBackground ? null : scenes.GetValueOrDefault(Stage.SceneName);
        var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        loading = TimeSpan.Zero;
        host.Frame(draw);
        figures?.Allocated.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        figures?.Frame.Add((Stopwatch.GetElapsedTime(began) - loading).TotalMilliseconds);
        figures?.Update.Add(host.UpdateTime.TotalMilliseconds);
        if (firstScreenMs is null && ShowsFirstScreen()) firstScreenMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public string Report() => new JsonObject
    {
        ["floor_ms"] = Round(StageBenchmark.FloorMs(host.Options.Display)),
        ["first_screen_ms"] = firstScreenMs is { } ms ? Math.Round(ms) : null,
        ["verdict_ms"] = new JsonArray([.. VerdictMs.Select(each => (JsonNode)Math.Round(each))]),
        ["rss_mb"] = Environment.WorkingSet >> 20,
        ["scenes"] = new JsonArray([.. scenes.Where(scene => scene.Value.Frame.Count > 0).Select(scene => Row(scene.Key, scene.Value))]),
    }.ToJsonString();

    static bool ShowsFirstScreen() => ManagerUI.instanse is { ShowsCards: true };

    void TimeVerdict(string line)
    {
        if (line.StartsWith("%%% StopRecording")) recordingStopped = Stopwatch.GetTimestamp();
        else if (line.StartsWith("CalculateFeedback")) VerdictMs.Add(Stopwatch.GetElapsedTime(recordingStopped).TotalMilliseconds);
    }

    static JsonObject Row(string name, SceneFigures figures) => new()
    {
        ["scene"] = name,
        ["frames"] = figures.Frame.Count,
        ["load_ms"] = Round(figures.LongestLoad.TotalMilliseconds),
        ["update_p99_ms"] = Round(figures.Update.Percentile(99)),
        ["frame_p50_ms"] = Round(figures.Frame.Percentile(50)),
        ["frame_p99_ms"] = Round(figures.Frame.Percentile(99)),
        ["alloc_p50_bytes"] = (long)figures.Allocated.Percentile(50),
    };

    static double Round(double value) => Math.Round(value, 2);
}
