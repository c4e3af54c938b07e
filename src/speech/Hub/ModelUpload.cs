using System.IO.Compression;
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;
using Zintavo.Speech.Companion.Service;

namespace Zintavo.Speech.Hub;

/// <summary>
/// A child's spoken samples on their way to the clinic for an acoustic model. They are packed into an archive that waits in
/// the output folder until the upload address has taken it; one that was refused, failed or cut off by the end of the run
/// goes again at the child's next login, when the server has given a token for it.
/// </summary>
static class ModelUpload
{
    static readonly TimeSpan ModelTimeOut = TimeSpan.FromSeconds(6000);

    // The children whose archive is being packed or sent, so that a retry and a new pack never cross.
    static readonly RunLocal<HashSet<int>> busy = new(() => []);

    public static string PendingOf(int userId) => $"{Config.OutputDir}/{userId}_samples_{WavesFolder.ArchiveName}";

    /// <summary>Packs the samples that the companion keeps for the child, and sends them.</summary>
    /// <param name="accepted">Called when the server has taken them.</param>
    public static IEnumerable<Wait> PackAndSend(User user, Action accepted)
    {
        yield return Wait.While(() => busy.Value.Contains(user.user_id));
        busy.Value.Add(user.user_id);
        var packing = Background.Run(() => Pack(user.user_id));
        yield return Wait.For(packing);
        busy.Value.Remove(user.user_id);
        if (packing.Outcome()) yield return Wait.For(Send(user, accepted));
    }

    /// <summary>Sends what an earlier login left unsent, if anything.</summary>
    public static IEnumerable<Wait> SendPending(User user)
    {
        if (File.Exists(PendingOf(user.user_id))) yield return Wait.For(Send(user, accepted: null));
    }

    // Without a sample there is nothing to send; a pending archive of an earlier pack is then left as it is.
    static bool Pack(int userId)
    {
        var folder = SampleFolder.Of($"{userId}");
        var samples = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal).ToArray() : [];
        if (samples.Length == 0)
        {
            Log.Info("Error: NO files to zip and send!");
            return false;
        }
        return Disk.Try(() => SafeFile.Write(PendingOf(userId), stream =>
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var sample in samples) archive.CreateEntryFromFile(sample, Path.GetFileName(sample), CompressionLevel.Optimal);
        }));
    }

    static IEnumerable<Wait> Send(User user, Action? accepted)
    {
        var path = PendingOf(user.user_id);
        if (!busy.Value.Add(user.user_id)) yield break;
        try
        {
            byte[] bytes = [];
            var reading = Background.Run(() => Disk.Try(() => bytes = File.ReadAllBytes(path)));
            yield return Wait.For(reading);
            if (!reading.Outcome()) yield break;

            var form = new WebForm().Field("user_id", user.user_id).Field("device_time", DeviceTime.Now)
                .File("recordings", bytes, WavesFolder.ArchiveName, "application/zip");
            var request = WebRequest.Upload(Url.OnServer("/generate_acoustic_model"), form, user.token ?? "", ModelTimeOut);
            yield return Wait.For(request.Completion);
            // An upload fails unless its own address answered 2xx with anything but the server's error record.
            if (request.Failed)
            {
                Log.Info($"sending file to model error: {request.error}");
                yield break;
            }

            // Only now may the archive go: until here it is all that stands for the samples at the clinic.
            Disk.Try(() => File.Delete(path));
            Log.Info("Finished Uploading model");
            Log.Info($"{request.responseCode}");
            accepted?.Invoke();
        }
        finally
        {
            busy.Value.Remove(user.user_id);
        }
    }
}
