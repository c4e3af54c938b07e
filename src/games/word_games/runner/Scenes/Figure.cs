/*
 * Builds the child from rounded meshes on a tree of joints and bends it into poses. The head and
 * upper limbs hang from the hips, lower limbs from upper ones and the eyes from the head, so
 * turning a joint carries along what hangs below it. Hold takes a Pose and moves the joints part
 * of the way there, so it must be called repeatedly to reach one. The meshes are static and shared
 * between figures.
 */
namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>How the child's body is held. Angles are degrees; a limb's are positive forwards.</summary>
readonly record struct Pose(
    float Lift = 0, float Back = 0, float Lean = 0, float Turn = 0, float Tilt = 0, float Nod = 0,
    float LeftArm = 0, float RightArm = 0, float LeftArmOut = 10, float RightArmOut = 10, float Elbows = 12,
    float LeftLeg = 0, float RightLeg = 0, float LeftKnee = 0, float RightKnee = 0);

/// <summary>The running child, made of joints. It stands on its origin and faces along the track.</summary>
sealed class Figure : Solid
{
    /// <summary>
    /// Easing is the share of the remaining way covered per call of Hold: 40% is left after one
    /// call, 16% after two and 6.4% after three. The pace therefore follows the number of calls,
    /// not the time passed.
    /// </summary>
    const float HipHeight = 1.35f, Easing = 0.6f, BlinkEvery = 3.2f, BlinkSeconds = 0.14f;

    static readonly Color Skin = Color.Hex(0xF6BE92), Hair = Color.Hex(0x6B3E26), Shirt = Color.Hex(0xFF5A5F);
    static readonly Color Shorts = Color.Hex(0x2F6FD0), Cap = Color.Hex(0x22B8CF), Pack = Color.Hex(0xFFC933);

    static readonly Mesh Torso = new MeshBuilder()
        .Ball(new(0, 0.05f, 0), new Vector3(0.52f, 0.36f, 0.4f), Shorts)
        .Ball(new(0, 0.58f, 0), new Vector3(0.56f, 0.62f, 0.43f), Shirt)
        .Ball(new(0, 0.6f, 0.36f), new Vector3(0.2f, 0.2f, 0.09f), Color.White, 8)
        .Ball(new(0, 0.6f, -0.48f), new Vector3(0.45f, 0.5f, 0.3f), Pack)
        .Ball(new(0, 0.45f, -0.7f), new Vector3(0.28f, 0.22f, 0.14f), Palette.Again, 8)
        .Build();

    /// <summary>
    /// The mouth is a red ball whose upper half is covered by a skin-coloured one set slightly
    /// further forward, which leaves a smile.
    /// </summary>
    static readonly Mesh Head = new MeshBuilder()
        .Ball(new(0, 0.58f, 0.03f), new Vector3(0.7f, 0.66f, 0.66f), Skin, 18)
        .Ball(new(0, 0.66f, -0.12f), new Vector3(0.73f, 0.64f, 0.66f), Hair, 16)
        .Ball(new(0, 0.98f, -0.02f), new Vector3(0.7f, 0.44f, 0.72f), Cap, 16)
        .Ball(new(0, 1, 0.66f), new Vector3(0.5f, 0.07f, 0.42f), Pack)
        .Ball(new(0, 1.42f, 0), 0.11f, Pack, 6)
        .Ball(new(0, 0.47f, 0.69f), 0.08f, Skin.Darker(0.08f), 8)
        .Ball(new(0, 0.3f, 0.59f), new Vector3(0.2f, 0.12f, 0.07f), Color.Hex(0xA5303F), 10)
        .Ball(new(0, 0.38f, 0.6f), new Vector3(0.25f, 0.08f, 0.075f), Skin, 10)
        .Mirrored((mesh, side) => mesh
            .Ball(new(side * 0.7f, 0.52f, 0.08f), 0.15f, Skin, 8)
            .Ball(new(side * 0.42f, 0.41f, 0.49f), new Vector3(0.12f, 0.09f, 0.07f), Color.Hex(0xFF8F8F), 8))
        .Build();

    /// <summary>
    /// A mesh apart from the head, centred on its own origin, so that a blink can flatten the eyes
    /// in place without squashing the face.
    /// </summary>
    static readonly Mesh Eyes = new MeshBuilder().Mirrored((mesh, side) => mesh
        .Ball(new(side * 0.25f, 0, 0), new Vector3(0.1f, 0.13f, 0.06f), Palette.Ink, 10)
        .Ball(new(side * 0.25f + 0.03f, 0.05f, 0.05f), 0.035f, Color.White, 6)).Build();

