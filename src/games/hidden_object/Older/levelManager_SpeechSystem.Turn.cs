/*
 * Carries one word from opening to verdict. mpShow opens the word and starts Ask, which plays a
 * prompt, starts the recording and raises Listening. The speech result comes back through mpHide,
 * which pays coins, colours the word and decides whether it is done. The open word and the two
 * counts of weak tries are shared by these steps and start afresh with each mpShow.
 */
using Zintavo.Speech.Older;

namespace Zintavo.Games.HiddenObject.Older;

// The older turn: the hub is told to listen, and only its result closes a word.
public sealed partial class levelManager_SpeechSystem
{
    const int MelodyMode = 3;
    const float OpeningDelay = 0.8f;
    const float RepeatDelay = 1;
    const float MicIconDelay = 0.25f;

    readonly Sound melody = Sound.Load("hidden_object/hint");
    (string Id, UserData.WordData? Record, Sound? Model) open = ("", null, null);
    int trySpeechR;
    int trySpeechY;

    /// <summary>The hub has been told that the child is saying this word.</summary>
    public event Action<UserData.WordData>? Listening;

    public override void mpShow(
        Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au, string wordText)
    {
        Log.Info(FormattableString.Invariant($"[mpShow] {au?.Length} | {wordId}"));
        (wordPanelWasActive, trySpeechR, trySpeechY) = (true, 0, 0);
        open = (wordId, usr?.GetWordData(wordId, utteranceId, planId), au);
        // TakeUp stops all routines, so Ask has to be started after it or it would be stopped as
        // well.
        TakeUp(wordId);
        mp.Show(img, "");
        StartRoutine(Ask(OpeningDelay));
    }

    public override void tryAgain()
    {
        StartRoutine(Ask(RepeatDelay));
        mp.ResetTextColor();
    }

    public override void MoveToNextWord() { }

    public override void ClearRecognition() { }

    /// <param name="score">Here 1 is green, 2 is red and 3 is yellow.</param>
    public void mpHide(int score, string colorPron)
    {
        mp.ActiveManualbuttons(true);
        sound.Volume = 0;
        switch (score)
        {
            case 1:
                setMusicVolume();
                Answer(wordPoints, ResultColors.Green, feedbackId: 1, done: true);
                if (hunt.AllFound) EndWithAllFound();
                break;
            case 2:
                // The third red closes the word (1 and 2 are not above 2, 3 is), and the second
                // yellow does. The counts are separate, so two reds and one yellow still leave it
                // open. Each try pays: three reds earn 30 coins.
                Answer(points: 10, ResultColors.Red, feedbackId: 3, done: ++trySpeechR > 2);
                break;
            case 3:
                Answer(points: 50, ResultColors.Yellow, feedbackId: 2, done: ++trySpeechY > 1);
                break;
            default:
                mp.ChangeTextColor(Color.White);
                break;
        }
    }

    /// <summary>
    /// Lets spoken feedback end before the base delay runs and the end panel comes up.
    /// </summary>
    protected override IEnumerable<Wait> showEndDelay() => base.showEndDelay().Prepend(Wait.While(FeedbackIsSpeaking));

    void Answer(int points, Color colour, int feedbackId, bool done)
    {
        coins += points;
        mp.ChangeTextColor(colour);
        FeedbacksManager.instance?.StartPlay(Child.Language, feedbackId, FeedbackModeID);
        delayHideMP(done);
    }

    IEnumerable<Wait> Ask(float delay)
    {
        Log.Info($"delay {open.Id} | {GameModeID}");
        yield return Wait.Seconds(delay);
        sound.Volume = 1;
        // In a mode above 3, or with no record for the word, the turn stops here: no prompt, no
        // recording and no Listening.
        if (GameModeID > MelodyMode || open.Record is not { } record) yield break;
        sound.Play(GameModeID == MelodyMode ? melody : open.Model);
        // Recording starts only after the prompt and any feedback are over, so that neither runs
        // into it.
        yield return Wait.While(() => sound.IsPlaying || FeedbackIsSpeaking());
        sound.Volume = 0;
        mp.ShowMicOff();
        ss?.StartRecording(record, GameModeID);
        Listening?.Invoke(record);
        yield return Wait.Seconds(MicIconDelay);
        mp.ShowMicOn();
    }

    static bool FeedbackIsSpeaking() => FeedbacksManager.instance is { IsSpeaking: true };
}
