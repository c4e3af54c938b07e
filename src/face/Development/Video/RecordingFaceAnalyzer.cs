using Zintavo.Session;

namespace Zintavo.Face.Development.Video;

/// <summary>Finds the videos in the sub-folders of the recordings folder and hands them to the video analyzer.</summary>
public sealed class RecordingFaceAnalyzer(ZintavoFaceAnalyzerVideo zinTavoFaceAnalyzerVideo) : Component
{
    public List<string> filesToProcess { get; } = [];

    /// <summary>Seconds since the app started, when the search began.</summary>
    public float totalProcessStartTime { get; private set; }

    public bool FindVideoRecording()
    {
        Log.Info("Checking if there are old files to send...");
        var folders = Directory.CreateDirectory(Config.RecordingsDir).GetDirectories();
        var found = folders.SelectMany(folder => folder.GetFiles("*.MP4")).Select(file => file.FullName).Order().ToList();
        foreach (var path in found) Log.Info($"need also to process file: {path}");
        filesToProcess.AddRange(found);
        return found.Count > 0;
    }

    /// <summary>Nothing is written or deleted: the result is only shown.</summary>
    public void ProcessVideo(string inputFileName, string outputFileName, bool deleteOriginal)
    {
        Log.Info($"ProcessVideo: {inputFileName}");
        zinTavoFaceAnalyzerVideo.OnVideoExpButtonClick(inputFileName);
    }

    public void DisposeVideoAnalyzer() => Log.Info(nameof(DisposeVideoAnalyzer));

    /// <summary>Recordings are masked as they are made, so there is nothing left to do to one.</summary>
    public static Task? ProcessFaceMask(string inputPath, string outputPath, out string result, bool deleteOriginal)
    {
        result = "OK";
        return null;
    }

    protected override void OnStart()
    {
        Log.Info("RecordingAnalyzer Start: search for RecordInfos");
        totalProcessStartTime = (float)Time.Elapsed;
        if (FindVideoRecording()) StartRoutine(InitVideoAnalyzer());
        else Log.Info("No folders with recordInfos");
    }

    IEnumerable<Wait> InitVideoAnalyzer()
    {
        zinTavoFaceAnalyzerVideo.Node.Active = true;
        yield return Wait.Until(() => zinTavoFaceAnalyzerVideo.IsReady);
        foreach (var path in filesToProcess) ProcessVideo(path, path + "Processed", deleteOriginal: false);
    }
}
