using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Older.Recorders;

/// <summary>One recording straight from the front camera and the microphone. Its video lies in the app's base folder.</summary>
public sealed class CameraTake(ICamera? camera, IMicrophone? microphone)
{
    const int SampleRate = 16000;
    const int Channels = 1;

    readonly long began = Time.Clock.GetTimestamp();
    readonly ICameraLease lens = (camera ?? new NoCamera()).Open();
    readonly List<float> heard = [];
    IMicrophoneLease? ear;
    Mp4Writer? mp4;
    TimeSpan? rollingSince;

    /// <summary>The path of this recording's files, without an extension.</summary>
    public string Stem { get; } = $"{Config.BaseDir}/recording_{Guid.NewGuid():N}";

    /// <summary>Whether the video gets a sound track too.</summary>
    public required bool VideoHasSound { get; init; }

    public TimeSpan Elapsed => Time.Clock.GetElapsedTime(began);

    /// <summary>What was kept; null without a microphone.</summary>
    public AudioSamples? Clip => ear is null ? null : new AudioSamples([.. heard], SampleRate, Channels);

    /// <summary>Writes the camera's picture to the video and the preview. False while the camera is still starting.</summary>
    public bool Film(RenderTarget preview)
    {
        if (lens.Update()) preview.SetPixels(lens.Frame.Pixels, lens.Frame.Width, lens.Frame.Height);
        if (lens.State == CameraState.Starting) return false;
        rollingSince ??= Roll();
        mp4?.AddFrame(lens.Frame.Pixels, Elapsed - rollingSince.Value);
        return true;
    }

    /// <summary>Fills the buffer with the next samples; false while there are too few.</summary>
    public bool Hear(float[] buffer) => ear?.Available >= buffer.Length && ear.Read(buffer) > 0;

    public void Keep(float[] buffer)
    {
        heard.AddRange(buffer);
        if (VideoHasSound) mp4?.AddSamples(buffer);
    }

    /// <summary>Lets go of the devices and finishes the video. Its path is empty when there is none.</summary>
    public async Task<string> FinishAsync()
    {
        ear?.Dispose();
        lens.Dispose();
        if (mp4 is null) return "";
        try
        {
            await mp4.FinishAsync();
            return mp4.Path;
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            Log.Error($"The video could not be saved: {problem.Message}");
            return "";
        }
    }

    // The microphone waits for the camera, so that sound and picture begin together.
    TimeSpan Roll()
    {
        Log.Info($"camDevice running: {lens.State == CameraState.Running}");
        ear = microphone?.Open(SampleRate);
        var (rate, channels) = VideoHasSound && ear is not null ? (SampleRate, Channels) : (0, 0);
        if (lens.Frame is { Width: > 0 } frame)
            mp4 = new Mp4Writer($"{Stem}.mp4", new Mp4Settings(frame.Width, frame.Height, ICamera.FrameRate, rate, channels));
        return Elapsed;
    }
}
