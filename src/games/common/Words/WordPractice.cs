using Zintavo.Session;
using Zintavo.Session.Media;
using Zintavo.Session.Records;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.Turn;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.Common.Words;

/// <summary>The game's side of a word turn: open the panel, check the face, record, repeat, and give the game back.</summary>
public abstract class WordPractice : AbstractLevelManager
{
    protected const float LongestRecording = 8;
    const float FaceCheckSeconds = 2;

    Routine? listening;
    bool openInEngine;

    /// <summary>Plays the model word.</summary>
    public AudioSource sound { get; } = new();

    /// <summary>The game's effect sources, which are off while a word is open.</summary>
    public IReadOnlyList<AudioSource> sourcesAudio { get; set; } = [];

    public WordDraw wordList { get; } = new();
    public int FeedbackModeID { get; private set; }
    public string curWordId { get; private set; } = "";
    public string curUtteranceId { get; private set; } = "";
    public int curPlanId { get; private set; }

    /// <summary>In lower case.</summary>
    public string curWord { get; private set; } = "";

    protected Sound? _aud { get; private set; }
    protected static UserObject? usr => UserObject.instance;
    protected static SpeechSystem? ss => SpeechSystem.instance;
    protected virtual TurnStyle Style { get; } = new();

    protected UserData.WordData? CurrentWordData => usr?.GetWordData(curWordId, curUtteranceId, curPlanId);

    /// <summary>Draws the next word and opens it. False for a child without words: the game then just goes on.</summary>
    public virtual bool SpawnWord()
    {
        if (wordList.NextCard() is not { } card) return false;
        mpShow(card);
        return true;
    }

    public void mpShow(MemoryGameWordData card) =>
        mpShow(card.imgSpeech, card.word_id, card.plan_id, card.utterance_id, card.utterance, card.clip, card.word);

    public override void mpShow(Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au,
        string wordText)
    {
        AlgoFeedbackManager.ResetValues();
        (wordPanelWasActive, canHidePanel) = (true, false);
        enableAudioSources(false);
        (_aud, curWordId, curPlanId, curUtteranceId, curWord) =
            (au, wordId, planId, utteranceId, wordText.Replace('_', ' ').ToLowerInvariant());
        mp.Show(img, utterance);
        Mixer.Play("ui/pop");
        RestartRoutine(ref listening, delayPreStart(curWord, Style.PreStart));
    }

    /// <summary>
    /// For a game that opens the panel only if the engine takes the word. The first attempt then uses this record.
    /// </summary>
    public bool OpenInEngine(MemoryGameWordData card) =>
        openInEngine = SonakitManager.SetDataJSONAtSonakit(usr?.GetWordData(card.word_id, card.utterance_id, card.plan_id));

    public override void tryAgain()
    {
        // Each attempt is a recording of its own, which the clinic files by its own name and time.
        openInEngine = false;
        RestartRoutine(ref listening, delayPreStart(curWord, Style.PreStart));
        mp.ResetTextColor();
        mp.ActiveManualbuttons(false);
    }

    public override void RestartRecognition() => tryAgain();

    public override void MoveToNextWord()
    {
        mp.ClearRecording();
        ClearRecognition();
    }

    /// <summary>The word is done, or could not be asked: the game takes over again.</summary>
    public abstract override void ClearRecognition();

    public override void delayHideMP(bool isShow)
    {
        if (Style.EndsBeforeClosing) wordPanelWasActive = false;
        if (FeedbackModeID == (int)MainPanel.FeedbackMode.AUTOMATIC) StartRoutine(hideMP2sec(isShow));
    }

    /// <summary>Leaves the word on the screen a moment longer, then closes it, or with false asks it again.</summary>
    public IEnumerable<Wait> hideMP2sec(bool z)
    {
        yield return Wait.Seconds(Style.Closing);
        yield return Wait.Until(() => ProcessedVideoRecorder.finishWritingFile);
        if (!z)
        {
            tryAgain();
            yield break;
        }
        StopAllRoutines();
        CloseWord();
        OnClosedAfterDelay();
    }

    /// <summary>Hides the panel and lets the game's sounds back.</summary>
    public void CloseWord()
    {
        listening?.Stop();
        (wordPanelWasActive, mp.Node.Active) = (false, false);
        mp.ClearRecording();
        enableAudioSources(true);
        ss?.StartTimeOut();
    }

    /// <summary>
    /// For a pause or a call: stops all of this controller's routines and all of the turn. The word stays open.
    /// </summary>
    public void CancelTurn()
    {
        StopAllRoutines();
        CancelListening();
        sound.Stop();
        mp.ClearRecording();
        mp.HideFaceDetectionErrorMessage();
        if (DragonFeedbacksManager.isPlaying) mp.dragonFeedbacksManager.StopPlayingFeedback();
    }

