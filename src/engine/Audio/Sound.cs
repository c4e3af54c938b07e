using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Zintavo.Engine.Audio;

/// <summary>Interleaved 16-bit samples.</summary>
public sealed record Samples(short[] Data, int Rate, int Channels)
{
    public static readonly Samples None = new([], Mixer.Rate, 1);

    public int Frames => Data.Length / Channels;

    public static Samples FromFloats(ReadOnlySpan<float> samples, int rate, int channels)
    {
        var data = new short[samples.Length];
        for (var i = 0; i < data.Length; i++) data[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        return new Samples(data, rate, channels);
    }
}

/// <summary>A clip to play. One whose samples are still being decoded starts as soon as they are there.</summary>
public sealed class Sound(string name, Task<Samples> samples)
{
    static readonly ConcurrentDictionary<string, WeakReference<Sound>> baked = new();

    public Sound(string name, Samples samples) : this(name, Task.FromResult(samples)) { }

    public string Name => name;
    public bool IsReady => samples.IsCompleted;

    /// <summary>Seconds; 0 until it is ready.</summary>
    public float Length => (float)Samples.Frames / Samples.Rate;

    public Samples Samples => samples.IsCompletedSuccessfully ? samples.Outcome() : Samples.None;

    /// <summary>A baked sound, such as "ui/click". It stays in memory for as long as something holds it.</summary>
    public static Sound Load(string key) => Baked(key, static path => Task.FromResult(ReadWave(path)));

    /// <summary>
    /// Like <see cref="Load"/>, but a sound that is not in memory is read on a worker, so that the frame does not wait for
    /// the disk. It plays as soon as it has been read.
    /// </summary>
    public static Sound LoadOffFrame(string key) => Baked(key, static path =>
    {
        var reading = Background.Run(() => ReadWave(path));
        reading.Forget();
        return reading;
    });

    static Sound Baked(string key, Func<string, Task<Samples>> read)
    {
        if (baked.TryGetValue(key, out var held) && held.TryGetTarget(out var sound)) return sound;
        sound = new Sound(key, read(PathOf(key)));
        baked[key] = new WeakReference<Sound>(sound);
        return sound;
    }

    public static bool Exists(string key) => File.Exists(PathOf(key));

    static string PathOf(string key) => Content.PathOf($"sounds/{key}.wav");

    // Baked sounds are always 16-bit PCM with the format first.
    static Samples ReadWave(string path)
    {
        const int ChannelsAt = 22, FirstChunkAt = 12;
        const uint DataChunk = 0x61746164;
        using var file = new BinaryReader(File.OpenRead(path));
        file.BaseStream.Position = ChannelsAt;
        var (channels, rate) = (file.ReadInt16(), file.ReadInt32());
        file.BaseStream.Position = FirstChunkAt;
        while (file.ReadUInt32() != DataChunk) file.BaseStream.Seek(file.ReadUInt32(), SeekOrigin.Current);
        var data = new short[file.ReadUInt32() / sizeof(short)];
        file.BaseStream.ReadExactly(MemoryMarshal.AsBytes(data.AsSpan()));
        return new Samples(data, rate, channels);
    }
}
