/*
 * Receives the companion service's answers and hands them to the level manager, the panels or the
 * session. Unless it is stopped, a listening ends in getRequestWord with a judged word, in
 * stopByTimeout without one, or in error when no microphone can be opened. Packing the samples
 * reports through getPercent, showUdp and hideUdp, and then newModelReady. Handlers that need lvlM
 * or user do nothing while these are null.
 */
using System.Globalization;
using Zintavo.Session;
using Zintavo.Session.Logging;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;
using Zintavo.Speech.Turn;

namespace Zintavo.Speech.Companion;

// What the service calls, each with one text.
public sealed partial class InteractBridge
{
    /// <summary>The store holds the float 1 under this key while a sample may be recorded.</summary>
    public const string EndRecordKey = "Zintavo_EndRecordGetter";

    const string BrokenModel = "Patient acoustic model might be broken";
    const int TimeOutsBeforeLogout = 3;

    /// <summary>
    /// Time-outs in a row in Recorder mode; a judged word sets it back to 0.
    /// </summary>
    int countNoRecord;

    public string device_id { get; private set; } = "";
    public string imei { get; private set; } = "";

    /// <summary>
    /// Doubles as a signal: the exact texts below trigger steps, so their wording must match what
    /// Torch sends. Other lines, such as those from sendWord, only reach the log window, and only
    /// for a developer or the recognition tester.
    /// </summary>
    public void sendLog(string text)
    {
        if (text == "service was inited") OpenFirstScene(text);
        if (text == "service was started" && toastExample is not null) Bind();
        if (text == "service was destroy") Log.Info("[Service] was destroy");
        if (user?.usr is { developer_mode: true } or { gameModeID: GameModeId.RecognitionTester })
            LogWindow.instance?.Log(text + "\n");
    }

    /// <summary>
    /// A broken model opens no panel: it is noted in the store and on the session under the current
    /// child, and dropped if there is none.
    /// </summary>
    public void error(string message)
    {
        if (message != BrokenModel)
        {
            (errorText.Text, errorObj.Active) = (message, true);
        }
        else if (user is { usr: { } child } session)
        {
            Store.SetInt(SessionTeardown.SwitchedModeKey, child.user_id);
            (session.error, session.textError) = (true, message);
        }
    }

    public void stopByTimeout(string t)
    {
        if (lvlM is null || !bool.TryParse(t, out var timedOut)) return;
        Log.Info($"stopByTimeout {timedOut}");
        lvlM.RestartRecognition();
        // Other modes return before the counter moves. In Recorder mode the first and second
        // time-outs return here, and the third logs the child out.
        if (user?.usr is not { gameModeID: GameModeId.Recorder } child || ++countNoRecord < TimeOutsBeforeLogout) return;
        ReportInactive(("user_id", child.user_id), ("is_active", 0));
        LogOut();
    }

    /// <param name="text">"word|code|score".</param>
    public void getRequestWord(string text)
    {
        countNoRecord = 0;
        Log.Info($"[getRequestWord] {text}");
        // Needs exactly three parts: "cat|5|0.75" gives word "cat", code "5" and score "0.75", all
        // still text. Anything else is only logged.
        if (text.Split('|') is [var word, var code, var score]) Stage.Find<AbstractLevelManager>()?.mpHide(word, code, score);
    }

    public void endRecord(string ignored)
    {
        if (Store.GetFloat(EndRecordKey) == 1) lvlM?.setSpeechPanel();
    }

    public void newModelReady(string ignored)
    {
        if (user?.usr is not { } child) return;
        // The old model goes first, so that it is no longer on disk when the level manager hears
        // of the new one.
        DeleteModel(pathToMainFolder, child.user_id);
        Log.Info($"Request to update for user {child.user_id}");
        lvlM?.readyNewModel();
    }

    public void getPercent(string text)
    {
        // The invariant culture reads "0.5" alike on a device that writes decimals with a comma.
        // Text that is no number leaves the bar as it was.
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var share)) loadingService.Fill = share;
    }

    public void showUdp(string ignored)
    {
        updPanel.Active = true;
        sendLog("show");
    }

    public void hideUdp(string ignored)
    {
        updPanel.Active = false;
        sendLog("hide");
    }

    public void sendFireBaseDeviceToken(string text)
    {
        // "abc 123" sets device_id to "abc" and imei to "123". Text without a space keeps the old
        // values, yet the waiting screen is told either way.
        if (text.Split(' ') is [var token, var number, ..]) (device_id, imei) = (token, number);
        Log.Info($"sendFireBaseDeviceToken{text}");
        Stage.Find<ICompanionWaiter>()?.ConnectToServiceWasReady();
    }

    /// <summary>Removes a child's downloaded acoustic model, packed and unpacked, from under that folder.</summary>
    internal static void DeleteModel(string root, int userId) => Disk.Try(() =>
    {
        var model = $"{root}/users/{userId}/am";
        Log.Info("AM zip");
        if (File.Exists($"{model}.zip"))
        {
            File.Delete($"{model}.zip");
            Log.Info("Am zip DELETED");
        }

        Log.Info("AM directory");
        if (!Directory.Exists(model)) return;
        foreach (var file in Directory.GetFiles(model)) Log.Info($"Delete {file}");
        Directory.Delete(model, recursive: true);
        Log.Info("Am directory DELETED");
    });

    void OpenFirstScene(string text)
    {
        Log.Info($"SENDLOG:{text}");
        if (user?.usr is not { } child) return;
        Log.Info($"User mode:{child.gameModeID}|{user}|{Stage.FindAll<UserObject>().Count()}");
        Stage.Load(child.gameModeID == GameModeId.Recorder ? "Recorder" : "GameScene");
    }
}

/// <summary>A screen that waits for the companion service to answer.</summary>
public interface ICompanionWaiter
{
    void ConnectToServiceWasReady();
}
