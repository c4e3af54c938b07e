using Zintavo.Ui.Look;

namespace Zintavo.Session;

/// <summary>Lays out what is read in order, such as levels and a way on, from the right for a child who reads Hebrew.</summary>
public static class ReadingOrder
{
    /// <summary>The grid's rows fill from the reading side.</summary>
    public static T Reading<T>(this T grid) where T : Grid
    {
        grid.FromRight = Child.IsHebrew;
        return grid;
    }

    /// <summary>Where a spot laid out for reading from the left lies for this child: mirrored about the middle for a child
    /// who reads from the right.</summary>
    public static float Across(float x, float middle = 0) => Child.Reads(x, 2 * middle - x);

    /// <summary>An arrow that leads on points the way the child reads.</summary>
    public static T PointingOn<T>(this T button) where T : RoundButton
    {
        if (Child.IsHebrew) button.Icon.Scale = new Vector2(-button.Icon.Scale.X, button.Icon.Scale.Y);
        return button;
    }
}
