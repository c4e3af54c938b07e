/*
 * Draws a player from a head, a body, two shoes and two hands. The Animator's clips turn their
 * progress into a few amounts, such as stride or kick, and Pose places the pieces from them. The
 * face is chosen apart from that, by ShowFace in each late update, from the outfit, the second
 * face and the blink timer.
 */
namespace Zintavo.Games.BallSports.Scenes;

/// <summary>Indices into the lists of faces, bodies and shoes.</summary>
public readonly record struct Outfit(int Face, int Body, int Shoes);

/// <summary>A big-headed player, two world units tall and facing right, put together from pieces that move.</summary>
public sealed class Figure : Node
{
    public const string Idle = nameof(Idle), Run = nameof(Run), Jump = nameof(Jump), Kick = nameof(Kick), Head = nameof(Head);
    const float BlinkSeconds = 0.12f;

    readonly Sprite myHeadSp = Piece(1.75f).Pivoted(0.5f, 0.85f), myBodySp = Piece(0.85f);
    readonly Sprite myRShoe = Piece(0.56f), myLShoe = Piece(0.56f), farHand = Hand(), nearHand = Hand();
    float untilBlink = Rand.Float(1, 4);

    public Figure() : base("Figure")
    {
        // Idle and Run repeat, so their waves end where they began; the others rise and fall once
        // and go on to Idle. The square root brings a blow forward: Arch(sqrt(t)) peaks at t =
        // 0.25, a quarter of the way through the clip.
        Animator = new Animator(
            new AnimationClip(Idle, 1.6f, loops: true).Pose(t => Pose(bob: 0.025f * Wave(t))),
            new AnimationClip(Run, 0.36f, loops: true).Pose(t => Pose(bob: 0.04f * Wave(2 * t), stride: Wave(t), nod: 0.15f)),
            new AnimationClip(Jump, 0.6f) { Next = Idle }.Pose(t =>
                Pose(stride: 0.6f * Arch(t), nod: -0.4f * Arch(t), cheer: Arch(t))),
            new AnimationClip(Kick, 0.3f) { Next = Idle }.Pose(t => Pose(kick: Arch(MathF.Sqrt(t)), nod: -0.4f * Arch(t))),
            new AnimationClip(Head, 0.3f) { Next = Idle }.Pose(t => Pose(nod: Arch(MathF.Sqrt(t)), cheer: 0.5f * Arch(t))));
        this.With(farHand, myLShoe, myBodySp, myRShoe, myHeadSp, nearHand)
            .With(Animator, new Callbacks { LateUpdate = ShowFace });
        // Puts the pieces in their rest places before a clip has run.
        Pose();
    }

    public Animator Animator { get; }
    public bool ShowsSecondFace { get; set; }

    public Outfit Outfit
    {
        get;
        set
        {
            field = value;
            // The indices must lie within the lists. The face is left to ShowFace, which picks its
            // picture anew each frame.
            myBodySp.Picture = AssetManager.Use.playerBodySprite[value.Body];
            myRShoe.Picture = myLShoe.Picture = AssetManager.Use.shoesSprites[value.Shoes];
        }
    }

    /// <summary>Puts the figure on a screen or a card, so many layout units tall.</summary>
    public Node Portrait(float height) => new WorldCamera(Screen.Height / height) { this };

    static Sprite Piece(float size) => new((Picture?)null, size);

    static Sprite Hand() => new("ball_sports/players/hand", 0.28f);

    static float Wave(float t) => MathF.Sin(MathF.Tau * t);

    static float Arch(float t) => MathF.Sin(MathF.PI * t);

    /// <summary>
    /// Sets each piece from its rest place, not from where it was, so amounts left at 0 fall back
    /// to rest and nothing drifts. A full kick takes the right shoe from (-0.13, -0.86) to (0.72,
    /// -0.46), turned by 65.
    /// </summary>
    void Pose(float bob = 0, float stride = 0, float nod = 0, float kick = 0, float cheer = 0)
    {
        myHeadSp.At(0.2f * nod, bob - 0.25f).Turned(-28 * nod);
        myBodySp.At(0, bob / 2 - 0.5f).Turned(10 * kick - 8 * nod);
        myRShoe.At(-0.13f + 0.3f * stride + 0.85f * kick, -0.86f + 0.1f * MathF.Abs(stride) + 0.4f * kick)
            .Turned(28 * stride + 65 * kick);
        myLShoe.At(0.23f - 0.34f * stride - 0.2f * kick, -0.86f + 0.08f * MathF.Abs(stride)).Turned(-28 * stride);
        nearHand.At(-0.42f - 0.14f * stride - 0.3f * cheer - 0.15f * kick, bob - 0.54f + 0.55f * cheer + 0.15f * kick);
        farHand.At(0.42f + 0.14f * stride + 0.35f * cheer, bob - 0.52f + 0.55f * cheer + 0.2f * kick);
    }

    void ShowFace()
    {
        // Unscaled time lets the figure go on blinking while the match is paused. The eyes are
        // shut while the timer runs from 0 to -0.12, and then the next blink is drawn, 2 to 5
        // seconds ahead.
        untilBlink -= Time.UnscaledDelta;
        if (untilBlink < -BlinkSeconds) untilBlink = Rand.Float(2, 5);
        var assets = AssetManager.Use;
        // The second face goes before a blink. The three lists share the index Face, so they need
        // the same order and length.
        var faces = ShowsSecondFace ? assets.playerSprite1 : untilBlink < 0 ? assets.blinkSprites : assets.playerSprite0;
        myHeadSp.Picture = faces[Outfit.Face];
    }
}
