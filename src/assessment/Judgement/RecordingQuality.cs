using Zintavo.Assessment.Audio;
using Zintavo.Assessment.FrontEnd;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>Decides whether a recording holds a voice that is clear enough to judge.</summary>
internal static class RecordingQuality
{
    const float AudibleContrastDb = 12;

    // A voice that rises less than this above the room is heard, but its consonants are drowned.
    const float ClearContrastDb = 16;

    // A background this loud could hide a child's voice altogether.
    const float LoudFloorDb = 65;

    const float ClippedLevel = 32_000;
    const float MostClippedShare = 0.15f;
    const int LeastVowelFrames = 2;

    /// <summary>The verdict on a recording whose levels alone rule out scoring; null for a usable one.</summary>
    public static Verdict? Objection(Recording recording, Utterance utterance)
    {
        if (utterance.ContrastDb < AudibleContrastDb)
        {
            return utterance.FloorDb > LoudFloorDb
                ? new Verdict(Finding.PoorRecording, "the background is too loud")
                : new Verdict(Finding.NothingSaid, "nothing rises above the background");
        }

        var activeSamples = utterance.ActiveFrames.Length * Spectrogram.SecondsPerFrame * recording.SampleRate;
        var clipped = recording.Samples.Count(sample => Math.Abs(sample) >= ClippedLevel);
        return clipped > MostClippedShare * activeSamples ? new Verdict(Finding.PoorRecording, "the sound is clipped") : null;
    }

    /// <summary>The verdict on a sound that is no voice, or a drowned one; null for a usable one.</summary>
    public static Verdict? Objection(Utterance utterance, SenoneScores scores)
    {
        // Clicks, knocks and hiss have no frames that a vowel explains best.
        var vowelFrames = utterance.ActiveFrames
            .Count(frame => Phones.Vowels.Max(vowel => scores.Best(frame, vowel)) >= scores.Best(frame));
        if (vowelFrames < LeastVowelFrames) return new Verdict(Finding.NothingSaid, "the sound is not a voice");
        return utterance.ContrastDb < ClearContrastDb ? new Verdict(Finding.PoorRecording, "the voice is lost in noise") : null;
    }
}
