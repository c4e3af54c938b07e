using Zintavo.Assessment.Audio;
using Zintavo.Assessment.FrontEnd;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>Decides whether a recording holds a voice that is clear enough to judge.</summary>
internal static class RecordingQuality
{
    const float LeastContrastDb = 12;

    // A background this loud could hide a child's voice altogether.
    const float LoudFloorDb = 65;

    const float ClippedLevel = 32_000;
    const float MostClippedShare = 0.1f;
    const int LeastVowelFrames = 2;

    /// <summary>The verdict on a recording whose levels alone rule out scoring; null for a usable one.</summary>
    public static Verdict? Objection(Recording recording, Utterance utterance)
    {
        if (utterance.ContrastDb < LeastContrastDb)
        {
            return utterance.FloorDb > LoudFloorDb
                ? new Verdict(Finding.PoorRecording, "the background is too loud")
                : new Verdict(Finding.NothingSaid, "nothing rises above the background");
        }

        var activeSamples = utterance.ActiveFrames.Length * Spectrogram.SecondsPerFrame * recording.SampleRate;
        var clipped = recording.Samples.Count(sample => Math.Abs(sample) >= ClippedLevel);
        return clipped > MostClippedShare * activeSamples ? new Verdict(Finding.PoorRecording, "the sound is clipped") : null;
    }

    /// <summary>Tells a voice from clicks, knocks and hiss.</summary>
    public static bool HasVowel(Utterance utterance, SenoneScores scores) =>
        utterance.ActiveFrames.Count(frame => Phones.Vowels.Max(vowel => scores.Best(frame, vowel)) >= scores.Best(frame))
        >= LeastVowelFrames;
}
