namespace Zintavo.Engine.Objects;

/// <summary>The tree of everything on the stage, and the flat list through which its components are called.</summary>
sealed class SceneGraph
{
    readonly List<Component> components = [];
    readonly Queue<Node> condemned = new();

    public SceneGraph() => Enter(Root);

    /// <summary>Holds the current scene and, in front of it, the persistent objects.</summary>
    public Node Root { get; } = new("Stage");

    public void Enter(Node node)
    {
        // The whole subtree is in place before its first callback, so that components can find each other.
        var first = components.Count;
        Enlist(node);
        var end = components.Count;
        for (var i = first; i < end; i++) components[i].Create();
        node.RefreshShown();
        // A subtree that made itself persistent was shown before all of its components were created.
        for (var i = first; i < end; i++) components[i].RefreshRunning();
    }

    public void Enter(Component component)
    {
        components.Add(component);
        component.Create();
        component.RefreshRunning();
    }

    public void Condemn(Node node) => condemned.Enqueue(node);

    public void StartNew()
    {
        for (var i = 0; i < components.Count; i++) components[i].StartIfDue();
    }

    public void CallUpdating(Action<Component> callback)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsUpdating) Faults.Guard(components[i], callback);
    }

    public void CallPhysicsStep()
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { StepsPhysics: true, IsUpdating: true } component)
                Faults.Guard(component, static each => each.OnPhysicsStep());
    }

    public void CallShown(Action<Component> callback)
    {
        foreach (var component in components.ToArray())
            if (!component.IsDestroyed && component.Node.IsShown) Faults.Guard(component, callback);
    }

    public void SweepDestroyed()
    {
        while (condemned.TryDequeue(out var node)) node.DestroyNow();
        components.RemoveAll(static component => component.IsDestroyed);
    }

    void Enlist(Node node)
    {
        node.Graph = this;
        components.AddRange(node.Components);
        foreach (var child in node.Children)
            if (child.Graph is null) Enlist(child);
    }
}
