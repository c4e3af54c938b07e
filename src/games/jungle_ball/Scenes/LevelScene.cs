/*
 * Builds the node tree of one jungle ball level from its number. Build loads the course and then
 * creates the camera, the ball's parts, the input, the sounds and the game controller in that
 * order, because later constructors take earlier objects. The scenery, ground, coins and ball go
 * under the camera, while the root holds the screens, sounds and interruption handlers beside it.
 * Hand adds a drawing demonstration for stretches that need a line.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Games.JungleBall.Words;
using Zintavo.Session.Logging;

namespace Zintavo.Games.JungleBall.Scenes;

static class LevelScene
{
    const float Gravity = -14, LookAhead = 6;

    // The first levels with a gap show how to bridge it.
    const int LastLevelWithHand = 4;

    public static Node Build(int level)
    {
        // Gravity is a static setting and not part of the tree, so it is set anew with each level
        // built.
        Physics2D.Gravity = new Vector2(0, Gravity);
        var course = Course.Load(level);
        var camera = new WorldCamera(Jungle.HalfHeight) { Name = "Main Camera", LookAt = Jungle.View with { X = LookAhead } };
        var body = new Body2D { Mass = 1.1f, Drag = 0.9f, AngularDrag = 0.6f };
        var circle = new CircleCollider(1) { Friction = 1, Bounce = 0.15f };
        var (tilt, lines, sounds) = (new AccelerometerInput(body), new LineManager(camera), new SoundController());
        var (music, birds) = (AudioSource.Music("jungle_ball/theme"), new AudioSource(Sound.Load("jungle_ball/birds")));
        var game = new IngameUI(level, body, tilt, lines, music);
        var speech = new SpeechJungleBall(game, tilt, lines, music) { sourcesAudio = sounds.audioSources };
        var roll = new StartRoll(body);
        var ball = new Node(Ball.Name)
        {
            Jungle.BallLook(),
            body,
            circle,
            tilt,
            new CollisionAndTrigger(circle, tilt, game),
            roll,
        };

        // The order of this list matters: hazards come before the terrain so that the ground
        // covers their lower parts, and coins and hands come after it.
        camera.With(new cameraMoveMent(ball) { offset = new Vector2(LookAhead, 0) }).With(
        [
            .. Jungle.Greenery(course),
            .. course.SelectMany(stretch => LevelThings.Of(stretch, camera)),
            Terrain.Build(course),
            new Node("Wall") { new BoxCollider(2, 80) }.At(Course.Start.X - 4, 0),
            .. course.SelectMany(stretch => LevelThings.Coins(stretch, camera)),
            .. course.Where(stretch => stretch.NeedsLine && level <= LastLevelWithHand).Select(Hand),
            ball.At(Course.Start).Ordered(1),
        ]);
        // LevelScreens needs the finished game, so game.Screens can only be set here.
        // SpeechJungleBall reads it through game, so its methods must not run earlier.
        return new Node
        {
            Jungle.Distance(camera, level),
            camera,
            (game.Screens = new LevelScreens(game, level, roll)),
            PracticeRig.Build(speech),
            new LogWindow(),
            new Node("BGSoundInGame") { music, birds, new LoadSoundLast(birds), new SoundControllQuiet(birds) },
            sounds,
            lines,
            game,
            new Interruptions
            {
                Paused = speech.OutOfFocusPauseGame,
                CallStarted = speech.PauseGame,
                Resumed = speech.OutOfFocusResumeGame,
                CallEnded = speech.OutOfFocusResumeGame,
            },
        };
    }

    /// <summary>
    /// The hand travels along stretch.Way, the same curve as the dots. Each dot sits in the middle
    /// of its ninth, from 0.5/9 to 8.5/9, which keeps the ends free.
    /// </summary>
    static Node Hand(Stretch stretch)
    {
        const int Dots = 9;
        var hand = Kit.Noto("backhand-index-pointing-up", 2.6f).Pivoted(0.42f, 0.04f).At(stretch.Start);
        new Tween(hand, 1.8f, Ease.SineInOut, t => hand.Position = stretch.Way(t)).Loop();
        return new Node("How to draw")
        {
            Enumerable.Range(0, Dots).Select(i => Box.Disc(0.3f, Color.White).At(stretch.Way((i + 0.5f) / Dots))),
            hand,
        };
    }
}
