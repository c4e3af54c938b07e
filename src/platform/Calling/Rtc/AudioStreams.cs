using Zintavo.Platform.Capture;
using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>Carries the microphone into a call, as one unbroken stream, and the peer's voice out of it.</summary>
internal sealed class AudioStreams(Pipeline pipeline, CallMedia media) : IDisposable
{
    const int BlockSamples = CallPipeline.SampleRate / 100;
    const int LongestBacklog = CallPipeline.SampleRate / 5;
    const int LongestPacket = CallPipeline.SampleRate / 8;
    static readonly TimeSpan BlockTime = TimeSpan.FromMilliseconds(10);
    static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(80);

    readonly Element source = pipeline[CallPipeline.Microphone];
    readonly Element output = pipeline[CallPipeline.Speaker];
    readonly IMicrophoneLease? microphone = media.Settings.Audio ? media.Devices.Microphone.Open(CallPipeline.SampleRate) : null;
    readonly ISpeakerLease speaker = media.Devices.Speaker.Open(CallPipeline.SampleRate);
    readonly float[] block = new float[BlockSamples];
    readonly float[] packet = new float[LongestPacket];
    TimeSpan sentUpTo = pipeline.RunningTime;

    public void Move(TimeSpan now)
    {
        if (microphone != null) Send(microphone, now);
        while (PlayNextPacket()) { }
    }

    public void Dispose()
    {
        microphone?.Dispose();
        speaker.Dispose();
    }

    void Send(IMicrophoneLease from, TimeSpan now)
    {
        // The microphone keeps its own time. When it runs ahead its oldest sound is dropped; when it lags, silence fills in.
        for (; sentUpTo <= now; sentUpTo += BlockTime)
        {
            var heard = from.Available >= BlockSamples;
            if (!heard && now - sentUpTo < LongestWait) break;
            if (heard) from.Read(block);
            if (!heard || media.IsMute) Array.Clear(block);
            source.Push<float>(block, sentUpTo, BlockTime);
        }
        while (from.Available > LongestBacklog) from.Read(block);
    }

    bool PlayNextPacket()
    {
        using var sample = output.Pull();
        if (sample.IsEmpty) return false;
        var samples = packet.AsSpan(0, Math.Min(packet.Length, sample.ByteCount / sizeof(float)));
        sample.CopyTo(samples);
        foreach (ref var value in samples) value *= media.Volume;
        speaker.Play(samples);
        return true;
    }
}
