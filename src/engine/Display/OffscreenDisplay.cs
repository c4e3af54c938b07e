namespace Zintavo.Engine.Display;

/// <summary>A display that nobody sees. It opens its GL context only when something is first drawn.</summary>
public sealed class OffscreenDisplay(int width = (int)Screen.Width, int height = (int)Screen.Height) : IDisplay
{
    GlWindow? window;

    public bool FullScreen { get; set; }

    public int PixelHeight => height;

    GlWindow Window => window ??= new GlWindow("The app", width, height, offscreen: true);

    public void PumpEvents(Host host) { }

    public void Draw(Node root) => Window.Draw(root);

    public byte[] Capture(Node root) => Window.Capture(root);

    public void KeepAwake() { }

    public void Dispose() => window?.Dispose();
}
