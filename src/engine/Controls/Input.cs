namespace Zintavo.Engine.Controls;

/// <summary>This frame's touches, keys and tilt.</summary>
public static class Input
{
    static InputFeed Feed => Host.Current.Input;

    /// <summary>Every touch is seen for at least two frames: one in which it began and one in which it ended.</summary>
    public static ReadOnlySpan<Touch> Touches => Feed.Touches.Current;

    /// <summary>The oldest touch, if there is one.</summary>
    public static Touch? First => Touches.IsEmpty ? null : Touches[0];

    /// <summary>Where the mouse is or the last finger was.</summary>
    public static Vector2 Pointer => Feed.Pointer;

    /// <summary>Notches that the wheel turned away from the user.</summary>
    public static float Wheel => Feed.Wheel;

    /// <summary>What was typed since the last frame.</summary>
    public static string Typed => Feed.Typed;

    /// <summary>The device's acceleration in units of gravity; without a sensor, x follows the arrow keys.</summary>
    public static Vector2 Tilt => Feed.Tilt;

    /// <summary>Whether the device has reported its acceleration; a desktop without a sensor never does.</summary>
    public static bool HasTiltSensor => Feed.HasSensor;

    public static bool IsHeld(Key key) => Feed.Keys.IsHeld(key);

    /// <summary>A key drawn on the screen goes down or up, as the keyboard's would. It takes effect in the next frame.</summary>
    public static void PressOnScreen(Key key, bool down) => Feed.SetKey(key, down);

    public static bool WasPressed(Key key) => Feed.Keys.WasPressed(key);

    public static bool WasReleased(Key key) => Feed.Keys.WasReleased(key);

    /// <summary>The front-most node that would take a touch at this point of the screen.</summary>
    public static Node? TargetAt(Vector2 point) => TouchTracker.Find(Stage.Root, point);
}
