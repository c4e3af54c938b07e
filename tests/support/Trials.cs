namespace Zintavo.TestSupport;

/// <summary>A long run is too dear to end at its first failure.</summary>
public static class Trials
{
    /// <summary>Tries every case, and then fails with all that failed.</summary>
    public static void Each<T>(IReadOnlyCollection<T> cases, Action<T> trial)
    {
        Assert.NotEmpty(cases);
        var failures = new List<string>();
        foreach (var each in cases)
            if (Record.Exception(() => trial(each)) is { } failure) failures.Add($"--- {each}: {failure}");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases.Count} failed:\n{string.Join('\n', failures)}");
    }
}
