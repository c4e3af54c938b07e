namespace Zintavo.Engine.Controls;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger, or the mouse while its button is down, in layout units.</summary>
public readonly record struct Touch(long Id, TouchPhase Phase, Vector2 Position)
{
    /// <summary>Where it began.</summary>
    public Vector2 Start { get; init; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The node that took it; null when it began on nothing that takes touches.</summary>
    public Node? Target { get; init; }

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>A node that takes over a touch that began on something inside it, once the touch is clearly a drag.</summary>
public interface IDragOwner
{
    bool TakesOver(Vector2 travel);
}
