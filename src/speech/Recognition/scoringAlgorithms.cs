/*
 * Works with two separate sets of thresholds. SetData writes the server's values into the plan's
 * phonemeSetIds, which WordRecord reads when it builds the engine's record. The lookups and the
 * grading read algorithmsData instead, whose list of algorithms starts empty, so until it is
 * filled an ordinary score grades as NONE. CalculatePhonemeFeedbackScore sorts out the status
 * codes first and leaves real scores to Grade.
 */
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition;

/// <summary>Merges the server's thresholds into the child's plan, and holds the scene's own scoring data.</summary>
public sealed class scoringAlgorithms : AssetsDownloader
{
    const float NotSet = ThresholdSet.NotSet;
    const float DefaultLow = 0.05111111f, HighestScore = 1;

    // In a phoneme-score file these values are status codes, not scores.
    const float UnsureCode = 101;
    /// <summary>
    /// Compared exactly, which is reliable because floats hold these whole numbers without
    /// rounding.
    /// </summary>
    static readonly float[] NoScoreCodes = [105, 104, 103, 102, 100, 13, 12, 10, 5, 9];

    /// <summary>The server's reply does not replace this.</summary>
    public AlgorithmsScoringData? algorithmsData = new()
    {
        algorithms = [],
        wordRepetition =
        [
            new() { ui_feedback = "Green", number_of_repetitions = 0 },
            new() { ui_feedback = "Yellow", number_of_repetitions = 0 },
            new() { ui_feedback = "Red", number_of_repetitions = 1 },
        ],
    };

    public static new scoringAlgorithms? instance { get => field.Alive(); private set; }

    /// <summary>
    /// The first component keeps the place; a later one takes it only when the getter gives null.
    /// </summary>
    protected override void OnCreate() => instance ??= this;

    public void SetData(string data)
    {
        if (Json.Read<AlgorithmsScoringData>(data)?.algorithms is not { } entries)
        {
            Log.Error("ScoringAlgorithms: the reply holds no list of thresholds");
            return;
        }

        var sets = UserObject.instance?.usrData?.phonemeSetIds ?? [];
        // Only sounds already in the plan are updated, and none are added. If a sound_id occurs
        // twice in the reply, the later entry wins. Without a plan the dictionary is empty and
        // nothing matches.
        foreach (var entry in entries.Where(entry => sets.ContainsKey(entry.sound_id)))
        {
            sets[entry.sound_id] = new() { high_threshold = entry.high_threshold, low_threshold = entry.low_threshold };
            Log.Info($"phoneme: {entry.sound_id} HighTH: {entry.high_threshold} LowTH: {entry.low_threshold}");
        }
        Log.Info("ScoringAlgorithms got all thresholds!");
    }

    /// <summary>
    /// The match is exact, including case. With the initial data "Red" gives 1 and "Green" 0; an
    /// unknown feedback also gives 0, but is logged.
    /// </summary>
    public int GetWordRepetition(string feedback)
    {
        var entry = algorithmsData?.wordRepetition.Find(entry => entry.ui_feedback == feedback);
        if (entry is null) Log.Info("scoringAlgorithms wrData NULL!!!");
        return entry?.number_of_repetitions ?? 0;
    }

    /// <summary>
    /// NotSet can mean that the sound has no entry or that its entry holds that value.
    /// </summary>
    public float getLowThresholdBySoundId(int phoneId) => Find(phoneId, "Low")?.low_threshold ?? NotSet;

    public float getHighThresholdBySoundId(int phoneId) => Find(phoneId, "High")?.high_threshold ?? NotSet;

    /// <summary>True when the sound has no thresholds.</summary>
    public bool CheckPhonemeThreshold(int phoneId) =>
        getLowThresholdBySoundId(phoneId) == NotSet && getHighThresholdBySoundId(phoneId) == NotSet;

    /// <summary>
    /// An empty sequence gives true.
    /// </summary>
    public bool CheckAllPhonemesThreshold(IEnumerable<int> phonems) => phonems.All(CheckPhonemeThreshold);

    /// <summary>The <see cref="FeedbackScore"/> for a value of a phoneme-score file.</summary>
    public int CalculatePhonemeFeedbackScore(int phoneId, float sonakitResult)
    {
        // Must come before Grade: with thresholds set, a code such as 105 lies above HighestScore
        // and would be graded MEDIUM.
        if (NoScoreCodes.Contains(sonakitResult)) return FeedbackScore.NONE;
        if (sonakitResult == UnsureCode) return FeedbackScore.MEDIUM;

        var score = Grade(sonakitResult, getLowThresholdBySoundId(phoneId), getHighThresholdBySoundId(phoneId));
        Log.Info($"sonakitResult: {sonakitResult} score: {score}");
        return score;
    }

    public string CalculatePhonemeFeedbackLabel(int score) => score switch
    {
        FeedbackScore.GOOD => FeedbackLabel.GOOD,
        FeedbackScore.MEDIUM => FeedbackLabel.MEDIUM,
        FeedbackScore.BAD => FeedbackLabel.BAD,
        _ => FeedbackLabel.NONE,
    };

    /// <summary>
    /// With low 0.3 and high 0.7, a result of 0.7 is GOOD, 0.5 MEDIUM and 0.2 BAD, while -0.1 and
    /// 1.2 fall outside both ranges and end as MEDIUM. If only high is missing, just a result of
    /// exactly 1 is GOOD; if only low is missing, DefaultLow is the limit for BAD.
    /// </summary>
    static int Grade(float result, float low, float high)
    {
        if (low == NotSet && high == NotSet) return FeedbackScore.NONE;
        if (result >= (high == NotSet ? HighestScore : high) && result <= HighestScore) return FeedbackScore.GOOD;
        return result >= 0 && result < (low == NotSet ? DefaultLow : low) ? FeedbackScore.BAD : FeedbackScore.MEDIUM;
    }

    /// <summary>
    /// The threshold argument only names the missing value in the log; it does not affect the
    /// search.
    /// </summary>
    AlgorithmsData? Find(int phoneId, string threshold)
    {
        var entry = algorithmsData?.algorithms?.Find(entry => entry.sound_id == phoneId);
        if (entry is null) Log.Info($"scoringAlgorithms {threshold} Threshold NULL!!!");
        return entry;
    }
}
