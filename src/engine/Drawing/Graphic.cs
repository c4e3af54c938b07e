namespace Zintavo.Engine.Drawing;

/// <summary>A node that shows something in a colour.</summary>
public abstract class Graphic(string name, Color color) : Node(name)
{
    public Color Color { get; set; } = color;
}

public static class GraphicLayout
{
    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
