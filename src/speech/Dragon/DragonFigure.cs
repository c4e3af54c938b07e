/*
 * Builds a tree of sprites in sheet coordinates, shifted as a whole by Middle, and poses it with
 * looping clips made of sine waves. DragonFeedbacksManager plays the clips by name and sets the
 * colour and the mouth; the clips leave the mouth alone, so the voice can drive it during any
 * movement.
 */
namespace Zintavo.Speech.Dragon;

/// <summary>The dragon's body, put together from his pieces, with his four movements.</summary>
public sealed class DragonFigure : Node
{
    // The pieces were drawn on one sheet; this is the point of that sheet that sits at the node's position.
    static readonly Vector2 Middle = new(185, 200);

    readonly List<Sprite> skin = [];
    readonly Node whole, head, nearWing, farWing, nearArm, farArm, tail;
    readonly Sprite mouth, eyelids;

    public DragonFigure() : base("Dragon")
    {
        // Both wings are one picture, held by its point (212, 214): drawn at (200, 80), it lies at
        // (-12, -134) from its joint. The far one is mirrored and shrunk about that joint.
        whole = Put(new Node
        {
            Joint(138, 220, Piece("wing", 200, 80), 212, 214).Scaled(-0.85f, 0.85f).As(out farWing),
            Joint(212, 234, Piece("wing", 200, 80), 212, 214).As(out nearWing),
            Joint(212, 296, Skin("tail", 200, 200)).As(out tail),
            Joint(130, 234, Skin("arm", 70, 212)).As(out farArm),
            Skin("body", 100, 170),
            Piece("belly", 100, 206),
            Joint(216, 236, Skin("arm", 70, 212), 130, 234).As(out nearArm),
            Joint(172, 190, new Node
            {
                Piece("horns", 104, 6),
                Skin("head", 46, 44),
                Piece("face", 62, 68),
                Skin("eyelids", 108, 70).As(out eyelids),
                Piece("mouth", 78, 166).Pivoted(0, 8f / 44).As(out mouth),
            }).As(out head),
        }.At(-Middle));
        // The manager puts these names together from a prefix and a number, so a renamed clip
        // would no longer be found.
        Animator = Attach(new Animator(
            Move("Fly1", flaps: 6, lean: -12, wave: 0), Move("Fly2", flaps: 8, lean: -20, wave: 0),
            Move("Talk1", flaps: 4, lean: 0, wave: 28), Move("Talk2", flaps: 3, lean: 3, wave: 12)));
    }

    public Animator Animator { get; }

    public Color SkinColor
    {
        get => skin[0].Color;
        set => skin.ForEach(piece => piece.Color = value);
    }

    /// <summary>From 0, shut, to 1, wide open.</summary>
    public float MouthOpen
    {
        // Keeps the small values at which the mouth is hidden, so the manager's easing goes on
        // from them.
        get => mouth.Scale.Y;
        set => (mouth.Scale, mouth.Active) = (new Vector2(1, value), value > 0.12f);
    }

    static Sprite Piece(string name, float left, float top) => new Sprite($"speech/dragon/{name}").Pivoted(0, 0).At(left, top);

    /// <summary>Holds a piece at (x, y) by its own point of the sheet, so that it turns about that point.</summary>
    static Node Joint(float x, float y, Node piece, float? pieceX = null, float? pieceY = null) =>
        new Node { piece.At(piece.Position - new Vector2(pieceX ?? x, pieceY ?? y)) }.At(x, y);

    /// <summary>
    /// Listing the piece is what lets SkinColor reach it.
    /// </summary>
    Sprite Skin(string name, float left, float top)
    {
        skin.Add(Piece(name, left, top));
        return skin[^1];
    }

    /// <summary>
    /// Whole numbers of cycles make the pose at t = 1 equal that at t = 0, so the loop does not
    /// jerk.
    /// </summary>
    AnimationClip Move(string name, int flaps, float lean, float wave) => new AnimationClip(name, 2, loops: true).Pose(t =>
    {
        var (beat, sway) = (MathF.Sin(MathF.Tau * flaps * t), MathF.Sin(MathF.Tau * 2 * t));
        (nearWing.Rotation, farWing.Rotation) = (22 * beat, -22 * beat);
        (farArm.Rotation, nearArm.Rotation) = (30 + wave * MathF.Sin(MathF.Tau * 4 * t), -50 + 6 * sway);
        (head.Rotation, tail.Rotation) = (4 * sway, 9 * sway);
        // Each pose closes a fifth of the gap, so a change of clip tilts him gradually: from 0
        // towards -20 it goes -4, then -7.2.
        Rotation = float.Lerp(Rotation, lean, 0.2f);
        whole.Y = -Middle.Y - 7 * beat;
        eyelids.Active = t is > 0.55f and < 0.62f;
    });
}
