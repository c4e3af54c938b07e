namespace Zintavo.Face.Vision;

/// <summary>Ends the face kit's work on a worker safely.</summary>
internal static class NativeJobs
{
    /// <summary>
    /// Blocks until the job is over, however it ends. For tear-down only: its matrices must not be freed, nor the process
    /// end, while native code still runs.
    /// </summary>
    public static void AwaitEnd(this Task job) => job.ContinueWith(static _ => { }, TaskScheduler.Default).Join();
}
