/*
 * Holds the state of a running level and switches it between playing, paused and over. OnUpdate
 * refreshes the texts and reads Escape, and OnButton handles the named buttons. Pausing and
 * resuming both go through SetPlaying, which switches the HUD, tilt, line drawing and ball
 * together. Each way out runs through Leave, which has the recordings stored first, and then Go,
 * which loads the scene. Time.Scale doubles as the mark of a pause, so code that changes it also
 * changes what TogglePause does.
 */
using Zintavo.Games.Common;
using Zintavo.Games.JungleBall.Scenes;
using Zintavo.Games.JungleBall.Words;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>A level's lives, coins and score, its pause, and the ways out of it.</summary>
public sealed partial class IngameUI(int level, Body2D ball, AccelerometerInput tilt, LineManager lines, AudioSource music)
    : Component
{
    /// <summary>
    /// Reached through a static property, so it outlives the component; OnCreate sets it back to 0
    /// for each level.
    /// </summary>
    static readonly RunLocal<int> score = new(() => 0);

    readonly RecordingsStore recordings = new("jb");
    (int Life, int Coins, int Score) shown = (-1, -1, -1);
    /// <summary>
    /// Set on the first way out and not lowered again, so a second press cannot store the
    /// recordings or load a scene twice.
    /// </summary>
    bool leaving;

    public static IngameUI? instance { get => field.Alive(); private set; }
    public static int scoreCount { get => score.Value; set => score.Value = value; }

    public LevelScreens Screens { get; set; } = null!;
    public int life { get; set; } = 3;
    public int numberofCoins { get; set; }
    public int TotalLevelCoins { get; private set; }

    /// <summary>The level has ended one way or the other, so that there is nothing to pause or resume.</summary>
    public bool IsOver => isGameEnded || life < 0;

    public void OnButton(string hitObjName)
    {
        Log.Info($"Press on JB button: {hitObjName}");
        switch (hitObjName)
        {
            case "resume": Resume(); break;
            case "pause": TogglePause(); break;
            case "Next": Leave(nextActiveWaiting); break;
            case "PlayAgain": Leave(playAgainActiveWaiting); break;
            case "main menu" or "home": Leave(setActiveWaiting); break;
        }
    }

    public void PauseJBGame(bool showPauseContainer)
    {
        Log.Info($"pausing jungle ball game. time scale before pause: {Time.Scale}");
        Screens.pauseContainer.Active = showPauseContainer;
        DeactiveIngameUI(true);
        Time.Scale = 0;
    }

    public void ActiveIngameUI()
    {
        SetPlaying(true);
        music.Enabled = true;
        lines.Line?.EnableDrawLines();
    }

    public void DeactiveIngameUI(bool stopmusic)
    {
        SetPlaying(false);
        if (stopmusic) music.Enabled = false;
    }

    public void OnGameOver()
    {
        // Life 0 is still a playable life; only -1 ends the game.
        if (life >= 0) return;
        DeactiveIngameUI(true);
        (Screens.GverTryAgain.Active, Time.Scale) = (true, 0);
    }

    /// <summary>
    /// Runs whenever a level is created, so a level that has been entered counts as unlocked
    /// however it was reached.
    /// </summary>
    public void UnLockCurrentLevel()
    {
        Log.Info($"UnLockCurrentLevel curentLevelNumber: {level}");
        Log.Info($"UnLockCurrentLevel levelStr: {Progress.UnlockKey(level)}");
        Store.SetInt(Progress.UnlockKey(level), level);
    }

    public void UnLockNextLevel()
    {
        Log.Info($"UnLockNextLevel curentLevelNumber: {level}");
        Log.Info($"UnLockNextLevel NextLevel: {level + 1}");
        Log.Info($"UnLockNextLevel levelStr: {Progress.UnlockKey(level + 1)}");
        Store.SetInt(Progress.UnlockKey(level + 1), level + 1);
    }

    public void setActiveWaiting() => Go(GameScenes.Catalogue);

    public void playAgainActiveWaiting() => Go(Stage.SceneName);

    /// <summary>
    /// After the last level there is no next scene, so the way leads home.
    /// </summary>
    public void nextActiveWaiting() => Go(level < Progress.LevelCount ? Progress.SceneOf(level + 1) : JungleScenes.Home);

    protected override void OnCreate()
    {
        instance ??= this;
        Node.Add(recordings);
        // Counted once, so the coins must be in the stage before this component is created. Stars
        // and the coin display both measure against this number.
        TotalLevelCoins = Stage.FindAll<Collider2D>().Count(collider => collider.Tag == "coin");
        (scoreCount, Progress.isGameEnded) = (0, false);
        UnLockCurrentLevel();
    }

    protected override void OnUpdate()
    {
        // The shown values start at -1, which differs from the opening 3, 0, 0, so the first
        // update fills in the texts. After that they are written only on a change.
        if (shown != (life, numberofCoins, scoreCount))
        {
            shown = (life, numberofCoins, scoreCount);
            Screens.lifeHeading.Text = Captions.Of("jb_life", Math.Max(life, 0));
            Screens.coinsHeaderGame.Text = Captions.Of("jb_coins", $"{numberofCoins}/{TotalLevelCoins}");
            Screens.scoresHeaderGame.Text = Captions.Of("jb_score", scoreCount);
        }

        if (!Input.WasPressed(Key.Escape)) return;
        if (isLevelEnd) Stage.Load(JungleScenes.Home);
        else TogglePause();
    }

    void TogglePause()
    {
        // Escape and the pause button both come through here, so neither can pause or resume a
        // level that is over or a word that is being asked.
        if (IsOver || SpeechJungleBall.instance is { IsAsking: true }) return;
        if (Time.Scale != 1) Resume();
        else PauseJBGame(true);
    }

    void Resume()
    {
        (Time.Scale, Screens.pauseContainer.Active) = (1, false);
        ActiveIngameUI();
        // Also sets the ball's velocity to zero. A ball that is waiting to respawn stays held,
        // because setActiveMove respects the hold.
        tilt.setActiveMove(true);
    }

    void SetPlaying(bool playing)
    {
        Screens.Hud.Active = tilt.Enabled = lines.Enabled = playing;
        // There is no line until the first touch. Disabling it also ends a stroke in progress,
        // through its OnDisable.
        lines.Line?.Enabled = playing;
        // A kinematic ball stays out of gravity's reach while the level is not being played.
        ball.Kind = playing ? BodyKind.Dynamic : BodyKind.Kinematic;
    }

    /// <summary>Goes when the hub has stored the recordings.</summary>
    void Leave(Action go)
    {
        if (leaving) return;
        (Time.Scale, leaving) = (1, true);
        recordings.Store(Screens.waitingPanel, go);
    }

    /// <summary>
    /// The level's speech part is told to leave before the new scene is loaded.
    /// </summary>
    void Go(string scene)
    {
        Screens.waitingPanel.Active = false;
        SpeechJungleBall.instance?.exitFromLevel();
        Stage.Load(scene);
    }
}
