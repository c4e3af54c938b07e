using System.Diagnostics;
using Zintavo.Platform.Media;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Turn;

/// <summary>What the turn's tests look at and wait for.</summary>
static class TurnRig
{
    public static MainPanel WordCard => Stage.Find<MainPanel>()!;

    public static void UntilRecording(this TestApp app) => app.Until(() => ProcessedVideoRecorder.isRecording, "the recording");

    public static void UntilWin(this TestApp app) => app.UntilLog("play win scenario");

    /// <summary>The name of the line that the dragon was last given to say.</summary>
    public static string LastDragonLine(this TestApp app)
    {
        const string Chosen = "play feedback audio: ";
        return app.Log.Lines.Last(logged => logged.StartsWith(Chosen))[Chosen.Length..];
    }

    /// <summary>All that the clinic has once nothing is on its way any more.</summary>
    public static IReadOnlyList<Upload> AllUploads(this TestApp app)
    {
        app.Until(() => Background.Settle(TimeSpan.Zero), "the uploads to end");
        return app.Uploads(0);
    }

    public static byte[] File(this Upload upload, string ending) => upload.Files[upload.Summary.RecName + ending];

    public static double WavSeconds(this Upload upload) => (upload.File(".WAV").Length - WavWriter.HeaderSize) / 2 / 16000.0;

    /// <summary>The seconds of each of the MP4's tracks, by codec, as an ordinary player finds them.</summary>
    public static Dictionary<string, double> Tracks(this TestApp app, Upload upload) =>
        Run("ffprobe", "-v", "error", "-show_entries", "stream=codec_name,duration", "-of", "csv=p=0", Unpacked(app, upload))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(','))
            .ToDictionary(cells => cells[0], cells => double.Parse(cells[1]));

    /// <summary>The share of the MP4's pictures that show more than one flat colour.</summary>
    public static double FilmedShare(this TestApp app, Upload upload) =>
        Run("ffprobe", "-v", "error", "-f", "lavfi", $"movie={Unpacked(app, upload)},signalstats",
                "-show_entries", "frame_tags=lavfi.signalstats.YMIN,lavfi.signalstats.YMAX", "-of", "csv=p=0")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(','))
            .Average(range => Math.Abs(int.Parse(range[0]) - int.Parse(range[1])) > 50 ? 1 : 0);

    public static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        return process.StandardOutput.ReadToEnd();
    }

    static string Unpacked(TestApp app, Upload upload)
    {
        var path = Path.Combine(app.DataFolder, "probed.mp4");
        System.IO.File.WriteAllBytes(path, upload.File(".MP4"));
        return path;
    }
}
