using System.Runtime.InteropServices;

namespace Zintavo.Platform;

/// <summary>
/// The C library's allocator keeps a heap for each thread and, once it has seen large blocks, holds on to what is freed
/// there. Each call runs on new threads, so left alone the process would grow by one call's pictures after another.
/// </summary>
public static unsafe class NativeHeap
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;
    const int MostKeptFree = 128 << 10;
    const int LargestFromHeap = 32 << 20;

    /// <summary>From now on what is freed at the end of a heap goes back to the system.</summary>
    public static void StopHoarding()
    {
        if (!TryFind("mallopt", out var address)) return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThresholdOption, MostKeptFree);
        // Setting one threshold stops both from adapting, and a picture must not cost a system call of its own.
        setOption(MapThresholdOption, LargestFromHeap);
    }

    /// <summary>Gives back what lies free in the middle of the heaps.</summary>
    public static void Trim()
    {
        if (TryFind("malloc_trim", out var address)) ((delegate* unmanaged<nuint, int>)address)(0);
    }

    // Other C libraries have neither the habit nor the functions.
    static bool TryFind(string function, out nint address) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out address);
}
