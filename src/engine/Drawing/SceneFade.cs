/*
 * Covers the screen with one box that Host fades out as a scene with a non-negative build index
 * begins.
 */
namespace Zintavo.Engine.Drawing;

/// <summary>The veil through which every scene fades in.</summary>
sealed class SceneFade : Box
{
    const float Seconds = 0.25f;

    public SceneFade() : base(Screen.Width, Screen.Height, Color.Hex(0x26324D))
    {
        (Name, Position, Order, Alpha) = ("Scene fade", Screen.Centre, int.MaxValue, 0);
    }

    public void Begin()
    {
        // Alpha rests at 0 between fades, so without this the tween would have nothing to fade.
        Alpha = 1;
        this.FadeTo(0, Seconds, Ease.QuadOut).Unscaled();
    }
}
