using System.Runtime.InteropServices;

namespace Zintavo.Engine.Tests;

public class WindowTests
{
    /// <summary>
    /// A process has 1024 thread keys, and a test process opens a window for each start of the app. Once they are used up,
    /// a library that asks for another one writes its thread's data under a key that belongs to someone else.
    /// </summary>
    [Fact]
    public void Windows_opened_one_after_another_use_up_no_thread_keys()
    {
        Open();
        var free = FreeThreadKeys();
        for (var i = 0; i < 3; i++) Open();
        Assert.Equal(free, FreeThreadKeys());

        static void Open()
        {
            using var stage = new TestStage();
            stage.Host.Frame(draw: true);
        }
    }

    static int FreeThreadKeys()
    {
        var keys = new List<uint>();
        while (pthread_key_create(out var key, 0) == 0) keys.Add(key);
        foreach (var key in keys) Assert.Equal(0, pthread_key_delete(key));
        return keys.Count;
    }

    [DllImport("libc")]
    static extern int pthread_key_create(out uint key, nint destructor);

    [DllImport("libc")]
    static extern int pthread_key_delete(uint key);
}
