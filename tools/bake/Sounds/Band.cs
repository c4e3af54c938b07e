/*
 * Collects notes as timed MIDI messages and renders them to one mono wave. Call Add once for each
 * track and then Play, which writes the messages with Midi, runs FluidSynth on the file in a
 * scratch folder and reads back its raw samples. The tracks share the event list and the channel
 * counter, so a Band serves for one piece. Play needs at least one Add before it, because Midi
 * looks for the last event.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zintavo.Bake.Sounds;

/// <summary>Plays notes on sampled instruments, by way of a MIDI file and FluidSynth.</summary>
public sealed class Band(double tempo)
{
    private const string SoundFont = "/usr/share/sounds/sf3/FluidR3Mono_GM.sf3";
    private const int DrumChannel = 9;
    private const int Channels = 16;
    private const int NoteOff = 0x80, NoteOn = 0x90, Controller = 0xB0, Program = 0xC0, ChannelVolume = 7;
    private const int Loudest = 127, PlainVelocity = 88, AccentVelocity = 112;
    /// <summary>
    /// A note is released a little early, so that its note-off comes before the next note on the
    /// same key: one beat at tempo 120 lasts 500 ticks and is released at 470.
    /// </summary>
    private const double HeldShare = 0.94;
    private const double RingSeconds = 2.5;

    // A MIDI file's default beat is half a second, so with this many ticks to a beat a tick is a millisecond.
    private const int TicksPerBeat = 500;
    private const int TicksPerSecond = 1000;

    private readonly List<(int Tick, byte[] Message)> events = [];
    private int nextChannel;

    public double SecondsOf(double beats) => beats * 60 / tempo;

    public void Add(Statement track, IEnumerable<Note> notes)
    {
        var program = Instruments.ProgramOf(track);
        var channel = track.Arguments[0] == Instruments.DrumKit ? DrumChannel : TakeChannel(track);
        // Volume goes into the velocity, because all drum tracks share one channel.
        var touch = Math.Sqrt(track.Option("volume", 1));
        Send(0, Program | channel, program);
        Send(0, Controller | channel, ChannelVolume, Loudest);
        foreach (var note in notes)
        {
            if (note.Key is < 0 or > Loudest) throw track.Fault("A note is transposed off the keyboard.");
            // Volume 0.25 has a root of 0.5, so a plain note gets 44 and an accented one 56. The
            // floor is 1 because MIDI reads a note-on with velocity 0 as a note-off.
            var velocity = (int)Math.Clamp((note.Accent ? AccentVelocity : PlainVelocity) * touch, 1, Loudest);
            Send(SecondsOf(note.Start), NoteOn | channel, note.Key, velocity);
            Send(SecondsOf(note.Start + note.Length * HeldShare), NoteOff | channel, note.Key, 0);
        }
    }

    public Wave Play()
    {
        using var scratch = new Scratch();
        File.WriteAllBytes(scratch["notes.mid"], Midi());
        Tool.Run("fluidsynth", "-niq", "-o", "synth.dynamic-sample-loading=1", "-C0", "-r", $"{Wave.FullRate}",
            "-T", "raw", "-O", "float", "-F", scratch["notes.raw"], SoundFont, scratch["notes.mid"]);
        // The raw file holds left and right floats in turn, so each Vector2 is one stereo frame,
        // and adding its halves makes it mono.
        var stereo = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(scratch["notes.raw"])).ToArray();
        return new Wave([.. stereo.Select(frame => frame.X + frame.Y)]);
    }

    private int TakeChannel(Statement track)
    {
        // Skipping the drum channel leaves 15 channels for tracks with an instrument.
        if (nextChannel == DrumChannel) nextChannel++;
        return nextChannel < Channels ? nextChannel++ : throw track.Fault("There are too many tracks.");
    }

    private void Send(double seconds, params int[] message) =>
        events.Add(((int)Math.Round(seconds * TicksPerSecond), [.. message.Select(value => (byte)value)]));

    private byte[] Midi()
    {
        byte[] endOfTrack = [0xFF, 0x2F, 0];
        var end = events.Max(each => each.Tick) + (int)(RingSeconds * TicksPerSecond);
        var track = new List<byte>();
        var now = 0;
        // OrderBy is stable, so at tick 0 a track's program and volume still come before its first
        // note.
        foreach (var (tick, message) in events.OrderBy(each => each.Tick).Append((end, endOfTrack)))
        {
            // The wait goes seven bits to a byte, the top bit set on all but the last.
            var wait = tick - now;
            // Three bytes hold waits of up to 2,097,151 ticks, about 35 minutes. A wait of 470
            // becomes 80 83 56 in hexadecimal, as 470 = 3 * 128 + 86.
            track.AddRange([(byte)(wait >> 14 | 0x80), (byte)(wait >> 7 | 0x80), (byte)(wait & 0x7F), .. message]);
            now = tick;
        }

        var length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        // The header is 6 bytes long: format 0, one track, and 500 ticks to a beat as the bytes 1
        // and 244.
        return [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, TicksPerBeat >> 8, TicksPerBeat & 0xFF, .. "MTrk"u8, .. length, .. track];
    }
}
