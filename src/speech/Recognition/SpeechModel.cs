using Zintavo.Assessment;

namespace Zintavo.Speech.Recognition;

/// <summary>The process's one pronunciation scorer, loaded on a worker when it is first wanted.</summary>
public static class SpeechModel
{
    static readonly Lazy<Task<PronunciationScorer>> loading = new(() => Task.Run(Load));

    public static Task<PronunciationScorer> Scorer => loading.Value;

    /// <summary>Starts loading, so that the first word does not wait for it.</summary>
    public static void Preload() => _ = Scorer;

    static PronunciationScorer Load()
    {
        var scorer = new PronunciationScorer(Content.PathOf("models/speech"));
        scorer.WarmUp();
        return scorer;
    }
}
