/*
 * Parses sound files into statements and gives the other classes checked access to their parts.
 * ReadAll splits the text, Read takes one line apart, and indented lines become Children of the
 * unindented one above. Arguments and options stay as text until Number, Option or Parse is
 * called, so a bad number is only found when it is used. Errors are built by Fault, which adds the
 * line number.
 */
namespace Zintavo.Bake.Sounds;

/// <summary>One line of a sound file, <c>keyword argument option=value: body</c>, with the lines indented under it.</summary>
public sealed record Statement(int Line, string Keyword, string[] Arguments, Dictionary<string, string> Options, string Body)
{
    public List<Statement> Children { get; } = [];

    /// <summary>Changes with what is written, and not with where.</summary>
    public string Text => $"{Keyword} {string.Join(' ', Arguments)} {string.Concat(Options)}: {Body}\n"
        + string.Concat(Children.Select(child => child.Text));

    public static List<Statement> ReadAll(string text)
    {
        var statements = new List<Statement>();
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            // Blank lines and # comments are skipped but still counted, so the numbers in faults
            // match the file.
            if (line.Trim() is "" or ['#', ..]) continue;
            var statement = Read(index + 1, line.Trim());
            // Any indent means the same, so there is one level of children however deep a line
            // stands.
            if (!char.IsWhiteSpace(line[0])) statements.Add(statement);
            else if (statements.Count > 0) statements[^1].Children.Add(statement);
            else throw statement.Fault("An indented line needs a sound above it.");
        }

        return statements;
    }

    public string Argument(int index, string meaning) =>
        index < Arguments.Length ? Arguments[index] : throw Fault($"{Keyword} lacks {meaning}.");

    public double Number(int index, string meaning) => Parse(Argument(index, meaning));

    /// <summary>
    /// The fallback is for a missing option only; one that cannot be read is a fault.
    /// </summary>
    public double Option(string name, double fallback) => Options.TryGetValue(name, out var value) ? Parse(value) : fallback;

    /// <summary>A number, or a fraction such as 1/3.</summary>
    public double Parse(string text) => text.Split('/') switch
    {
        [var whole] when double.TryParse(whole, out var number) => number,
        [var top, var bottom] when Parse(bottom) != 0 => Parse(top) / Parse(bottom),
        _ => throw Fault($"\"{text}\" is not a number."),
    };

    public void Allow(params string[] options)
    {
        if (Options.Keys.Except(options).FirstOrDefault() is { } unknown)
            throw Fault($"{Keyword} has no option \"{unknown}\"; it has {string.Join(", ", options)}.");
    }

    /// <summary>
    /// Returned and not thrown, so that callers can write it in a throw expression.
    /// </summary>
    public BakeException Fault(string message) => new($"line {Line}: {message}");

    private static Statement Read(int number, string line)
    {
        // Only the first colon divides the line, so "track piano step=1/2: C4:2 D4" has the body
        // "C4:2 D4".
        var halves = line.Split(':', 2, StringSplitOptions.TrimEntries);
        var words = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = new Dictionary<string, string>();
        // A word with = is an option and not an argument, wherever it stands; if one is repeated,
        // the last counts.
        foreach (var pair in words.Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2)) options[pair[0]] = pair[1];
        string[] arguments = [.. words.Skip(1).Where(word => !word.Contains('='))];
        return new Statement(number, words.FirstOrDefault(""), arguments, options, halves.ElementAtOrDefault(1) ?? "");
    }
}
