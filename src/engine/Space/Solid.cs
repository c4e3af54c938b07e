namespace Zintavo.Engine.Space;

/// <summary>A thing in a 3D view: x is right, y up and z ahead. Without a mesh it is a joint that holds other solids.</summary>
public class Solid(string name = "", Mesh? mesh = null) : Graphic(name, Color.White)
{
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Measured from the solid above it.</summary>
    public Vector3 Location { get; set; }

    public Quaternion Orientation { get; set; } = Quaternion.Identity;
    public Vector3 Stretch { get; set; } = Vector3.One;

    /// <summary>From 0, lit by the view's light, to 1, shining in its own colours.</summary>
    public float Glow { get; set; }

    /// <summary>
    /// Blended over what is behind it, for a mesh with see-through colours. A colour or alpha under 1 does the same.
    /// </summary>
    public bool Translucent { get; set; }

    /// <summary>Shown on the square from -0.5 to 0.5 of the mesh's x and y, which is all of <see cref="Mesh.Card"/>.</summary>
    public Picture? Picture { get; set; }

    public Vector3 WorldLocation => ToWorld.Translation;

    public Matrix4x4 ToWorld => Parent is Solid above ? ToParent * above.ToWorld : ToParent;

    internal Matrix4x4 ToParent =>
        Matrix4x4.CreateScale(Stretch) * Matrix4x4.CreateFromQuaternion(Orientation) * Matrix4x4.CreateTranslation(Location);

    /// <summary>An upright picture of that height.</summary>
    public static Solid Card(Picture picture, float height) => new(picture.Name, Mesh.Card)
    {
        Picture = picture,
        Glow = 1,
        Stretch = new Vector3(height * picture.Size.X / picture.Size.Y, height, 1),
    };

    /// <summary>Degrees about x (nose down), y (to the right) and z (anticlockwise, seen from behind).</summary>
    public static Quaternion Angles(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>Turns further about its own axes.</summary>
    public void Turn(float x, float y, float z) => Orientation = Quaternion.Normalize(Orientation * Angles(x, y, z));
}

public static class SolidLayout
{
    public static T At<T>(this T solid, float x, float y, float z) where T : Solid
    {
        solid.Location = new Vector3(x, y, z);
        return solid;
    }

    public static T Turned<T>(this T solid, float x, float y, float z) where T : Solid
    {
        solid.Orientation = Solid.Angles(x, y, z);
        return solid;
    }
}
