using Zintavo.Platform.Media;

namespace Zintavo.Platform.Capture;

/// <summary>A microphone into which each lease hears one sound from its start, then faint noise, at the clock's pace.</summary>
public sealed class FileMicrophone(TimeProvider clock) : IMicrophone
{
    const float NoiseLevel = 0.001f;

    public FileMicrophone(TimeProvider clock, string wavPath) : this(clock) => Load(wavPath);

    /// <summary>What the next leases hear; null for noise alone.</summary>
    public AudioSamples? Sound { get; set; }

    /// <summary>False unplugs it, also under leases that are open.</summary>
    public bool IsPresent { get; set; } = true;

    public string Name { get; private set; } = "quiet room";

    /// <summary>How many leases are open.</summary>
    public int Users => users;

    int users;

    public void Load(string wavPath)
    {
        Sound = WavReader.Read(wavPath);
        Name = Path.GetFileName(wavPath);
    }

    public IMicrophoneLease? Open(int sampleRate)
    {
        if (!IsPresent) return null;
        var lease = new Lease(this, clock, Sound?.ToMono(sampleRate).Samples ?? [], sampleRate);
        Interlocked.Increment(ref users);
        return lease;
    }

    sealed class Lease(FileMicrophone owner, TimeProvider clock, float[] sound, int sampleRate) : IMicrophoneLease
    {
        readonly long openedAt = clock.GetTimestamp();
        readonly Random noise = new(1);
        long position;
        bool closed;

        public int SampleRate => sampleRate;

        public int Available => closed || IsLost ? 0 : (int)Math.Min(int.MaxValue, Heard - position);

        public bool IsLost => field |= !owner.IsPresent;

        long Heard => clock.GetElapsedTime(openedAt).Ticks * sampleRate / TimeSpan.TicksPerSecond;

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, Available);
            for (var i = 0; i < count; i++, position++)
                samples[i] = position < sound.Length ? sound[position] : (noise.NextSingle() * 2 - 1) * NoiseLevel;
            return count;
        }

        public void Dispose()
        {
            if (!Interlocked.Exchange(ref closed, true)) Interlocked.Decrement(ref owner.users);
        }
    }
}
