namespace Zintavo.Speech.Older;

/// <summary>The spoken lines of the colour feedback in one language.</summary>
sealed class FeedbacksAudioData(string language)
{
    public Sound[] greenSounds => field ??= Lines("green", 3);
    public Sound[] yellowSounds => field ??= Lines("yellow", 3);
    public Sound[] redSounds => field ??= Lines("red", 5);
    public Sound defaultSound => Sound.Load($"speech/colours/{language}/default");

    /// <summary>Any index but the last, which is taken only when it is the only one.</summary>
    public static int Draw(int count) => Rand.Int(0, count - 1);

    Sound[] Lines(string colour, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Sound.Load($"speech/colours/{language}/{colour}{number}"))];
}
