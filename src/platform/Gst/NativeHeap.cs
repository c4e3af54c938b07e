using System.Runtime.InteropServices;

namespace Zintavo.Platform.Gst;

/// <summary>
/// The C library's allocator keeps a heap for each thread and holds on to what is freed there. Each call runs on new
/// threads, so left alone the process would grow by one call's pictures after another.
/// </summary>
internal static unsafe class NativeHeap
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int Eagerly = 128 << 10;
    const int Lazily = 16 << 20;

    static readonly Lock Gate = new();

    /// <summary>Disposes something large so that its memory goes back to the system.</summary>
    public static void Release(IDisposable large)
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            large.Dispose();
            return;
        }
        var setOption = (delegate* unmanaged<int, int, int>)address;
        lock (Gate)
        {
            setOption(TrimThreshold, Eagerly);
            large.Dispose();
            // Setting one threshold stops both from adapting, so both get values that suit a stream of pictures.
            setOption(TrimThreshold, Lazily);
            setOption(MapThreshold, Lazily / 2);
        }
    }
}
