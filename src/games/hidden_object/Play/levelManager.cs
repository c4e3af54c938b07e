namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The level's manager. This file sets the level up and leaves it; its words are in the Words folder.</summary>
public sealed partial class levelManager(LevelView view) : HiddenObjectLevel(view), IClipGame
{
    public const int LevelSeconds = 400;
    const float NextLevelDelay = 3;
    const string GameName = "ho";

    readonly RecordingsStore recordings = new(GameName);
    bool isInit;
    bool nextLevelClick;

    /// <summary>The recordings have been sent, after the exit button was pressed.</summary>
    public event Action? onWaitingEnd;

    protected override int wordPoints => 50;
    protected override StarBands Bands => StarBands.Standard;

    public void IncWordScore() => coins += wordPoints;

    public override void setSoundVolume() => sound.Follow(Switch.AnyCase(keys.Sound));

    public override void nextLevel()
    {
        if (nextLevelClick) return;
        nextLevelClick = true;
        // On the panel, because a pause stops this component's routines and the button works only once.
        View.endPanel.After(NextLevelDelay, LoadNextLevel);
    }

    public override void exitToMenu()
    {
        Clear();
        usr?.wordsTemp.AddRange(hunt.wordsTemproary);
        onWaitingEnd += selectLevelLoad;
        recordings.Store(View.waitingPanel, setActiveWaiting);
    }

    protected override void SetUp()
    {
        isInit = true;
        Node.Add(Interruptions.PauseAndResume(PauseGame, ResumeGame));
        ListenToResults();
        ss?.SendLog("Speech System was inited").Forget();
        var (wordsTemp, wordsList) = (usr?.wordsTemp ?? [], Player.User.wordsList);
        Log.Info($"START TEMP WORDS COUNT:{wordsTemp.Count}");
        Log.Info($"START WORDS COUNT:{wordsList.Count}");
        Log.Info($"START WordsTemproary COUNT:{hunt.wordsTemproary.Count}");
        if (GameModeID == GameModeId.Recorder) ss?.SendLog($"Count words: {wordsTemp.Count}").Forget();
        else ss?.JUSTStopRecognition();
        View.timer.time = LevelSeconds;
        wordsTemp.AddRange(wordsList);
        hunt.SpawnObjects(new WordSupply(wordsList));
    }

    protected override void SetHintVolume() => sound.Volume = 1;

    protected override void Ending()
    {
        ss?.storeRecordings(GameName);
        usr?.wordsTemp.AddRange(hunt.wordsTemproary);
    }

    protected override void newAcousticModel()
    {
        Log.Info("newAcousticModel");
        StartRoutine(showEndDelay());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(recordings);
    }

    protected override void OnQuit() => ss?.storeRecordings(GameName);

    protected override void OnDestroy()
    {
        StopListeningToResults();
        base.OnDestroy();
    }

    void LoadNextLevel()
    {
        Log.Info("nextLevel");
        if (VideoBrowser.instance is null) Log.Info("nextLevel VideoBrowser NULL");
        if (ss is null) Log.Info("nextLevel ss NULL");
        ss?.Clear();
        Clear();
        Log.Info("nextLevel 1");
        Route.GoOn();
    }

    /// <summary>The level is being left: nothing of it runs or listens any more.</summary>
    void Clear()
    {
        isInit = false;
        StopListeningToClips();
        StopListeningToResults();
        StopTimedRoutines();
        View.endPanel.StopAllRoutines();
        ClearSendData();
    }

    // The store has hidden the waiting panel and stopped listening to the hub.
    void setActiveWaiting() => onWaitingEnd?.Invoke();

    void selectLevelLoad()
    {
        onWaitingEnd -= selectLevelLoad;
        Stage.Load(SceneNames.Map);
    }
}
