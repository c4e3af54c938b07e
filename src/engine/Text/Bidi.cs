using System.Text.RegularExpressions;

namespace Zintavo.Engine.Text;

/// <summary>Puts Hebrew, which is kept in reading order, into the left-to-right order in which it is drawn.</summary>
public static partial class Bidi
{
    const string Brackets = "()[]{}<>";

    public static bool HasHebrew(string text) => text.AsSpan().ContainsAnyInRange('\u05D0', '\u05EA');

    /// <summary>One line in display order. Digit and Latin runs keep theirs; a line without Hebrew is left alone.</summary>
    public static string ToDisplay(string line) =>
        HasHebrew(line) ? string.Concat(DisplayOrder(line).Select(each => each.Shown)) : line;

    /// <summary>For each place of a right-to-left line, from the left: which character stands there, and as what.</summary>
    internal static (int Index, char Shown)[] DisplayOrder(string line)
    {
        var order = new (int Index, char Shown)[line.Length];
        for (var i = 0; i < line.Length; i++) order[i] = (i, Mirrored(line[i]));
        foreach (Match run in LeftToRightRun().Matches(line))
            for (var i = 0; i < run.Length; i++)
                order[run.Index + run.Length - 1 - i] = (run.Index + i, line[run.Index + i]);
        Array.Reverse(order);
        return order;
    }

    static char Mirrored(char character) => Brackets.IndexOf(character) is >= 0 and var at ? Brackets[at ^ 1] : character;

    // Words that begin with a Latin letter, with what lies between them; a number; or one character of two halves.
    [GeneratedRegex(@"[A-Za-z\u00C0-\u02AF](?:[^\u0590-\u05FF]*[A-Za-z0-9\u00C0-\u02AF])?|[0-9](?:[0-9.,:/+\-]*[0-9])?%?|[\uD800-\uDBFF].")]
    private static partial Regex LeftToRightRun();
}
