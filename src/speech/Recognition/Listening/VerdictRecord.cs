/*
 * Fill copies the word's record, sets its code from CodeOf and gives each target sound its
 * results, graded by Label. The word passed in stays unchanged, because later attempts share it.
 * TotalScore is left blank here.
 */
using Zintavo.Assessment;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition.Listening;

/// <summary>Writes the scorer's verdict into a word's record, labelled by that record's thresholds.</summary>
internal static class VerdictRecord
{
    /// <summary>
    /// Each stands in separately, so a sound may have its own high threshold and the default low
    /// one.
    /// </summary>
    const float DefaultLow = 0.3f, DefaultHigh = 0.7f;

    public static int CodeOf(Verdict? verdict) => verdict?.Finding switch
    {
        Finding.Scored => FeedbackCodes.Scored,
        Finding.NothingSaid => FeedbackCodes.NothingSaid,
        Finding.AnotherWord => FeedbackCodes.AnotherWord,
        Finding.PoorRecording => FeedbackCodes.PoorRecording,
        Finding.CannotJudge => FeedbackCodes.CannotJudge,
        _ => FeedbackCodes.NoResult,
    };

    public static Data_JSON Fill(Data_JSON word, Verdict? verdict)
    {
        var record = word.WithoutVerdict();
        record.FeedbackCode = CodeOf(verdict);
        record.AlgoError = verdict is null ? 1 : 0;
        // Other findings, and a missing verdict, leave the sounds without results.
        if (verdict?.Finding is not (Finding.Scored or Finding.CannotJudge)) return record;

        foreach (var target in record.AllTargetPhonemes())
        {
            var results = verdict.Targets[target.Phoneme].Select(heard =>
                new ResultObject { PhonemeLabel = Label(heard.Score, target), PhonemeNum = heard.Number, Score = heard.Score });
            // A sound that was not heard gets one "none" result, which CalculateTotalScore passes
            // over.
            target.Result = [.. results.DefaultIfEmpty(new ResultObject { PhonemeLabel = FeedbackLabel.NONE })];
        }
        return record;
    }

    /// <summary>
    /// With the defaults, 0.7 is "Good", 0.3 is "Medium" and 0.29 is "Bad". The high threshold is
    /// tested first, so it wins if the two overlap.
    /// </summary>
    static string Label(float score, TargetPhoneme target)
    {
        if (score >= (target.HighTH == ThresholdSet.NotSet ? DefaultHigh : target.HighTH)) return FeedbackLabel.GOOD;
        var low = target.LowTH == ThresholdSet.NotSet ? DefaultLow : target.LowTH;
        return score < low ? FeedbackLabel.BAD : FeedbackLabel.MEDIUM;
    }
}
