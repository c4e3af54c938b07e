using SDL;
using Zintavo.Platform.Media;
using static SDL.SDL3;

namespace Zintavo.Platform.Capture;

/// <summary>The system's default microphone. Each lease is a stream of its own, which SDL feeds from the one device.</summary>
public sealed unsafe class SdlMicrophone : IMicrophone, IDisposable
{
    // Guards the subsystem against ending while a worker opens or closes a stream.
    readonly Lock devices = new();
    readonly HashSet<Lease> leases = [];
    bool? started;
    bool hasOpened;

    public bool IsPresent
    {
        get
        {
            // Started at first use, by when the engine has settled on an audio driver.
            started ??= SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            // The driver that stands in for a missing sound card offers a microphone that hears nothing.
            if (started == false || SDL_GetCurrentAudioDriver() == "dummy") return false;
            int count;
            SDL_free(SDL_GetAudioRecordingDevices(&count));
            // ALSA lists a default device even when there is no sound card behind it.
            return count > 0 && (SDL_GetCurrentAudioDriver() != "alsa" || (hasOpened = hasOpened || CanOpen()));
        }
    }

    public string Name => IsPresent ? SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_RECORDING) ?? "default" : "none";

    public IMicrophoneLease? Open(int sampleRate)
    {
        if (!IsPresent) return null;
        var lease = new Lease(this, sampleRate);
        Task.Run(lease.Connect).Forget();
        return lease;
    }

    public void Dispose()
    {
        lock (devices)
        {
            foreach (var lease in leases.ToArray()) lease.Disconnect();
            if (started == true) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            started = false;
        }
    }

    static bool CanOpen()
    {
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, null);
        if (device != 0) SDL_CloseAudioDevice(device);
        return device != 0;
    }

    /// <summary>Opening and closing a device take tens of milliseconds, so both happen on a worker.</summary>
    sealed class Lease(SdlMicrophone owner, int sampleRate) : IMicrophoneLease
    {
        readonly Lock reading = new();
        SDL_AudioStream* stream;
        volatile bool closed;
        volatile bool failed;

        public int SampleRate => sampleRate;

        public bool IsLost => failed |= !owner.IsPresent;

        public int Available
        {
            get
            {
                lock (reading) return CanRead ? Math.Max(0, SDL_GetAudioStreamAvailable(stream)) / sizeof(float) : 0;
            }
        }

        bool CanRead => stream != null && !closed && !IsLost;

        public int Read(Span<float> samples)
        {
            lock (reading)
            {
                if (!CanRead || samples.IsEmpty) return 0;
                fixed (float* start = samples)
                {
                    var byteCount = SDL_GetAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
                    return Math.Max(0, byteCount) / sizeof(float);
                }
            }
        }

        public void Dispose()
        {
            closed = true;
            Task.Run(Disconnect).Forget();
        }

        public void Connect()
        {
            lock (owner.devices)
            {
                if (closed || owner.started != true) return;
                var format = AudioSamples.FloatFormat(sampleRate, 1);
                var opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
                failed = opened == null || !SDL_ResumeAudioStreamDevice(opened);
                lock (reading) stream = opened;
                owner.leases.Add(this);
            }
        }

        public void Disconnect()
        {
            lock (owner.devices)
            {
                var opened = stream;
                lock (reading) stream = null;
                if (opened != null) SDL_DestroyAudioStream(opened);
                owner.leases.Remove(this);
            }
        }
    }
}
