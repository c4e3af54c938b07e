using System.Globalization;
using System.Text.RegularExpressions;

namespace Zintavo.Speech.Recognition;

/// <summary>Reads a phoneme-score file: a name in the first cell of each line and its score in the fifth.</summary>
public static class CSVReader
{
    /// <summary>A comma outside double quotes.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*[^"]*$)""";

    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>Lines without a score, such as a header, are passed over. A missing file has no scores.</summary>
    public static Dictionary<string, float> Read(string filePath)
    {
        var scores = new Dictionary<string, float>();
        if (!File.Exists(filePath))
        {
            Log.Error($"CSVReader: there is no file {filePath}");
            return scores;
        }

        foreach (var line in Regex.Split(File.ReadAllText(filePath), LINE_SPLIT_RE))
        {
            if (Regex.Split(line, SPLIT_RE) is [not "" and var name, _, _, _, var value, ..]
                && float.TryParse(value.Replace(" ", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var score))
                scores.TryAdd(name.Replace(" ", ""), score);
        }
        return scores;
    }
}
