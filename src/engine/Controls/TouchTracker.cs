/*
 * Collects touch events as they arrive and, once a frame, folds them into one state for each
 * finger or mouse press. BeginFrame drops the touches that ended last frame, marks the rest
 * stationary, applies queued changes in order until one has to wait, then delivers each touch. A
 * touch keeps the target found in its first frame until a drag owner takes it over.
 */
using System.Runtime.InteropServices;

namespace Zintavo.Engine.Controls;

/// <summary>Turns touch events into one phase a frame for each touch, and hands each touch to the node it began on.</summary>
sealed class TouchTracker
{
    readonly Queue<Touch> events = new();
    readonly List<Touch> touches = [];

    public ReadOnlySpan<Touch> Current => CollectionsMarshal.AsSpan(touches);

    public static Node? Find(Node node, Vector2 point)
    {
        if (!node.IsShown || node.IgnoresTouches) return null;
        var covers = (node.TakesTouches || node.ClipsChildren) && node.Covers(node.FromScreen(point));
        // Children of a clipping node can't be hit outside it; those of other nodes can.
        if (node.ClipsChildren && !covers) return null;
        // Backwards, because the painter draws later children on top.
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (Find(node.Children[i], point) is { } found) return found;
        return covers && node.TakesTouches ? node : null;
    }

    public void Enqueue(Touch change) => events.Enqueue(change);

    public void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        while (events.TryPeek(out var change) && Apply(change)) events.Dequeue();
        for (var i = 0; i < touches.Count; i++) Deliver(i);
    }

    public void CancelAll()
    {
        events.Clear();
        // Queued rather than set here, so that targets hear of the cancelling in the next
        // BeginFrame.
        foreach (var touch in touches) events.Enqueue(touch with { Phase = TouchPhase.Cancelled });
    }

    /// <summary>False when the change must wait a frame, so that no beginning or end goes unseen.</summary>
    bool Apply(Touch change)
    {
        var at = touches.Count - 1;
        while (at >= 0 && touches[at].Id != change.Id) at--;
        if (at < 0)
        {
            // Changes for an unknown id are dropped, such as mouse motion with no button down.
            if (change.Phase == TouchPhase.Began) touches.Add(change with { Start = change.Position });
            return true;
        }

        var touch = touches[at];
        // The refused change stays at the head of the queue and holds back all behind it, other
        // fingers' too, which keeps the order. A tap within one frame thus begins in this frame
        // and ends in the next.
        if (touch.Phase == TouchPhase.Began || touch.IsOver) return false;
        if (change.Phase == TouchPhase.Began) return true;
        // Several moves in a frame add up: from 10 to 13 to 18 gives 3, then 3 + 18 - 13 = 8.
        var delta = touch.Delta + change.Position - touch.Position;
        touches[at] = touch with { Phase = change.Phase, Position = change.Position, Delta = delta };
        return true;
    }

    void Deliver(int at)
    {
        var touch = touches[at];
        if (touch.Phase == TouchPhase.Began) touch = touch with { Target = Find(Stage.Root, touch.Position) };
        else if (touch.Target?.Parent?.FindAbove<IDragOwner>() is Node owner and IDragOwner drag && touch.Target is not IDragOwner
                 && drag.TakesOver(touch.Position - touch.Start))
        {
            // The old target is told first, so it can let go before the owner gets the same touch,
            // whose beginning the owner hasn't received.
            Send(touch with { Phase = TouchPhase.Cancelled });
            touch = touch with { Target = owner };
        }
        touches[at] = touch;
        Send(touch);
    }

    static void Send(Touch touch) => Faults.Guard(touch, static t => t.Target?.Receive(t));
}
