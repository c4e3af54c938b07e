namespace Zintavo.Engine.Display;

/// <summary>Where the frames go and the input comes from.</summary>
public interface IDisplay : IDisposable
{
    bool FullScreen { get; set; }

    int PixelHeight { get; }

    /// <summary>Hands the host what happened since the last frame.</summary>
    void PumpEvents(Host host);

    void Draw(Node root);

    /// <summary>Draws the tree and gives it as a PNG.</summary>
    byte[] Capture(Node root);

    void KeepAwake();
}
