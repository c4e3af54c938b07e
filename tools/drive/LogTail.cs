namespace Zintavo.Drive;

/// <summary>Keeps the app's recent log lines for waits and tests, and echoes them.</summary>
public sealed class LogTail(TextWriter echo) : ILogHandler
{
    // Hours of driving must not look like a leak.
    const int MostLines = 40_000;

    readonly WriterLog output = new(echo);
    readonly List<string> lines = [];
    int nextToMatch;

    public event Action<string>? Written;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public void Write(LogLevel level, string text)
    {
        output.Write(level, text);
        Written?.Invoke(text);
        lock (lines)
        {
            lines.Add(text);
            if (lines.Count < MostLines) return;
            lines.RemoveRange(0, MostLines / 2);
            nextToMatch = Math.Max(nextToMatch - MostLines / 2, 0);
        }
    }

    public int Count(string text) => Lines.Count(line => line.Contains(text));

    /// <summary>Looks for the text after the line last matched, and makes the line it finds the last matched.</summary>
    public bool MatchNext(string text)
    {
        lock (lines)
        {
            var at = lines.FindIndex(nextToMatch, line => line.Contains(text));
            if (at >= 0) nextToMatch = at + 1;
            return at >= 0;
        }
    }
}
