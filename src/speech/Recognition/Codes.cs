namespace Zintavo.Speech.Recognition;

/// <summary>The values of <see cref="Data_JSON.FeedbackCode"/>. The built-in engine never gives 204 or 205.</summary>
public static class FeedbackCodes
{
    public const int Scored = 200;
    public const int NothingSaid = 201;
    public const int AnotherWord = 202;
    public const int PoorRecording = 203;
    public const int ColoursOnly = 204;
    public const int SayAgain = 205;
    public const int CannotJudge = 206;
    public const int NoResult = 208;
}

/// <summary>What the speech engine's calls answer.</summary>
public static class EngineResult
{
    /// <summary>At the end of a stream this asks for the saved file to be analysed instead.</summary>
    public const int Failed = 0;

    public const int Done = 1;
    public const int NoUsableResult = 2;
}

/// <summary>The speech engine's methods.</summary>
public static class AlgoMethod
{
    /// <summary>Nothing is streamed: the engine finds the saved recording by its name.</summary>
    public const int FromRecording = 99;

    public static int OrDefault(int method) => method > 0 ? method : FromRecording;
}

/// <summary>The score codes of one sound.</summary>
public static class FeedbackScore
{
    public const int NONE = 0;
    public const int GOOD = 1;
    public const int MEDIUM = 2;
    public const int BAD = 3;
    public const int UNSUPPORT = 4;
}

/// <summary>The labels of a sound and of a whole word.</summary>
public static class FeedbackLabel
{
    public const string NONE = "none";
    public const string GOOD = "Good";
    public const string MEDIUM = "Medium";
    public const string BAD = "Bad";
}
