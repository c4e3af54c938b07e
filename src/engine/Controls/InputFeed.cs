namespace Zintavo.Engine.Controls;

/// <summary>Where input enters the app, from the window or from a driver. It takes effect in the next frame.</summary>
public sealed class InputFeed
{
    // A held arrow key tips the tablet by this much of gravity, over a fifth of a second.
    const float KeyTilt = 0.6f;
    const float KeyTiltSpeed = 3;

    string typing = "";
    float turning;
    Vector2? sensor;

    internal TouchTracker Touches { get; } = new();
    internal KeyTracker Keys { get; } = new();
    internal Vector2 Pointer { get; private set; }
    internal float Wheel { get; private set; }
    internal string Typed { get; private set; } = "";
    internal Vector2 Tilt { get; private set; }
    internal bool HasSensor => sensor is not null;

    public void Touch(TouchPhase phase, Vector2 position, long id = 0)
    {
        Pointer = position;
        Touches.Enqueue(new Touch(id, phase, position));
    }

    public void SetKey(Key key, bool down) => Keys.Set(key, down);

    public void Type(string text) => typing += text;

    public void TurnWheel(float notches) => turning += notches;

    public void Accelerometer(Vector2 gravities) => sensor = gravities;

    internal void BeginFrame()
    {
        (Typed, typing, Wheel, turning) = (typing, "", turning, 0);
        Keys.BeginFrame();
        var arrows = (Keys.IsHeld(Key.Right) ? KeyTilt : 0) - (Keys.IsHeld(Key.Left) ? KeyTilt : 0);
        Tilt = arrows == 0
            && sensor is { } measured ? measured : new Vector2(Tilt.X.Towards(arrows, KeyTiltSpeed * Time.UnscaledDelta), 0);
        Touches.BeginFrame();
    }

    internal void LetGo()
    {
        Keys.ReleaseAll();
        Touches.CancelAll();
    }
}
