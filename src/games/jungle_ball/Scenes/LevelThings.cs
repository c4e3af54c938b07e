/*
 * Turns each stretch of a course into the nodes that the ball meets there. Of chooses the hazard
 * or prop by the stretch's kind, and Coins places the coins separately because they are drawn in
 * front of the ground. Most hazards go through Hazard, which joins a trigger to a safe point ahead
 * of the stretch. Triggers carry a tag or sit on a named node, and the movement is left to
 * components that receive the same collider, sprite or sound objects as the node.
 */
using Zintavo.Games.Common;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Games.JungleBall.Play.Hazards;
using Zintavo.Games.JungleBall.Words;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>The coins, hazards and props of a stretch.</summary>
static class LevelThings
{
    const float CoinHeight = 1.1f, SafeDistance = 3;

    /// <summary>
    /// Coins divide the way evenly and leave both ends free: three coins sit at 0.25, 0.5 and 0.75
    /// of it, each 1.1 above the curve. A stretch with zero coins gives an empty sequence.
    /// </summary>
    public static IEnumerable<Node> Coins(Stretch stretch, WorldCamera camera) => Enumerable.Range(0, stretch.Coins).Select(i =>
    {
        // One coin of a leap is red: index 2 of five, and also index 2 of four, since the division
        // drops the remainder. It keeps the tag "coin", so only its name, size and colour set it
        // apart.
        var isRed = stretch.Kind == StretchKind.Leap && i == stretch.Coins / 2;
        return Kit.Noto("coin", isRed ? 1.7f : 1.3f).Named(isRed ? "red" : "coin")
            .Colored(isRed ? Color.Hex(0xFF6A5A) : Color.White)
            .At(stretch.Way((i + 1f) / (stretch.Coins + 1)) + new Vector2(0, CoinHeight))
            .With(new CircleCollider(0.8f) { IsTrigger = true, Tag = "coin" }, new CoinRotation(camera));
    });

    /// <summary>The points of a coin, which its <see cref="ScoreMover"/> sets floating away.</summary>
    public static Node Points(int points) => new Label($"{points}", 1.2f, Palette.Gold).Outlined(Palette.Ink, 0.09f);

    /// <summary>A tint over the whole screen, which its <see cref="PlayerHurt"/> fades away.</summary>
    public static Node HurtTint() =>
        new Box(Screen.Width, Screen.Height, Palette.Again.WithAlpha(0.25f)) { new PlayerHurt() }.At(Screen.Centre);

    /// <summary>They go behind the ground, out of which some of them rise.</summary>
    public static IEnumerable<Node> Of(Stretch stretch, WorldCamera camera) => stretch.Kind switch
    {
        StretchKind.Gap => [Fall(stretch)],
        StretchKind.Saw => [Fall(stretch), Saw(stretch)],
        StretchKind.Ditch => Beetle(stretch),
        StretchKind.Spikes => [Riser(stretch, "spike", new Sprite("jungle_ball/spikes", 2.6f, 1.95f), 1.7f, new SpikeSpeed())],
        StretchKind.Plant => [Riser(stretch, "plant", new Sprite("jungle_ball/plant", 2.6f, 3.55f), 3.6f, new PlantSpeed())],
        StretchKind.Fire => [Campfire(stretch, camera)],
        StretchKind.Rock => [Rock(stretch)],
        StretchKind.Bridge => [Deck(stretch)],
        StretchKind.Word => [WordPickUp(stretch)],
        StretchKind.Finish => Finish(stretch),
        _ => [],
    };

    /// <summary>
    /// The safe point is a child, so its place is given relative to the hazard; subtracting the
    /// hazard's own place puts it 3 units before the stretch. With a start of (20, 0) and a hazard
    /// at (25, -1) the child sits at (-8, 1), which is (17, 0) in the world. It has to be the
    /// hazard's first child, because Beetle looks it up by index.
    /// </summary>
    static Node Hazard(string name, Stretch stretch, Vector2 at, Collider2D trigger) =>
        new Node(name).At(at).With(trigger)
            .With(new Node("safePoint") { new safePoint() }.At(stretch.Start - at - new Vector2(SafeDistance, 0)));

