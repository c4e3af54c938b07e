using System.Text.Json;
using Zintavo.Session;
using Zintavo.Session.Storage;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.DataSets;

/// <summary>Packs one utterance into a numbered folder of the child's, and queues its archive for the clinic.</summary>
public sealed class StorePatientData(General_JSON summary, string? analysis)
{
    static readonly JsonSerializerOptions Indented = new(Data_JSON.Compact) { WriteIndented = true };
    static readonly Lock FolderChoice = new();

    readonly string name = SafePath.Name(summary.RecName);
    string? folder;
    bool recordingsWhole;

    /// <summary>Takes over the current word's verdict and recordings, and writes the rest on a worker.</summary>
    public static void StartCreateDataSet()
    {
        if (SonakitManager.currentDataJson is not { } record) return;
        var summary = General_JSON.Of(record, InGameFaceAnalyzer.faceOKForRecording, AlgoFeedbackManager.repeatWord);
        var writer = new StorePatientData(summary, SonakitManager.isAlgoJSON ? SonakitManager.currentAlgoJsonString : null);
        // Two renames, done at once: in the recordings folder a cancel would delete them, and a repeat replace them.
        // When no folder can be made for them they are at least put out of harm's way.
        if (!Disk.Try(() => writer.recordingsWhole = writer.MoveRecordings($"{writer.Claim()}/")))
        {
            SaveFailures.Report($"the data set of {writer.name}");
            Disk.Try(() => writer.MoveRecordings($"{Config.OutputDir}/{Guid.NewGuid():N}_"));
        }
        Background.Run(writer.CreateDataSet).Forget();
    }

    public void CreateDataSet()
    {
        Log.Info("StorePatientData - Create data set");
        var text = JsonSerializer.Serialize(summary, Indented);
        Log.Info($"general JSON: {text}");
        var archived = false;
        Disk.Try(() =>
        {
            var path = Claim();
            File.WriteAllText($"{path}/{name}.json", text);
            if (analysis is not null) File.WriteAllText($"{path}/{name}_{summary.AlgoMethodID}.json", analysis);
            var archive = $"{path}/{FileSenderManager.ArchiveName}";
            archived = new ZipUtil().ZipAndroid(path, archive, "storage");
            if (archived) FileSenderManager.AddFileToQueue(archive);
        });
        // A word without its sound (no microphone, or a file that was lost) does not end a run of failures.
        if (!archived) SaveFailures.Report($"the data set of {name}");
        else if (recordingsWhole) SaveFailures.Kept();
        Log.Info("Storing patient data- End of CreateDataSet()");
    }

    /// <summary>The first numbered folder of the child's that does not exist yet.</summary>
    public string PathForFileSet()
    {
        var user = Directory.CreateDirectory($"{Config.UsersDir}/{summary.UserID}").FullName;
        for (var number = 0; ; number++)
        {
            var path = $"{user}/{number}";
            if (!Path.Exists(path)) return path;
        }
    }

    string Claim()
    {
        if (folder is not null) return folder;
        lock (FolderChoice) folder = Directory.CreateDirectory(PathForFileSet()).FullName;
        return folder;
    }

    /// <summary>True when both recordings were there.</summary>
    bool MoveRecordings(string prefix)
    {
        var moved = 0;
        foreach (var file in (string[])[$"{name}.WAV", $"{name}.MP4"])
        {
            if (!File.Exists($"{Config.RecordingsDir}/{file}")) continue;
            File.Move($"{Config.RecordingsDir}/{file}", prefix + file);
            moved++;
        }
        return moved == 2;
    }
}
