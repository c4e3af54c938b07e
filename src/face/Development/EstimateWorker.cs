using OpenCvSharp;

namespace Zintavo.Face.Development;

/// <summary>A thread that runs slow estimates beside the frame loop, on one frame at a time, and sleeps in between.</summary>
/// <param name="estimate">Given the frame and its landmarks, on the worker.</param>
public sealed class EstimateWorker(Action<Mat, Mat> estimate) : IDisposable
{
    readonly object sync = new();
    bool isThreadRunning;
    bool _shouldStopThread;
    bool _shouldEstimateInMultiThread;
    Mat? img4Thread;
    Mat? lndmrk4Thread;

    public bool IsThreadRunning
    {
        get => Volatile.Read(ref isThreadRunning);
        private set => Signal(ref isThreadRunning, value);
    }

    /// <summary>While set, the copies of the frame and the landmarks belong to the worker.</summary>
    public bool shouldEstimateInMultiThread
    {
        get => Volatile.Read(ref _shouldEstimateInMultiThread);
        private set => Signal(ref _shouldEstimateInMultiThread, value);
    }

    public bool shouldStopThread
    {
        get => Volatile.Read(ref _shouldStopThread);
        private set => Signal(ref _shouldStopThread, value);
    }

    /// <summary>Starts the worker unless it runs.</summary>
    public void InitThread()
    {
        Log.Info(nameof(InitThread));
        if (IsThreadRunning) return;
        shouldEstimateInMultiThread = false;
        StartThread(ThreadWorker);
    }

    /// <summary>Waits for the estimate that is under way, if any.</summary>
    public void StopThread()
    {
        if (!IsThreadRunning) return;
        shouldStopThread = true;
        lock (sync)
        {
            while (isThreadRunning) Monitor.Wait(sync);
        }
        Log.Info("Thread Stop");
    }

    /// <summary>Gives the worker a copy of a frame, unless it is busy or stopped.</summary>
    public void HandOver(Mat frame, Mat landmarks)
    {
        if (!IsThreadRunning || shouldEstimateInMultiThread) return;
        frame.CopyTo(img4Thread ??= new Mat());
        landmarks.CopyTo(lndmrk4Thread ??= new Mat());
        shouldEstimateInMultiThread = true;
    }

    public void Dispose()
    {
        StopThread();
        img4Thread?.Dispose();
        lndmrk4Thread?.Dispose();
    }

    void StartThread(Action action)
    {
        Log.Info(nameof(StartThread));
        shouldStopThread = false;
        // Set here and not by the worker, so that a stop which comes at once does not miss it.
        IsThreadRunning = true;
        Task.Factory.StartNew(action, TaskCreationOptions.LongRunning).Forget();
        Log.Info("Thread Start");
    }

    void ThreadWorker()
    {
        Log.Info(nameof(ThreadWorker));
        while (AwaitFrame())
        {
            Faults.Guard(() => estimate(img4Thread!, lndmrk4Thread!));
            shouldEstimateInMultiThread = false;
        }
        Log.Info("ThreadWorker Done");
        IsThreadRunning = false;
    }

    bool AwaitFrame()
    {
        lock (sync)
        {
            while (!_shouldStopThread && !_shouldEstimateInMultiThread) Monitor.Wait(sync);
            return !_shouldStopThread;
        }
    }

    void Signal(ref bool flag, bool value)
    {
        lock (sync)
        {
            flag = value;
            Monitor.PulseAll(sync);
        }
    }
}
