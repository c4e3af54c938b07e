/*
 * Ends runs, starts them again and leaves the game. The player reports side hits and walls; a
 * wall, or a side hit while critical, leads to EndRun, which fells the runner and opens the death
 * panel. From there tryAgain clears the nearest tile and counts down three seconds before control
 * returns. Both EndRun and Leave store the recordings, and go on to their last step from the
 * callback.
 */
using Zintavo.Call;
using Zintavo.Speech.Hub;

namespace Zintavo.Games.WordGames.Runner.Play;

public enum stateGame { normal, critical }

/// <summary>How a run ends, how the next begins, and the way out of the game.</summary>
/// <param name="RespawnStart">Counts down to the next run.</param>
public sealed class RunnerGameManager(RunnerWorld world, Node RespawnStart) : Component
{
    public const float RespawnSeconds = 3;
    const float CriticalSeconds = 10, ShareLost = 0.33f;

    readonly RecordingsStore recordings = new(RunnerManager.GameName);

    public static RunnerGameManager? instance { get => field.Alive(); private set; }

    public stateGame state { get; private set; }

    /// <summary>While another side hit would end the run, and once the run has ended.</summary>
    public bool IsDizzy => state == stateGame.critical || dyingPanel.Active;

    Node dyingPanel => world.Ui.DeathPanel;

    /// <summary>The first makes the runner dizzy; another before that has passed ends the run.</summary>
    public void SideHit()
    {
        if (state == stateGame.critical) EndRun();
        state = stateGame.critical;
        After(CriticalSeconds, () => state = stateGame.normal);
    }

    public void EndRun()
    {
        var stats = world.Stats;
        Log.Info($"{stats.score}");
        world.Player.Fall();
        world.Audio.playSound(Effects.Crash);
        (dyingPanel.Active, world.Pause.pauseBtn.Active) = (true, false);
        world.Ui.tryAgain_btn.Interactable = stats.Enabled = false;
        // The best score is offered before the loss: a run that ends on 100 offers 100 and carries
        // 67 into the next try.
        TopScore.Offer(stats.score);
        stats.score -= ShareLost * stats.score;
        StoreRecordings(then: () => world.Ui.tryAgain_btn.Interactable = true);
    }

    public void tryAgain()
    {
        var player = world.Player;
        // Level and speed start over, but the score stays.
        world.Stats.ResetLevel();
        world.Track.EmptyNearestTile();
        dyingPanel.Active = false;
        player.run = RespawnStart.Active = world.Pause.pauseBtn.Active = true;
        player.anim.Play(Moves.Stand);
        After(RespawnSeconds, () =>
        {
            RespawnStart.Active = false;
            player.anim.Play(Moves.Run);
            player.Enabled = world.Stats.Enabled = true;
            // A pause during the countdown clears activeLevel, and copying it here keeps the
            // runner held until the game is resumed.
            player.isActive = player.activeLevel;
        });
    }

    public void Leave()
    {
        TopScore.Offer(world.Stats.score);
        StopAllRoutines();
        world.Player.Enabled = false;
        world.Speech.exitFromLevel();
        SpeechSystem.instance?.ClearResultListeners();
        Time.Scale = 1;
        StoreRecordings(then: () => Stage.Load(GameScenes.Catalogue));
    }

    protected override void OnCreate()
    {
        instance = this;
        Node.Add(recordings);
    }

    protected override void OnStart() => CallAudioMode.SetModeNormal();

    void StoreRecordings(Action then) => recordings.Store(world.Speech.newlevelPanel, then);
}
