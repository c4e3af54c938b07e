/*
 * Moves the game between menus, running play, pause, the end panel and a phase of words, by
 * showing panels and enabling the world's components. A finished game enters through
 * EndPanelActivation, which counts it and either shows the end panel or opens the word phase.
 * There each StartWords call moves on by one word, ScheduleWord waits and then asks it, and
 * EndWords returns to the end panel. A wordsCounter above zero marks the phase, and ResumeGame
 * chooses its path by it. The screens and the speech component must be assigned before these
 * methods run.
 */
using Zintavo.Call;
using Zintavo.Games.Common;
using Zintavo.Games.WordGames.ColorTunnel.Scenes;
using Zintavo.Games.WordGames.ColorTunnel.Words;
using Zintavo.Session;

namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>Starts, pauses and ends games, and asks three words after every third.</summary>
public sealed class ColorTunnelGameManager(TunnelWorld world) : Component
{
    const int playingTotal = 3;
    const int wordsTotal = 3;
    const float DELAY_SPAWN_WORD = 2;

    int playingCounter;
    /// <summary>
    /// Zero outside the word phase, then the number of the present word, 1 to 3.
    /// </summary>
    int wordsCounter;
    Routine? wordTimer;

    public SpeechColorTunnel speechColorTunnel { get; set; } = null!;
    public TunnelScreens Screens { get; set; } = null!;
    public bool isGamePause { get; private set; }

    /// <summary>From the third game's end until its last word is done.</summary>
    public bool InWordPhase => wordsCounter > 0;

    static string HighScoreKey => $"HighScore{Child.Id}";
    static readonly MusicSwitch Music = new("CT_music");

    public void Initialize()
    {
        // SkinManager.SkinCheck comes here at its start and after each choice of skin, so the
        // world stands still behind the menus.
        SetPlaying(false);
        Screens.gamePanel.Active = false;
    }

    public void StartButton()
    {
        SetPlaying(true);
        (Screens.gamePanel.Active, Screens.startPanel.Active) = (true, false);
    }

    public void RestartButton()
    {
        world.Score.ResetScore();
        world.Spawner.RemoveAllObstacles();
        (world.Player.gameIsOver, isGamePause) = (false, false);
        world.Player.ResetPlayer();
        world.Pipe.ResetPipes();
        StartButton();
        // Must follow the clearing of both flags above: Spawn returns at once, without scheduling
        // a successor, unless world.IsMoving holds.
        world.Spawner.Spawn();
        Screens.pausePanel.Active = Screens.endPanel.Active = false;
    }

    public void EndPanelActivation()
    {
        Screens.startPanel.Active = Screens.skinsPanel.Active = Screens.gamePanel.Active = false;
        // The score is still that of the finished game, because RestartButton clears it only
        // later.
        HighScoreCheck();
        // Runs 1, 2, 0, so the third game brings it back to 0 and opens the words instead of the
        // end panel.
        playingCounter = (playingCounter + 1) % playingTotal;
        Screens.endPanel.Active = playingCounter > 0;
        if (playingCounter == 0) StartWords();
    }

    /// <summary>The next word of the phase, or after the last the end panel.</summary>
    public void StartWords()
    {
        ClerSpawnWord();
        Screens.pausePanel.Active = false;
        // Calls one to three make the counter 1, 2 and 3 and schedule a word; the fourth makes it
        // 4 and ends the phase.
        if (++wordsCounter > wordsTotal)
        {
            EndWords();
            return;
        }
        world.Audio.StopBackgroundMusic();
        Screens.endPanel.Active = false;
        ScheduleWord();
    }

    /// <summary>Starts the wait for the present word, also anew after an interruption.</summary>
    public void ScheduleWord()
    {
        // Stops a wait that is still running, so that one word is not asked twice. The counter
        // stays as it is, so an interrupted word doesn't use up a turn.
        ClerSpawnWord();
        Screens.wordsComing.Active = true;
        wordTimer = After(DELAY_SPAWN_WORD, () =>
        {
            Screens.wordsComing.Active = false;
            // When no word could be spawned the whole phase ends, not just this word.
            if (!speechColorTunnel.SpawnWord()) EndWords();
        });
    }

    public void ClerSpawnWord() => wordTimer?.Stop();

