namespace Zintavo.Shell.Downloads;

/// <summary>Fetches a child's instruction clips after a login, from a server that offers them. Nothing waits for it.</summary>
public static class ClipDelivery
{
    public static IEnumerable<Wait> Fetch(User child)
    {
        var paths = new DownloadPaths(child);
        if (paths.ClipsUrl == "") yield break;
        var folder = paths.Clips;
        var request = WebRequest.Get(paths.ClipsUrl);
        yield return Wait.For(request.Completion);
        if (request.Failed) Log.Warning($"The instruction clips did not arrive: {request.error}");
        else yield return Wait.For(Background.Run(() => Disk.Try(() => Unpack(request.bytes, folder))));
    }

    // A game offers the clips as soon as their folder exists, so they are unpacked beside it and moved in whole.
    static void Unpack(byte[] archive, string folder)
    {
        var staging = Directory.CreateDirectory(folder + SafeFile.UnfinishedSuffix).FullName;
        try
        {
            File.WriteAllBytes($"{staging}/Clip.zip", archive);
            ZipUtil.Extract($"{staging}/Clip.zip", staging);
            foreach (var clip in Directory.GetFiles(staging, "Clip_*.mp4"))
                File.Move(clip, $"{Directory.CreateDirectory(folder).FullName}/{Path.GetFileName(clip)}", overwrite: true);
        }
        catch (InvalidDataException broken)
        {
            Log.Warning($"The instruction clips could not be unpacked: {broken.Message}");
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }
    }
}
