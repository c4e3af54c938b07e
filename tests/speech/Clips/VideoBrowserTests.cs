/*
 * Plays clips in a logged-in app and checks what the player tells its listeners and the game. The
 * constructor puts a small Game into the scene and records start and finish events. The tests then
 * compare that record, and the count of resumes, for clips that end, are left or cannot be played.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Speech.Clips;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Clips;

public sealed class VideoBrowserTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the app, the events and the game
    /// are never shared between tests.
    /// </summary>
    readonly TestApp app = new();
    readonly List<string> events = [];
    readonly Game game = new();

    public VideoBrowserTests()
    {
        app.Login("Maya");
        Stage.Scene.Add(game);
        Player.onStartPlay += () => events.Add("start");
        Player.onFinish += left => events.Add(left ? "left" : "ended");
    }

    static VideoBrowser Player => VideoBrowser.instance!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheChildsClipPlaysWithSoundPausesReplaysAndEndsOnce()
    {
        Player.LoadClips("1", "r", "1");
        app.Tap("Pause clip");
        var speaker = Player.Node.Get<AudioSource>()!;
        Assert.True(speaker.Clip!.Length > 1);
        // A minute is far more than the pause should survive by luck: if the clip were still
        // running, an end would have been recorded.
        app.Wait(60);
        Assert.False(speaker.IsPlaying);
        Assert.Equal(["start"], events);

        app.Tap("Replay clip");
        app.Until(() => speaker.IsPlaying, "the clip's sound");
        app.Until(() => !Player.HasClip, "the clip's end");
        // Leaving after the end must add no second finish event.
        Player.exitFromPlaying();
        Assert.Equal(["start", "start", "ended"], events);
        Assert.Null(Sight.Tappable("Exit clip"));
        Assert.Equal(0, game.Resumes);
    }

    [Fact]
    public void AClipThatIsLeftNeverReportsAnEnd()
    {
        Player.LoadClips("1", "r", "1", animator: false);
        Assert.False(game.Animating);
        app.Tap("Exit clip");
        app.Wait(60);
        Assert.Equal(["start", "left"], events);
    }

    [Fact]
    public void MissingBrokenAndOutsideClipsResumeTheGame()
    {
        var clips = $"{Config.BaseDir}/Clip";
        File.WriteAllText($"{clips}/EN/1/Clip_2.mp4", "not a film");
        // A playable clip just outside the language folder. The last three cases all lead to it,
        // so they would start playing if such paths were followed.
        File.Copy($"{clips}/EN/1/Clip_1.mp4", $"{clips}/Clip_1.mp4");
        // Makes x/../../../Clip_1 a path that really resolves: from EN/1/Clip_x three steps up
        // lead to the Clip folder.
        Directory.CreateDirectory($"{clips}/EN/1/Clip_x");
        (string Id, string Number)[] cases = [("9", "1"), ("1", "2"), ("..", "1"), ("1/../..", "1"), ("1", "x/../../../Clip_1")];
        foreach (var (id, number) in cases)
        {
            Player.LoadClips(id, "", number);
            app.Until(() => !Player.HasClip, "the player to give up");
        }
        Assert.Equal(cases.Length, game.Resumes);

        Player.LoadClips("9", "", "1", animator: true);
        Assert.Equal(cases.Length, game.Resumes);
        // With the animator asked for, a missing clip resumes the game only while a level is
        // active, so the count goes from five to six here and not before.
        game.activeLevel = true;
        Player.LoadClips("9", "", "1", animator: true);
        Assert.Equal(cases.Length + 1, game.Resumes);
        Assert.Empty(events);
    }

    sealed class Game : Component, IClipGame, IAnimatedClipGame
    {
        public int Resumes { get; private set; }
        /// <summary>
        /// Starts as true, so that a false can only come from the player's call.
        /// </summary>
        public bool Animating { get; private set; } = true;
        public bool activeLevel { get; set; }

        public void AnimatorSetActive(bool active) => Animating = active;

        public void ResumeGame() => Resumes++;
    }
}
