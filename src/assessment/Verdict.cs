using Zintavo.Assessment.Model;

namespace Zintavo.Assessment;

public enum Language { English, Hebrew, Other }

/// <summary>What the speaker was asked to say, and the names of the sounds to judge in it.</summary>
public sealed record Prompt(Language Language, string Text, IReadOnlyList<string> Targets);

public enum Finding
{
    Scored,
    NothingSaid,
    AnotherWord,

    /// <summary>Too noisy or clipped to judge.</summary>
    PoorRecording,

    /// <summary>Speech was heard, but the scorer knows nothing reliable about this word or these sounds.</summary>
    CannotJudge,
}

/// <summary>A phone of the utterance, timed in seconds from the recording's start.</summary>
/// <param name="Number">Its place in the utterance, from 1.</param>
/// <param name="Score">From 0 (surely another sound) to 1 (surely this one).</param>
public sealed record HeardPhone(Phone Phone, int Number, float Start, float End, float Score);

/// <summary>The scorer's answer for one recording. It has phones only when the finding is <see cref="Finding.Scored"/>.</summary>
/// <param name="Reason">The finding's grounds, in a few words for the log and the clinician.</param>
public sealed record Verdict(Finding Finding, string Reason)
{
    public IReadOnlyList<HeardPhone> Phones { get; init; } = [];

    /// <summary>The occurrences of each judged target, under its name in the prompt.</summary>
    public ILookup<string, HeardPhone> Targets { get; init; } = Array.Empty<HeardPhone>().ToLookup(_ => "");
}
