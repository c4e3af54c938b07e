using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Zintavo.Server.Storage;

/// <summary>One spoken word, as the summary inside its data set tells it.</summary>
sealed record Attempt(int ChildId, string Session, int PlanId, int WordId, DateTime Time, string Verdict)
{
    const int LargestSummary = 1 << 20;

    /// <summary>Null when the stream is not an archive with a summary in it.</summary>
    public static Attempt? ReadFrom(Stream zip)
    {
        try
        {
            using var archive = new ZipArchive(zip, ZipArchiveMode.Read);
            return archive.Entries
                .Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal) && entry.Length <= LargestSummary)
                .Select(ReadSummary)
                .FirstOrDefault(attempt => attempt is not null);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The other JSON file of a data set is the speech engine's analysis, which can be any text at all.
    static Attempt? ReadSummary(ZipArchiveEntry entry)
    {
        try
        {
            using var stream = entry.Open();
            using var document = JsonDocument.Parse(stream);
            var summary = document.RootElement;
            return new Attempt(
                summary.GetProperty("UserID").GetInt32(),
                Text("SessionUID"),
                summary.GetProperty("PlanID").GetInt32(),
                summary.GetProperty("UtteranceID").GetInt32(),
                DateTime.ParseExact(Text("DeviceTime"), "MM-dd-yyyy_HH:mm:ss", CultureInfo.InvariantCulture),
                Text("RecognitionResult"));

            string Text(string key) => summary.GetProperty(key).GetString() ?? "";
        }
        catch (Exception failure)
            when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
