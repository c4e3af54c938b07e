/*
 * Flattens a Data_JSON record into the fields that StorePatientData serializes into the data set's
 * main JSON file. Of runs before the packing goes to a worker, so whatever can still change must
 * be taken over there.
 */
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.DataSets;

/// <summary>The summary of one utterance that the clinic gets with its recordings.</summary>
public sealed class General_JSON
{
    const int ScoringMethod = 1;

    public int UserID;
    public string SessionUID = "";
    public string RecName = "";
    public int UtteranceID;
    public string DeviceTime = "";
    public int PlanID;
    public int GameID;
    public bool didRecognizeFace;
    public int AlgoMethodID;
    /// <summary>
    /// True only for method 1 with a non-empty total score; RecognitionResult takes the total score
    /// in either case.
    /// </summary>
    public bool isAlgoScore;
    public string RecognitionResult = "";
    public int FeedbackCode;
    public int AlgoError;
    public string Action = "";
    /// <summary>
    /// From the record's first practice entry only, and empty when there is none.
    /// </summary>
    public TargetPhoneme[] TargetPhonemes = [];

    /// <summary>
    /// The JSON round trip gives the summary phonemes of its own, which later scoring of the record
    /// cannot touch.
    /// </summary>
    public static General_JSON Of(Data_JSON record, bool sawFace, bool repeats) => new()
    {
        UserID = record.UserID,
        SessionUID = record.SessionUID,
        RecName = record.RecordingName,
        UtteranceID = record.UtternaceID,
        DeviceTime = record.DeviceTime,
        PlanID = record.PlanID,
        GameID = record.GameID,
        didRecognizeFace = sawFace,
        AlgoMethodID = record.AlgoMethodID,
        isAlgoScore = record.AlgoMethodID == ScoringMethod && record.TotalScore != "",
        RecognitionResult = record.TotalScore,
        FeedbackCode = record.FeedbackCode,
        AlgoError = record.AlgoError,
        Action = repeats ? "tryAgain" : "next",
        // A copy, because the record goes on to the next attempt while this is being written.
        TargetPhonemes = Json.Read<Data_JSON>(record.ToJson())!.PracticeInfo is [var first, ..] ? first.TargetPhonemes : [],
    };
}
