/*
 * Checks the running part of the runner game: tiles, speeds, swipes, collisions, scoring, pausing
 * and memory. Start, inherited from RunnerTest, opens a run without words, and the tests then set
 * score or speed directly and place obstacles relative to the player. Long runs go through
 * Survive, which lets the bot steer and fails as soon as the player falls.
 */
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Games.WordGames.Runner.Play;
using Zintavo.Games.WordGames.Runner.Scenes;
using Zintavo.Speech.Clips;

namespace Zintavo.Games.WordGames.Runner.Tests;

public sealed class RunTests(ITestOutputHelper output) : RunnerTest
{
    const string TopScoreKey = "Zintavo_Runner_en-US_TopScore101";

    [Fact]
    public void EveryTileCanBePassedAtTheSpeedsOfTheFirstFourLevels()
    {
        Start();
        var (tiles, speeds) = (new List<Solid>(), new HashSet<float>());

        Survive(400, () =>
        {
            // Set again in every frame after the first minute, so the score cannot climb past the
            // fourth level however long the run lasts.
            if (Time.InScene > 60) Stats.score = 250;
            speeds.Add(Player.speed);
            if (!tiles.Contains(Track.activeTiles[0])) tiles.Add(Track.activeTiles[0]);
        });

        Assert.Equal([10, 16, 25, 37], speeds);
        Assert.Equal(["Orchard", "Orchard"], tiles.Take(2).Select(tile => tile.Name));
        // The run opens with two equal tiles, so the rule against equal neighbours is checked from
        // the third on: third with fourth, fourth with fifth, and so on.
        Assert.DoesNotContain(tiles.Skip(2).Zip(tiles.Skip(3)), pair => pair.First.Name == pair.Second.Name);
        Assert.Equal(9, tiles.Select(tile => tile.Name).Distinct().Count());
    }

    [Fact]
    [Trait("Category", "Long")]
    public void TenMinutesLeaveObjectsAndMemoryFlat()
    {
        Start();
        Survive(60);
        // Measured after a minute, so that what the start allocates is not counted as growth;
        // passing true collects garbage before measuring.
        var before = (Objects: Stage.Root.Tree().Count, Bytes: GC.GetTotalMemory(true));
        Survive(540);
        var after = (Objects: Stage.Root.Tree().Count, Bytes: GC.GetTotalMemory(true));

        output.WriteLine($"After one minute {before}, after ten {after}");
        Assert.InRange(after.Objects - before.Objects, -40, 40);
        Assert.True(after.Bytes - before.Bytes < 2_000_000);
    }

    /// <summary>
    /// Sideways 129 counts and 128 does not; up or down 161 counts and 160 does not. A negative y
    /// is upwards and jumps. Lanes are 4 apart, and a further swipe to the right at lane 4 stays
    /// there.
    /// </summary>
    [Fact]
    public void OnlyASwipeBeyondItsThresholdCounts()
    {
        Start();
        (float X, float Y, float Lane, string Move)[] swipes =
        [
            (128, 0, 0, Moves.Run), (300, 160, 0, Moves.Run), (300, -161, 0, Moves.Jump), (0, 161, 0, Moves.Roll),
            (129, 0, 4, Moves.StrafeRight), (129, 0, 4, Moves.StrafeRight),
            (-129, 100, 0, Moves.StrafeLeft), (-129, 0, -4, Moves.StrafeLeft),
        ];
        App.Wait(0.7);
        Player.speed = 1;

        foreach (var (x, y, lane, move) in swipes)
        {
            App.Drag(Screen.Centre, Screen.Centre + new Vector2(x, y), 0.1);
            Assert.Equal(move, Player.anim.Playing);
            // The move must be over before the lane is read and the next swipe begins.
            App.Wait(1.1);
            Assert.Equal(lane, Player.Location.X);
        }
    }