    public void CheckPauseGame()
    {
        if (speechColorTunnel.CheckPauseGame()) ClerSpawnWord();
    }

    public void PauseGame()
    {
        Log.Info("pause on game color tunnel");
        // Outside a running game the game panel is hidden, so a pause there does nothing; a second
        // pause would only repeat the burst.
        if (!Screens.gamePanel.Active || isGamePause) return;
        (isGamePause, world.Movement.Enabled, Screens.pausePanel.Active) = (true, false, true);
        world.Particles.PlayDeathParticle();
        // The pipe needs its own stop, since it doesn't look at world.IsMoving as the groups do.
        world.Pipe.StopPipes();
    }

    /// <summary>
    /// The pause button while words are asked: the turn stops, its panel makes way for the pause panel, and the resume
    /// asks the open word again, or the coming one.
    /// </summary>
    public void PauseWords()
    {
        Log.Info("pause on game color tunnel, while words are asked");
        ClerSpawnWord();
        speechColorTunnel.CancelTurn();
        (speechColorTunnel.mp.Node.Active, Screens.wordsComing.Active, Screens.pausePanel.Active) = (false, false, true);
    }

    public void ResumeGame()
    {
        Log.Info("resume on game color tunnel");
        Screens.pausePanel.Active = false;
        // Tested before the word phase, because an open word also lies within it. The word is then
        // resumed without a new wait.
        if (speechColorTunnel.wordPanelWasActive)
        {
            speechColorTunnel.mp.Node.Active = true;
            speechColorTunnel.ResumeTurn();
            return;
        }
        // No word was open, so the coming one gets its full two seconds again.
        if (InWordPhase)
        {
            ScheduleWord();
            return;
        }
        (isGamePause, world.Movement.Enabled) = (false, true);
        world.Particles.PlayParticle();
        world.Pipe.ResetPipes();
        // A spawn that fell due during the pause returned without scheduling the next, so the
        // chain has to be started again here.
        world.Spawner.NextSpawn();
        world.Audio.ScoreSound();
    }

    public void HighScoreCheck()
    {
        var hits = world.Score.score;
        // The best never falls: with 12 stored, 7 hits keep 12 and 15 hits store 15. The call in
        // OnStart therefore just fills the labels.
        var best = Math.Max(Store.GetInt(HighScoreKey), hits);
        Store.SetInt(HighScoreKey, best);
        // The Hebrew is in display order.
        Screens.endScoreText.Text = string.Format(Child.Reads("Your game: {0} hits", "תועיגפ {0} :הז קחשמ"), hits);
        Screens.highScoreText.Text = Screens.endHighScoreText.Text =
            string.Format(Child.Reads("Your best score: {0} hits", "תועיגפ {0} :ךלש אישה"), best);
    }

    public void AudioCheck()
    {
        // The music switch holds the setting, and the toggle and the sound flag are copies.
        // AudioButton flips the switch first and then comes here.
        Screens.musicToggle.IsOn = world.Audio.soundIsOn = Music.IsOn;
        world.Audio.StopBackgroundMusic();
        world.Audio.PlayBackgroundMusic();
    }

    public void AudioButton()
    {
        Music.Flip();
        AudioCheck();
    }

    public void SkinsButton() => (Screens.skinsPanel.Active, Screens.startPanel.Active) = (true, false);

    public void SkinsBackButton() =>
        (Screens.startPanel.Active, Screens.endPanel.Active, Screens.skinsPanel.Active) = (true, false, false);

    public void ExitButton()
    {
        speechColorTunnel.exitFromLevel();
        Stage.Load(GameScenes.Catalogue);
    }

    protected override void OnStart()
    {
        SkinsBackButton();
        HighScoreCheck();
        AudioCheck();
        CallAudioMode.SetModeNormal();
        Log.Info("Start tunnel game");
    }

    void SetPlaying(bool playing) =>
        world.Movement.Enabled = world.Particles.Enabled = world.Spawner.Enabled = world.Pipe.Enabled = playing;

    void EndWords()
    {
        // Clearing the counter lets the next phase ask three words again, and clearing
        // wordPanelWasActive keeps a later ResumeGame out of the word branch.
        world.Audio.PlayBackgroundMusic();
        (wordsCounter, Screens.endPanel.Active, speechColorTunnel.wordPanelWasActive) = (0, true, false);
    }
}
