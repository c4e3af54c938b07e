namespace Zintavo.App;

public static class Launch
{
    /// <summary>Runs a program so that whatever this machine lacks ends in one sentence and a failing exit code.</summary>
    public static int Explained(Func<int> program)
    {
        try
        {
            return program();
        }
        catch (Exception problem) when (Explain(problem) is { } sentence)
        {
            Console.Error.WriteLine(sentence);
            return 1;
        }
    }

    static string? Explain(Exception problem) => problem switch
    {
        StartupException or FolderInUseException => problem.Message,
        DllNotFoundException => $"A library that the app needs is missing: {problem.Message.Split(". ")[0]}.",
        _ when problem.IsDiskFailure() => $"A file or folder that the app needs cannot be used: {problem.Message}",
        TypeInitializationException { InnerException: { } cause } => Explain(cause),
        _ => null,
    };
}
