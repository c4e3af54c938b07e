using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zintavo.Platform.Tests;

/// <summary>A private PulseAudio whose microphone hears its loudspeaker. It becomes this process's sound server.</summary>
sealed class SoundServer : IDisposable
{
    readonly string socket;
    readonly Process process;

    public SoundServer(string folder)
    {
        socket = Path.Combine(folder, "pulse.socket");
        var start = new ProcessStartInfo("pulseaudio",
        [
            "-n", "--daemonize=no", "--use-pid-file=no", "--exit-idle-time=60", "--log-target=null",
            "-L", "module-null-sink sink_name=room norewinds=1",
            "-L", "module-remap-source master=room.monitor source_name=microphone",
            "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
        ]);
        start.Environment["HOME"] = start.Environment["XDG_RUNTIME_DIR"] = folder;
        process = Process.Start(start)!;
        // The runtime keeps its own copy of the environment, which native libraries do not see.
        setenv("PULSE_SERVER", Address, 1);
        setenv("SDL_AUDIO_DRIVER", "pulseaudio", 1);
    }

    public string Address => $"unix:{socket}";

    public bool IsUp => File.Exists(socket);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
