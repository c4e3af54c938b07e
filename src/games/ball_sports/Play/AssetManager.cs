/*
 * Gives a sport scene its shared hub, reached through the static Use, and decides who may make
 * sound when play is interrupted. OnCreate claims the static slot and applies the sound settings,
 * and OnStart looks up the speech component. Interruptions then calls the pause and resume
 * methods, which switch the audio sources and pass the event on to word practice where there is
 * any.
 */
using Zintavo.Call;
using Zintavo.Games.BallSports.Words;
using Zintavo.Games.Common;

namespace Zintavo.Games.BallSports.Play;

/// <summary>One in every sport scene: its sport, pictures and sounds, and its answer to pauses and calls.</summary>
public sealed partial class AssetManager(Sport sport) : Component
{
    static readonly RunLocal<string> LastSport = new(() => "");
    static AssetManager? current;

    /// <summary>
    /// Filled in by OnStart and null in a scene without word practice, so each use checks for it.
    /// </summary>
    SpeechBasketBall? speechBasketBall;

    public static AssetManager Use => current.Alive() ?? throw new InvalidOperationException("This is not a sport scene.");
    public static string gameName => LastSport.Value;

    public Sport Sport => sport;

    /// <summary>A call or a trip to the background holds the match.</summary>
    public bool webRTCActive { get; private set; }

    public bool isPracticingWords { get; set; }

    /// <summary>It goes first in its scene, so that all that follows can reach <see cref="Use"/>.</summary>
    public Node Build() => new("AssetManager")
    {
        this,
        GameSounds(),
        new Interruptions { Paused = PauseGame, CallStarted = PauseGame, Resumed = ResumeGame, CallEnded = ResumeGameAfterCall },
    };

    /// <summary>
    /// Takes the first sport whose name occurs in the scene's name. If none does, the previous
    /// value stays, so gameName still tells the last sport found.
    /// </summary>
    public static void GetSportGameName()
    {
        if (Sport.All.FirstOrDefault(each => Stage.SceneName.Contains(each.Name)) is { } found) LastSport.Value = found.Name;
        else Log.Info("game name not found");
    }

    public void PauseGame()
    {
        Log.Info("Recived pause on call game command on assetManager sport games");
        EnableAudioSources(false);
        // The hold is set only where a speech component exists; elsewhere a pause just silences
        // the sources.
        webRTCActive = speechBasketBall is not null;
        speechBasketBall?.SpeechPauseGame();
    }

    public void ResumeGame() =>
        Resume("Recived resume game when focus again command on assetmanager sport games", afterCall: false);

    public void ResumeGameAfterCall() => Resume("Recived resume game command on assetmanager sport games", afterCall: true);

    protected override void OnCreate()
    {
        // A manager left from an earlier scene is no longer alive and gives way to this one, while
        // a living one keeps its place and the newcomer's node is destroyed.
        if (current.Alive() is null) current = this;
        else Node.Destroy();
        GetSportGameName();
        SetMusicVolume();
        SetSoundVolume();
    }

    protected override void OnStart() => Init();

    void Init()
    {
        CallAudioMode.SetModeNormal();
        if (Stage.Find<CallApp>() is null) Log.Info("Couldnt find callApp object!");
        speechBasketBall = Stage.Find<SpeechBasketBall>();
    }

    /// <summary>
    /// During word practice the sources stay as they are and SpeechResumeGame takes over; otherwise
    /// they come back on here.
    /// </summary>
    void Resume(string logLine, bool afterCall)
    {
        webRTCActive = false;
        Log.Info(logLine);
        if (speechBasketBall is not null && isPracticingWords) speechBasketBall.SpeechResumeGame(afterCall);
        else EnableAudioSources(true);
    }
}
