/*
 * Binds the GLib, GObject and GStreamer functions that Pipeline, Element and Sample wrap. Handles
 * are bare numbers, so ownership rests on convention: elements and buses are released with
 * g_object_unref, messages and samples with gst_mini_object_unref. Errors arrive as GError
 * pointers, which TakeError turns into text and frees. The structs at the end read native fields
 * at fixed offsets that hold for 64-bit pointers.
 */
using System.Runtime.InteropServices;

namespace Zintavo.Platform.Gst;

/// <summary>The functions of GLib and GStreamer that pipelines need. None takes a variable argument list.</summary>
internal static unsafe partial class Native
{
    /// <summary>
    /// A library that is not installed shows up as a DllNotFoundException at the first call into
    /// it, which GStreamer.Start turns into an install hint.
    /// </summary>
    const string GLib = "libglib-2.0.so.0";
    const string GObject = "libgobject-2.0.so.0";
    const string Core = "libgstreamer-1.0.so.0";
    const string App = "libgstapp-1.0.so.0";
    const StringMarshalling Utf8 = StringMarshalling.Utf8;

    [LibraryImport(GLib)] public static partial void g_free(nint memory);
    [LibraryImport(GLib)] public static partial void g_error_free(nint error);

    [LibraryImport(GObject)] public static partial void g_object_unref(nint instance);

    [LibraryImport(Core)] public static partial int gst_init_check(nint argc, nint argv, out nint error);
    [LibraryImport(Core)] public static partial void gst_segtrap_set_enabled(int enabled);
    [LibraryImport(Core)] public static partial void gst_mini_object_unref(nint instance);
    /// <summary>
    /// Turns the floating reference of a newly parsed pipeline into an owned one, which
    /// Pipeline.Dispose gives back.
    /// </summary>
    [LibraryImport(Core)] public static partial nint gst_object_ref_sink(nint instance);
    /// <summary>
    /// Returns 0 for failure. Other results include a change that is still under way, so non-zero
    /// does not mean that the state is reached.
    /// </summary>
    [LibraryImport(Core)] public static partial int gst_element_set_state(nint element, PipelineState state);
    [LibraryImport(Core)] public static partial nint gst_element_get_bus(nint element);
    [LibraryImport(Core)] public static partial int gst_element_query_duration(nint element, int format, out long duration);
    [LibraryImport(Core)] public static partial int gst_bin_recalculate_latency(nint bin);
    /// <summary>
    /// Returns 0 when nothing wanted arrives in time. Messages of other kinds are dropped on the
    /// way, and the one returned is the caller's to release.
    /// </summary>
    [LibraryImport(Core)] public static partial nint gst_bus_timed_pop_filtered(nint bus, ulong timeout, MessageKind kinds);
    [LibraryImport(Core)] public static partial void gst_message_parse_error(nint message, out nint error, nint debug);
    /// <summary>
    /// Copies the data, so Element.Push may unpin its span on return.
    /// </summary>
    [LibraryImport(Core)] public static partial nint gst_buffer_new_memdup(void* data, nuint size);
    [LibraryImport(Core)] public static partial nuint gst_buffer_get_size(nint buffer);
    [LibraryImport(Core)] public static partial nuint gst_buffer_extract(nint buffer, nuint offset, void* into, nuint size);
    /// <summary>
    /// The buffer and the caps are borrowed from the sample and are valid only while it lives.
    /// </summary>
    [LibraryImport(Core)] public static partial nint gst_sample_get_buffer(nint sample);
    [LibraryImport(Core)] public static partial nint gst_sample_get_caps(nint sample);
    [LibraryImport(Core)] public static partial nint gst_caps_get_structure(nint caps, uint index);

    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial nint gst_parse_launch_full(string description, nint context, int flags, out nint error);

    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial nint gst_bin_get_by_name(nint bin, string name);

    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial void gst_util_set_object_arg(nint instance, string name, string value);

    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial int gst_structure_get_int(nint structure, string field, out int value);

    /// <summary>
    /// Takes ownership of the buffer, so its times must be set before this call and it must not be
    /// released after.
    /// </summary>
    [LibraryImport(App)] public static partial int gst_app_src_push_buffer(nint source, nint buffer);
    [LibraryImport(App)] public static partial int gst_app_src_end_of_stream(nint source);
    /// <summary>
    /// Returns 0 both on a timeout and at the end of the stream; gst_app_sink_is_eos tells them
    /// apart.
    /// </summary>
    [LibraryImport(App)] public static partial nint gst_app_sink_try_pull_sample(nint sink, ulong timeout);
    [LibraryImport(App)] public static partial int gst_app_sink_is_eos(nint sink);

    /// <summary>The text of a GError.</summary>
    public static string ErrorText(nint error)
    {
        // The message pointer follows two four-byte fields, the domain and the code.
        const int MessageOffset = 8;
        return Marshal.PtrToStringUTF8(*(nint*)(error + MessageOffset)) ?? "unknown error";
    }

    /// <summary>The text of a GError, which is freed.</summary>
    public static string TakeError(nint error)
    {
        var text = ErrorText(error);
        g_error_free(error);
        return text;
    }

    /// <summary>
    /// A tick is 100 ns, so 20 ms is 200,000 ticks and gives 20,000,000. A negative time would wrap
    /// to a huge number, so times must be zero or more.
    /// </summary>
    public static ulong Nanoseconds(TimeSpan time) => (ulong)(time.Ticks * TimeSpan.NanosecondsPerTick);
}

/// <summary>
/// Counts from 1 because GStreamer uses 0 for "no pending state"; Playing is therefore 4.
/// </summary>
internal enum PipelineState { Null = 1, Ready, Paused, Playing }

/// <summary>
/// The bits match GStreamer's message types, so they combine into the filter of a bus and compare
/// directly with a received Kind.
/// </summary>
[Flags]
internal enum MessageKind { EndOfStream = 1 << 0, Error = 1 << 1, Latency = 1 << 19 }

/// <summary>The one field of a bus message that has no accessor function.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct MessageHead
{
    [FieldOffset(64)] public MessageKind Kind;
}

/// <summary>The fields of a buffer that have no accessor functions, in nanoseconds; -1 is "not set".</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct BufferHead
{
    /// <summary>
    /// Follows the 64-byte header that messages share and one pointer. The eight bytes skipped
    /// before Duration hold the decoding time.
    /// </summary>
    [FieldOffset(72)] public long Time;
    [FieldOffset(88)] public long Duration;
}
