/*
 * Makes the scenery: a distance that follows the camera at a slower pace, the menu's clearing, the
 * ball's look, and the plants and monkeys along a course. Lengths in the world are in units with Y
 * upwards, while the distant layers are placed in pixels, and PixelsInUnit joins the two. The
 * ball's face and the layers correct themselves in LateUpdate callbacks, from the ball's rotation
 * and the camera's position.
 */
using Zintavo.Games.JungleBall.Play;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>The scenery that the game's scenes share.</summary>
static class Jungle
{
    public const float HalfHeight = 10;
    /// <summary>
    /// Half the screen's height shows HalfHeight units, so the full height shows 20.
    /// </summary>
    public const float PixelsInUnit = Screen.Height / 2 / HalfHeight;

    public static readonly Vector2 View = new(0, 1);

    /// <summary>
    /// Distance gives each sky an equal run of levels by whole-number division: level 4 gives 3 * 3
    /// / 12 = 0, morning, and level 5 gives 4 * 3 / 12 = 1, noon. Levels 9 to 12 have the sunset.
    /// </summary>
    static readonly string[] Skies = ["morning", "noon", "sunset"];
    static readonly string[] Plants = ["herb", "hibiscus", "mushroom", "seedling", "blossom", "herb"];

    /// <summary>The distance: two endless layers that slide by slower than the ground.</summary>
    public static Node Distance(WorldCamera camera, int level) => new("Distance")
    {
        Layer($"jungle_ball/sky-{Skies[(level - 1) * Skies.Length / Progress.LevelCount]}", 0, 0.1f, camera),
        Layer("jungle_ball/trees", 330, 0.4f, camera),
    };

    /// <summary>The menu's backdrop.</summary>
    public static Node Clearing()
    {
        var camera = new WorldCamera(HalfHeight) { LookAt = View };
        return new Node { Distance(camera, 1), camera.With(
            Kit.Noto("palm-tree", 11).At(-13.5f, -1.3f), Kit.Noto("palm-tree", 10).Scaled(-1, 1).At(13.8f, -1.8f),
            Terrain.Build([new Stretch(StretchKind.Flat, new Vector2(-18, -6.5f), 36)]),
            Kit.Noto("hibiscus", 1.8f).At(-10.5f, -6), Kit.Noto("herb", 2).At(11, -5.8f)) };
    }

    /// <summary>A ball one unit across whose skin turns with it and whose face stays upright.</summary>
    public static Node BallLook()
    {
        // The look must have a parent, the node that rolls, because the callback turns the face by
        // the opposite of the parent's rotation. The eyes are shut for the last 0.15 seconds of
        // every three.
        var (open, shut) = (Picture.Load("jungle_ball/face"), Picture.Load("jungle_ball/blink"));
        var face = new Sprite(open, 1);
        var look = new Node { new Sprite("jungle_ball/ball", 1), face };
        return look.With(
            new Callbacks
            {
                LateUpdate = () =>
                    (face.Rotation, face.Picture) = (-look.Parent!.Rotation, Time.InScene % 3 > 2.85f ? shut : open),
            });
    }

    /// <summary>Palms and flowers along the ground, and now and then a monkey on a vine.</summary>
    public static IEnumerable<Node> Greenery(IReadOnlyList<Stretch> course)
    {
        foreach (var (index, stretch) in course.Index())
        {
            // A monkey hangs over the middle of a bridge or a leap. The check below then keeps
            // plants off bridges and off stretches that need a line or timing.
            if (stretch.Kind is StretchKind.Bridge or StretchKind.Leap) yield return SwingingMonkey(stretch.Middle.X);
            if (stretch.NeedsLine || stretch.NeedsTiming || stretch.Kind == StretchKind.Bridge) continue;
            yield return Kit.Noto(Plants[index % Plants.Length], 1.6f).Pivoted(0.5f, 0.85f).At(stretch.Way(0.8f));
            if (stretch.Length > 7)
                yield return Kit.Noto("palm-tree", index % 2 == 0 ? 8 : 6.5f).Pivoted(0.5f, 0.94f).At(stretch.Way(0.3f));
        }
    }

    /// <summary>
    /// The node is the point that the vine turns about. With the camera at View the top edge is at
    /// 11, so 11.5 keeps that point out of sight. The swing ends at the angle where it began, so
    /// the loop has no jump.
    /// </summary>
    static Node SwingingMonkey(float x)
    {
        var vine = new Node().At(x, 11.5f).With(
            new Sprite("jungle_ball/vine", 0.5f, 5).At(0, -2.5f),
            new Sprite("jungle_ball/monkey-happy", 2.4f, 3).At(1, -5.3f));
        return vine.With(
            new Animator(new AnimationClip("Swing", 1.4f, loops: true).Keys(turn =>
                vine.Rotation = turn, (0, -20), (0.7f, 20), (1.4f, -20))),
            new Play.Hazards.MonkeySwing());
    }

    static Node Layer(string key, float top, float pace, WorldCamera camera)
    {
        // Two copies side by side let the layer wrap without a gap: X runs from 0 down towards
        // minus one screen width, then starts again. Adding a width before the remainder keeps it
        // from going negative when the camera is a little left of 0, as C# keeps the sign.
        var layer = new Node { new Sprite(key).Pivoted(0, 0), new Sprite(key).Pivoted(0, 0).At(Screen.Width, 0) }.At(0, top);
        return layer.With(new Callbacks
        {
            LateUpdate = () => layer.X = -((camera.LookAt.X * PixelsInUnit * pace + Screen.Width) % Screen.Width),
        });
    }
}
