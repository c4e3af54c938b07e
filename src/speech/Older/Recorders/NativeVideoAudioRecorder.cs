/*
 * Runs one take at a time: StartRecording opens it, Heard keeps its buffers, and StopRecording
 * closes it on the first silent buffer, a button press or OnDestroy. Saving then goes on in the
 * background, where the sound waits for the video to finish. The clip's name is fixed, so all
 * takes write to the same path.
 */
using Zintavo.Platform.Capture;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Older.Recorders;

/// <summary>Records a silent video and a separate "clip.wav", without a time limit, until the first quiet buffer.</summary>
public sealed class NativeVideoAudioRecorder : CameraRecorder
{
    public void StartRecording()
    {
        if (!startFinished || isRecording) return;
        Log.Info("StartRecording");
        Begin(videoHasSound: false);
    }

    public void StopRecording()
    {
        if (End() is not { } take) return;
        // A full path is rooted, so Path.Combine in SavWav.Save drops the shared storage root;
        // Save adds the ".wav" ending.
        var (clip, path) = (take.Clip, Path.GetFullPath($"{Host.DataFolder}/clip"));
        var video = take.FinishAsync();
        Background.Run(async () =>
        {
            await video;
            Log.Info("after imediaRecorder Ended");
            if (clip is not null) Disk.Try(() => SavWav.Save(path, clip));
        }).Forget();
    }

    protected override void Heard(CameraTake take, float[] samples)
    {
        if (audioSilence(samples)) StopRecording();
        else take.Keep(samples);
    }

    protected override void OnDevicesFound(IMicrophone microphone)
    {
        Log.Info($"num of mic: {(microphone.IsPresent ? 1 : 0)}");
        Log.Info($"init audio device: {microphone.Name}");
        Log.Info($"{ICamera.Width}x{ICamera.Height}");
    }

    protected override void OnDestroy()
    {
        StopRecording();
        base.OnDestroy();
    }
}
