/*
 * Sets up, ends and tidies a level whose words come from the user's own wordsList, offered through
 * IWordSupply. SetUp copies that list and puts the list itself in place of the session's wordsTemp
 * before the objects spawn. Ending and OnDestroy put back whatever words are missing by then.
 * Speech results reach mpHide through the subscription made in SetUp, which OnDestroy removes.
 */
using Zintavo.Session.Logging;

namespace Zintavo.Games.HiddenObject.Older;

/// <summary>The older manager of a level: less time, more coins, and words that it borrows from the child's own list.</summary>
public sealed partial class levelManager_SpeechSystem(LevelView view) : HiddenObjectLevel(view), IWordSupply
{
    const int LeastSeconds = 80;
    const int MostSeconds = 119;
    const int DeveloperCoins = 9999;
    const string GameName = "HiddenObject";

    readonly List<words> wordsList = Player.User.wordsList;
    words[] allWords = [];
    List<words> sessionsWordsTemp = [];

    public static StarBands OlderBands => new(1, 36, 80);

    int IWordSupply.Count => wordsList.Count;
    List<words> IWordSupply.Remaining => wordsList;

    protected override int wordPoints => 150;
    protected override StarBands Bands => OlderBands;

    public override void nextLevel()
    {
        ss?.Clear();
        Route.GoOn();
    }

    public override void exitToMenu() => Stage.Load(SceneNames.Map);

    public override void ResumeGame()
    {
        View.timer.StartTimer();
        isCanClick = true;
    }

    public override void mpExit()
    {
        // The base call closes the word and restarts the timer; in developer mode sohwEnd then
        // stops it again. Stars are worked out from coins, so the coins are set before that call.
        base.mpExit();
        if (!Player.User.developer_mode) return;
        (coins, hunt.finded) = (DeveloperCoins, hunt.needfindc);
        sohwEnd();
    }

    public override void setSoundVolume() => sound.Follow(Switch.Chosen(keys.Sound));

    protected override void SetHintVolume() => setSoundVolume();

    protected override void SetUp()
    {
        ss?.onResult += mpHide;
        ss?.onStartAnalyzer += mp.ClearRecording;
        (allWords, sessionsWordsTemp) = ([.. wordsList], usr?.wordsTemp ?? []);
        // From here wordsTemp and wordsList are the same list. If the hunt empties it,
        // SessionHasWords is false and finding everything leads to newAcousticModel instead of the
        // end panel.
        usr?.wordsTemp = wordsList;
        LogWindow.instance?.Log("Speech System was inited");
        if (GameModeID == GameModeId.Recorder) LogWindow.instance?.Log($"<color=magenta>Count words:{wordsList.Count}</color>");
        Log.Info($"{Route.locationId - 1}");
        Log.Info($"NEXT LEVEL: {Route.levelId}");
        // OnStart starts the timer straight after SetUp, and a time of 0 would run out after one
        // second.
        View.timer.time = Rand.Int(LeastSeconds, MostSeconds + 1);
        hunt.Filling += () => Log.Info("selectWhatNeed");
        hunt.SpawnObjects(this, logSteps: 4);
    }

    protected override void Ending()
    {
        GiveWordsBack();
        if (GameModeID is not (GameModeId.Games or MelodyMode)) return;
        ss?.JUSTStopRecognition();
        ss?.storeRecordings(GameName);
    }

    protected override void newAcousticModel()
    {
        View.waitingPanel.Active = true;
        if (GameModeID == GameModeId.Recorder)
        {
            View.waitingText.Text = "Waiting new acoustic model...";
            ss?.storeRecordings(GameName);
        }
        else if (GameModeID > GameModeId.Recorder)
        {
            View.waitingText.Text = "Waiting we setting new phase...";
            Log.Info($"Fill words:{wordsList.Count} | {usr?.wordsTemp.Count}");
            exitToMenu();
        }
        // Keeps the level checking: a second later OnTick finds everything still found and looks
        // for session words again. Without any it comes back here, until words turn up or the time
        // runs out and OnTimeUp brings the end panel.
        View.timer.StartTimer();
    }

    // However the scene is left, the child's list is whole again, and no longer doubles as the session's second list.
    protected override void OnDestroy()
    {
        GiveWordsBack();
        if (usr?.wordsTemp == wordsList) usr.wordsTemp = sessionsWordsTemp;
        ss?.onResult -= mpHide;
        ss?.onStartAnalyzer -= mp.ClearRecording;
        base.OnDestroy();
    }

    /// <summary>
    /// Adds only what is missing, at the end of the list, so a second call adds nothing. With A, B,
    /// C copied and B left, the list becomes B, A, C.
    /// </summary>
    void GiveWordsBack() => wordsList.AddRange([.. allWords.Except(wordsList)]);
}
