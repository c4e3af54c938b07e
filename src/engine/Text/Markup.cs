/*
 * Splits a marked text at its tags into plain text and one style for each remaining character.
 * Between two tags the style is constant, so Read copies each piece with the style in force and
 * then lets the tag change it. Colours nest on a stack, but bold is a single switch.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Zintavo.Engine.Text;

readonly record struct TextStyle(Color? Color, bool Bold);

/// <summary>Reads a label's colour and bold tags. Anything else in angle brackets is ordinary text.</summary>
static partial class Markup
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Grey,
        ["red"] = Color.Hex(0xFF7B6E),
        ["magenta"] = Color.Hex(0xF57BE8),
        ["green"] = Color.Hex(0x5BE584),
        ["yellow"] = Color.Hex(0xFFD23F),
        ["blue"] = Color.Hex(0x6FB4FF),
    };

    /// <summary>The text without its tags, and the style of each character that is left.</summary>
    public static (string Text, TextStyle[] Styles) Read(string marked)
    {
        // Without a tag the styles are all default, which is also what the code below starts with:
        // no colour of its own and not bold.
        if (!marked.Contains('<')) return (marked, new TextStyle[marked.Length]);
        var text = new StringBuilder();
        var styles = new List<TextStyle>();
        // The null at the bottom stands for the label's own colour. It is never popped, so a
        // surplus closing tag does nothing and Peek always finds an entry.
        var colors = new Stack<Color?>([null]);
        var bold = false;
        var at = 0;
        foreach (Match tag in Tag().Matches(marked))
        {
            Keep(marked[at..tag.Index]);
            at = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true, Value: var name })
                colors.Push(Named.TryGetValue(name, out var named) ? named : Color.Parse(name));
            else if (tag.Value != "</color>") bold = tag.Value == "<b>";
            else if (colors.Count > 1) colors.Pop();
        }
        Keep(marked[at..]);
        return (text.ToString(), [.. styles]);

        // Text and styles grow by the same length here, which callers rely on when they index both
        // alike: "a<b>bc</b>" gives "abc" and three styles, the last two bold.
        void Keep(string piece)
        {
            text.Append(piece);
            styles.AddRange(Enumerable.Repeat(new TextStyle(colors.Peek(), bold), piece.Length));
        }
    }

    /// <summary>
    /// Tags must be in lower case, though the colour names inside them need not be.
    /// </summary>
    [GeneratedRegex("""<color="?(?<color>#?\w+)"?>|</color>|</?b>""")]
    private static partial Regex Tag();
}
