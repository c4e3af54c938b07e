using Zintavo.Face.Mask;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Session.Storage;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Recorder;

/// <summary>
/// Records one utterance as a WAV and an MP4, and stops by itself after silence or at a time limit. Every recording that is
/// not cancelled raises the stop, audio and video events once each, in that order, also when its files could not be saved.
/// </summary>
public sealed partial class ProcessedVideoRecorder(RecordingCamera recordingCamera) : Component, IUtteranceRecorder
{
    public const int videoWidth = RecordingCamera.Width;
    public const int videoHeight = RecordingCamera.Height;

    /// <summary>The end-of-stream result of a recording without a sound file.</summary>
    public const int NoAudio = -1;

    const float LimitWithoutMicrophone = 5;
    const float SecondsBetweenChecks = 0.5f;

    sealed class State
    {
        public bool IsRecording, StopRequested, Finished = true;
        public Action? Stopped;
        public Action<string, int>? AudioSaved;
        public Action<string>? VideoSaved;
    }

    static readonly RunLocal<State> state = new(() => new State());

    IMicrophone? audioDevice;
    Take? take;
    TimeSpan recordingTimeout;
    int numOfFramesRecorded;

    public static event Action onStopRecording { add => state.Value.Stopped += value; remove => state.Value.Stopped -= value; }

    /// <summary>The WAV's path, empty when there is none, and the engine's end-of-stream result.</summary>
    public static event Action<string, int> onFinishRecordingAudio
    {
        add => state.Value.AudioSaved += value;
        remove => state.Value.AudioSaved -= value;
    }

    /// <summary>The MP4's path, empty when there is none.</summary>
    public static event Action<string> onFinishRecordingVideo
    {
        add => state.Value.VideoSaved += value;
        remove => state.Value.VideoSaved -= value;
    }

    event Action<string>? IUtteranceRecorder.VideoSaved
    {
        add => state.Value.VideoSaved += value;
        remove => state.Value.VideoSaved -= value;
    }

    public static ProcessedVideoRecorder? instance { get => field.Alive(); private set; }

    public static bool isRecording { get => state.Value.IsRecording; private set => state.Value.IsRecording = value; }
    public static bool stopRunningLater { get => state.Value.StopRequested; private set => state.Value.StopRequested = value; }
    public static bool finishWritingFile { get => state.Value.Finished; private set => state.Value.Finished = value; }

    /// <summary>The child has finished speaking and the files are on their way: it is too late to cancel.</summary>
    public static bool IsStopping => !finishWritingFile && (!isRecording || stopRunningLater);

    public string currentWordID { get; private set; } = "";

    bool IUtteranceRecorder.IsSaving => !finishWritingFile;

    public void StartRecording(string wordID, float maxRecrodingTime)
    {
        CancelRecording(this);
        streamChunksToSonakit = SonakitManager.SonakitStart();
        (currentWordID, numOfFramesRecorded) = (wordID, 0);
        take = new Take(audioDevice, videoWidth, videoHeight);
        recordingTimeout = TimeSpan.FromSeconds(take.HasSound ? maxRecrodingTime : LimitWithoutMicrophone);
        Log.Info(take.HasSound ? $"sample rate: {take.SampleRate} channel count: 1" : "No audio Device found!");
        (finishWritingFile, isRecording, stopRunningLater, Mixer.Hushed) = (false, true, false, true);
        BeginListening(take);
    }

    public IEnumerable<Wait> StopRecording()
    {
        if (take is not { } stopped) yield break;
        Log.Info($"%%% StopRecording after: {(long)stopped.Elapsed.TotalNanoseconds} ns, # of frames: {numOfFramesRecorded}, "
                 + $"streamChunksToSonakit: {streamChunksToSonakit}");
        stopped.StopListening();
        End();
        yield return Wait.For(SaveRecording(stopped));
    }

    /// <summary>Drops a running recording. One that is already stopping is saved and reported as usual.</summary>
    public static void CancelRecording(Component host)
    {
        if (!isRecording || stopRunningLater || instance is null)
        {
            Log.Info(
                $"CancelRecording: can not cancel recording: isRecording: {isRecording} stopRunningLater: {stopRunningLater}");
            return;
        }
        host.StartRoutine(WaitTillFinishWriteFile());
        instance.Drop();
        DeleteTempFiles();
    }

    public static void DeleteTempFiles() => Disk.Try(() => Array.ForEach(Directory.GetFiles(Config.RecordingsDir), File.Delete));

    public static IEnumerable<Wait> WaitTillFinishWriteFile()
    {
        while (!finishWritingFile) yield return Wait.Seconds(SecondsBetweenChecks);
        Log.Info("WaitTillFinishWriteFile...");
    }

    void IUtteranceRecorder.Cancel(Component host) => CancelRecording(host);

    protected override void OnCreate()
    {
        if (instance is null) instance = this;
        else Remove();
    }

    /// <summary>There is a microphone to record with, and the app may use it.</summary>
    public bool HasMicrophone => audioDevice is { IsPresent: true } && take is not { LostMicrophone: true };

    protected override void OnStart() => Services.Get<IPermissions>().Request(Permission.Microphone, answer =>
    {
        if (answer != PermissionAnswer.Granted)
        {
            Log.Error("User did not grant microphone permissions");
            return;
        }
        audioDevice = Services.Get<IMicrophone>();
        Log.Info($"init audio device: {audioDevice.Name}");
    });

    protected override void OnUpdate()
    {
        if (take is null) return;
        numOfFramesRecorded++;
        Listen(take);
    }

    protected override void OnLateUpdate()
    {
        if (take is null) return;
        take.See(recordingCamera.Picture);
        if (take.Elapsed > recordingTimeout)
        {
            Log.Info("stop recording by recording timeout!");
            stopRunningLater = true;
        }
        if (!stopRunningLater) return;
        Log.Info("StopRunningLater on lateUpdate");
        // Not on this component: leaving the scene now must not lose a word that was said to its end.
        Stage.Lasting.StartRoutine(StopRecording());
    }

    protected override void OnDestroy()
    {
        if (take is null) return;
        Log.Info("onDestroy at video recording, need to finish recording the file first!");
        if (stopRunningLater) Stage.Lasting.StartRoutine(StopRecording());
        else Drop();
    }

    IEnumerable<Wait> SaveRecording(Take stopped)
    {
        var name = SafePath.Name(SonakitManager.currentDataJson?.RecordingName ?? new Data_JSON().RecordingName);
        var (ending, audio, video) =
            (EndStream(), Background.Track(stopped.SaveAudio(name)), Background.Track(stopped.SaveVideo(name)));

        yield return Wait.For(ending);
        Log.Info($"SaveRecording 2 endStreamResult: {ending.Outcome()}");
        if (!stopped.HasSound) Log.Info("No WAV recorder... moving on");
        yield return Wait.For(audio);
        Faults.Guard(() => state.Value.AudioSaved?.Invoke(audio.Outcome(), audio.Outcome() == "" ? NoAudio : ending.Outcome()));

        // The sound's handlers and the video's each take a millisecond or two the first time: too much for one frame.
        yield return Wait.Frame;
        yield return Wait.For(video);
        // Before the event, whose handlers may start the next recording. One that started in the meantime is left alone.
        finishWritingFile = !isRecording;
        state.Value.VideoSaved?.Invoke(video.Outcome());
    }

    void Drop()
    {
        take?.Abandon();
        finishWritingFile = true;
        End();
    }

    void End()
    {
        (take, isRecording, stopRunningLater, Mixer.Hushed, Loudness) = (null, false, false, false, 0);
        Faults.Guard(state.Value.Stopped);
    }
}
