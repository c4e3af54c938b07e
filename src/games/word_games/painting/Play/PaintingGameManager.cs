/*
 * Switches between the intro, album and painting screens, and interrupts painting whenever a timer
 * runs out. OnStartPainting opens a page and ShowUI starts the game, which reads its settings and
 * starts the timer. When the timer ends, CheckWordsPractice asks speechPaintingGame for a word and
 * locks the page; it is called again after each word until the break is used up, and then the
 * timer starts afresh. Leaving the painting screen stops the timer.
 */
using Zintavo.Call;
using Zintavo.Games.Common;
using Zintavo.Games.WordGames.Painting.Colouring;
using Zintavo.Games.WordGames.Painting.Words;
using Zintavo.Session;
using Zintavo.Speech.Older;

namespace Zintavo.Games.WordGames.Painting.Play;

/// <summary>Runs the three screens, and breaks the painting at a fixed interval for a few words.</summary>
public sealed class PaintingGameManager(DrawingArea drawingArea, CursorZoom cursorZoomCamera,
    PaintingGameSoundManagerScript soundManager) : Component
{
    public enum UIState { INTRO, ALBUM, GAME }

    const int DEFAULT_WORDS_FOR_PRACTICE = 3;
    const int DEFAULT_PRACTICE_INTERVAL = 60;

    /// <summary>
    /// These and the fields below are filled in while the screens are built, which must happen
    /// before OnStart: AudioCheck writes to musicToggle and ShowUI to the three screens.
    /// </summary>
    public Node introUI = null!, albumUI = null!, gameUI = null!, preventInteraction = null!, confirmScreen = null!;
    public Toggle musicToggle = null!;
    public SpeechPaintingGame speechPaintingGame = null!;

    Routine? paintingTimer;
    int wordsCounter;

    public UIState curState { get; private set; }
    public int wordsForPractice { get; private set; }
    public int practiceInterval { get; private set; }

    /// <summary>The painting is broken off for words.</summary>
    public bool InBreak => preventInteraction.Active;

    static readonly MusicSwitch Music = new("PG_music");

    public void ShowUI(UIState state)
    {
        curState = state;
        (introUI.Active, albumUI.Active, gameUI.Active) = (state == UIState.INTRO, state == UIState.ALBUM, state == UIState.GAME);
        if (state == UIState.GAME) StartGame();
        else ClearWordsPractice();
    }

    /// <summary>Picking a colour means wanting to paint with it, so it puts the eraser down for the medium brush.</summary>
    /// <returns>Whether the tool has changed.</returns>
    public bool Dip(Color color)
    {
        drawingArea.Color = color;
        if (drawingArea.Tool != Tool.Eraser) return false;
        drawingArea.Tool = Tool.MediumBrush;
        return true;
    }

    public void OnStartPainting(Sheet chosen)
    {
        Log.Info($"UIEvents StartGame {chosen.Name}");
        drawingArea.Open(chosen);
        ShowUI(UIState.GAME);
    }

    /// <summary>When the interval ends, and after each word: the next word of the break, or back to painting.</summary>
    public void CheckWordsPractice()
    {
        // Counts before it compares: with 3 words the calls make 1, 2 and 3, each opening a word,
        // and the fourth makes 4 and ends the break. With 0 the first call already goes back to
        // painting. A failed SpawnWord ends the break early.
        if (++wordsCounter > wordsForPractice || !speechPaintingGame.SpawnWord())
        {
            speechPaintingGame.mpClear();
            StartWordsPractice();
            return;
        }
        (preventInteraction.Active, confirmScreen.Active, drawingArea.DrawingEnabled) = (true, false, false);
        soundManager.StopBackgroundMusic();
        // Disabling drawing only turns away new presses, so a stroke under a finger that is still
        // down has to be ended here.
        drawingArea.PointerLeft();
    }

    public void PauseGame()
    {
        ClearWordsPractice();
        soundManager.StopBackgroundMusic();
        FeedbacksManager.StopPlayBack();
    }

    /// <summary>
    /// Pausing stops the timer without keeping its progress, so a pause at 40 of 60 is followed by
    /// a full 60.
    /// </summary>
    public void ResumeGame()
    {
        AudioCheck();
        if (curState == UIState.GAME && paintingTimer is not { IsRunning: true }) StartWordsPractice();
    }

    /// <summary>
    /// Stops the countdown only; the word counter and the break's cover stay as they are.
    /// </summary>
    public void ClearWordsPractice() => paintingTimer?.Stop();

    public void StopGame()
    {
        cursorZoomCamera.Enabled = false;
        drawingArea.Close();
        ShowUI(UIState.ALBUM);
    }

    public void OnExitGame()
    {
        ClearGame();
        speechPaintingGame.exitFromLevel();
        Stage.Load(GameScenes.Catalogue);
    }

    public void ClearGame()
    {
        Log.Info("PaintingGameManager -> ClearGame()");
        ClearWordsPractice();
    }

    public void AudioButton()
    {
        Music.Flip();
        AudioCheck();
    }

    public void AudioCheck()
    {
        // soundIsOn must be set before the music is started, because PlayBackgroundMusic does
        // nothing while it is false.
        musicToggle.IsOn = soundManager.soundIsOn = Music.IsOn;
        if (soundManager.soundIsOn) soundManager.PlayBackgroundMusic();
        else soundManager.StopBackgroundMusic();
    }

    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        AudioCheck();
        ShowUI(UIState.INTRO);
    }

    protected override void OnDestroy()
    {
        Log.Info($"{nameof(PaintingGameManager)} destroyed");
        ClearGame();
    }

    /// <summary>
    /// A missing parameter or one below the least gives the fallback: an interval of 0 becomes 60,
    /// while 0 words is accepted.
    /// </summary>
    static int Parameter(string name, int least, int fallback) =>
        DataManager.instance?.selectedGameData?.GetGameParamByName(name)?.param_value is { } value
            && value >= least ? value : fallback;

    void StartGame()
    {
        // Both settings are read anew at each entry to the painting screen, before
        // StartWordsPractice uses the interval.
        wordsForPractice = Parameter("WordsForPractice", least: 0, DEFAULT_WORDS_FOR_PRACTICE);
        practiceInterval = Parameter("PracticeInterval", least: 1, DEFAULT_PRACTICE_INTERVAL);
        speechPaintingGame.InitWordsList();
        confirmScreen.Active = false;
        StartWordsPractice();
        cursorZoomCamera.Enabled = true;
        speechPaintingGame.CheckStartGame();
    }

    void StartWordsPractice()
    {
        AudioCheck();
        // The old countdown is stopped first, or two timers would each call CheckWordsPractice.
        ClearWordsPractice();
        (preventInteraction.Active, drawingArea.DrawingEnabled, wordsCounter) = (false, true, 0);
        paintingTimer = After(practiceInterval, CheckWordsPractice);
    }
}
