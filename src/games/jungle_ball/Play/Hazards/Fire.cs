namespace Zintavo.Games.JungleBall.Play.Hazards;

/// <summary>
/// A flame that burns through its frames, goes out for a moment, and comes back. It is also out while the tilt is off.
/// </summary>
public sealed class Fire(Node flame, Collider2D heat, AudioSource crackle, WorldCamera camera) : Component
{
    const int Frames = 24;
    const float FramesASecond = 10, SecondsOut = 1.75f, Burning = Frames / FramesASecond;

    float age;

    protected override void OnUpdate()
    {
        if (AccelerometerInput.IsActive) age = (age + Time.Delta) % (Burning + SecondsOut);
        flame.Active = heat.Enabled = AccelerometerInput.IsActive && age < Burning;
        crackle.Volume = flame.Active ? 1 - MathF.Abs(Node.X - camera.LookAt.X) / camera.HalfWidth : 0;

        // It flares up and dies down, so that a child sees what is coming.
        var size = MathF.Min(MathF.Min(age, Burning - age) * 3 + 0.3f, 1);
        flame.Scale = new Vector2(1 + 0.06f * MathF.Sin(age * 13), 1 + 0.08f * MathF.Cos(age * 9)) * size;
    }
}