    /// <summary>
    /// The box is 5 high around y -13.5, so its top is at -11, which is 1.5 below the bottom of the
    /// ground's picture. It reaches 2 units past each end of the gap, to catch a ball that falls at
    /// a slant.
    /// </summary>
    static Node Fall(Stretch stretch) =>
        Hazard("respawn", stretch, stretch.Middle with { Y = Terrain.Bottom - 4 },
            new BoxCollider(stretch.Length + 4, 5) { IsTrigger = true });

    static Node Saw(Stretch stretch)
    {
        // One loop of the clip turns the blade by a full -360 degrees, so the jump back to the
        // start cannot be seen. The post is added before the blade and therefore stands behind it.
        var blade = new Sprite("jungle_ball/saw", 3.6f);
        // The centre is placed 2.9 below the gap's middle and the radius is 1.6, so the trigger's
        // top is 1.3 below the surface line and a ball that crosses on a line above is not
        // touched.
        return Hazard("Saw", stretch, stretch.Middle - new Vector2(0, 2.9f),
            new CircleCollider(1.6f) { IsTrigger = true, Tag = "saw" })
            .With(new Box(0.6f, 8, Color.Hex(0x6E7891)).At(0, -4), blade)
            .With(new Animator(new AnimationClip("Spin", 1, loops: true).Pose(t => blade.Rotation = -360 * t)), new SawSpeed());
    }

    /// <summary>Comes up out of the ground and sinks again; its tips always show, as a warning.</summary>
    static Node Riser(Stretch stretch, string tag, Sprite look, float seconds, HazardPace pace)
    {
        const float Tips = 0.6f;
        // The box is centred on the surface, so only half of it is above ground: 0.8 of the look's
        // height. For the plant, 3.55 high, that is 2.84.
        var sting = new BoxCollider(1.8f, look.Size.Y * 1.6f) { IsTrigger = true, Tag = tag };
        // With the spikes' 1.7 seconds the rise begins at 0.85, is complete at about 1.05, and the
        // sinking begins at about 1.5. The same value drives height and trigger, so the sting only
        // counts while the look is more than half way up; the tips alone do no harm.
        return Hazard(tag, stretch, stretch.Middle, sting).With(look.Pivoted(0.5f, 0)).With(pace, new Animator(
            new AnimationClip("Rise", seconds, loops: true).Keys(
                up => (look.Y, sting.Enabled) = (float.Lerp(Tips, look.Size.Y, up), up > 0.5f),
                (0.5f * seconds, 0), (0.62f * seconds, 1), (0.88f * seconds, 1), (seconds, 0))));
    }

    /// <summary>
    /// Fire gets the same flame, heat and crackle that stand in the node, so it must be given these
    /// objects and not new ones. The wood is added after the flame, to cover its foot.
    /// </summary>
    static Node Campfire(Stretch stretch, WorldCamera camera)
    {
        var heat = new BoxCollider(1.4f, 5) { IsTrigger = true, Tag = "fire" };
        var flame = Kit.Noto("fire", 3).Pivoted(0.5f, 0.95f);
        var crackle = AudioSource.Music("jungle_ball/crackle");
        return Hazard("Fire", stretch, stretch.Middle, heat).With(flame, Kit.Noto("wood", 1.8f).At(0, 0.1f))
            .With(crackle, new Fire(flame, heat, crackle, camera), new SoundControllQuiet(crackle));
    }

    /// <summary>
    /// The lower trigger spans 1.4 to 1.0 below the centre and so sticks out 0.3 under the main
    /// box, which lets its own tag tell a touch from below. With the centre 1.45 above the ground,
    /// it ends just 0.05 over the surface. The vines overlap by 0.2, so that they look like one.
    /// </summary>
    static Node Rock(Stretch stretch) =>
        Hazard("Rock", stretch, stretch.Middle + new Vector2(0, 1.45f),
            new BoxCollider(2.2f, 2.2f) { IsTrigger = true, Tag = "enemyrock" })
            .With(new Sprite("jungle_ball/vine", 1, 10).At(0, 6.2f), new Sprite("jungle_ball/vine", 1, 10).At(0, 16),
                new Sprite("jungle_ball/rock", 3))
            .With(new BoxCollider(1.8f, 0.4f, new Vector2(0, -1.2f)) { IsTrigger = true, Tag = "enemyrockbottom" },
                new EnemyRock());

