/*
 * Leads the child through the chosen number of words and then to the win. ShowWordsPanel starts
 * either Win or SetSpawnWord, which picks a word, waits two seconds, counts it and shows its card;
 * the word practice calls ShowWordsPanel again for the next one. wordsPracticeConter decides the
 * win, while wordsCounter times the change of background. View and talkAndTalkSpeechManager must
 * be set before OnStart, which uses both.
 */
using Zintavo.Games.WordGames.TalkAndTalk.Words;

namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>The word loop, with its counter, changing background, pause menu and win. Its word practice enables it.</summary>
public sealed class TalkAndTalkGameManager : Component
{
    const int DELAY_SPAWN_WORD = 2;
    const int WordsPerBackground = 3;
    const float BackgroundFadeSeconds = 1;
    const float NightfallSeconds = 2;
    const float WinSeconds = 8;
    static readonly Color Night = Color.Hex(0x2E3566);

    Routine? spawning;
    int wordsCounter;
    int targetOfwords;

    public TalkAndTalkGameManager() => Enabled = false;

    public TalkPractice talkAndTalkSpeechManager { get; set; } = null!;

    public GameView View { get; set; } = null!;

    public bool isWin { get; private set; }

    public int wordsPracticeConter { get; private set; }

    /// <param name="nextWord">False when the word takes the place of one that a pause dropped, and is not counted.</param>
    public void ShowWordsPanel(bool nextWord)
    {
        Log.Info("In ShowWordsPanel");
        ClerSpawnWord();
        // The count rises when a card is shown, so with a target of 5 the win comes on the call
        // after the fifth word.
        if (wordsPracticeConter == targetOfwords)
        {
            StartRoutine(Win());
            return;
        }

        if (nextWord) wordsCounter++;
        // Without pauses, words 1 to 3 share a background; the fourth raises the counter to 4,
        // which sets it back to 1 and swaps the picture.
        if (wordsCounter > WordsPerBackground)
        {
            wordsCounter = 1;
            ChangeBG(true);
        }

        RestartRoutine(ref spawning, SetSpawnWord(nextWord));
    }

    public void ClerSpawnWord()
    {
        Log.Info("In ClerSpawnWord().");
        spawning?.Stop();
    }

    public void ChangeBG(bool fadeBG)
    {
        // Leaving out the picture on show makes sure that a change is seen.
        var others = View.BGs.SkipLast(1).Where(picture => picture != View.background.Picture).ToList();
        if (others.Count == 0) return;
        if (fadeBG) SpriteSwipe.Swipe(View.background, Rand.Pick(others), BackgroundFadeSeconds);
        else View.background.Picture = Rand.Pick(others);
    }

    /// <summary>
    /// The on-screen button passes true; interruptions come through PauseGame with false, which
    /// leaves the exit button hidden.
    /// </summary>
    public void ClickPause(bool showExitButton)
    {
        (View.pauseButton.Active, View.pauseMenu.Active, View.exitButton.Active) = (false, true, showExitButton);
        wordsCounter--;
        // Also drops a word still in its two-second wait. It has not been counted yet, so its
        // replacement comes with nextWord false.
        StopAllRoutines();
        talkAndTalkSpeechManager.SpeechPauseGame();
    }

    public void PauseGame()
    {
        ClickPause(false);
        Mixer.Play(Kit.Click);
    }

    public void ClickResume()
    {
        talkAndTalkSpeechManager.SpeechResumeGame(false);
        (View.pauseButton.Active, View.pauseMenu.Active) = (true, false);
    }

    public void ClickExit()
    {
        talkAndTalkSpeechManager.ExitFromLevel();
        Stage.Load(SceneNames.Settings);
    }

    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        targetOfwords = Player.WordCount;
        Node.Add(new Interruptions { Paused = PauseGame, CallStarted = PauseGame });
        (View.pauseButton.Active, View.pauseMenu.Active) = (true, false);
        ChangeBG(false);
        talkAndTalkSpeechManager.InitWordsList();
        ShowWordsPanel(true);
    }

    IEnumerable<Wait> SetSpawnWord(bool nextWord)
    {
        var wCard = talkAndTalkSpeechManager.SpawnWord();
        yield return Wait.Seconds(DELAY_SPAWN_WORD);
        if (wCard is null)
        {
            // A child without words still gets the fireworks.
            yield return Wait.For(Win());
            yield break;
        }

        if (nextWord)
        {
            Log.Info("Incrementing wordsPracticeConter");
            wordsPracticeConter++;
        }

        View.wordsCounterText.Text = $"{wordsPracticeConter} / {targetOfwords}";
        talkAndTalkSpeechManager.ShowWordCard(wCard);
    }

    IEnumerable<Wait> Win()
    {
        Log.Info("play win scenario TalkAndTalk");
        // An empty text also takes the counter's pill off the screen.
        View.wordsCounterText.Text = "";
        View.pauseMenu.Active = false;
        isWin = true;
        talkAndTalkSpeechManager.ExitFromLevel();
        View.background.ColorTo(Night, NightfallSeconds);
        Mixer.Play("ui/win");
        View.prize.Active = true;
        View.randomFireWorksVFX.PlayFireWorks();
        yield return Wait.Seconds(WinSeconds);
        Stage.Load(SceneNames.Settings);
    }
}
