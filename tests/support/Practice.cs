using System.IO.Compression;
using Zintavo.Session.Records;
using Zintavo.Speech.DataSets;
using Zintavo.Speech.WordPanel;

namespace Zintavo.TestSupport;

/// <summary>One data set as the clinic got it.</summary>
public sealed record Upload(General_JSON Summary, IReadOnlyDictionary<string, byte[]> Files);

/// <summary>The child who speaks, and the clinic that receives.</summary>
public static class Practice
{
    /// <summary>From now on each recording hears the English word on the panel.</summary>
    public static void SaysWhatIsShown(this TestApp app)
    {
        var said = "";
        Stage.Persist(new Node("Child") { new Callbacks { LateUpdate = Read } });

        void Read()
        {
            if (Stage.Find<MainPanel>() is { Node.IsShown: true, wordLabel.Text: var word } && word != said)
                app.Microphone.Sound = TestVoices.English(said = word);
        }
    }

    /// <summary>Waits until the embedded server holds so many data sets, and gives all that it holds, oldest first.</summary>
    public static IReadOnlyList<Upload> Uploads(this TestApp app, int atLeast = 1)
    {
        var folder = new DirectoryInfo(Path.Combine(app.DataFolder, "clinic", "uploads"));
        app.Until(() => Archives().Count() >= atLeast, $"{atLeast} uploads");
        return [.. Archives().OrderBy(file => file.LastWriteTimeUtc).Select(Read)];

        IEnumerable<FileInfo> Archives() => Directory.Exists(folder.FullName)
            ? folder.EnumerateFiles("*.zip", SearchOption.AllDirectories).Where(file => file.Directory!.Name == "recordings")
            : [];
    }

    static Upload Read(FileInfo file)
    {
        using var archive = ZipFile.OpenRead(file.FullName);
        var files = archive.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var bytes = new MemoryStream();
            using (var stream = entry.Open()) stream.CopyTo(bytes);
            return bytes.ToArray();
        });
        var summary = files.Where(each => each.Key.EndsWith(".json")).MinBy(each => each.Key.Length).Value;
        return new Upload(Json.Read<General_JSON>(System.Text.Encoding.UTF8.GetString(summary))!, files);
    }
}
