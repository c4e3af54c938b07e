namespace Zintavo.Session.Storage;

/// <summary>
/// Whether the child's recordings are being kept. Failures in a row count as one run, which ends when a word is kept whole,
/// so that an adult is told once about a disk that has filled, and not once a word. Any thread may report.
/// </summary>
public static class SaveFailures
{
    sealed class State
    {
        public readonly Lock Gate = new();
        public bool Failing;
        public int Runs;
    }

    static readonly RunLocal<State> state = new(() => new State());

    /// <summary>The runs of failures that have begun in this run of the app.</summary>
    public static int Runs
    {
        get
        {
            lock (state.Value.Gate) return state.Value.Runs;
        }
    }

    /// <param name="what">What could not be saved, for the log.</param>
    public static void Report(string what)
    {
        var now = state.Value;
        lock (now.Gate)
        {
            if (now.Failing) return;
            (now.Failing, now.Runs) = (true, now.Runs + 1);
        }
        Log.Warning($"Recordings are not being saved, from {what} on");
    }

    /// <summary>A word's recordings and data set are all on disk.</summary>
    public static void Kept()
    {
        var now = state.Value;
        lock (now.Gate) now.Failing = false;
    }
}
