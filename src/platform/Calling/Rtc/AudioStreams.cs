using Zintavo.Platform.Capture;
using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>
/// Carries the microphone into a call and the peer's voice out of it, in step: for each block heard, one is played. The
/// echo canceller gets the two together, so however late this thread runs, the echo's delay stays what it has learned.
/// </summary>
internal sealed class AudioStreams : IDisposable
{
    const int BlockSamples = CallPipeline.SampleRate / 100;
    const int LongestBacklog = CallPipeline.SampleRate / 5;
    const int LongestPacket = CallPipeline.SampleRate / 8;
    static readonly TimeSpan BlockTime = TimeSpan.FromMilliseconds(10);
    static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(80);

    readonly CallMedia media;
    readonly Element source;
    readonly Element output;
    readonly IMicrophoneLease? microphone;
    readonly ISpeakerLease speaker;
    readonly Queue<float> unplayed = new(LongestBacklog + LongestPacket);
    readonly float[] packet = new float[LongestPacket];
    readonly float[] heard = new float[BlockSamples];
    readonly float[] played = new float[BlockSamples];
    readonly float[] both = new float[2 * BlockSamples];
    TimeSpan doneUpTo;

    public AudioStreams(Pipeline pipeline, CallMedia media)
    {
        this.media = media;
        (source, output) = (pipeline[CallPipeline.Microphone], pipeline[CallPipeline.Speaker]);
        microphone = media.Settings.Audio ? media.Devices.Microphone.Open(CallPipeline.SampleRate) : null;
        speaker = media.Devices.Speaker.Open(CallPipeline.SampleRate);
        doneUpTo = pipeline.RunningTime;
        // The canceller idles until it is told a latency, and the pipeline tells none while one of its streams is missing.
        pipeline[CallPipeline.EchoReference].AnnounceLatency(TimeSpan.Zero);
    }

    public void Move(TimeSpan now)
    {
        while (Receive()) { }
        // The microphone keeps its own time. When it runs ahead its oldest sound is dropped; when it lags, silence fills in.
        for (; doneUpTo <= now; doneUpTo += BlockTime)
        {
            var ready = microphone?.Available >= BlockSamples;
            if (!ready && now - doneUpTo < LongestWait) break;
            if (ready) microphone!.Read(heard);
            if (!ready || media.IsMute) Array.Clear(heard);
            Play();
            if (microphone != null) Send();
        }
        while (microphone?.Available > LongestBacklog) microphone.Read(heard);
        while (unplayed.Count > LongestBacklog) unplayed.Dequeue();
    }

    public void Dispose()
    {
        microphone?.Dispose();
        speaker.Dispose();
    }

    bool Receive()
    {
        using var sample = output.Pull();
        if (sample.IsEmpty) return false;
        var samples = packet.AsSpan(0, Math.Min(packet.Length, sample.ByteCount / sizeof(float)));
        sample.CopyTo(samples);
        foreach (var value in samples) unplayed.Enqueue(value);
        return true;
    }

    void Play()
    {
        foreach (ref var sample in played.AsSpan()) sample = unplayed.TryDequeue(out var next) ? next * media.Volume : 0;
        speaker.Play(played);
    }

    void Send()
    {
        for (var i = 0; i < BlockSamples; i++) (both[2 * i], both[2 * i + 1]) = (played[i], heard[i]);
        source.Push<float>(both, doneUpTo, BlockTime);
    }
}
