/*
 * Moves the mixer on at the pace of the sound card or, without one, of the caller's clock. With an
 * open stream, SDL calls Supply whenever it wants more sound; otherwise KeepTime has to be called
 * with the time that has passed. Both fill the same buffer through Mix, and KeepTime returns at
 * once while there is a stream, so they do not compete for it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zintavo.Engine.Audio;

/// <summary>Takes the mixer's output to the sound card. With no card, the frames move the sounds on in silence.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2;
    const int MostFramesAtOnce = 2048;

    readonly Mixer mixer;
    readonly float[] buffer = new float[MostFramesAtOnce * Channels];
    GCHandle self;
    SDL_AudioStream* stream;
    double framesOwed;

    public Speaker(Mixer mixer, bool useSoundCard)
    {
        this.mixer = mixer;
        if (useSoundCard && !Open()) Log.Warning($"There is no sound card, so the app is silent: {SDL_GetError()}");
    }

    public void KeepTime(double seconds)
    {
        if (stream is not null) return;
        // The part of a frame left over is carried to the next call: 0.016 seconds are 705.6
        // frames, of which 705 are mixed and 0.6 stays owed. A long pause counts as one second at
        // most.
        framesOwed += Math.Min(seconds, 1) * Mixer.Rate;
        while (framesOwed >= 1) framesOwed -= Mix((int)framesOwed, audible: false);
    }

    public void Dispose()
    {
        if (stream is null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        // Freed only after the stream is gone, because Supply finds this object through the
        // handle.
        self.Free();
    }

    bool Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.Rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle.ToIntPtr(self));
        // SDL opens the device paused, so nothing is asked for until it is resumed.
        if (stream is not null) return SDL_ResumeAudioStreamDevice(stream);
        self.Free();
        return false;
    }

    int Mix(int wantedFrames, bool audible)
    {
        var frames = Math.Min(wantedFrames, buffer.Length / Channels);
        mixer.Mix(buffer.AsSpan(0, frames * Channels), audible);
        return frames;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Supply(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int FrameBytes = Channels * sizeof(float);
        var speaker = (Speaker)GCHandle.FromIntPtr(handle).Target!;
        // Mix gives at most 2048 frames a time, so 5000 are supplied as 2048, 2048 and 904. SDL
        // copies the samples, which frees the buffer for the next round.
        for (int wanted = wantedBytes / FrameBytes, frames; wanted > 0; wanted -= frames)
        {
            frames = speaker.Mix(wanted, audible: true);
            fixed (float* samples = speaker.buffer) SDL_PutAudioStreamData(stream, (nint)samples, frames * FrameBytes);
        }
    }
}
