namespace Zintavo.Engine.Drawing;

/// <summary>The screen in layout units, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 1280;
    public const float Height = 800;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Vector2 Centre = Size / 2;

    /// <summary>The window's real height.</summary>
    public static int PixelHeight => Host.Current.Options.Display.PixelHeight;

    /// <summary>Keeps the screen saver away from now on.</summary>
    public static void KeepAwake() => Host.Current.Options.Display.KeepAwake();
}
