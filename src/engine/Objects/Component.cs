using System.Collections.Concurrent;
using System.Reflection;

namespace Zintavo.Engine.Objects;

/// <summary>A piece of behaviour on a node. An exception in a callback is reported and ends that callback only.</summary>
public abstract class Component : IDestroyable
{
    Node? node;
    bool created;
    bool started;
    bool destroyed;
    bool running;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");
        internal set => node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled and on a shown node: only then does it start and update.</summary>
    public bool IsRunning => running && !IsDestroyed;

    public bool IsDestroyed => destroyed || node is { IsDestroyed: true };

    internal bool IsUpdating => started && IsRunning;

    /// <summary>
    /// Whether the component has anything to do on a physics step. Slow motion takes a hundred steps a frame, and calling
    /// every component on each would cost more than the steps themselves.
    /// </summary>
    internal bool StepsPhysics { get; }

    static readonly ConcurrentDictionary<Type, bool> typesStepping = new();

    protected Component() => StepsPhysics = typesStepping.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnPhysicsStep), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!
            .DeclaringType != typeof(Component));

    /// <summary>Starts a routine and runs its first step at once. It ends with this component at the latest.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        Routine? routine = null;
        RestartRoutine(ref routine, steps);
        return routine;
    }

    /// <summary>Stops the routine held in <paramref name="held"/>, if any, and starts a new one in its place.</summary>
    public void RestartRoutine([System.Diagnostics.CodeAnalysis.NotNull] ref Routine? held, IEnumerable<Wait> steps)
    {
        held?.Stop();
        // Held before its first step, which may itself stop or restart it.
        held = new Routine(this, steps);
        Host.Current.Routines.Start(held);
    }

    /// <summary>Calls back after scaled seconds.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines() => Host.Current.Routines.StopAll(this);

    /// <summary>Removes this component alone; <c>Node.Destroy()</c> removes the whole object.</summary>
    public void Remove()
    {
        Finish();
        node?.Forget(this);
    }

    /// <summary>On reaching the stage, active or not. The whole scene can be found; nothing has started yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>The app went to the background (true) or came back. Reaches the components of shown nodes.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Create()
    {
        if (created || IsDestroyed) return;
        created = true;
        Faults.Guard(this, static c => c.OnCreate());
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning) return;
        started = true;
        Faults.Guard(this, static c => c.OnStart());
    }

    internal void RefreshRunning()
    {
        var wanted = created && Enabled && !IsDestroyed && node is { IsShown: true };
        if (wanted == running) return;
        running = wanted;
        if (wanted) Faults.Guard(this, static c => c.OnEnable());
        else Faults.Guard(this, static c => c.OnDisable());
    }

    internal void Finish()
    {
        if (destroyed) return;
        destroyed = true;
        RefreshRunning();
        if (created) Faults.Guard(this, static c => c.OnDestroy());
    }
}
