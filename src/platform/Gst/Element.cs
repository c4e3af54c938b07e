using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Gst;

/// <summary>One element of a pipeline, with the operations of the two through which data enters and leaves.</summary>
internal readonly unsafe record struct Element(nint Handle)
{
    /// <summary>Whether this appsink has handed out its last sample.</summary>
    public bool Drained => gst_app_sink_is_eos(Handle) != 0;

    /// <summary>Sets one property. The value is never read as part of a pipeline description.</summary>
    public void Set(string property, string value) => gst_util_set_object_arg(Handle, property, value);

    /// <summary>Queues a copy of the data on this appsrc.</summary>
    public void Push<T>(ReadOnlySpan<T> data, TimeSpan time, TimeSpan duration) where T : unmanaged
    {
        fixed (T* start = data)
        {
            var buffer = gst_buffer_new_memdup(start, (nuint)(data.Length * sizeof(T)));
            ((BufferHead*)buffer)->Time = (long)Nanoseconds(time);
            ((BufferHead*)buffer)->Duration = (long)Nanoseconds(duration);
            gst_app_src_push_buffer(Handle, buffer);
        }
    }

    /// <summary>Tells the elements before this sink how late it plays.</summary>
    public void AnnounceLatency(TimeSpan latency) => gst_element_send_event(Handle, gst_event_new_latency(Nanoseconds(latency)));

    public void EndStream() => gst_app_src_end_of_stream(Handle);

    /// <summary>The next sample of this appsink; an empty one when none comes in time.</summary>
    public Sample Pull(TimeSpan patience = default) => new(gst_app_sink_try_pull_sample(Handle, Nanoseconds(patience)));
}