    static readonly Mesh UpperArm = Limb(0.2f, 0.42f, Shirt).Build();
    static readonly Mesh Forearm = Limb(0.14f, 0.4f, Skin).Ball(new(0, -0.44f, 0), 0.18f, Skin, 8).Build();
    static readonly Mesh Thigh = Limb(0.25f, 0.58f, Shorts).Build();

    /// <summary>
    /// The sole ends 0.75 below the knee (0.66 + 0.09). The knee hangs 0.6 below hips at 1.35, so
    /// straight legs put the shoes at height 0; change these lengths together.
    /// </summary>
    static readonly Mesh Shin = Limb(0.17f, 0.55f, Skin)
        .Ball(new(0, -0.56f, 0.1f), new Vector3(0.23f, 0.18f, 0.36f), Color.White, 8)
        .Ball(new(0, -0.66f, 0.1f), new Vector3(0.25f, 0.09f, 0.39f), Shirt, 8).Build();

    readonly Solid hips, head, eyes;
    readonly (Solid Upper, Solid Lower) leftArm, rightArm, leftLeg, rightLeg;

    public Figure() : base("Character")
    {
        hips = Put(new Solid("Hips", Torso).At(0, HipHeight, 0));
        head = hips.Put(new Solid("Head", Head).At(0, 1.05f, 0));
        eyes = head.Put(new Solid("Eyes", Eyes).At(0, 0.62f, 0.62f));
        (leftArm, rightArm) = (Joints(UpperArm, Forearm, -0.56f, 0.92f, 0.42f), Joints(UpperArm, Forearm, 0.56f, 0.92f, 0.42f));
        (leftLeg, rightLeg) = (Joints(Thigh, Shin, -0.26f, 0, 0.6f), Joints(Thigh, Shin, 0.26f, 0, 0.6f));
        // Must follow the joints above, since it reaches just the pieces already in the tree.
        foreach (var piece in this.FindAll<Solid>()) piece.Glow = 0.55f;
        Add(FigureMoves.For(this));
    }

    public Vector3 Hips => hips.Location;

    /// <summary>Eases towards the pose, so that one animation flows into the next.</summary>
    public void Hold(in Pose pose)
    {
        hips.Location = Vector3.Lerp(hips.Location, new Vector3(0, HipHeight + pose.Lift, -pose.Back), Easing);
        Bend(hips, pose.Lean, pose.Turn, pose.Tilt);
        Bend(head, pose.Nod);
        // The outward angle is negated for the left arm alone, because the arms mirror each other.
        Bend(leftArm, pose.LeftArm, -pose.LeftArmOut, pose.Elbows);
        Bend(rightArm, pose.RightArm, pose.RightArmOut, pose.Elbows);
        // Knees take the opposite sign to elbows: shins fold backwards, forearms forwards.
        Bend(leftLeg, pose.LeftLeg, 0, -pose.LeftKnee);
        Bend(rightLeg, pose.RightLeg, 0, -pose.RightKnee);
        // The eyes shrink to 0.15 of their height for the last 0.14 seconds of each 3.2, without
        // easing.
        eyes.Stretch = new Vector3(1, Time.InScene % BlinkEvery > BlinkEvery - BlinkSeconds ? 0.15f : 1, 1);
    }

    static void Bend((Solid Upper, Solid Lower) limb, float forwards, float sideways, float lower)
    {
        // A positive turn about x swings a hanging limb backwards, so the pose's forward angle is
        // negated.
        Bend(limb.Upper, -forwards, 0, sideways);
        Bend(limb.Lower, -lower);
    }

    static void Bend(Solid joint, float x, float y = 0, float z = 0) =>
        joint.Orientation = Quaternion.Slerp(joint.Orientation, Angles(x, y, z), Easing);

    /// <summary>
    /// The ball hangs down from its joint and overshoots both ends by 0.7 of the radius, so
    /// neighbouring pieces overlap when bent. For the shin, 0.275 + 0.119 gives a half height of
    /// 0.394.
    /// </summary>
    static MeshBuilder Limb(float radius, float length, Color color) =>
        new MeshBuilder().Ball(new(0, -length / 2, 0), new Vector3(radius, length / 2 + radius * 0.7f, radius), color, 9);

    (Solid, Solid) Joints(Mesh upper, Mesh lower, float x, float y, float length)
    {
        var top = hips.Put(new Solid("Limb", upper).At(x, y, 0));
        return (top, top.Put(new Solid("Limb", lower).At(0, -length, 0)));
    }
}
