/*
 * Reads lines of note tokens into a flat list of notes with start times. Append walks a line's
 * tokens, and Play turns each into notes, a rest or the lines of a pattern, which it reads by
 * calling Append again. Notes and Beats are shared by these nested calls: Beats is where the next
 * note starts, so lines appended one after another follow on in time.
 */
using System.Text.RegularExpressions;

namespace Zintavo.Bake.Sounds;

/// <summary>One key held for a while. Times are in beats.</summary>
public sealed record Note(double Start, double Length, int Key, bool Accent);

/// <summary>Reads notes such as <c>C4 E4+G4:2 - | verse*2 verse^5</c>.</summary>
public sealed partial class NoteList(IEnumerable<Statement> patterns, double beatsPerBar)
{
    private const int DeepestNesting = 16;
    private const int Octave = 12;
    /// <summary>
    /// The place of a letter is its semitone above C, with spaces for the black keys: E is 4, F is
    /// 5.
    /// </summary>
    private const string Scale = "C D EF G A B";

    private readonly ILookup<string, Statement> patternsByName = patterns.ToLookup(pattern => pattern.Argument(0, "a name"));

    public List<Note> Notes { get; } = [];

    public double Beats { get; private set; }

    /// <summary>
    /// The tolerance absorbs rounding in sums of fractions such as 1/3.
    /// </summary>
    public static bool IsWhole(double number) => Math.Abs(number - Math.Round(number)) < 1e-6;

    public NoteList Append(Statement line, int transpose = 0, int depth = 0)
    {
        if (depth > DeepestNesting) throw line.Fault("A pattern plays itself.");
        // Bar lines are counted from the start of this line, so a pattern can be played from the
        // middle of a bar.
        var start = Beats;
        foreach (var token in line.Body.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token != "|") Play(line, token, transpose, depth);
            else if (!IsWhole((Beats - start) / beatsPerBar))
                throw line.Fault($"A bar line stands after {Beats - start:0.###} beats, but a bar has {beatsPerBar}.");
        }

        return this;
    }

    private void Play(Statement line, string token, int transpose, int depth)
    {
        var match = Token().Match(token);
        if (!match.Success) throw line.Fault($"\"{token}\" cannot be read.");
        var name = match.Groups["name"].Value;
        // Shifts add up through nested patterns.
        var shift = transpose + (int)Value("shift", 0);
        var length = Value("length", line.Option("step", 1));
        for (var round = 0; round < Value("times", 1); round++)
        {
            // Several lines of one name follow each other, which is how a long tune is written.
            foreach (var pattern in patternsByName[name]) Append(pattern, shift, depth + 1);
            // The pattern's own tokens have already moved Beats on. A pattern is looked up first,
            // so one named C4 would hide the note.
            if (patternsByName.Contains(name)) continue;
            // A rest has no keys but still takes its length. In E4+G4:2 both notes start together
            // and Beats moves on by 2 once.
            var keys = name == "-" ? [] : name.Split('+').Select(each => KeyOf(line, each) + shift);
            Notes.AddRange(keys.Select(key => new Note(Beats, length, key, match.Groups["accent"].Success)));
            Beats += length;
        }

        double Value(string group, double fallback) =>
            match.Groups[group] is { Success: true } it ? line.Parse(it.Value) : fallback;
    }

    /// <summary>
    /// C4 is 0 + 12 * (4 + 1) = 60, and Bb3 is 11 - 1 + 12 * 4 = 58.
    /// </summary>
    private static int KeyOf(Statement line, string name) => name switch
    {
        [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8'] =>
            Scale.IndexOf(name[0]) + (name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0) + Octave * (name[^1] - '0' + 1),
        _ when Instruments.Drums.TryGetValue(name, out var key) => key,
        _ => throw line.Fault($"\"{name}\" is no note, drum or pattern."),
    };

    /// <summary>
    /// The marks must come in this order, as in C4!^12:1/2*3.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[\w#+-]+)(?<accent>!)?(\^(?<shift>-?\d+))?(:(?<length>[\d./]+))?(\*(?<times>\d+))?$")]
    private static partial Regex Token();
}
