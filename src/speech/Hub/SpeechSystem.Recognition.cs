/*
 * Files a finished recording and reports a fixed medium result for the current word.
 * SetSpeechSystemRecordingData names the word and HandOverRecording delivers a WAV before
 * AnalyzeRecording runs; that fills currPhonemeData, renames the WAV and raises onResult, and
 * OnFinishRecordingVideo renames the video once the recorder has saved it. The stop methods work
 * apart from this: they raise onStartAnalyzer, at once or after a short wait, or just reset the
 * flags.
 */
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;
using Zintavo.Speech.Older.Recorders;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Hub;

// The older recognition path. It has no analyser behind it: every recording counts as medium.
public sealed partial class SpeechSystem
{
    const float DELAY_ANALYZER_RECORDING = 0.75f;
    const float ShortWait = 0.3f;
    const float Moment = 0.01f;
    const string TempRecordName = "myfile0";
    const int Unanalysed = -1;
    const int MediumPoints = FeedbackScore.MEDIUM;
    const string MediumLabel = FeedbackLabel.MEDIUM;

    Routine? analysisDelay;
    Routine? shortWait;

    public bool wait = true;
    public bool isRecording;
    public bool isRecognition;
    public bool isWaitingToStop;
    public bool pauseMic;

    /// <summary>What <see cref="SaveWAV"/> and an analysis without a file save.</summary>
    public AudioSamples? clip;

    /// <summary>For the sample recorder's scenes; the hub itself never calls it.</summary>
    public Action? onResultRecord;

    public event Action? onStartAnalyzer;

    /// <summary>Gets the points and their label.</summary>
    public event Action<int, string>? onResult;

    /// <summary>
    /// Worked out anew at each use, so a recording's WAV and video share a name only while the
    /// current word stands. An utterance u7 said for the third time in a row gives u7_2.
    /// </summary>
    string RecordingKey => $"{currCode}_{currentCount}";

    /// <summary>Moves a saved WAV to where <see cref="AnalyzeRecording"/> collects it.</summary>
    public static void HandOverRecording(string path) => WavesFolder.Adopt(path, $"{TempRecordName}.WAV");

    /// <summary>For a game that is being left: nobody hears of an analysis or a server's answer any more.</summary>
    public void ClearResultListeners() => (onResult, onStartAnalyzer, onGetRequestFromServer) = (null, null, null);

    public void AnalyzeRecording(string fileName)
    {
        // Subscribed until the first video arrives, since OnFinishRecordingVideo removes itself;
        // without a recorder no video is renamed.
        Recorder?.VideoSaved += OnFinishRecordingVideo;
        Log.Info("SpeechSystem Start AnalyzeRecording");
        Log.Info($"SpeechSystem AnalyzeRecording result: {Unanalysed}");
        currPhonemeData = [.. currPhonemSet.Select(MediumResult)];

        waves.Add(new wavesStorage(RecordingKey, $"{MediumPoints}"));
        Log.Info($"adding wavesStorage: Key: {RecordingKey} Points: {MediumPoints}");
        WavesFolder.Adopt(WavesFolder.PathOf($"{TempRecordName}.WAV"), $"{RecordingKey}.wav");

        Log.Info($"AnalyzeRecording result: {Unanalysed} bestPoints: {MediumPoints} bestPointsLabel: {MediumLabel}");
        SendLog($"[RESULT] ResultAnalyzer:{Unanalysed}");
        // The name is only tested for being empty. The clip then goes to the path that the
        // handed-over WAV was moved to, so this must come after the move.
        if (fileName == "") SaveClip(WavesFolder.PathOf($"{RecordingKey}.wav"));
        // Raised last, so listeners find the phoneme results and the waves entry in place.
        onResult?.Invoke(MediumPoints, MediumLabel);
    }

    public void OnFinishRecordingVideo(string fileName)
    {
        Log.Info($"change mp4 file name to {RecordingKey}.MP4");
        Recorder?.VideoSaved -= OnFinishRecordingVideo;
        WavesFolder.Adopt(fileName, $"{RecordingKey}.MP4");
    }

    public void SaveWAV()
    {
        var path = $"{Config.BaseDir}/{TempRecordName}.wav";
        Log.Info($"SaveWAV before fileName: {path}");
        Log.Info($"SaveWAV before isFile: {File.Exists(path)}");
        // Removed first, so that without a clip no earlier recording passes for this one.
        Disk.Try(() => File.Delete(path));
        SaveClip(path);
        Log.Info($"SaveWAV after isFile: {File.Exists(path)}");
    }

    public void StopRecognition() => onStartAnalyzer?.Invoke();

    public void StopRecognitionWithResult()
    {
        Log.Info($"StopRecognitionWithResult isWaitingToStop: {isWaitingToStop}");
        if (!isWaitingToStop) return;
        isWaitingToStop = false;
        RestartRoutine(ref analysisDelay, SetAnalyzeRecordingDelay());
    }

    public IEnumerable<Wait> SetAnalyzeRecordingDelay()
    {
        onStartAnalyzer?.Invoke();
        Log.Info("SetAnalyzeRecordingDelay 1");
        // The listeners have been told before this wait, so stopping the routine here takes
        // nothing back.
        yield return Wait.Seconds(DELAY_ANALYZER_RECORDING);
    }

    public void ClearAnalyzeRecording() => analysisDelay?.Stop();

    /// <summary>Has no effect: the hub holds no recogniser that could be stopped.</summary>
    public void JUSTStopRecognition() { }

    /// <summary>
    /// Raises no event, so listeners are not told that recognition has ended.
    /// </summary>
    public void JUSTStopRecognitionAndRecording()
    {
        Log.Info("SpeechSystem: JUSTStopRecognitionAndRecording");
        isRecognition = isRecording = isWaitingToStop = pauseMic = false;
        ClearAnalyzeRecording();
    }

    /// <summary>
    /// Like the two below, this only makes the sequence; nothing happens until the caller runs it
    /// as a routine.
    /// </summary>
    public IEnumerable<Wait> waitPLEASE(float time) => Later(time, () => wait = false);

    public IEnumerable<Wait> waitPLEASEEND() => Later(Moment, StopRecognitionWithResult);

    public IEnumerable<Wait> waitPLEASEENDRec() => Later(Moment, StopRecognition);

    public void StartRecorderAcousticModelDelay() => RestartRoutine(ref shortWait, waitPLEASE(ShortWait));

    /// <summary>
    /// Stopping early leaves wait as it was, because only the end of the delay clears it.
    /// </summary>
    public void ClearRecorderAcousticModel() => shortWait?.Stop();

    /// <summary>Has no effect: the app itself records nothing for an acoustic model.</summary>
    public void StartRecordingAcousticModel(string word, string id) { }

    static IEnumerable<Wait> Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    UserData.PhonemeData MediumResult(string phoneme, int index)
    {
        Log.Info($"SpeechSystem AnalyzeRecording currPhonemSet i: {phoneme}");
        // A phoneme without a matching id gets 0. The NaN score below is written as none in the
        // scoring request.
        var id = currPhonemSetIds.ElementAtOrDefault(index);
        return new() { phoneme_id = id, phoneme_name = phoneme, phoneme_score = float.NaN, phoneme_label = MediumLabel };
    }

    void SaveClip(string path)
    {
        if (clip is { } sound) Disk.Try(() => SavWav.Save(path, sound));
    }
}
