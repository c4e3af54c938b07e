using Zintavo.Platform.Media;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Gst;

/// <summary>A GStreamer pipeline with its bus. Making, starting and disposing one can block: use a worker.</summary>
internal sealed unsafe class Pipeline : IDisposable
{
    const int ParseFatalErrors = 1;
    const int TimeFormat = 3;

    readonly Dictionary<string, Element> elements = [];
    readonly nint bus;

    /// <param name="description">Our own text only. Paths and other outside values go through <see cref="Element.Set"/>.</param>
    public Pipeline(string description)
    {
        GStreamer.Require();
        var parsed = gst_parse_launch_full(description, 0, ParseFatalErrors, out var error);
        if (error != 0) throw new MediaException($"GStreamer lacks a plugin ({TakeError(error)}): {GStreamer.InstallHint}.");
        Handle = gst_object_ref_sink(parsed);
        bus = gst_element_get_bus(Handle);
    }

    public nint Handle { get; private set; }

    /// <summary>The first error that <see cref="Poll"/> has met.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether <see cref="Poll"/> has seen every stream end.</summary>
    public bool Finished { get; private set; }

    public TimeSpan Duration => gst_element_query_duration(Handle, TimeFormat, out var nanoseconds) != 0
        ? TimeSpan.FromTicks(nanoseconds / TimeSpan.NanosecondsPerTick)
        : TimeSpan.Zero;

    /// <summary>How long a live pipeline has been playing.</summary>
    public TimeSpan RunningTime =>
        TimeSpan.FromTicks(Math.Max(0, gst_element_get_current_running_time(Handle)) / TimeSpan.NanosecondsPerTick);

    /// <summary>The element of that name; it lives as long as the pipeline.</summary>
    public Element this[string name]
    {
        get
        {
            if (elements.TryGetValue(name, out var known)) return known;
            var handle = gst_bin_get_by_name(Handle, name);
            return elements[name] = handle != 0 ? new Element(handle) : throw new KeyNotFoundException(name);
        }
    }

    public void SetState(PipelineState state)
    {
        if (gst_element_set_state(Handle, state) != 0) return;
        Poll();
        throw new MediaException(Error ?? "The media pipeline did not start.");
    }

    public void Play() => SetState(PipelineState.Playing);

    /// <summary>Ends the pipeline's threads.</summary>
    public void Stop()
    {
        if (Handle != 0) gst_element_set_state(Handle, PipelineState.Null);
    }

    /// <summary>Empties the bus, waiting at most <paramref name="patience"/> for its first message.</summary>
    public void Poll(TimeSpan patience = default)
    {
        const MessageKind Wanted = MessageKind.EndOfStream | MessageKind.Error | MessageKind.Latency;
        while (gst_bus_timed_pop_filtered(bus, Nanoseconds(patience), Wanted) is var message and not 0)
        {
            patience = TimeSpan.Zero;
            Receive(message);
            gst_mini_object_unref(message);
        }
    }

    public void ThrowIfFailed()
    {
        Poll();
        if (Error != null) throw new MediaException(Error);
    }

    public void Dispose()
    {
        if (Handle == 0) return;
        Stop();
        foreach (var element in elements.Values) g_object_unref(element.Handle);
        g_object_unref(bus);
        g_object_unref(Handle);
        Handle = 0;
    }

    void Receive(nint message)
    {
        switch (((MessageHead*)message)->Kind)
        {
            case MessageKind.EndOfStream:
                Finished = true;
                break;
            case MessageKind.Latency:
                gst_bin_recalculate_latency(Handle);
                break;
            default:
                gst_message_parse_error(message, out var error, 0);
                var text = TakeError(error);
                Error ??= text;
                break;
        }
    }
}
