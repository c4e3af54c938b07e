/*
 * Checks how a feedback code, a total score and the plan's mode turn into a repeat, coloured
 * sounds and the dragon's animation, and how thresholds and score files are read and turned into
 * labels. Decide puts a record into SonakitManager, has AlgoFeedbackManager work on it and spells
 * out the flags it set. Those flags are static and a repeat is remembered between decisions, so a
 * test calls ResetValues wherever a new word begins.
 */
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Tests.Recognition;

public class FeedbackPolicyTests : RecognitionRig
{
    [Theory]
    [InlineData(1, "Bad", "repeat colours dragon", 200)]
    [InlineData(1, "Medium", "colours dragon", 200)]
    [InlineData(1, "", "repeat dragon", 201, 202, 203, 205)]
    [InlineData(1, "Bad", "colours", 204)]
    [InlineData(1, "Bad", "dragon", 0, 206, 207, 208)]
    [InlineData(2, "Bad", "colours dragon", 200)]
    [InlineData(2, "", "dragon", 201, 208)]
    [InlineData(3, "Bad", "", 200, 201, 204)]
    [InlineData(4, "Bad", "colours dragon", 200, 201, 204)]
    public void TheModeAndTheCodeDecideTheFeedback(int mode, string total, string expected, params int[] codes)
    {
        Plan.feedback_mode = mode;
        // Without the reset, the first code of a row such as 201, 202, 203, 205 would use up the
        // repeat and the others would give just "dragon".
        Assert.All(codes, code =>
        {
            AlgoFeedbackManager.ResetValues();
            Assert.Equal(expected, Decide(code, total));
        });
    }

    [Fact]
    public void AWordIsRepeatedOnlyOnce()
    {
        AlgoFeedbackManager.ResetValues();
        // The calls run from left to right on shared state: 201 takes the repeat, so 200 with
        // "Bad" loses the "repeat" it has after a reset, and so does 202.
        Assert.Equal(["repeat dragon", "colours dragon", "dragon"], [Decide(201, ""), Decide(200, "Bad"), Decide(202, "")]);
        AlgoFeedbackManager.ResetValues();
        Assert.Equal("repeat dragon", Decide(202, ""));
    }

    [Fact]
    public void OnlyThresholdsOfThePlansSoundsAreMerged()
    {
        var scoring = new scoringAlgorithms();
        scoring.SetData("""{"algorithms":[{"sound_id":4,"high_threshold":0.9},{"sound_id":5,"low_threshold":0.1}]}""");
        // Neither a reply that is not JSON nor an empty object may throw or undo the merge above.
        scoring.SetData("<html>");
        scoring.SetData("{}");

        // Sound 5 is not in the child's set and is dropped. The low threshold that the data leaves
        // out stays -1.
        var (id, set) = Assert.Single(Child.usrData!.phonemeSetIds);
        Assert.Equal((SoundId, -1f, 0.9f), (id, set.low_threshold, set.high_threshold));
        Assert.True(scoring.CheckAllPhonemesThreshold([4, 5]));
    }

    /// <summary>
    /// A threshold of -1 is unset: with just low 0.3, a score of 1 is Good and 0.99 Medium, and
    /// with neither, 0.5 gets no label. In these rows 100 gives none in spite of both thresholds,
    /// and 101 gives Medium without them.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -1, 1, "Good")]
    [InlineData(0.3f, -1, 0.99f, "Medium")]
    [InlineData(-1, 0.8f, 0.05f, "Bad")]
    [InlineData(0.3f, 0.8f, -0.5f, "Medium")]
    [InlineData(-1, -1, 0.5f, "none")]
    [InlineData(-1, -1, 101, "Medium")]
    [InlineData(0.3f, 0.8f, 100, "none")]
    public void AScoreFromAFileIsLabelledByTheScenesThresholds(float low, float high, float result, string label)
    {
        var scoring = new scoringAlgorithms();
        scoring.algorithmsData!.algorithms = [new() { sound_id = SoundId, low_threshold = low, high_threshold = high }];

        Assert.Equal(label, scoring.CalculatePhonemeFeedbackLabel(scoring.CalculatePhonemeFeedbackScore(SoundId, result)));
    }

    [Fact]
    public void AScoreFileKeepsTheFirstScoreOfEachName()
    {
        // Mixes four kinds of line break. The quoted comma does not split its cell, "s h" loses
        // its space and so beats the later "sh", and the short and nameless rows are skipped.
        File.WriteAllText($"{Data}/scores.csv", "name,a,b,c,score\r\ns h,\"1,2\",,, 0.5\rsh,,,,0.9\n\rshort,1\n,,,,1\nk,,,,101");

        Assert.Equal(new() { ["sh"] = 0.5f, ["k"] = 101 }, CSVReader.Read($"{Data}/scores.csv"));
    }

    static string Decide(int code, string total)
    {
        SonakitManager.currentDataJson = new Data_JSON { FeedbackCode = code, TotalScore = total };
        AlgoFeedbackManager.CalculateFeedback();
        return ((AlgoFeedbackManager.repeatWord ? "repeat " : "") + (AlgoFeedbackManager.visualFeedback ? "colours " : "")
            + (AlgoFeedbackManager.playFeedbackAnimation ? "dragon" : "")).Trim();
    }
}
