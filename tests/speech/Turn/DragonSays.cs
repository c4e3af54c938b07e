using System.Text.RegularExpressions;

namespace Zintavo.Speech.Tests.Turn;

/// <summary>What each of the dragon's lines says, read from the words it is made from.</summary>
static partial class DragonSays
{
    static readonly string[] Again = ["again", "once more", "one more time", "שוב", "עוד פעם"];
    static readonly string[] On = ["on we go", "play on", "keep going", "ממשיכים"];

    static readonly Lazy<Dictionary<string, string>> texts = new(Read);

    /// <summary>Whether the line asks for the word again, and whether it says that the game goes on.</summary>
    public static (bool Again, bool On) Meaning(string line)
    {
        var text = texts.Value[line].ToLowerInvariant();
        return (Again.Any(text.Contains), On.Any(text.Contains));
    }

    static Dictionary<string, string> Read()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Zintavo.slnx"))) folder = Path.GetDirectoryName(folder)!;
        return File.ReadLines(Path.Combine(folder, "src", "speech", "sound", "dragon.sounds"))
            .Select(line => LineOf().Match(line)).Where(match => match.Success)
            .ToDictionary(match => match.Groups["name"].Value, match => match.Groups["text"].Value);
    }

    [GeneratedRegex(@"^line dragon/(?<name>\S+)[^:]*:\s*(?<text>[^\[]*)")]
    private static partial Regex LineOf();
}
