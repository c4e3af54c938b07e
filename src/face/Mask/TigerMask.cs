namespace Zintavo.Face.Mask;

/// <summary>
/// The mask: a tiger cub's head, open at the mouth. Measured in centimetres on an average head, with y up and z out of the
/// face; the wearer's nose ends at y = -2.1 and the lips begin at y = -3.4.
/// </summary>
public static class TigerMask
{
    public const float EyeX = 3.201f;
    public const float EyeY = 2.679f;
    const float EyeZ = 3.7f;

    // Roomy, since it must hide the hair too, and a child's skull is larger for the eye distance than an adult's.
    static readonly Vector3 headCentre = new(0, 3.6f, -2.6f);
    static readonly Vector3 headRadii = new(12.4f, 12.6f, 11);

    static readonly Vector3 orange = new(255, 158, 48);
    static readonly Vector3 cream = new(255, 247, 232);
    static readonly Vector3 brown = new(104, 56, 30);
    static readonly Vector3 pink = new(255, 128, 148);
    static readonly Vector3 green = new(58, 170, 110);
    static readonly Vector3 ink = new(38, 50, 77);
    static readonly Vector3 gleam = new(400);

    public static MaskMesh Build()
    {
        var mesh = new MaskMesh();
        mesh.AddMarker(new Vector3(-EyeX, EyeY, EyeZ));
        mesh.AddMarker(new Vector3(EyeX, EyeY, EyeZ));
        mesh.AddPatch(56, 20, Hood);
        mesh.AddBall(new Vector3(1.5f, 1, 1), Matrix4x4.CreateTranslation(0, 0.75f, 9.1f), pink);
        mesh.AddBall(new Vector3(2.9f, 0.7f, 0.3f), OnHead(0, 11, lift: -0.05f), brown);
        mesh.AddBall(new Vector3(1.8f, 0.55f, 0.3f), OnHead(0, 9.2f), brown);
        mesh.AddBall(new Vector3(3.6f, 0.8f, 0.5f), OnHead(0, 12.8f, lift: -0.2f), brown);
        foreach (var side in (int[])[-1, 1])
        {
            AddEye(mesh, side);
            AddEar(mesh, side);
            AddCheek(mesh, side);
        }
        return mesh;
    }

    static MaskVertex Hood(float across, float down)
    {
        // The rim arches over the mouth and drops over the cheeks and ears.
        var around = (across - 0.5f) * MathF.Tau;
        var rim = float.Lerp(-2.2f, -5.6f, SmoothStep(0.25f, 1, MathF.Abs(around)));
        var direction = MaskMesh.OnSphere(around, down * MathF.Acos((rim - headCentre.Y) / headRadii.Y));
        var position = headCentre + direction * headRadii;
        var paleness = SmoothStep(1.2f, -1.6f, position.Y) * SmoothStep(-4, 2, position.Z);
        return new MaskVertex(position, Vector3.Normalize(direction / headRadii), Vector3.Lerp(orange, cream, paleness));
    }

    static void AddEye(MaskMesh mesh, int side)
    {
        mesh.AddBall(new Vector3(2.5f, 2.8f, 0.7f), OnHead(side * 4.3f, 4.3f), cream);
        mesh.AddBall(new Vector3(1.8f, 2.05f, 0.6f), OnHead(side * 3.95f, 4.1f, lift: 0.45f), green);
        mesh.AddBall(new Vector3(1.3f, 1.55f, 0.5f), OnHead(side * 3.8f, 4.1f, lift: 0.8f), ink);
        mesh.AddBall(new Vector3(0.5f, 0.55f, 0.3f), OnHead(side * 3.7f - 0.5f, 4.75f, lift: 1.2f), gleam);
        mesh.AddBall(new Vector3(1.3f, 0.38f, 0.3f), OnHead(side * 4.8f, 8.1f, tilt: side * -0.3f), brown);
    }

    static void AddEar(MaskMesh mesh, int side)
    {
        var place = Matrix4x4.CreateRotationY(side * 0.25f) * Matrix4x4.CreateTranslation(side * 9.2f, 13.6f, -1);
        mesh.AddBall(new Vector3(3.7f, 3.7f, 1.7f), place, orange);
        mesh.AddBall(new Vector3(2.3f, 2.3f, 1), Matrix4x4.CreateTranslation(0, 0, 1.1f) * place, pink);
    }

    static void AddCheek(MaskMesh mesh, int side)
    {
        // The muzzle is solid and reaches back to the face, which hides the nostrils from a camera held low.
        mesh.AddBall(new Vector3(2.5f, 1.8f, 2.9f), Matrix4x4.CreateTranslation(side * 1.6f, -0.8f, 6.4f), cream);
        foreach (var (x, y, z) in ((float, float, float)[])[(1.6f, -0.6f, 9.25f), (2.5f, -0.3f, 8.95f), (2.4f, -1.2f, 9.05f)])
            mesh.AddBall(new Vector3(0.17f), Matrix4x4.CreateTranslation(side * x, y, z), brown);

        mesh.AddBall(new Vector3(1.5f, 1, 0.25f), OnHead(side * 6.7f, -0.2f), Vector3.Lerp(pink, cream, 0.25f));
        mesh.AddBall(new Vector3(2.7f, 0.62f, 0.4f), OnHead(side * 10.6f, 5.4f, lift: -0.1f, tilt: side * 0.2f), brown);
        mesh.AddBall(new Vector3(2.7f, 0.62f, 0.4f), OnHead(side * 10.8f, 2.9f, lift: -0.1f, tilt: side * -0.05f), brown);
    }

    /// <summary>Lays a feature on the front of the head, facing outwards.</summary>
    static Matrix4x4 OnHead(float x, float y, float lift = 0, float tilt = 0)
    {
        var flat = new Vector2(x / headRadii.X, (y - headCentre.Y) / headRadii.Y);
        var direction = new Vector3(flat, MathF.Sqrt(1 - flat.LengthSquared()));
        var normal = Vector3.Normalize(direction / headRadii);
        var position = headCentre + direction * headRadii + normal * lift;
        return Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateWorld(position, -normal, Vector3.UnitY);
    }

    internal static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
