using System.Collections.Concurrent;

namespace Zintavo.Engine.Hosting;

/// <summary>
/// Work off the frame thread. While tracked work is pending a manual clock runs no faster than real time, so that a
/// test's time-outs do not outrun the network, an encoder or the scorer. Do not track what never ends, like a listener.
/// </summary>
public static class Background
{
    sealed class State
    {
        public readonly ConcurrentQueue<Action> Posted = new();
        public readonly CancellationTokenSource Stop = new();
        public readonly object Gate = new();
        public int Pending;
    }

    static readonly RunLocal<State> state = new(() => new State());

    /// <summary>Cancelled when the app ends.</summary>
    public static CancellationToken Stopping => state.Value.Stop.Token;

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public static TTask Track<TTask>(TTask task) where TTask : Task
    {
        if (task.IsCompleted) return task;
        var run = state.Value;
        lock (run.Gate) run.Pending++;
        task.ContinueWith(_ =>
        {
            lock (run.Gate)
                if (--run.Pending == 0) Monitor.PulseAll(run.Gate);
        }, TaskScheduler.Default);
        return task;
    }

    /// <summary>For a task that nobody waits for: an exception in it is reported instead of lost.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        failed => Faults.Report(failed.Exception!.GetBaseException()),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>Runs the action on the frame thread at the start of the next frame, also in the background.</summary>
    public static void Post(Action action) => state.Value.Posted.Enqueue(action);

    /// <summary>The result of a task that has ended; throws what the task threw.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted ? task.Join() : throw new InvalidOperationException("The task has not ended yet.");

#pragma warning disable RS0030 // The one place that may block.
    /// <summary>Blocks until the task has ended. For start-up, shut-down, tools and tests; never inside a frame.</summary>
    public static T Join<T>(this Task<T> task) => task.GetAwaiter().GetResult();

    /// <inheritdoc cref="Join{T}"/>
    public static void Join(this Task task) => task.GetAwaiter().GetResult();
#pragma warning restore RS0030

    /// <summary>Blocks until no tracked work is pending, or for at most that long; true when none is.</summary>
    public static bool Settle(TimeSpan longest)
    {
        var run = state.Value;
        lock (run.Gate)
        {
            if (run.Pending > 0) Monitor.Wait(run.Gate, longest);
            return run.Pending == 0;
        }
    }

    internal static void RunPosted()
    {
        var posted = state.Value.Posted;
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--) Faults.Guard(action);
    }

    internal static void Cancel() => Faults.Guard(state.Value.Stop.Cancel);
}