    /// <summary>After a pause or a call: asks the open word again. False when none is open, and the game should go on.</summary>
    public bool ResumeTurn()
    {
        // An end of a call can come without its start, so the turn may still be running.
        CancelTurn();
        if (wordPanelWasActive) tryAgain();
        return wordPanelWasActive;
    }

    public void exitFromLevel() => CancelTurn();

    public void enableAudioSources(bool t)
    {
        foreach (var source in sourcesAudio) source.Enabled = t;
    }

    public IEnumerable<Wait> delayPreStart(string name, float delay)
    {
        Log.Info(Style.DelayLog + name);
        yield return Wait.Seconds(delay);
        // The clinician's voice must never be scored as the child's, and the last attempt still needs the engine's record.
        yield return Wait.While(() => Interruptions.CallIsRunning || IsBusy);
        yield return Wait.For(startListening(name));
    }

    public virtual IEnumerable<Wait> startListening(string name)
    {
        StopRecordingUI();
        var word = CurrentWordData;
        var accepted = openInEngine || SonakitManager.SetDataJSONAtSonakit(word);
        openInEngine = false;
        if (word is null || !IsEnginesWord())
        {
            // Without a record, a recording could be neither judged nor filed.
            yield return Wait.For(mp.ShowAlgoErrorMessage());
            SkipWord();
            yield break;
        }
        if (!accepted) StartRoutine(mp.ShowAlgoErrorMessage());
        if (Style.TellsHub) ss?.SetSpeechSystemRecordingData(word, usr!.usr!.gameModeID);
        yield return Wait.For(CheckFaceAndRecord(word));
    }

    /// <summary>Logs a pause or resume command as it comes in, with whether a word was open.</summary>
    protected void LogCommand(string received)
    {
        Log.Info(received);
        Log.Info($"wordPanelWasActive: {wordPanelWasActive}");
    }

    protected static void LogOpening(Picture? img, string wordId, string utterance, Sound? au, string wordText) =>
        Log.Info(FormattableString.Invariant(
            $"MPSHOW:{img?.Size} | {wordId} | {utterance} | {au?.Length} | {wordText.Replace('_', ' ')}"));

    /// <summary>Logs a card that is dealt now and opened later.</summary>
    protected static MemoryGameWordData? Dealt(MemoryGameWordData? card)
    {
        if (card is null) return null;
        Log.Info($"SpawnWord wordCard:{card}");
        Log.Info($"SpawnWord wordCard id:{card.word_id}");
        return card;
    }

    protected IEnumerable<Wait> CheckFaceAndRecord(UserData.WordData word)
    {
        // Waited for as one step: a check that opened after the recorder would take the camera from it when it closed.
        yield return Wait.For(InGameFaceAnalyzer.StartEvaluateForFace(FaceCheckSeconds));
        yield return Wait.For(PlayModelWord(word));
        yield return Wait.While(() => InGameFaceAnalyzer.isEvaluate);
        Record(word);
    }

    /// <summary>Says the word first if its plan asks for imitation.</summary>
    protected IEnumerable<Wait> PlayModelWord(UserData.WordData word)
    {
        if (usr?.GetPlanDataById(word.plan_id) is not { WithImitation: true }) yield break;
        yield return Wait.Seconds(Style.BeforeModelWord);
        sound.Play(_aud);
        yield return Wait.While(() => sound.IsPlaying);
    }

    /// <summary>Starts the recorder for the word, with the mask on.</summary>
    protected virtual void Record(UserData.WordData word)
    {
        StartRecordingUI();
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        ProcessedVideoRecorder.instance!.StartRecording(word.word_id, LongestRecording);
        AttachToRecorder();
    }

    /// <summary>The open word cannot be asked, and its notice has been shown.</summary>
    protected virtual void SkipWord() => ClearRecognition();

    /// <summary>The closing step of <see cref="hideMP2sec"/> has hidden the panel.</summary>
    protected virtual void OnClosedAfterDelay() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(sound);
    }

    protected override void OnStart()
    {
        if (Style.BeginsLevel) ss?.beginNewLevel();
        FeedbackModeID = usr?.GetFeedbackMode() ?? (int)MainPanel.FeedbackMode.AUTOMATIC;
        mp.SetFeedbackMode(FeedbackModeID);
        if (Style.RestartsTimeOut) ss?.StartTimeOut();
    }

    bool IsEnginesWord() => SonakitManager.currentDataJson is { } record && record.PlanID == curPlanId
                            && int.TryParse(curUtteranceId, out var id) && record.UtternaceID == id;
}
