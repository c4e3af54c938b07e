/*
 * Gets the engine's result for a recording into SonakitManager's current record, waiting while the
 * engine works. Fetch branches on the attached method, and goes through FromFile when the stream
 * result is 0. The level manager calculates feedback only after Fetch has ended, so a path without
 * a verdict must end too.
 */
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Turn;

/// <summary>
/// Brings the engine's verdict on a saved recording into the current word's record, by whichever way the engine works.
/// </summary>
static class Verdict
{
    const int WantsTheFile = 0, HasTheData = 1, EngineError = 2;

    public static IEnumerable<Wait> Fetch(string audioFileName, int endStreamResult)
    {
        Log.Info($"AlgoMethodID: {SonakitManager.AttachedMethod}");
        if (SonakitManager.AttachedMethod == AlgoMethod.FromRecording)
        {
            var calculation = SonakitManager.GOPCalculator();
            yield return Wait.For(calculation);
            Log.Info($"GOPCalculator output: {calculation.Outcome()}");
            if (calculation.Outcome() == HasTheData) SonakitManager.GetDataJSON();
            // With no current record the assignment is skipped; outcome 0 changes nothing here.
            if (calculation.Outcome() == EngineError) SonakitManager.currentDataJson?.FeedbackCode = FeedbackCodes.NoResult;
            yield break;
        }

        Log.Info($"endStreamResult: {endStreamResult}");
        // FromFile reads the results itself, so for 0 the checks below, which match 1 and 2, do
        // nothing.
        if (endStreamResult == WantsTheFile) yield return Wait.For(FromFile(audioFileName));
        if (endStreamResult == EngineError) SonakitManager.currentDataJson?.FeedbackCode = FeedbackCodes.NoResult;
        if (endStreamResult is HasTheData or EngineError) SonakitManager.GetAlgoJSON();
        if (endStreamResult == HasTheData) SonakitManager.GetDataJSON();
    }

    public static IEnumerable<Wait> FromFile(string filePath)
    {
        Log.Info($"StartProcessFromFile: {filePath}");
        // A missing file ends the routine normally, before the engine is called, so the waiting
        // caller still goes on.
        if (!File.Exists(filePath))
        {
            Log.Info("audio file not found, cant send it to sonakit!");
            yield break;
        }
        var processing = SonakitManager.ProcessFromFile(filePath);
        yield return Wait.For(processing);
        if (processing.Outcome() != 0) SonakitManager.GetAlgoJSON();
        SonakitManager.GetDataJSON();
    }
}
