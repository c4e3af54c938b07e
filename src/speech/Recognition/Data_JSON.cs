using System.Text.Encodings.Web;
using System.Text.Json;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition;

/// <summary>The record of one word that goes to the speech engine and comes back with its verdict.</summary>
public sealed class Data_JSON
{
    internal static readonly JsonSerializerOptions Compact =
        new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static readonly string[] WorstFirst = [FeedbackLabel.BAD, FeedbackLabel.MEDIUM, FeedbackLabel.GOOD];

    public int UserID;
    public string SessionUID = "";
    public string DeviceTime = "";
    public int LanguageID;
    public int AlgoMethodID;
    public int PlanID;
    public int GameID;
    public int UtternaceID;
    public string RecordingName = "myfile0";
    public int AlgoError;
    public string TotalScore = "";
    public int FeedbackCode;
    public PracticeInfoObject[] PracticeInfo = [];

    public string ToJson() => JsonSerializer.Serialize(this, Compact);

    public IEnumerable<TargetPhoneme> AllTargetPhonemes() => PracticeInfo.SelectMany(item => item.TargetPhonemes);

    /// <summary>The word is as good as its worst sound.</summary>
    public void CalculateTotalScore()
    {
        var worst = WorstFirst.Length;
        foreach (var target in AllTargetPhonemes())
            foreach (var result in target.Result)
            {
                var rank = Array.IndexOf(WorstFirst, result.PhonemeLabel);
                if (rank >= 0 && rank < worst) worst = rank;
            }
        TotalScore = worst < WorstFirst.Length ? WorstFirst[worst] : "";
        Log.Info(TotalScore == ""
            ? "CalculateTotalScore Error: couldnt get PhonemeLabels! - set value as empty"
            : $"CalculateTotalScore: {TotalScore}");
    }

    /// <summary>A copy as it was before the engine judged it.</summary>
    public Data_JSON WithoutVerdict()
    {
        var copy = Json.Read<Data_JSON>(ToJson())!;
        (copy.AlgoError, copy.TotalScore, copy.FeedbackCode) = (0, "", 0);
        foreach (var target in copy.AllTargetPhonemes()) target.Result = [];
        return copy;
    }
}

/// <summary>What is to be said, and the sounds to judge in it.</summary>
public sealed class PracticeInfoObject
{
    public string ExpectedText = "";
    public string TargetWord = "";
    public TargetPhoneme[] TargetPhonemes = [];
}

/// <summary>A sound to judge, with one result for each time it occurs.</summary>
public sealed class TargetPhoneme
{
    public string Phoneme = "";
    public ResultObject[] Result = [];
    public float HighTH = ThresholdSet.NotSet;
    public float LowTH = ThresholdSet.NotSet;
}

/// <summary>The verdict on one occurrence of a sound.</summary>
public sealed class ResultObject
{
    public string PhonemeLabel = "";
    public int PhonemeNum;
    public float Score;
}