    [Fact]
    public void NothingIsPassedThroughAtTheHighestSpeed()
    {
        Start();
        // The huge score only serves to reach level 10; it is set back to zero so that the best
        // score shows just what the coin and the last step brought.
        Stats.score = 5_000_000;
        App.Until(() => Stats.difficutlyLevel == 10, "the last level");
        Assert.Equal(172, Player.speed);
        Stats.score = 0;

        Put(TrackThings.Coin(1.5f), 0, 2);
        Put(TrackThings.Low(), 0, 3.5f);
        // A single step has to meet both things: the coin must be counted and the obstacle behind
        // it must stop the player.
        App.Step();

        Assert.True(HasFallen);
        Assert.InRange(Store.GetInt(TopScoreKey), 1, 2);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10.5, false)]
    public void ASecondSideHitWithinTenSecondsEndsTheRun(double secondsApart, bool falls)
    {
        Start();
        // Standing still keeps the wall beside the player, so both key presses hit the same side.
        Player.speed = 0;
        Put(TrackThings.Wall(), 4, 0);

        App.Press(Key.Right);
        App.Wait(secondsApart);
        App.Press(Key.Right);

        // After 10.5 seconds the first hit has lapsed, so the second counts as a first one again
        // and leaves the state critical.
        Assert.Equal((falls, 0, stateGame.critical), (HasFallen, Player.Location.X, RunnerGameManager.instance!.state));
        Assert.Equal(falls ? Moves.Fall : Moves.StumbleRight, Player.anim.Playing);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(120, 120)]
    public void AFallKeepsTheBestScoreAndTwoThirdsOfThePointsAndClearsTheWay(int stored, int best)
    {
        Store.SetInt(TopScoreKey, stored);
        Start();
        Stats.score = 100;
        Track.activeTiles[0].Add(TrackThings.Wall().At(0, 0, Player.Location.Z + 8));
        App.Until(() => HasFallen, "the fall");
        // Two thirds of 100 is 66.7, rounded to 67; a stored best of 120 is not lowered.
        Assert.Equal((best, 67), (Store.GetInt(TopScoreKey), MathF.Round(Stats.score)));

        App.Tap("Again");

        Assert.False(App.Within(2.8, () => Player.IsUnderWay));
        // The wall that caused the fall was straight ahead, so four seconds without steering or
        // falling show that it was removed.
        Assert.False(App.Within(4, () => HasFallen));
        Assert.Equal((true, 25), (Player.IsUnderWay, Player.speed));
    }

    [Fact]
    public void OnlyARunIsPausedAndItGoesOnAtTheBaseSpeed()
    {
        Bot.Enter();
        Interrupt();
        Assert.False(IsPaused);
        App.Tap("Play");
        Stats.score = 60;
        App.Wait(0.5);

        Interrupt();
        var stoppedAt = Player.Location;
        // Loading clips during the pause must not set the player moving again.
        VideoBrowser.instance!.LoadClips("none", "", "1", animator: true);
        App.Wait(2);
        Assert.Equal((true, stoppedAt), (IsPaused, Player.Location));

        App.Tap("Resume");
        // The speed falls back to 10, while the level that 60 points had reached stays at 3.
        Assert.Equal((10, 3), (Player.speed, Stats.difficutlyLevel));

        Put(TrackThings.Wall(), 0, 8);
        App.Until(() => HasFallen, "the fall");
        Interrupt();
        Assert.False(IsPaused);

        void Interrupt()
        {
            App.SetBackground(true);
            App.SetBackground(false);
        }
    }

    /// <summary>
    /// Polls for the given time and fails on a fall. The bot steers first, then eachFrame runs, so
    /// the callback sees the frame after the steering.
    /// </summary>
    void Survive(double seconds, Action? eachFrame = null) => Assert.False(App.Within(seconds, () =>
    {
        Bot.Steer();
        eachFrame?.Invoke();
        return HasFallen;
    }));
}
