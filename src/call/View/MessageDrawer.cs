namespace Zintavo.Call.View;

/// <summary>Keeps the messages out of the way of a child who cannot read, until one comes or is asked for.</summary>
/// <param name="video">Makes room by moving <paramref name="shift"/> aside.</param>
public sealed class MessageDrawer(Node messages, Node video, float shift) : Component
{
    const float SlideSeconds = 0.25f;

    readonly Vector2 centre = video.Position;

    public bool IsOpen
    {
        get => messages.Active;
        set
        {
            if (value == IsOpen) return;
            messages.Active = value;
            video.MoveTo(centre with { X = centre.X + (value ? shift : 0) }, SlideSeconds).Unscaled();
        }
    }

    protected override void OnDisable() => (messages.Active, video.Position) = (false, centre);
}
