namespace Zintavo.Ui.Widgets;

/// <summary>Runs the queued actions in each frame, first in first out. For producers on the frame thread only.</summary>
public class DoOnMainThread : Component
{
    static readonly RunLocal<Queue<Action>> queue = new(() => new Queue<Action>());

    public static Queue<Action> ExecuteOnMainThread => queue.Value;

    protected override void OnUpdate()
    {
        while (ExecuteOnMainThread.TryDequeue(out var action)) Faults.Guard(action);
    }
}
