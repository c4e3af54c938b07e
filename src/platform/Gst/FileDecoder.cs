using Zintavo.Platform.Media;

namespace Zintavo.Platform.Gst;

/// <summary>Decodes one stream of a file, a few buffers ahead of its reader.</summary>
internal sealed class FileDecoder : IDisposable
{
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(20);

    readonly string path;
    readonly Pipeline pipeline;
    readonly Element output;

    /// <param name="stream">The raw media type that is wanted; the file's other streams are not decoded.</param>
    /// <param name="conversion">The elements between the decoder and the reader.</param>
    public FileDecoder(string path, string stream, string conversion)
    {
        this.path = path;
        pipeline = new Pipeline(
            $"filesrc name=file ! decodebin caps={stream} expose-all-streams=false ! {conversion} " +
            "! appsink name=output sync=false max-buffers=4");
        output = pipeline["output"];
        pipeline["file"].Set("location", Path.GetFullPath(path));
        try
        {
            pipeline.Play();
        }
        catch (MediaException problem)
        {
            pipeline.Dispose();
            throw Unreadable(problem.Message);
        }
    }

    public TimeSpan Duration => pipeline.Duration;

    /// <summary>Waits for the next sample; an empty one marks the end.</summary>
    public Sample Next()
    {
        for (var waited = TimeSpan.Zero; waited < StallLimit; waited += PollInterval)
        {
            var sample = output.Pull(PollInterval);
            if (!sample.IsEmpty) return sample;
            pipeline.Poll();
            if (pipeline.Error != null) throw Unreadable(pipeline.Error);
            if (output.Drained) return sample;
        }
        throw Unreadable("the decoder stalled.");
    }

    public void Dispose() => pipeline.Dispose();

    MediaException Unreadable(string reason) => new($"{path} cannot be decoded: {reason}");
}
