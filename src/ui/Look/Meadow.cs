/*
 * Builds a backdrop with three clouds, each moved by a per-frame callback of its own.
 */
namespace Zintavo.Ui.Look;

/// <summary>The backdrop of the app's own screens: hills under drifting clouds.</summary>
public class Meadow : Node
{
    public Meadow() : base("Meadow")
    {
        Add(Kit.Backdrop("ui/meadow"));
        Add([Cloud(220, 135, 190, 7), Cloud(1010, 95, 150, 5), Cloud(690, 215, 100, 3)]);
    }

    static Sprite Cloud(float x, float y, float width, float speed)
    {
        var cloud = new Sprite("ui/cloud", width).At(x, y);
        // A cloud that is its own width past the right edge starts again left of the screen.
        return cloud.With(new Callbacks
        {
            Update = () => cloud.X = cloud.X > Screen.Width + width ? -width : cloud.X + speed * Time.UnscaledDelta,
        });
    }
}
