using System.Runtime.InteropServices;
using Zintavo.Platform.Media;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Recorder;

public sealed partial class ProcessedVideoRecorder
{
    /// <summary>A buffer no louder than this counts as silent.</summary>
    public const float minVolume = 0.015f;

    const int SamplesInBuffer = 1024;
    const int LeastFrames = 30;

    static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(1.5);

    readonly float[] buffer = new float[SamplesInBuffer];
    byte[] chunk = [];
    TimeSpan? timeOfSilenceStarted;

    // Counted in samples, so that a slow frame, which brings many buffers at once, cannot stretch or shrink a silence.
    TimeSpan heard;

    public bool streamChunksToSonakit { get; private set; }
    public int streamSumOfChunks { get; private set; }

    /// <summary>The level of the last buffer, for the word panel's microphone.</summary>
    public float Loudness { get; private set; }

    /// <summary>The root mean square.</summary>
    public static float GetValue(float[] samples)
    {
        var sum = 0f;
        foreach (var sample in samples) sum += sample * sample;
        return MathF.Sqrt(sum / samples.Length);
    }

    /// <summary>True once the buffers have been silent for long enough.</summary>
    public bool audioSilence(float[] sampleBuffer)
    {
        Loudness = GetValue(sampleBuffer);
        if (Loudness > minVolume) timeOfSilenceStarted = null;
        else if (timeOfSilenceStarted is null)
        {
            timeOfSilenceStarted = heard;
            Log.Info($"Detect Silence on current sampleBuffer for the first time: {(long)heard.TotalNanoseconds}");
        }
        else if (heard - timeOfSilenceStarted >= LongestSilence)
        {
            Log.Info($"Silence lasted 1.5 seconds or more: {(long)heard.TotalNanoseconds}");
            return true;
        }
        return false;
    }

    public void SendBufferToSonakit(float[] nativeBuffer)
    {
        Array.Resize(ref chunk, nativeBuffer.Length * sizeof(short));
        var samples = MemoryMarshal.Cast<byte, short>(chunk.AsSpan());
        for (var i = 0; i < samples.Length; i++) samples[i] = WavWriter.ToPcm16(nativeBuffer[i]);
        streamSumOfChunks++;
        streamChunksToSonakit = SonakitManager.ProcessChunk(chunk, chunk.Length);
    }

    void BeginListening(Take started)
    {
        (timeOfSilenceStarted, heard, streamSumOfChunks) = (null, TimeSpan.Zero, 0);
        streamChunksToSonakit &= started.HasSound;
        if (streamChunksToSonakit && SonakitManager.Init(started.SampleRate))
            streamChunksToSonakit = SonakitManager.StartStream();
    }

    void Listen(Take running)
    {
        while (!stopRunningLater && running.Hear(buffer))
        {
            Log.Info($"isRecording: {isRecording} stopRunningLater: {stopRunningLater}");
            heard += TimeSpan.FromSeconds((double)buffer.Length / running.SampleRate);
            if (streamChunksToSonakit) SendBufferToSonakit(buffer);
            stopRunningLater = audioSilence(buffer) && numOfFramesRecorded > LeastFrames;
        }
        // An unplugged microphone sends no silence, and what it heard is still worth keeping.
        stopRunningLater |= running.LostMicrophone && numOfFramesRecorded > LeastFrames;
    }

    Task<int> EndStream()
    {
        var ending = streamChunksToSonakit ? SonakitManager.EndStream(streamSumOfChunks) : Task.FromResult(0);
        (streamSumOfChunks, streamChunksToSonakit) = (0, false);
        return ending;
    }
}
