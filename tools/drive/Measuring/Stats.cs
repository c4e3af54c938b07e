using System.Diagnostics;
using System.Text.Json.Nodes;
using Zintavo.Shell.Menu;
using Zintavo.Speech.Recorder;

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
    TimeSpan? built;
    long recordingStopped;
    double? firstScreenMs;

    public Stats(Host host, LogTail log)
    {
        this.host = host;
        log.Written += TimeVerdict;
        host.Stage.Loaded += (name, took) =>
        {
            scenes.TryAdd(name, new SceneFigures());
            built = took;
        };
    }

    /// <summary>From each recording's stop to the start of its feedback.</summary>
    /// <remarks>Noted inside the frame that logs the verdict: room for hours of words keeps the list from growing there.</remarks>
    public List<double> VerdictMs { get; } = new(capacity: 4096);

    static DateTimeOffset ProcessStart => long.TryParse(Environment.GetEnvironmentVariable("ZINTAVO_STARTED_MS"), out var ms)
        ? DateTimeOffset.FromUnixTimeMilliseconds(ms)
        : Process.GetCurrentProcess().StartTime;

    /// <summary>
    /// Makes a frame and notes its cost. A scene's load lasts until it is on the screen: its building, and the frame behind
    /// the fade in which its components start and its pictures are rasterised.
    /// </summary>
    public void Measure(bool draw)
    {
        if (host.InBackground || !scenes.TryGetValue(Stage.SceneName, out var figures))
        {
            host.Frame(draw);
            return;
        }

        (var building, built) = (built, null);
        var recordingBefore = ProcessedVideoRecorder.isRecording;
        var (began, allocatedBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        host.Frame(draw);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var took = Stopwatch.GetElapsedTime(began) - built.GetValueOrDefault();
        if (firstScreenMs is null && ManagerUI.instanse is { ShowsCards: true })
            firstScreenMs = (DateTimeOffset.Now - ProcessStart).TotalMilliseconds;

        if (building + took is { } load)
        {
            if (load > figures.LongestLoad) figures.LongestLoad = load;
            return;
        }
        figures.Allocated.Add(allocated);
        figures.Frame.Add(took.TotalMilliseconds);
        // The target for updates leaves out recording, from the frame that starts it to the one that stops it.
        if (!recordingBefore && !ProcessedVideoRecorder.isRecording) figures.Update.Add(host.UpdateTime.TotalMilliseconds);
    }

    public string Report() => new JsonObject
    {
        ["floor_ms"] = Round(StageBenchmark.FloorMs(host.Options.Display)),
        ["first_screen_ms"] = firstScreenMs is { } ms ? Math.Round(ms) : null,
        ["verdict_ms"] = new JsonArray([.. VerdictMs.Select(each => (JsonNode)Math.Round(each))]),
        ["rss_mb"] = Environment.WorkingSet >> 20,
        ["scenes"] = new JsonArray([.. scenes.Where(scene => scene.Value.Frame.Count > 0).Select(Row)]),
    }.ToJsonString();

    void TimeVerdict(string line)
    {
        if (line.StartsWith("%%% StopRecording", StringComparison.Ordinal)) recordingStopped = Stopwatch.GetTimestamp();
        else if (line.StartsWith("CalculateFeedback", StringComparison.Ordinal))
            VerdictMs.Add(Stopwatch.GetElapsedTime(recordingStopped).TotalMilliseconds);
    }

    static JsonObject Row(KeyValuePair<string, SceneFigures> scene) => new()
    {
        ["scene"] = scene.Key,
        ["frames"] = scene.Value.Frame.Count,
        ["load_ms"] = Round(scene.Value.LongestLoad.TotalMilliseconds),
        ["update_p99_ms"] = Round(scene.Value.Update.Percentile(99)),
        ["frame_p50_ms"] = Round(scene.Value.Frame.Percentile(50)),
        ["frame_p99_ms"] = Round(scene.Value.Frame.Percentile(99)),
        ["alloc_p50_bytes"] = (long)scene.Value.Allocated.Percentile(50),
    };

    static double Round(double value) => Math.Round(value, 2);
}
