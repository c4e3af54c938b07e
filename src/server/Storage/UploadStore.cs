using System.Text;
using Zintavo.Server.Http;

namespace Zintavo.Server.Storage;

/// <summary>
/// The uploads folder. No name comes from the sender, and each depends on the content alone,
/// so that a file sent again after a lost acknowledgement is kept once.
/// </summary>
sealed class UploadStore(ClinicFolder folder)
{
    /// <summary>Keeps even an archive that cannot be read: the sender deletes its copy once we say yes.</summary>
    public void KeepDataSet(byte[] zip)
    {
        var name = Attempt.ReadFrom(new MemoryStream(zip)) is { } attempt
            ? $"{attempt.ChildId}/recordings/{attempt.Time:yyyyMMdd-HHmmss}_word{attempt.WordId}_"
            : "unsorted/";
        WholeFile.Write(folder.PathOf($"uploads/{name}{WholeFile.Fingerprint(zip)}.zip"), zip);
    }

    /// <summary>Keeps a file, and beside it the form fields that came with it.</summary>
    public void Keep(int childId, string kind, string extension, byte[] bytes, JsonObject fields)
    {
        var stem = folder.PathOf($"uploads/{childId}/{kind}/{WholeFile.Fingerprint(bytes)}");
        WholeFile.Write($"{stem}.json", Encoding.UTF8.GetBytes(fields.ToJsonString(Reply.Readable)));
        WholeFile.Write(stem + extension, bytes);
    }

    /// <summary>Oldest first. A repeated word carries the time of its first try, so arrival breaks the tie.</summary>
    public List<Attempt> AttemptsOf(int childId)
    {
        var recordings = new DirectoryInfo(folder.PathOf($"uploads/{childId}/recordings"));
        if (!recordings.Exists) return [];
        var arrived = recordings.EnumerateFiles("*.zip").OrderBy(file => file.LastWriteTimeUtc);
        return [.. arrived.Select(file => Attempt.ReadFrom(file.OpenRead())).OfType<Attempt>().OrderBy(attempt => attempt.Time)];
    }
}
