using Zintavo.Session;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition;

/// <summary>Takes one word through the speech engine: open it, stream or hand over its sound, fetch the verdict.</summary>
/// <remarks>The calls that need the scorer answer with a task, which never faults.</remarks>
public static class SonakitManager
{
    sealed class State
    {
        // The audio thread clears this one when a chunk is refused.
        public volatile bool CanSendChunks;
        public Data_JSON? Record;
        public string Analysis = "";
        public bool HasAnalysis;
    }

    static readonly RunLocal<State> state = new(() => new State());

    public static bool canSendChunks { get => state.Value.CanSendChunks; private set => state.Value.CanSendChunks = value; }

    /// <summary>The open word's record: the app's own until the engine's reply replaces it.</summary>
    public static Data_JSON? currentDataJson { get => state.Value.Record; set => state.Value.Record = value; }

    public static string currentAlgoJsonString { get => state.Value.Analysis; private set => state.Value.Analysis = value; }

    /// <summary>An analysis record has been fetched at some time in this run.</summary>
    public static bool isAlgoJSON { get => state.Value.HasAnalysis; private set => state.Value.HasAnalysis = value; }

    internal static int AttachedMethod => UserObject.instance?.usrData?.attached_data?.AlgoMethodID ?? 0;

    public static bool CreateSonakitMethod(int algoMethod) => SonakitAPI.CreateSonakitMethod(algoMethod);

    public static bool DestroySonakit() => SonakitAPI.DestroySonakit();

    /// <summary>Opens a word; false when the engine cannot take it.</summary>
    public static bool SetDataJSONAtSonakit(UserData.WordData? wordData)
    {
        (canSendChunks, currentDataJson, currentAlgoJsonString) = (false, null, "");
        string json;
        try
        {
            json = SetPreProcessDataToString(wordData);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidOperationException)
        {
            Log.Error($"SetDataJSONAtSonakit: the word cannot be opened: {exception.Message}");
            return false;
        }

        currentDataJson = Json.Read<Data_JSON>(json);
        SonakitAPI.IsInit(AttachedMethod);
        var accepted = SonakitAPI.SetDataJSON(json) != EngineResult.Failed;
        Log.Info(accepted
            ? "SetDataJSONAtSonakit: sonakit response that all good..."
            : "SetDataJSONAtSonakit: sonakit response failure! - Ops, something went wrong. Please continue with the game.");
        return accepted;
    }

    public static string SetPreProcessDataToString(UserData.WordData? wordData)
    {
        var json = WordRecord.For(wordData).ToJson();
        Log.Info($"AlgoMethodID on Data_JSON, string output: {json}");
        return json;
    }

    /// <summary>Begins an attempt at the open word, with no verdict yet; true when its sound is to be streamed.</summary>
    public static bool SonakitStart()
    {
        (canSendChunks, currentDataJson, currentAlgoJsonString) = (false, currentDataJson?.WithoutVerdict(), "");
        Log.Info($"SonakitStart AlgoMethodID: {AttachedMethod}");
        return AttachedMethod != AlgoMethod.FromRecording;
    }

    public static bool Init(int sampleRate, int channels = 1) =>
        Report(SonakitAPI.InitPA(sampleRate, channels), "SonakitAPI.InitPA DONE", "InitPA - error: ");

    public static bool StartStream() =>
        canSendChunks = Report(SonakitAPI.StartStreamOuter(), "SonakitAPI.StartStream DONE", "SonakitAPI.StartStream Error ");

    /// <summary>Called on the audio thread. After one refusal no more of this recording reaches the engine.</summary>
    public static bool ProcessChunk(byte[] audioChunk, int numBytesInChunk)
    {
        if (!canSendChunks) return false;

        Log.Info($"SonakitAPI.ProccessChunk {numBytesInChunk} {audioChunk.Length}");
        var result = SonakitAPI.ProcessChunkOuter(audioChunk, numBytesInChunk);
        Log.Info($"SonakitAPI.ProccessChunk returnValue: {result}");
        var accepted = result == EngineResult.Done;
        Log.Info(accepted ? "SonakitAPI.ProccessChunk DONE" : "SonakitAPI.ProccessChunk Error ");
        if (!accepted) canSendChunks = false;
        return accepted;
    }

    public static Task<int> EndStream(int sumOfChunks)
    {
        canSendChunks = false;
        return ReportLater(SonakitAPI.EndStreamOuter(sumOfChunks),
            $"SonakitAPI.EndStream DONE, sumOfChunks: {sumOfChunks}", $"EndStream, sumOfChunks: {sumOfChunks} - error: ");
    }

    public static Task<int> ProcessFromFile(string recordingFilePath) => ReportLater(
        SonakitAPI.ProcessFromFileOuter(recordingFilePath),
        "SonakitAPI.ProcessFromFileOuter DONE", "SonakitAPI.ProcessFromFileOuter Error ");

    public static Task<int> GOPCalculator() => ReportLater(
        SonakitAPI.GOPCalculatorOuter(), "SonakitAPI.GOPCalculatorOuter DONE", "SonakitAPI.GOPCalculatorOuter Error ");

    public static string GetAlgoJSON()
    {
        currentAlgoJsonString = SonakitAPI.GetAlgoJSON();
        Log.Info($"Get Algo Json string: {currentAlgoJsonString}");
        isAlgoJSON = true;
        return currentAlgoJsonString;
    }

    public static Data_JSON? GetDataJSON()
    {
        var reply = SonakitAPI.GetDataJSON();
        Log.Info($"Get Data JSON string: {reply}");
        if (Json.Read<Data_JSON>(reply) is not { } record)
        {
            Log.Error("GetDataJSON: the engine's reply is not a word record");
            return currentDataJson;
        }

        record.CalculateTotalScore();
        return currentDataJson = record;
    }

    static bool Report(int result, string done, string error)
    {
        Log.Info(result == EngineResult.Done ? done : error + result);
        return result == EngineResult.Done;
    }

    static async Task<int> ReportLater(Task<int> call, string done, string error)
    {
        var result = await call.ConfigureAwait(false);
        Report(result, done, error);
        return result;
    }
}
