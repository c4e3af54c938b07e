namespace Zintavo.App;

/// <summary>A command line from which each reader takes what is its own.</summary>
public sealed class Arguments(IEnumerable<string> arguments)
{
    readonly List<string> rest = [.. arguments];

    public IReadOnlyList<string> Rest => rest;

    public bool TakeFlag(string name) => rest.Remove(name);

    public string? TakeValue(string name)
    {
        var at = rest.IndexOf(name);
        if (at < 0) return null;
        if (at + 1 == rest.Count) throw new StartupException($"{name} needs a value.");
        var value = rest[at + 1];
        rest.RemoveRange(at, 2);
        return value;
    }
}
