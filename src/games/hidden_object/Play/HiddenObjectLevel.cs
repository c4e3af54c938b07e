using System.Globalization;
using Zintavo.Session.Logging;

namespace Zintavo.Games.HiddenObject.Play;

/// <summary>A level from its set-up to its end panel. How a word is practised is left to the subclass.</summary>
public abstract partial class HiddenObjectLevel(LevelView view) : WordPractice
{
    const float EndDelay = 0.5f;

    protected readonly ProgressKeys keys = ProgressKeys.Current;

    public LevelView View => view;
    public LevelRoute Route { get; } = new();

    /// <summary>Taps on objects are accepted.</summary>
    public bool isCanClick { get; protected set; } = true;

    /// <summary>The end panel is up.</summary>
    public bool HasEnded { get; private set; }

    public int coins
    {
        get;
        protected set
        {
            field = value;
            view.coinsT.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int needCoins => hunt.wordsTemproary.Count * wordPoints;

    protected abstract int wordPoints { get; }
    protected abstract StarBands Bands { get; }
    protected int GameModeID { get; private set; }
    protected ObjectHunt hunt => view.hunt;
    protected static bool SessionHasWords => usr?.wordsTemp is { Count: > 0 };

    public abstract void nextLevel();

    public abstract void exitToMenu();

    public abstract void ResumeGame();

    /// <summary>Closes the word panel by hand; the word then earns nothing.</summary>
    public virtual void mpExit()
    {
        CancelTurn();
        CloseWord();
        BackToLevel();
    }

    public void retry()
    {
        Log.Info("retry");
        ss?.Clear();
        StopTimedRoutines();
        Stage.Load(Stage.SceneName);
    }

    public void helpMe()
    {
        if (!view.hint.TryHighlight(hunt.need)) return;
        SetHintVolume();
        sound.PlayOneShot(view.helpSound);
    }

    public void setMusicVolume() => view.music.Follow(Switch.Chosen(keys.Music));

    public abstract void setSoundVolume();

    protected abstract void SetHintVolume();

    /// <summary>Sets the time and hides the objects.</summary>
    protected abstract void SetUp();

    /// <summary>What the subclass does as the end panel comes up.</summary>
    protected abstract void Ending();

    /// <summary>The way to the end panel when the session holds no words at all.</summary>
    protected abstract void newAcousticModel();

    protected override void OnStart()
    {
        base.OnStart();
        view.music.Volume = 0;
        coins = 0;
        GameModeID = Player.User.gameModeID;
        LogWindow.instance?.setActive(Player.User.developer_mode);
        howToButtton?.Active = InstructionClips.FirstOf(Player.User) is not null;
        view.timer.Ticked += OnTick;
        view.timer.RanOut += OnTimeUp;
        SetUp();
        LogWindow.instance?.Log("Settings");
        ListenToClips();
        if (Route.levelId != 1 || Player.User.sound.Count > 0) setMusicVolume();
        view.timer.StartTimer();
    }

    protected override void OnDestroy()
    {
        StopListeningToClips();
        base.OnDestroy();
    }

    /// <summary>The turn, the level's timer and the hint's cool-down all stand still.</summary>
    protected void StopTimedRoutines()
    {
        StopAllRoutines();
        view.timer.ClearTimer();
        view.hint.ClearHelpTimer();
    }

    /// <summary>The part of opening a word that is the level's: all waits for it, and it leaves the strip.</summary>
    protected void TakeUp(string wordId)
    {
        view.hint.WordOpened(wordId);
        ss?.StartTimeOut();
        StopTimedRoutines();
        view.music.Volume = 0;
        hunt.DropTapped();
    }

    protected void BackToLevel()
    {
        view.hint.StartHelpTimer();
        GoOnSearching();
    }

    protected override void OnClosedAfterDelay() => BackToLevel();

    /// <summary>The child may look for objects again; with none left, the level ends.</summary>
    protected void GoOnSearching()
    {
        setMusicVolume();
        if (HasEnded) return;
        isCanClick = true;
        view.timer.StartTimer();
        if (hunt.AllFound) EndWithAllFound();
    }

    protected void EndWithAllFound()
    {
        if (SessionHasWords) StartRoutine(showEndDelay());
        else newAcousticModel();
    }

    protected virtual IEnumerable<Wait> showEndDelay()
    {
        yield return Wait.Seconds(EndDelay);
        sohwEnd();
    }

    protected void sohwEnd()
    {
        if (HasEnded) return;
        (HasEnded, isCanClick) = (true, false);
        Log.Info("SohwEnd");
        view.timer.ClearTimer();
        CancelTurn();
        CloseWord();
        setMusicVolume();
        Ending();
        view.endPanel.Node.Active = true;
        var stars = Bands.StarsFor(coins, needCoins);
        Route.StoreResult(stars);
        view.endPanel.showStars(stars);
        view.endPanel.setBtn(true);
        setSoundVolume();
        sound.PlayOneShot(view.winSound);
    }

    void OnTick()
    {
        if (!hunt.AllFound) return;
        view.timer.ClearTimer();
        EndWithAllFound();
    }

    void OnTimeUp() => StartRoutine(showEndDelay());
}
