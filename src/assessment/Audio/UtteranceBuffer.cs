using System.Runtime.InteropServices;

namespace Zintavo.Assessment.Audio;

/// <summary>
/// Collects a recording as it arrives, mixed down to one channel, and notices where the speaker has finished.
/// What follows that point does not change the utterance, so it can be scored while the recording still runs.
/// </summary>
public sealed class UtteranceBuffer
{
    public const int LongestSeconds = 30;

    const int LowestRate = 4000, HighestRate = 384_000, MostChannels = 32;
    const int BlocksPerSecond = 20;
    const int BlocksOfPause = 10;

    // A block 30 dB below the loudest one is background, and so is one within 4 dB of the quietest.
    const double ShareOfPeak = 0.001, TimesFloor = 2.5;

    readonly int sampleRate, channels, blockLength;
    readonly List<float> samples = [];
    int channel, channelSum, endOfSound;
    double blockPower, peakPower, floorPower = double.MaxValue;

    public UtteranceBuffer(int sampleRate, int channels)
    {
        if (!Accepts(sampleRate, channels))
            throw new ArgumentException($"Unusable format: {sampleRate} Hz, {channels} channels.");
        (this.sampleRate, this.channels) = (sampleRate, channels);
        blockLength = sampleRate / BlocksPerSecond;
    }

    /// <summary>The samples up to the end of the pause after the last sound.</summary>
    public int Length => Math.Min(samples.Count, EndOfPause);

    public bool SpeakerHasPaused => endOfSound > 0 && samples.Count >= EndOfPause;

    int EndOfPause => endOfSound + BlocksOfPause * blockLength;

    public static bool Accepts(int sampleRate, int channels) =>
        sampleRate is >= LowestRate and <= HighestRate && channels is >= 1 and <= MostChannels;

    /// <summary>Adds interleaved samples, unless they would make the recording longer than any word can be.</summary>
    public bool TryAppend(ReadOnlySpan<short> interleaved)
    {
        if (samples.Count + interleaved.Length / channels > LongestSeconds * sampleRate) return false;

        foreach (var sample in interleaved)
        {
            channelSum += sample;
            if (++channel < channels) continue;
            Add((float)channelSum / channels);
            channel = channelSum = 0;
        }
        return true;
    }

    public Recording ToRecording() => new(CollectionsMarshal.AsSpan(samples)[..Length].ToArray(), sampleRate);

    void Add(float sample)
    {
        // The difference between neighbours ignores hum and offset, and keeps a faint final "s" in the word.
        var change = samples.Count > 0 ? sample - samples[^1] : 0;
        samples.Add(sample);
        blockPower += change * change;
        if (samples.Count % blockLength != 0) return;

        peakPower = Math.Max(peakPower, blockPower);
        floorPower = Math.Min(floorPower, blockPower);
        if (blockPower > Math.Max(peakPower * ShareOfPeak, floorPower * TimesFloor)) endOfSound = samples.Count;
        blockPower = 0;
    }
}
