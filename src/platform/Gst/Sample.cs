using Zintavo.Platform.Media;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Gst;

/// <summary>A buffer that has left a pipeline, with its format.</summary>
internal readonly unsafe struct Sample(nint handle) : IDisposable
{
    public bool IsEmpty => handle == 0;

    public int ByteCount => (int)gst_buffer_get_size(Buffer);

    public TimeSpan Time => ToTime(((BufferHead*)Buffer)->Time);

    nint Buffer => gst_sample_get_buffer(handle);

    /// <summary>A number of the format, such as "width" or "rate".</summary>
    public int Format(string field) =>
        gst_structure_get_int(gst_caps_get_structure(gst_sample_get_caps(handle), 0), field, out var value) != 0 ? value : 0;

    public void CopyTo<T>(Span<T> target) where T : unmanaged
    {
        fixed (T* start = target) gst_buffer_extract(Buffer, 0, start, (nuint)(target.Length * sizeof(T)));
    }

    /// <summary>Makes this RGBA sample the frame's next picture. A stream may change its size at any frame.</summary>
    public void CopyTo(VideoFrame frame)
    {
        frame.Resize(Format("width"), Format("height"));
        CopyTo<byte>(frame.Pixels);
        frame.Time = Time;
        frame.Sequence++;
    }

    public void Dispose()
    {
        if (handle != 0) gst_mini_object_unref(handle);
    }

    static TimeSpan ToTime(long nanoseconds) => TimeSpan.FromTicks(Math.Max(0, nanoseconds) / TimeSpan.NanosecondsPerTick);
}
