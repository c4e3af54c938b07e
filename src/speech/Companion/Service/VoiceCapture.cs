/*
 * Records one utterance from a leased microphone. Torch runs Listen to its end and then reads
 * Voice. In each frame Listen has Hear take in the full blocks that are waiting and mark where
 * loud sound began and last ended, and HasEnded decides from these marks when to stop. An instance
 * serves for one listening, since the marks are not reset and the microphone is disposed.
 */
using Zintavo.Platform.Capture;
using Zintavo.Speech.Recorder;

namespace Zintavo.Speech.Companion.Service;

/// <summary>Waits at the microphone for someone to speak, and takes down what they say until they fall silent.</summary>
public sealed class VoiceCapture(IMicrophoneLease microphone)
{
    public const int SampleRate = 16000;

    const float SecondsToBegin = 8;
    const float LongestWord = 6;
    /// <summary>
    /// Half a second kept from before the first loud block, so that a soft beginning of the word is
    /// not cut off.
    /// </summary>
    const int SamplesOfLeadIn = SampleRate / 2;
    const int SamplesOfSilence = SampleRate;

    readonly float[] buffer = new float[1024];
    readonly List<float> heard = [];
    /// <summary>
    /// Like voiceEnded, an index into heard.
    /// </summary>
    int? voiceBegan;
    int voiceEnded;

    public float Loudness { get; private set; }

    /// <summary>Null when nobody spoke.</summary>
    public float[]? Voice { get; private set; }

    /// <summary>Closes the microphone however it ends.</summary>
    public IEnumerable<Wait> Listen()
    {
        try
        {
            Mixer.Hushed = true;
            var began = Time.UnscaledElapsed;
            while (!microphone.IsLost && !HasEnded(Time.UnscaledElapsed - began))
            {
                yield return Wait.Frame;
                while (microphone.Available >= buffer.Length) Hear();
            }

            // A voice that began at sample 20480 is kept from 12480 on. For one that began before
            // 8000 the count is negative, and Skip then drops nothing.
            if (voiceBegan is { } start) Voice = [.. heard.Skip(start - SamplesOfLeadIn)];
        }
        finally
        {
            Mixer.Hushed = false;
            microphone.Dispose();
        }
    }

    /// <summary>
    /// Silence is counted in samples, the limits in seconds. A voice that began at sample 32000, or
    /// 2 s, is cut off after 8 s at the latest.
    /// </summary>
    bool HasEnded(double seconds) => voiceBegan is { } start
        ? heard.Count - voiceEnded >= SamplesOfSilence || seconds > (double)start / SampleRate + LongestWord
        : seconds > SecondsToBegin;

    void Hear()
    {
        microphone.Read(buffer);
        heard.AddRange(buffer);
        Loudness = ProcessedVideoRecorder.GetValue(buffer);
        if (Loudness <= ProcessedVideoRecorder.minVolume) return;
        // The block is already in heard, so its start lies one buffer length back.
        voiceBegan ??= heard.Count - buffer.Length;
        voiceEnded = heard.Count;
    }
}
