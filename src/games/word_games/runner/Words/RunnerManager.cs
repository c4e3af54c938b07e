using Zintavo.Games.Common.Words;
using Zintavo.Session.Localization;
using Zintavo.Session.Records;
using Zintavo.Speech.Older;
using Zintavo.Speech.Recorder;

namespace Zintavo.Games.WordGames.Runner.Words;

/// <summary>The runner's words: each is put on the track once a visit, and stops the run when it is touched.</summary>
/// <param name="wordPref">Makes the pick-up for a word.</param>
public sealed class RunnerManager(RunnerWorld world, Func<WordRunner, Solid> wordPref) : WordPractice
{
    public const string GameName = "Runner";
    const int PickUpCount = 200;
    const float ResumeDelay = 1, MicIconDelay = 0.5f;

    readonly List<words> unplaced = [];

    public static RunnerManager? instance { get => field.Alive(); private set; }

    /// <summary>Shown while the recordings are being stored.</summary>
    public required Node newlevelPanel { get; init; }

    /// <summary>False from the opening of a word until the run goes on.</summary>
    public bool isStoped { get; private set; } = true;

    protected override TurnStyle Style { get; } =
        new() { PreStart = 1.25f, BeforeModelWord = 1, Closing = 3, EndsBeforeClosing = false, DelayLog = "delay: " };

    AudioController audioController => world.Audio;

    public void SpawnWordTask(Vector3 position)
    {
        if (unplaced.Count == 0) return;
        // Every word left has the same chance, so that the plan's last word is practised as often as the others.
        var entry = Rand.Pick(unplaced);
        unplaced.Remove(entry);
        Log.Info($"SPAWN WORD: {entry.word_id} {entry.word} {entry.utterance}");
        var card = WordDraw.CardOf(entry);
        var pickUp = wordPref(new WordRunner(world.Player)
        {
            t = typePickUp.word,
            count = PickUpCount,
            planId = card.plan_id,
            word = card.word,
            utterance = card.utterance,
            utteranceId = card.utterance_id,
            imgSpeech = card.imgSpeech,
            key = card.word_id,
            clip = card.clip,
        });
        pickUp.Location = position;
        world.View.Add(pickUp);
    }

    public override void mpShow(Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au,
        string wordText)
    {
        Log.Info("runner mpShow");
        LogOpening(img, wordId, utterance, au, wordText);
        audioController.sound.Stop();
        audioController.setMusicVolume(0);
        isStoped = world.Pause.pauseBtn.Active = false;
        ss?.StartTimeOut();
        base.mpShow(img, wordId, planId, utteranceId, utterance, au, wordText);
    }

    public override IEnumerable<Wait> startListening(string name)
    {
        if (isStoped) return [];
        Log.Info("runner startRecognition");
        return base.startListening(name);
    }

    public override void ClearRecognition()
    {
        wordPanelWasActive = false;
        world.Stats.IncWordScore();
        After(ResumeDelay, ResumeGame);
    }

    /// <summary>Cuts short the moment for which a finished word stays, so that an interruption finds a plain run.</summary>
    public void FinishClosing()
    {
        if (!isStoped && !wordPanelWasActive) ResumeGame();
    }

    public void resumeButton()
    {
        isStoped = true;
        CancelTurn();
        CloseWord();
        world.Stats.ResetLevel();
        world.Stats.isActive = world.Player.isActive = world.Pause.pauseBtn.Active = true;
        world.Player.anim.Play(Moves.Run);
    }

    public void ResumeGameAfterCallOrNoFocus()
    {
        LogCommand("Recived resume game command on RunnerManager Runner game");
        ss?.StartTimeOut();
        // While the game is being left, its word is not asked again.
        if (!newlevelPanel.Active && !ResumeTurn()) FinishClosing();
    }

    public override void delayHideMP(bool isShow)
    {
        Log.Info($"Runner delayHideMP, feedback mode ID: {FeedbackModeID}");
        base.delayHideMP(isShow);
    }

    public override void SendlogDetailedScoring(string action, string uiFeedback) =>
        DetailedScoring.Send(this, action, uiFeedback);

    protected override void Record(UserData.WordData word)
    {
        base.Record(word);
        After(MicIconDelay, () =>
        {
            if (ProcessedVideoRecorder.isRecording) mp.ShowMicOn();
        });
    }

    protected override void SkipWord() => ResumeGame();

    protected override void OnClosedAfterDelay()
    {
        world.Stats.IncWordScore();
        resumeButton();
        world.Pause.ResumeGame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // Before any start, because the top score is kept by language.
        LEManager.SetLanguage(Child.Reads(LanguageId.English, LanguageId.Hebrew));
    }

    protected override void OnStart()
    {
        base.OnStart();
        unplaced.AddRange(WordDraw.All);
        ss?.SendLog($"User: {usr} | \n Bridge: {ss}");
    }

    protected override void OnQuit() => ss?.storeRecordings(GameName);

    protected override void OnDestroy()
    {
        CancelListening();
        base.OnDestroy();
    }

    void ResumeGame()
    {
        Log.Info("ResumeGame");
        resumeButton();
        audioController.getSoundState();
    }
}
