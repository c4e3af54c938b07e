/*
 * Takes a recording of one word from StartRecording through to its analysis. Heard only raises
 * stopRunningLater; OnLateUpdate acts on that flag or on the timeout and calls StopRecording. That
 * hands the take to the Save routine, which finishes and files the video, writes the WAV and
 * passes it to SonakitHandler. A save may still run when the next recording starts, so unsaved
 * counts the open ones and finishWritingFile waits for them all.
 */
using System.Globalization;
using Zintavo.Session;
using Zintavo.Session.Storage;
using Zintavo.Speech.Hub;

namespace Zintavo.Speech.Older.Recorders;

/// <summary>Records a word unmasked, files it under the child's session, and hands its sound to the hub's analysis.</summary>
public sealed class VideoAudioRecorder : CameraRecorder
{
    const int LeastFrames = 30;
    const float SecondsBetweenChecks = 1;

    TimeSpan recordingTimeout;
    bool stopRunningLater;
    int unsaved;

    /// <summary>Gets the path of the filed recording, without an extension.</summary>
    public event Action<string>? onFinishRecording;

    public static VideoAudioRecorder? instance { get => field.Alive(); private set; }

    public string currentWordID { get; private set; } = "";

    public bool finishWritingFile => !isRecording && unsaved == 0;

    public void StartRecording(string wordID, float maxRecrodingTime)
    {
        Log.Info("*** In VideoAudioRecorder StartRecording");
        // A recording that still runs holds the devices; it is kept, not cancelled.
        if (isRecording) StopRecording();
        (stopRunningLater, recordingTimeout, currentWordID) = (false, TimeSpan.FromSeconds(maxRecrodingTime), wordID);
        Begin(videoHasSound: true);
    }

    public void StopRecording()
    {
        Log.Info("*** In VideoAudioRecorder StopRecording");
        // The word is passed along at once, because StartRecording may set currentWordID to the
        // next word while this save still runs.
        if (End() is { } take) Stage.Lasting.StartRoutine(Save(take, currentWordID));
    }

    public static void SonakitHandler(string wavPath)
    {
        Log.Info($"SonakitHandler for file: {wavPath}");
        SpeechSystem.instance?.AnalyzeRecording(wavPath);
    }

    public IEnumerable<Wait> WaitTillFinishWriteFile()
    {
        while (!finishWritingFile) yield return Wait.Seconds(SecondsBetweenChecks);
        Log.Info("WaitTillFinishWriteFile...");
    }

    /// <summary>
    /// The quiet buffer is kept too. Silence at frame 30 is ignored and at frame 31 it ends the
    /// take; once the flag is up, later buffers are dropped.
    /// </summary>
    protected override void Heard(CameraTake take, float[] samples)
    {
        if (stopRunningLater) return;
        take.Keep(samples);
        stopRunningLater = numOfFramesRecorded > LeastFrames && audioSilence(samples);
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Ends the take for silence and timeout alike. The flag is lowered afterwards so that it does
    /// not end the next take.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Take is null) return;
        if (Take.Elapsed > recordingTimeout)
        {
            Log.Info("stop recording by recording timeout!");
            stopRunningLater = true;
        }
        if (!stopRunningLater) return;
        Log.Info("stopRunningLater on lateUpdate");
        StopRecording();
        stopRunningLater = false;
    }

    protected override void OnDestroy()
    {
        if (isRecording)
        {
            StopRecording();
            Log.Info("onDestroy at video recording, need to finish recording the file first!");
            Stage.Lasting.StartRoutine(WaitTillFinishWriteFile());
        }
        base.OnDestroy();
    }

    IEnumerable<Wait> Save(CameraTake take, string wordId)
    {
        unsaved++;
        // The word "cat" at 12.5 seconds becomes "cat_12-5": the invariant culture makes the
        // decimal sign a point, which Replace can then find.
        var name = SafePath.Name($"{wordId}_{((float)Time.Elapsed).ToString(CultureInfo.InvariantCulture)}".Replace('.', '-'));
        // A guest or a missing user has no folder: the sound is then written under the take's own
        // stem, only for the analysis, and the video is not moved.
        var folder = UserObject.instance is { isGuest: false, usr: { } user }
            ? SafePath.In($"{Config.RecordingsDir}/{user.user_id}", user.session_uid)
            : null;
        var (clip, wav) = (take.Clip, folder is null ? $"{take.Stem}.wav" : $"{folder}/{name}.WAV");
        var video = Background.Track(take.FinishAsync());
        yield return Wait.For(video);

        // The answer is about the sound alone: true when there is a clip and its WAV was saved.
        var filing = Background.Run(() =>
        {
            if (folder is not null) Disk.Try(() => FileVideo(video.Outcome(), folder, name));
            if (folder is not null && clip is not null) Log.Info($"saving audio at: {wav}");
            return clip is not null && Disk.Try(() => SavWav.Save(wav, clip));
        });
        yield return Wait.For(filing);

        if (!filing.Outcome()) Log.Info("no recording - no sonakit handling!");
        else
        {
            if (folder is null) Log.Info("user was not found or user is Guest = not saving the recording!");
            SonakitHandler(wav);
        }
        // Counted down before the event, so that a listener no longer finds this save in
        // finishWritingFile.
        unsaved--;
        if (folder is not null) onFinishRecording?.Invoke($"{folder}/{name}");
        Log.Info("stop recording and writing file task finished!");
    }

    /// <summary>
    /// Both folders are made before the path is looked at, so they exist even when no video is
    /// moved.
    /// </summary>
    static void FileVideo(string video, string folder, string name)
    {
        Directory.CreateDirectory($"{folder}/Original");
        Directory.CreateDirectory($"{folder}/Processed");
        if (video == "") return;
        var target = $"{folder}/Original/{name}.MP4";
        Log.Info($"saving video at: {target}");
        File.Move(video, target, overwrite: true);
    }
}
