namespace Zintavo.Call.View;

/// <summary>Keeps a sprite centred and as large as fits its parent, whatever its picture's shape and its own rotation.</summary>
public sealed class ImgFitter : Component
{
    public static Vector2 Abs(Vector2 v) => Vector2.Abs(v);

    protected override void OnLateUpdate()
    {
        if (Node is not Sprite { Picture: { } picture, Parent: { } parent } sprite) return;
        var room = Abs(Vector2.Transform(parent.Size, Matrix3x2.CreateRotation(float.DegreesToRadians(sprite.Rotation))));
        (sprite.Size, sprite.Pivot, sprite.Position) = (picture.FittedIn(room), new Vector2(0.5f), parent.Bounds.Centre);
    }
}
