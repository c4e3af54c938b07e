/*
 * Binds the GLib functions for types, values, signals and closures, and GStreamer's promise, pad,
 * caps and session description functions, along with the native structs that C# reads directly.
 * GObjects drives the signal half: it looks a signal up, queries its parameter types, fills a row
 * of Value slots and emits, or wraps a managed handler in a closure. Text goes in as UTF-8 and
 * comes back as a pointer, because only the caller knows whether it has to be freed.
 */
using System.Runtime.InteropServices;

namespace Zintavo.Platform.Gst;

/// <summary>The functions for signals, values, pads and session descriptions, which only the call needs.</summary>
internal static unsafe partial class Native
{
    const string Sdp = "libgstsdp-1.0.so.0";
    /// <summary>
    /// Public because GStreamer.FindWebRtc tries to load this library by name before any call
    /// starts.
    /// </summary>
    public const string WebRtc = "libgstwebrtc-1.0.so.0";

    [LibraryImport(GLib)] public static partial nint g_bytes_new(void* data, nuint size);
    [LibraryImport(GLib)] public static partial byte* g_bytes_get_data(nint bytes, out nuint size);
    [LibraryImport(GLib)] public static partial void g_bytes_unref(nint bytes);

    [LibraryImport(GObject)] public static partial nint g_object_ref(nint instance);
    [LibraryImport(GObject)] public static partial nuint g_type_fundamental(nuint type);
    /// <summary>
    /// The value must be all zeros before this. g_value_unset later lets go of the string, box or
    /// object inside.
    /// </summary>
    [LibraryImport(GObject)] public static partial void g_value_init(Value* value, nuint type);
    [LibraryImport(GObject)] public static partial void g_value_unset(Value* value);
    [LibraryImport(GObject)] public static partial void g_value_set_object(Value* value, nint instance);
    [LibraryImport(GObject)] public static partial void g_value_set_boxed(Value* value, nint boxed);
    /// <summary>
    /// The types it reports can carry a flag in their lowest bit, which must be masked off before
    /// they reach g_value_init.
    /// </summary>
    [LibraryImport(GObject)] public static partial void g_signal_query(uint signal, out SignalInfo info);
    /// <summary>
    /// The first value is the instance and the signal's parameters follow, so parameter 0 sits in
    /// slot 1. The result is null for a signal that returns nothing.
    /// </summary>
    [LibraryImport(GObject)] public static partial void g_signal_emitv(Value* values, uint signal, uint detail, Value* result);
    [LibraryImport(GObject)] public static partial nint g_closure_new_simple(uint size, nint data);

    [LibraryImport(GObject)]
    public static partial void g_closure_set_marshal(
        nint closure, delegate* unmanaged<Closure*, Value*, uint, Value*, nint, nint, void> marshal);

    /// <summary>
    /// Runs when the closure dies. GObjects frees the handler's GCHandle there; without it, each
    /// connection would keep its handler alive for good.
    /// </summary>
    [LibraryImport(GObject)]
    public static partial void g_closure_add_finalize_notifier(
        nint closure, nint data, delegate* unmanaged<nint, nint, void> free);

    [LibraryImport(GObject, StringMarshalling = Utf8)]
    public static partial void g_value_set_string(Value* value, string text);

    [LibraryImport(GObject, StringMarshalling = Utf8)]
    public static partial void g_object_get_property(nint instance, string name, Value* value);

    [LibraryImport(GObject, StringMarshalling = Utf8)]
    public static partial uint g_signal_lookup(string name, nuint type);

    [LibraryImport(GObject, StringMarshalling = Utf8)]
    public static partial nuint g_signal_connect_closure(nint instance, string signal, nint closure, int after);

    [LibraryImport(Core)] public static partial nint gst_promise_new();
    /// <summary>
    /// Blocks until the promise is answered, interrupted or expired. The reply still belongs to the
    /// promise, so read it before releasing that.
    /// </summary>
    [LibraryImport(Core)] public static partial int gst_promise_wait(nint promise);
    [LibraryImport(Core)] public static partial nint gst_promise_get_reply(nint promise);
    [LibraryImport(Core)] public static partial int gst_pad_link(nint source, nint sink);
    [LibraryImport(Core)] public static partial nint gst_event_new_latency(ulong latency);
    /// <summary>
    /// Takes ownership of the event, which is why Element.AnnounceLatency does not release it.
    /// </summary>
    [LibraryImport(Core)] public static partial int gst_element_send_event(nint element, nint sent);
    [LibraryImport(Core)] public static partial nint gst_caps_to_string(nint caps);
    [LibraryImport(Core)] public static partial long gst_element_get_current_running_time(nint element);

    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial nint gst_element_get_static_pad(nint element, string name);

    /// <summary>
    /// Points into the structure, or is null when the field is absent; the caller must not unset
    /// it.
    /// </summary>
    [LibraryImport(Core, StringMarshalling = Utf8)]
    public static partial Value* gst_structure_get_value(nint structure, string field);

    /// <summary>
    /// Returns 0 for success, unlike the functions here whose int is a boolean.
    /// </summary>
    [LibraryImport(Sdp, StringMarshalling = Utf8)]
    public static partial int gst_sdp_message_new_from_text(string text, out nint message);

    [LibraryImport(Sdp)] public static partial nint gst_sdp_message_as_text(nint message);

    /// <summary>
    /// Takes over the message, so freeing the description frees both.
    /// </summary>
    [LibraryImport(WebRtc)] public static partial nint gst_webrtc_session_description_new(int kind, nint message);
    [LibraryImport(WebRtc)] public static partial void gst_webrtc_session_description_free(nint description);

    /// <summary>The text of a string that the library allocated, which is freed.</summary>
    public static string TakeText(nint text)
    {
        // Copied first, since the native memory is gone after g_free. A null pointer gives an
        // empty string.
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        g_free(text);
        return copy;
    }
}

/// <summary>A GValue: a type, and a number or a pointer of that type.</summary>
[StructLayout(LayoutKind.Sequential, Size = 24)]
internal struct Value
{
    public nuint Type;
    public nint Pointer;

    /// <summary>
    /// A C int fills only the low four bytes of the eight-byte slot, so the cast drops the upper
    /// half.
    /// </summary>
    public readonly int Number => (int)Pointer;

    public readonly string? Text => Marshal.PtrToStringUTF8(Pointer);
}

/// <summary>
/// GObjects passes sizeof(Closure) as the size to allocate, so Size must cover the whole native
/// closure and not just Data.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 32)]
internal struct Closure
{
    [FieldOffset(16)] public nint Data;
}

/// <summary>
/// g_signal_query writes the whole native struct, so Size must stay 56 even though two fields are
/// declared; a smaller one would let it overwrite the stack.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SignalInfo
{
    [FieldOffset(32)] public nuint ResultType;
    [FieldOffset(48)] public nuint* ParameterTypes;
}
