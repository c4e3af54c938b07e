/*
 * Lists the game's scenes by name and builds the splash screen and the story. Other code loads a
 * scene by these names, and level names come from Progress.SceneOf so that both sides agree. In
 * the story a boar runs at a ball resting near a cliff; their touch stops the boar and lets
 * StoryLine start the fall, which ends in the first level.
 */
using Zintavo.Games.JungleBall.Play;

namespace Zintavo.Games.JungleBall.Scenes;

public static class JungleScenes
{
    public const string Home = "Home", Story = "StoryLine", Splash = "SplashScreen";

    public static IEnumerable<SceneEntry> All =>
    [
        new(Splash, BuildSplash),
        new(Home, HomeScene.Build),
        new(Story, BuildStory),
        .. Enumerable.Range(1, Progress.LevelCount).Select(level =>
            new SceneEntry(Progress.SceneOf(level), () => LevelScene.Build(level))),
    ];

    static Node BuildSplash() =>
        new() { Jungle.Clearing(), HomeScene.Logo().At(640, 300).As(out var logo), new SpalshScreen(logo) };

    static Node BuildStory()
    {
        // The ground starts at -20 and is 20 + 5 long, so it ends at 5, to the right of both ball
        // and monkey.
        const float CliffEdge = 5;
        // Kinematic, so it rests with its centre one radius above the ground at -4 until StoryLine
        // makes it dynamic.
        var ball = new Node("JungleBallBasic") { Jungle.BallLook().Scaled(2), new Body2D(BodyKind.Kinematic) { Drag = 0.7f } }.At(
            1, -3);
        var touch = ball.Attach(new CircleCollider(1) { IsTrigger = true });
        var monkey = new Sprite("jungle_ball/monkey-happy", 3.6f, 4.5f).Pivoted(0.5f, 1).At(3.2f, -4).Breathing(0.05f, 0.4f);
        // StoryLine looks for "enemy" in this name, in any case; without it the touch would not
        // start the fall.
        var boar = new Node("Enemy")
        {
            Kit.Noto("boar", 3.4f).Scaled(-1, 1).Bobbing(-0.3f, 0.15f),
            new CircleCollider(1.4f) { IsTrigger = true },
            new EnemyStoryLine(),
        };
        // Off at first, so the view stays on the cliff until StoryLine enables it for the fall.
        var camera = new FollowBallFall(ball) { Enabled = false };
        ball.Add(new StoryLine(touch, monkey, Picture.Load("jungle_ball/monkey-sad"), camera));
        // He stops at the spot where the ball was.
        touch.TriggerEntered += other => other.Node.Get<EnemyStoryLine>()?.Enabled = false;

        return new Node
        {
            Kit.Backdrop("jungle_ball/sky-morning"),
            new WorldCamera(Jungle.HalfHeight) { LookAt = Jungle.View }.With(camera).With(
                Kit.Noto("palm-tree", 9).At(-8, 0.2f),
                Terrain.Build([new Stretch(StretchKind.Flat, new Vector2(-20, -4), 20 + CliffEdge)]),
                new Node().With(Enumerable.Range(0, 22).Select(PassedOnTheWayDown)),
                monkey, boar.At(-22, -2.4f), ball),
        };

        // Places things to the left and right of x = 11 by turns, 5, 8 or 11 away, and 5 lower
        // each time: the first is at (6, -16), the second at (19, -21), the last at (16, -121).
        static Node PassedOnTheWayDown(int i) =>
            Kit.Noto(((string[])["cloud", "parrot", "leaf-fluttering-in-wind", "cloud", "butterfly"])[i % 5], 3.5f)
                .At(11 + (i % 2 * 2 - 1) * (5 + i % 3 * 3), -16 - 5 * i);
    }
}
