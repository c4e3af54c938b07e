/*
 * Turns a spoken word into a coloured result by way of the hub. startListening names the current
 * word to the hub and runs the subclass's Prepare, which ends in Record; there the recorder starts
 * and AudioSaved waits for the file. OnFinishRecordingAudio sends that file for analysis, and the
 * hub's onResult comes back through mpHide. The handlers are attached in OnStart and Record, and
 * must come off again on exit or destruction, as the recorder's event is static.
 */
using Zintavo.Games.WordGames.TalkAndTalk.Words;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Older;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recorder;

namespace Zintavo.Games.WordGames.TalkAndTalk.Older;

/// <summary>
/// A word practice that hands its recordings to the hub and gets a colour back, in place of the engine and the dragon.
/// </summary>
public abstract class HubTalkPractice(TalkAndTalkGameManager game) : TalkPractice(game)
{
    /// <summary>
    /// The instance whose events were attached in OnStart, kept so that Unsubscribe removes the
    /// handlers from that same one, whatever ss returns by then.
    /// </summary>
    SpeechSystem? hub;

    protected override TurnStyle Style { get; } = new() { EndsBeforeClosing = false };

    public override void mpShow(Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au,
        string wordText)
    {
        LogOpening(img, wordId, utterance, au, wordText);
        Log.Info("mpShow before delayprestart ");
        base.mpShow(img, wordId, planId, utteranceId, utterance, au, wordText);
    }

    public override IEnumerable<Wait> startListening(string name)
    {
        StopRecordingUI();
        if (CurrentWordData is { } word)
        {
            // The hub files a recording, and reports its score, under its current word.
            ss?.SetSpeechSystemRecordingData(word, usr!.usr!.gameModeID);
            yield return Wait.For(Prepare(word));
            yield break;
        }

        yield return Wait.For(mp.ShowAlgoErrorMessage());
        wordPanelWasActive = false;
        SkipWord();
    }

    public void OnFinishRecordingAudio(string audioFileName)
    {
        StopRecordingUI();
        ProcessedVideoRecorder.onFinishRecordingAudio -= AudioSaved;
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        if (File.Exists(audioFileName))
        {
            SpeechSystem.HandOverRecording(audioFileName);
            ss?.AnalyzeRecording(audioFileName);
            return;
        }

        // Without a file nothing is sent for analysis, so the turn is ended here with NoResult.
        Log.Info("audio file not found, cant send it to sonakit!");
        mpHide(ColourResults.NoResult, FeedbackLabel.NONE);
    }

    public override void SendlogDetailedScoring(string action, string uiFeedback) =>
        DetailedScoring.Send(this, action, uiFeedback);

    public override void SpeechPauseGame()
    {
        Log.Info("Recived pause game command on speechManager TalkAndTalk game");
        // Detached first, so that a recording which finishes during the pause is not sent for
        // analysis.
        ProcessedVideoRecorder.onFinishRecordingAudio -= AudioSaved;
        ss?.Clear();
        base.SpeechPauseGame();
    }

    public override void ExitFromLevel()
    {
        Unsubscribe();
        base.ExitFromLevel();
        ss?.Clear();
    }

    /// <summary>What comes before the recording. It ends in <see cref="Record"/>.</summary>
    protected abstract IEnumerable<Wait> Prepare(UserData.WordData word);

    // None of the base's handlers is attached, so its feedback step never runs.
    protected override void Record(UserData.WordData word)
    {
        StartRecordingUI();
        ProcessedVideoRecorder.instance!.StartRecording(word.word_id, LongestRecording);
        // Taking the handler off first keeps it attached once when a word is recorded again;
        // removing one that is absent does nothing.
        ProcessedVideoRecorder.onFinishRecordingAudio -= AudioSaved;
        ProcessedVideoRecorder.onFinishRecordingAudio += AudioSaved;
    }

    protected override void Resume()
    {
        if (ResumeTurn()) return;
        // An open panel means that its word was already counted, so the next one is a new word; a
        // closed one is taken to mean that the pause dropped a word before it was shown, and its
        // replacement is not counted.
        if (IsAutomatic || !mp.Node.Active) talkAndTalkGameManager.ShowWordsPanel(nextWord: mp.Node.Active);
        else OfferButtons();
    }

    protected override void OnStart()
    {
        (hub, Results.UsesHubStore) = (ss, true);
        hub?.onResult += mpHide;
        hub?.onStartAnalyzer += mpClear;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    void AudioSaved(string audioFileName, int endStreamResult) => OnFinishRecordingAudio(audioFileName);

    void Unsubscribe()
    {
        hub?.onResult -= mpHide;
        hub?.onStartAnalyzer -= mpClear;
        ProcessedVideoRecorder.onFinishRecordingAudio -= AudioSaved;
    }
}
