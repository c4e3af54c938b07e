/*
 * Turns a touch that ended off any target, or else an arrow key, into one swipe. A drag that is
 * too short gives None without a look at the keys.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

public enum Swipe { None, Left, Right, Up, Down }

/// <summary>Reads this frame's swipe from the first touch or the arrow keys.</summary>
public static class Swipes
{
    const int minSwipeDistX = (int)Screen.Width / 10;
    const int minSwipeDistY = (int)Screen.Height / 5;

    public static Swipe Read()
    {
        if (Input.First is { Phase: TouchPhase.Ended, Target: null } touch) return Of(touch.Position - touch.Start);
        if (Input.WasPressed(Key.Up)) return Swipe.Up;
        if (Input.WasPressed(Key.Down)) return Swipe.Down;
        if (Input.WasPressed(Key.Left)) return Swipe.Left;
        return Input.WasPressed(Key.Right) ? Swipe.Right : Swipe.None;
    }

    /// <summary>
    /// Height is tested first, so a diagonal drag past both limits counts as up or down. Y grows
    /// downwards, hence negative is Up.
    /// </summary>
    static Swipe Of(Vector2 drag) => (MathF.Abs(drag.X), MathF.Abs(drag.Y)) switch
    {
        (_, > minSwipeDistY) => drag.Y < 0 ? Swipe.Up : Swipe.Down,
        ( > minSwipeDistX, < minSwipeDistY) => drag.X < 0 ? Swipe.Left : Swipe.Right,
        _ => Swipe.None,
    };
}
