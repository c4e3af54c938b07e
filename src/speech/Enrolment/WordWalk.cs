/*
 * Runs the cycle of a word walk. Begin gives the bridge the child's details and calls sendNewWord,
 * which draws a word at random and passes it to mpShow; SayWord then starts ModelWord, which plays
 * the sound and hands over to the subclass's OpenWindow. NextWordAfter brings the cycle round
 * again. Pausing, repeating and incoming calls go through Interrupt, which stops the current step.
 * View must be set before Begin.
 */
using Zintavo.Call;
using Zintavo.Session;
using Zintavo.Session.Media;
using Zintavo.Session.Network;
using Zintavo.Session.Records;
using Zintavo.Speech.Companion;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Turn;

namespace Zintavo.Speech.Enrolment;

/// <summary>Takes a child once through their words: each is shown and spoken, and then the companion service listens.</summary>
public abstract class WordWalk : AbstractLevelManager
{
    protected static readonly Color Gray = Palette.Resting, Green = Palette.Go;

    protected readonly AudioSource audio = new();
    protected Sound? _aud;
    protected string _id = "";
    protected string _word = "";
    protected int counts;
    protected int counterWord;

    /// <summary>
    /// Holds either the model word or the wait for the next word, so Interrupt stops whichever is
    /// running.
    /// </summary>
    Routine? step;
    CallApp? callApp;

    public WalkView View { get; set; } = null!;
    public bool isPause { get; private set; }
    /// <summary>
    /// Created on first use and then kept, so the view's retry button and OnCreate share one
    /// switch.
    /// </summary>
    public GameModeSwitch ModeSwitch => field ??= new GameModeSwitch(this);

    protected static SpeechSystem? ss => SpeechSystem.instance;
    protected static InteractBridge? bridge => InteractBridge.instance;
    protected static List<words> Remaining => UserObject.instance?.usr?.wordsList ?? [];

    /// <summary>From showing a word to speaking it.</summary>
    protected virtual float ModelWordDelay => 1;

    protected virtual string CounterText => Child.Reads($"{counterWord} of {counts}", $"{counterWord} מתוך {counts}");

    public override void delayHideMP(bool isShow) { }

    public override void mpShow(
        Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au, string wordText)
    {
        (_aud, _id, _word) = (au, wordId, wordText.ToLowerInvariant());
        View.ShowWord(img, ShownText(wordText));
        View.SetBorder(Gray);
        // While paused the word is only shown; setActivityMode speaks it on resuming.
        if (!isPause) SayWord();
    }

    public override void tryAgain()
    {
        if (isPause) return;
        Interrupt();
        SayWord();
    }

    public void playAgain() => tryAgain();

    /// <summary>The pause button.</summary>
    public void setActivityMode()
    {
        // Resuming starts the current word again from its model. That also holds for a pause
        // during the wait for the next word, because Interrupt drops that wait.
        isPause = !isPause;
        View.ShowPaused(isPause);
        if (isPause) Interrupt();
        else SayWord();
    }

    public void Logout()
    {
        if (UserObject.instance?.usr is { } child)
        {
            var url = Url.OnServer(
                "/set_user_activity", ("session_id", child.session_id), ("is_active", 0), ("device_time", DeviceTime.Now));
            StartRoutine(new AssetsDownloader().sendRequest(url, "set_activity"));
        }

        InteractBridge.EndSession();
    }

    protected abstract string ShownText(string wordText);

    /// <summary>The model word has ended: it is the child's turn.</summary>
    protected abstract IEnumerable<Wait> OpenWindow();

    protected abstract void StopListening();

    protected void Begin(string game)
    {
        Log.Info($"{Stage.Find<WordBase>()}");
        if (UserObject.instance?.usr is { } child) bridge?.init($"{child.user_id}", child.token ?? "", game);
        (counts, View.Controls.Active) = (Remaining.Count, Remaining.Count > 0);
        sendNewWord();
    }

    protected virtual void sendNewWord()
    {
        if (Remaining.Count == 0) return;
        var entry = Rand.Pick(Remaining);
        // A word without media still gets an entry with its key, so the walk goes on.
        var media = Stage.Find<WordBase>()?.getWord(entry.word_id, entry.utterance_id) ?? new wordB { key = entry.word_id };
        mpShow(media.imgBig, media.key, entry.plan_id, entry.utterance_id, entry.utterance, media._audio, entry.word);
        Remaining.Remove(entry);
        // The cap keeps the counter within its total: with counts at 5, a sixth word still reads 5
        // of 5.
        counterWord = Math.Min(counts, counterWord + 1);
        View.counterWords.Text = CounterText;
        ss?.StartTimeOut();
    }

    protected void NextWordAfter(float seconds) => RestartRoutine(ref step, Later(seconds));

    protected virtual void SayWord() => RestartRoutine(ref step, ModelWord());

    protected virtual void Interrupt()
    {
        // The step goes first, so that it cannot open a window after listening has stopped.
        step?.Stop();
        audio.Stop();
        StopListening();
        View.SetBorder(Gray);
        View.EnableButtons(false);
    }

    // These scenes have no word panel for the base to look for.
    protected override void OnCreate()
    {
        Node.With(audio, ModeSwitch);
        callApp = Stage.Find<CallApp>();
        callApp?.onCallStart += PauseForInterruption;
    }

    protected override void OnPause(bool paused)
    {
        // Coming back to the app does not resume the walk; that takes another setActivityMode.
        if (paused) PauseForInterruption();
    }

    protected override void OnDestroy()
    {
        callApp?.onCallStart -= PauseForInterruption;
        StopListening();
    }

    void PauseForInterruption()
    {
        // setActivityMode is a toggle, so without the isPause test a call during a pause would
        // resume the walk.
        if (!isPause && View.Controls.Active) setActivityMode();
    }

    /// <summary>
    /// Runs as one step: delay, wait for a call to end, sound, buttons, listening. With no
    /// SpeechSystem there is no call to wait for.
    /// </summary>
    IEnumerable<Wait> ModelWord()
    {
        yield return Wait.Seconds(ModelWordDelay);
        // The clinician's voice must never be taken for the child's.
        yield return Wait.While(() => ss is { callIsNotRunning: false });
        // A restart that came in with the pause finds it here.
        if (isPause) yield break;
        audio.Play(_aud);
        View.SetBorder(Gray);
        yield return Wait.While(() => audio.IsPlaying);
        View.EnableButtons(true);
        yield return Wait.For(OpenWindow());
    }

    IEnumerable<Wait> Later(float seconds)
    {
        yield return Wait.Seconds(seconds);
        sendNewWord();
    }
}
