/*
 * Keeps one speech engine per RunLocal value and puts an exception barrier around it, so that
 * callers test a return value and need no catch of their own. CreateSonakitMethod or IsInit must
 * have made the engine first; until then the Engine property throws, which the wrappers turn into
 * their failure value. Most calls go through Call, and those that answer with a task go through
 * Start, which adds a finished task as the failure value.
 */
using System.Runtime.CompilerServices;
using Zintavo.Speech.Recognition.Listening;

namespace Zintavo.Speech.Recognition;

/// <summary>Holds the speech engine and makes its calls. Any exception is logged and answered with a failure value.</summary>
public static class SonakitAPI
{
    public const int returnWhenFailure = EngineResult.Failed;

    const string TextWhenFailure = "0";

    /// <summary>
    /// Starts as null and is filled by CreateSonakitMethod. DestroySonakit does not clear it.
    /// </summary>
    static readonly RunLocal<SpeechEngine?> sonaKit = new(() => null);

    static SpeechEngine Engine => sonaKit.Value ?? throw new InvalidOperationException("The speech engine has not been created.");

    public static bool CreateSonakitMethod(int algoMethod)
    {
        Log.Info($"CreateSonakitMethod algoMethod: {algoMethod}");
        try
        {
            // An engine that already exists stays, even when algoMethod differs from the one it
            // was made with.
            sonaKit.Value ??= SpeechEngine.createAlgoObj(AlgoMethod.OrDefault(algoMethod));
            Log.Info($"from algo: {RuntimeHelpers.GetHashCode(Engine)}");
            return true;
        }
        catch (Exception exception)
        {
            Log.Info($"Exception: {exception}");
            return false;
        }
    }

    public static bool IsInit(int algoMethod)
    {
        if (sonaKit.Value is null) CreateSonakitMethod(algoMethod);
        return true;
    }

    public static int SetDataJSON(string dataJSONStr)
    {
        try
        {
            return Engine.setDataJSON(dataJSONStr);
        }
        catch (Exception exception)
        {
            Log.Info($"SetDataJSON Exception: {exception.Message}");
            return returnWhenFailure;
        }
    }

    public static int InitPA(int sampleRate, int channels = 1) =>
        Call("Init PA", () => Engine.Init(sampleRate, channels), returnWhenFailure);

    public static int StartStreamOuter() => Call("StartStream", () => Engine.StartStream(), returnWhenFailure);

    /// <summary>
    /// The span is cut inside the delegate, so a count that is negative or larger than the array
    /// throws within Call and comes back as returnWhenFailure.
    /// </summary>
    public static int ProcessChunkOuter(byte[] audioChunk, int numBytesInChunk) =>
        Call("ProcessChunk", () => Engine.ProcessChunk(audioChunk.AsSpan(0, numBytesInChunk)), returnWhenFailure);

    public static Task<int> EndStreamOuter(int sumOfChunks)
    {
        Log.Info("EndStream");
        return Start("EndStream", () => Engine.EndStream(sumOfChunks));
    }

    public static Task<int> ProcessFromFileOuter(string recordingFilePath) =>
        Start("ProcessFromFile", () => Engine.ProcessFromFile(recordingFilePath));

    public static Task<int> GOPCalculatorOuter() => Start("GOPCalculator", () => Engine.GOPCalculator());

    public static string GetDataJSON() => Call("GetDataJSON", () => Engine.getDataJSON(), TextWhenFailure);

    public static string GetAlgoJSON() => Call("GetAlgoJSON", () => Engine.getAlgoJSON(), TextWhenFailure);

    /// <summary>The engine is kept: the next child needs the same model.</summary>
    public static bool DestroySonakit()
    {
        Log.Info("In DestroySonakit");
        return true;
    }

    /// <summary>
    /// Call catches only what is thrown before the task is handed over. The task's own outcome
    /// passes through untouched.
    /// </summary>
    static Task<int> Start(string name, Func<Task<int>> call) => Call(name, call, Task.FromResult(returnWhenFailure));

    /// <summary>
    /// Takes a delegate so that reading Engine also happens inside the try. InitPA without an
    /// engine, for example, logs the InvalidOperationException under "Init PA" and returns
    /// EngineResult.Failed.
    /// </summary>
    static T Call<T>(string name, Func<T> call, T failure)
    {
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            Log.Error($"{name} Exception: {exception}");
            return failure;
        }
    }
}
