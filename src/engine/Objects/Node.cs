using System.Collections;

namespace Zintavo.Engine.Objects;

/// <summary>A scene object: a named place in the tree that holds children and components.</summary>
public partial class Node(string name = "") : IEnumerable, IDestroyable
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>The children, back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>An inactive node and all below it is not drawn, touched or updated. Its routines go on.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>Among siblings a higher order is drawn later; equal orders keep the sequence they were added in.</summary>
    public int Order
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            BringToFront();
        }
    }

    /// <summary>On the stage, not destroyed, and active together with all its ancestors.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal SceneGraph? Graph { get; set; }

    /// <summary>Adds a child, taking it from the parent it had.</summary>
    public void Add(Node child)
    {
        child.Parent?.Detach(child);
        child.Parent = this;
        Insert(child);
        if (IsDestroyed) child.Destroy();
        else if (child.Graph is null) Graph?.Enter(child);
        else child.RefreshShown();
    }

    /// <summary>Adds a child and hands it back.</summary>
    public T Put<T>(T child) where T : Node
    {
        Add(child);
        return child;
    }

    public void Add(Component component) => Attach(component);

    /// <summary>Lets a query stand among the children of an initializer.</summary>
    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) Add(node);
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        Graph?.Enter(component);
        return component;
    }

    /// <summary>Puts this node in front of the siblings of its own order.</summary>
    public void BringToFront()
    {
        Parent?.children.Remove(this);
        Parent?.Insert(this);
    }

    /// <summary>Moves this node to a place among its siblings.</summary>
    public void MoveToIndex(int index)
    {
        if (Parent?.children is not { } siblings) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.OnChildrenChanged();
    }

    /// <summary>The node counts as absent at once; its last callbacks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        if (Graph is null) Parent?.Detach(this);
        else Graph.Condemn(this);
    }

    /// <summary>Destroys the node and runs its last callbacks before returning.</summary>
    public void DestroyNow()
    {
        MarkDestroyed();
        Parent?.Detach(this);
        Leave();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.Destroy();
    }

    /// <summary>Called when a child came, went, moved, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Called once when the node has left the stage for good: the place to free native resources.</summary>
    protected virtual void OnDestroyed() { }

    internal void Forget(Component component) => components.Remove(component);

    internal void RefreshShown()
    {
        var shown = Graph is not null && Active && !IsDestroyed && (Parent?.IsShown ?? true);
        if (shown == IsShown) return;
        IsShown = shown;
        Parent?.OnChildrenChanged();
        // Callbacks may add to both lists, so they are walked by index.
        for (var i = 0; i < components.Count; i++) components[i].RefreshRunning();
        for (var i = 0; i < children.Count; i++) children[i].RefreshShown();
    }

    void Insert(Node child)
    {
        var at = children.Count;
        while (at > 0 && children[at - 1].Order > child.Order) at--;
        children.Insert(at, child);
        OnChildrenChanged();
    }

    void Detach(Node child)
    {
        children.Remove(child);
        child.Parent = null;
        OnChildrenChanged();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        IsShown = false;
        foreach (var child in children) child.MarkDestroyed();
    }

    void Leave()
    {
        if (Graph is null) return;
        Graph = null;
        foreach (var component in components.ToArray()) component.Finish();
        foreach (var child in children.ToArray()) child.Leave();
        Faults.Guard(this, static node => node.OnDestroyed());
    }

    // Only here so that a node can be written with a collection initializer.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
