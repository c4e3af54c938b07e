using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zintavo.Session.Storage;

namespace Zintavo.App.Tests.Losses;

/// <summary>Keeps count of what a device has recorded over many runs, and checks that all of it is somewhere, whole.</summary>
sealed partial class Ledger(Site site)
{
    /// <summary>Stands for a session's id in a file name.</summary>
    public const string SessionId = "[0-9a-f]{8}-[-0-9a-f]{27}";

    readonly HashSet<string> saved = [], archived = [];
    readonly Dictionary<string, string[]> received = [];
    string? deviceId;

    public int Archived => archived.Count;
    public int Saved => saved.Count(name => name.EndsWith(".WAV"));

    /// <summary>Notes what a run has logged, and checks what it has left behind.</summary>
    public void Audit(IEnumerable<string> log)
    {
        Note(log);
        var waiting = Find(site.DataFolder, FileSenderManager.ArchiveName).SelectMany(ReadWhole).ToList();
        archived.UnionWith(waiting.Where(name => Summary().IsMatch(name)));
        var packed = waiting.Concat(Received()).ToHashSet();
        Assert.Empty(archived.Except(packed));

        // Without an archive a recording stays where it is; one that was put out of harm's way has a prefix.
        var loose = Find(site.DataFolder, "*").ToList();
        Assert.DoesNotContain(saved.Except(packed), name => !loose.Exists(path => path.EndsWith(name)));
        CheckSettings();
    }

    public void AssertAllArrived()
    {
        Assert.Empty(archived.Except(Received()));
        Assert.Empty(Find(site.DataFolder, FileSenderManager.ArchiveName));
    }

    void Note(IEnumerable<string> log)
    {
        var packing = "";
        foreach (var line in log)
        {
            if (Recording().Match(line) is { Success: true } file) saved.Add(file.Groups[1].Value);
            if (Summary().Match(line) is { Success: true } summary) packing = summary.Value;
            if (line.EndsWith("ZipAndroid isExists: True")) archived.Add(packing);
        }
    }

    // The server keeps even what it cannot read, so a damaged archive that was sent is found here. The samples for a
    // child's acoustic model are no data sets, and are left to the tests of the samples.
    IEnumerable<string> Received()
    {
        var dataSets = Find($"{site.ClinicFolder}/uploads", "*.zip").Where(path => !path.Contains("/samples/"));
        foreach (var path in dataSets.Except(received.Keys).ToList())
            received[path] = ReadWhole(path);
        return received.Values.SelectMany(names => names);
    }

    void CheckSettings()
    {
        Assert.Empty(Find(site.DataFolder, "*.damaged-*"));
        foreach (var path in Find(site.DataFolder, "store.json").Concat(Find(site.DataFolder, ConfigFile.Name)))
            JsonDocument.Parse(File.ReadAllBytes(path)).Dispose();
        var id = File.ReadAllText($"{site.DataFolder}/device-id");
        Assert.Equal(deviceId ??= id, id);
    }

    /// <summary>The names in an archive, each of whose files must be complete.</summary>
    static string[] ReadWhole(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        foreach (var entry in archive.Entries)
        {
            var bytes = new byte[entry.Length];
            using (var stream = entry.Open()) stream.ReadExactly(bytes);
            Assert.True(IsWhole(entry.Name, bytes), $"{entry.Name} is damaged in {path}");
        }
        Assert.Contains(archive.Entries, entry => Summary().IsMatch(entry.Name));
        return [.. archive.Entries.Select(entry => entry.Name)];
    }

    static bool IsWhole(string name, byte[] bytes) => Path.GetExtension(name) switch
    {
        ".WAV" => bytes.Length > 8 && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == bytes.Length - 8,
        ".MP4" => HasIndex(bytes),
        ".json" => Encoding.UTF8.GetString(bytes).Trim() is ['{', .., '}'],
        _ => false,
    };

    // An MP4 is a row of boxes that each start with their length, and its index is written last.
    static bool HasIndex(ReadOnlySpan<byte> boxes)
    {
        while (boxes.Length >= 8 && BinaryPrimitives.ReadInt32BigEndian(boxes) is >= 8 and var length && length <= boxes.Length)
        {
            if (boxes[4..].StartsWith("moov"u8)) return true;
            boxes = boxes[length..];
        }
        return false;
    }

    static string[] Find(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories) : [];

    [GeneratedRegex($@"OnFinishRecordingAudio: .*/(File\d+_{SessionId}\.WAV)")]
    private static partial Regex Recording();

    [GeneratedRegex($@"(?<!/)File\d+_{SessionId}\.json$")]
    private static partial Regex Summary();
}
