/*
 * Drives a CameraTake for the recorders derived from it. OnStart asks for the microphone and then
 * the camera; Begin creates a take, OnUpdate films a frame and passes full sound buffers to Heard,
 * and End detaches the take and returns it. Take is the only recording state: isRecording and the
 * hushed mixer follow it.
 */
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;
using Zintavo.Speech.Recorder;

namespace Zintavo.Speech.Older.Recorders;

/// <summary>What the two older recorders share: they open the front camera themselves, and one quiet buffer is silence.</summary>
public abstract class CameraRecorder : Component
{
    public const float minVolume = 0.005f;
    const int SamplesInBuffer = 1024;

    /// <summary>
    /// Refilled for each call of Heard, so an implementation must copy the samples that it wants to
    /// keep.
    /// </summary>
    readonly float[] buffer = new float[SamplesInBuffer];
    IMicrophone? audioDevice;
    ICamera? camDevice;

    public RenderTarget previewTexture { get; } = new(ICamera.Width, ICamera.Height, opaque: true);
    public int numOfFramesRecorded { get; private set; }

    /// <summary>The devices are ready.</summary>
    public bool startFinished { get; private set; }

    public bool isRecording => Take is not null;

    protected CameraTake? Take { get; private set; }

    public static float GetValue(float[] samples) => ProcessedVideoRecorder.GetValue(samples);

    public static bool audioSilence(float[] sampleBuffer) => GetValue(sampleBuffer) < minVolume;

    /// <summary>Gets each buffer of the microphone.</summary>
    protected abstract void Heard(CameraTake take, float[] samples);

    protected virtual void OnDevicesFound(IMicrophone microphone) { }

    protected void Begin(bool videoHasSound)
    {
        numOfFramesRecorded = 0;
        // Either device may be null here: a take without a camera uses NoCamera, and one without a
        // microphone has no clip.
        Take = new CameraTake(camDevice, audioDevice) { VideoHasSound = videoHasSound };
        Mixer.Hushed = true;
    }

    /// <summary>The recording that was running, if any.</summary>
    protected CameraTake? End()
    {
        // A second call finds no take and returns null. The caller receives the take still open
        // and has to call FinishAsync on it to release the devices and complete the video.
        if (Take is not { } ended) return null;
        (Take, Mixer.Hushed) = (null, false);
        Log.Info($"StopRecording after: {(long)ended.Elapsed.TotalNanoseconds} # of frames: {numOfFramesRecorded}");
        return ended;
    }

    /// <summary>
    /// The camera is requested only once the microphone is granted. A refused microphone ends the
    /// setup, and startFinished stays false.
    /// </summary>
    protected override void OnStart() => Services.Get<IPermissions>().Request(Permission.Microphone, answer =>
    {
        if (answer != PermissionAnswer.Granted)
        {
            Log.Error("User did not grant microphone permissions");
            return;
        }
        audioDevice = Services.Get<IMicrophone>();
        OnDevicesFound(audioDevice);
        Services.Get<IPermissions>().Request(Permission.Camera, TakeCamera);
    });

    protected override void OnUpdate()
    {
        // Film is false while the camera is starting, so no frame is counted and no sound is read
        // until then. Afterwards each update drains all the full buffers, 1024 samples or 64 ms
        // each at 16000 Hz, and stops early if Heard ends or replaces the take.
        if (Take is not { } take || !take.Film(previewTexture)) return;
        numOfFramesRecorded++;
        while (Take == take && take.Hear(buffer)) Heard(take, buffer);
    }

    protected override void OnDestroy() => previewTexture.Dispose();

    void TakeCamera(PermissionAnswer answer)
    {
        // A refused camera still counts as ready: camDevice stays null and recording goes on with
        // sound alone.
        if (answer == PermissionAnswer.Granted) camDevice = Services.Get<ICamera>();
        else Log.Error("User did not grant Camera permissions");
        Log.Info("finish init new native Recorder");
        startFinished = true;
    }
}
