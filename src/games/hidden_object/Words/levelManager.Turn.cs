/*
 * Opens, repeats and closes the word turn of a found object, and picks the game up again after a
 * pause. mpShow resets the state of the previous word before the base class starts the turn.
 * ClearRecognition counts the word and starts the closing routine, while PauseGame cancels the
 * turn and ResumeGame either resumes it or closes the word and goes back to searching. The fields
 * request and closing each hold one running routine, which is replaced and not doubled.
 */
using Zintavo.Session.Network;
using Zintavo.Speech.Older;

namespace Zintavo.Games.HiddenObject.Play;

// The word turn of a found object, and what a pause or a call does to it.
public sealed partial class levelManager
{
    readonly AssetsDownloader downloader = new();
    Routine? request;
    Routine? closing;

    protected override TurnStyle Style { get; } = new() { PreStart = 0, BeforeModelWord = 1.5f };

    public override void mpShow(
        Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au, string wordText)
    {
        isCanClick = false;
        Log.Info(FormattableString.Invariant($"[mpShow] {au?.Length} | {wordId}|{wordText.Replace('_', ' ')}"));
        // The repeat counts belong to one word, so they must be empty before its first result
        // arrives.
        repeats.Clear();
        TakeUp(wordId);
        sound.Stop();
        sound.Volume = 1;
        base.mpShow(img, wordId, planId, utteranceId, utterance, au, wordText);
        Log.Info($"{curWordId} | {curWord} | {GameModeID}");
    }

    /// <summary>
    /// mpHide has muted the sound by the time a word is asked again, so the volume goes back up
    /// before the base class starts the turn. The flag lets ClearRecognition count this attempt.
    /// </summary>
    public override void tryAgain()
    {
        (wordPanelWasActive, sound.Volume) = (true, 1);
        base.tryAgain();
    }

    public override void ClearRecognition()
    {
        Log.Info("ClearRecognition");
        if (!isInit) return;
        if (wordPanelWasActive) IncWordScore();
        // Lowered once the word is counted, so that a second call does not count it again.
        wordPanelWasActive = false;
        View.hint.StartHelpTimer();
        RestartRoutine(ref closing, hideMP2sec(true));
    }

    public override void mpExit()
    {
        if (hunt.AllFound && !SessionHasWords) Log.Info("MPEXIT");
        base.mpExit();
    }

    public override void setSpeechPanel()
    {
        mp.ChangeTextColor(ResultColors.Green);
        Log.Info("setSpeechPanel");
    }

    public void PauseGame()
    {
        View.music.Volume = 0;
        View.timer.ClearTimer();
        isCanClick = false;
        CancelTurn();
    }

    /// <summary>
    /// The order matters: recognition and timed routines left from before the pause are stopped
    /// first, so that they cannot act on the resumed turn. If ResumeTurn takes the turn up again,
    /// nothing more is done. Otherwise the word is closed, and the search goes on unless a break or
    /// a call is running.
    /// </summary>
    public override void ResumeGame()
    {
        LogCommand("Recived resume game command on levelManager HiddenObject game");
        ss?.JUSTStopRecognition();
        StopTimedRoutines();
        ss?.StartTimeOut();
        if (!isInit || ResumeTurn()) return;
        // The pause may have cut short the closing of a finished word.
        CloseWord();
        if (IsOnBreak || Interruptions.CallIsRunning) return;
        Log.Info("Resume regular Game logic HO");
        GoOnSearching();
    }

    /// <summary>
    /// Only one request is kept at a time: a new one stops the one before it, even if that has not
    /// finished.
    /// </summary>
    public override void StartSendData(string data, string requestName)
    {
        Log.Info($"StartSendData requestName: {requestName} data: {data}");
        ClearSendData();
        RestartRoutine(ref request, downloader.sendRequest(data, requestName));
    }

    public override void ClearSendData()
    {
        Log.Info($"ClearSendData {request}");
        request?.Stop();
        request = null;
    }

    public override void SendlogDetailedScoring(string action, string uiFeedback) =>
        DetailedScoring.Send(Stage.Lasting, action, uiFeedback);

    /// <summary>
    /// The recordings are handed over before recognition is stopped and the base class finishes the
    /// closing.
    /// </summary>
    protected override void OnClosedAfterDelay()
    {
        ss?.storeRecordings(GameName);
        ss?.JUSTStopRecognition();
        base.OnClosedAfterDelay();
    }
}
