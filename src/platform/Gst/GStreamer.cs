using System.Runtime.InteropServices;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Gst;

/// <summary>Starts the media library, once. That can take seconds on a first run, so the frame thread never does it.</summary>
public static class GStreamer
{
    internal const string InstallHint =
        "install gstreamer1.0-plugins-base, gstreamer1.0-plugins-good, gstreamer1.0-plugins-bad and gstreamer1.0-nice";

    const string Missing = $"GStreamer is missing: {InstallHint}.";

    static readonly Lazy<string?> Problem = new(Start);

    /// <summary>Starts it ahead of its first use. The result is null, or one sentence that says what is missing.</summary>
    public static Task<string?> WarmUpAsync() => Task.Run(() => Problem.Value);

    /// <summary>Null when the libraries of a call are installed. Cheap: nothing is started.</summary>
    internal static string? FindWebRtc() => NativeLibrary.TryLoad(Native.WebRtc, out _) ? null : Missing;

    internal static void Require()
    {
        if (Problem.Value is { } problem) throw new MediaException(problem);
    }

    static string? Start()
    {
        try
        {
            // Its crash handler would replace the runtime's, which turns null references into exceptions.
            Native.gst_segtrap_set_enabled(0);
            return Native.gst_init_check(0, 0, out var error) != 0
                ? null
                : $"GStreamer did not start: {Native.TakeError(error)}.";
        }
        catch (DllNotFoundException)
        {
            return Missing;
        }
    }
}