    static Node[] Beetle(Stretch stretch)
    {
        // The centre is 2.3 below the surface and the body is 1.2 high, so it ends 0.1 above the
        // ditch's floor at 3. The body shares the tag "enemyrock" with the rock.
        var floor = stretch.Middle - new Vector2(0, Terrain.DitchDepth - 0.7f);
        var body = new BoxCollider(1.8f, 1.2f) { IsTrigger = true, Tag = "enemyrock" };
        var look = new Sprite("jungle_ball/beetle-1", 2.2f, 1.4f);
        var beetle = Hazard("Beetle", stretch, floor, body)
            .With(look.With(new Enemys(look.Picture!, Picture.Load("jungle_ball/beetle-2")) { enemySpeed = 4 }))
            .With(new Body2D(BodyKind.Kinematic), new EnemyTransForm(body) { enemyWalkingSpeed = 1.6f });
        // The beetle walks and turns round, but the place to come back to stays.
        var (point, place) = (beetle.Children[0], beetle.Children[0].WorldPosition);
        // Children[0] is the safe point that Hazard added. It is put back in LateUpdate, after the
        // frame's updates have moved the beetle and its children with it.
        beetle.Add(new Callbacks { LateUpdate = () => point.WorldPosition = place });
        // The turning points stand half a unit inside the ditch's ends, at the beetle's own
        // height, so that its body meets them as it walks.
        return [beetle, Turn(stretch.Start.X + 0.5f), Turn(stretch.End.X - 0.5f)];

        Node Turn(float x) => new Node("TurnTrigger") { new BoxCollider(0.6f, 1) { IsTrigger = true } }.At(x, floor.Y);
    }

    static Node Deck(Stretch stretch)
    {
        // This trigger only reports the crossing; the solid bridge is built by Terrain. It is one
        // unit shorter at each end, so the ball has to be well on the planks to enter it.
        var (deck, rattle) = (new BoxCollider(stretch.Length - 2, 1) { IsTrigger = true },
            new AudioSource(Sound.Load("jungle_ball/rattle")) { Loop = true });
        return new Node("Bridge") { deck, rattle, new CrossBridge(deck, rattle) }.At(stretch.Middle);
    }

    // As tall as the screen: a drawn line must not be a way round the practice.
    static Node WordPickUp(Stretch stretch) => new Node("Word")
    {
        Kit.Noto("speech-balloon", 2.8f).Breathing(0.1f, 0.6f),
        new BoxCollider(1.4f, 80) { IsTrigger = true, Tag = "word" },
        new WordsJungelBall { t = typePickUp.word },
    }.At(stretch.Middle + new Vector2(0, 1.9f));

    static Node[] Finish(Stretch stretch)
    {
        // Around the monkey at 10, this trigger covers 3 to 17 units after the start. The flag's
        // trigger covers 5.5 to 6.5, so a ball coming from the left enters the monkey's range
        // first.
        var near = new BoxCollider(14, 80) { IsTrigger = true };
        var monkey = new Sprite("jungle_ball/monkey-calm", 3.2f, 4).Pivoted(0.5f, 0.98f).At(stretch.Start + new Vector2(10, 0));
        return
        [
            new Node("final") { Kit.Noto("chequered-flag", 4).Pivoted(0.1f, 0.95f), new BoxCollider(1, 80) { IsTrigger = true } }
                .At(stretch.Start + new Vector2(6, 0)),
            monkey.With(near, new MonkeyEnd(near, Picture.Load("jungle_ball/monkey-happy"))),
        ];
    }
}
