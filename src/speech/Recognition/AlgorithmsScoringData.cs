using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition;

/// <summary>Thresholds and repetition counts, as the server sends them and as a scene configures them.</summary>
public sealed class AlgorithmsScoringData
{
    public List<AlgorithmsData>? algorithms;
    public List<WordRepetitionData> wordRepetition = [];
}

/// <summary>The thresholds of one phoneme set.</summary>
public sealed class AlgorithmsData
{
    public int sound_id;
    public float low_threshold = ThresholdSet.NotSet;
    public float high_threshold = ThresholdSet.NotSet;
}

/// <summary>How often a word is repeated after a result of one colour: "Green", "Yellow" or "Red".</summary>
public sealed class WordRepetitionData
{
    public string ui_feedback = "";
    public int number_of_repetitions;
}
