/*
 * Checks reading and writing of sound and video files, using ffmpeg to make the inputs and ffprobe
 * to judge the outputs, so the code is not measured only against itself. Writers take samples and
 * frames as they come and complete the file in FinishAsync; a recording disposed before that is
 * removed. Playback is moved by Advance and decodes in the background, so tests poll it until the
 * expected frame is there.
 */
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Tests;

public sealed class MediaFileTests : WithTools
{
    const string Sine = "-f lavfi -i sine=frequency=440:duration=1";
    static readonly Mp4Settings Recording = new(320, 240, SampleRate: 16000, Channels: 1);

    /// <summary>
    /// The cases vary container, rate, channels and sample format. The last name holds quotes,
    /// spaces, a backslash and an exclamation mark, which would break a media pipeline description
    /// if it were pasted in unescaped.
    /// </summary>
    [Theory]
    [InlineData("a.wav", "-ar 8000 -c:a pcm_u8")]
    [InlineData("a.wav", "-ar 44100 -ac 2 -c:a pcm_s24le")]
    [InlineData("a.wav", "-ar 48000 -c:a pcm_f32le")]
    [InlineData("a.wav", "-ar 8000 -c:a pcm_mulaw")]
    [InlineData("a.flac", "-ar 22050")]
    [InlineData("it's \"a\" ! fakesink \\ מילה.mp3", "-ar 44100 -ac 2")]
    public async Task Any_audio_file_decodes_to_its_sound(string name, string format)
    {
        var sound = (await AudioFile.DecodeAsync(Make(name, $"{Sine} {format}"))).ToMono(16000);

        // The upper limit leaves room for the padding that a lossy format such as MP3 adds.
        Assert.InRange(sound.Duration.TotalSeconds, 0.99, 1.1);
        Assert.InRange(Pitch(sound.Samples, 16000), 425, 455);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("<html>Not found</html>")]
    public async Task A_damaged_file_is_reported(string content)
    {
        File.WriteAllText(PathOf("bad"), content);

        await Assert.ThrowsAsync<MediaException>(() => AudioFile.DecodeAsync(PathOf("bad")));
        await Assert.ThrowsAsync<MediaException>(() => VideoPlayback.OpenAsync(PathOf("bad")));
    }

    [Fact]
    public async Task A_wav_has_the_canonical_header_and_clips_loud_samples()
    {
        var writer = new WavWriter(16000, 1);
        writer.Append([0.5f, -0.5f]);
        writer.Append([2, -2]);
        await writer.FinishAsync(PathOf("a.WAV"));

        Assert.Equal("pcm_s16le,16000,1", Probe(PathOf("a.WAV"), "stream=codec_name,sample_rate,channels"));
        // Samples follow the 44-byte header, low byte first, scaled by 32767 and cut towards zero:
        // 0.5 gives 16383, or FF 3F, and -0.5 gives -16383, or 01 C0. The values 2 and -2 are held
        // to 32767 and -32767.
        Assert.Equal([0xFF, 0x3F, 0x01, 0xC0, 0xFF, 0x7F, 0x01, 0x80], File.ReadAllBytes(PathOf("a.WAV"))[44..]);
    }

    [Fact]
    public async Task A_recording_keeps_its_callers_time_and_plays_back_at_another()
    {
        var path = PathOf("one ! \"two\".MP4");
        using var writer = new Mp4Writer(path, Recording);
        // Frame i carries red i × 4, so a decoded colour tells which frame it is. The last is 59 ×
        // 4 = 236, which still fits a byte.
        for (var i = 0; i < 60; i++) writer.AddFrame(Plain(red: (byte)(i * 4)), TimeSpan.FromSeconds(i / 30.0));
        writer.AddSamples(Tone(16000, 2));
        await writer.FinishAsync();

        Assert.Equal("h264,320,240,60", Probe(path, "stream=codec_name,width,height,nb_frames", "v"));
        Assert.Equal("aac,16000,1", Probe(path, "stream=codec_name,sample_rate,channels", "a"));
        using var playback = await VideoPlayback.OpenAsync(path);
        Assert.InRange(playback.Duration.TotalSeconds, 1.95, 2.1);
        Assert.InRange(Pitch(playback.Sound!.ToMono(16000).Samples, 16000), 425, 455);

        playback.Advance(TimeSpan.FromSeconds(1.01));
        // Advancing by zero lets decoding catch up without moving the time. At 1.01 seconds frame
        // 30 is due, the 31st in sequence, and its red is about 120.
        await Until(() => !playback.Advance(TimeSpan.Zero) && playback.Frame.Sequence == 31);
        Assert.InRange(playback.Frame.Pixels[0], 114, 126);
        Assert.False(playback.Ended);
        // Brings the time to 2.11 seconds, past the end of the two-second recording.
        playback.Advance(TimeSpan.FromSeconds(1.1));
        await Until(() => !playback.Advance(TimeSpan.Zero) && playback.Ended);
        Assert.Equal(60, playback.Frame.Sequence);
    }

    [Theory]
    [InlineData(16000, "h264\naac")]
    [InlineData(0, "h264")]
    public async Task A_recording_that_got_nothing_is_still_a_valid_file(int sampleRate, string tracks)
    {
        // A sample rate of 0 asks for a recording without a sound track, hence the single stream
        // in that case.
        await new Mp4Writer(PathOf("a.mp4"), Recording with { SampleRate = sampleRate }).FinishAsync();

        Assert.Equal(tracks, Probe(PathOf("a.mp4"), "stream=codec_name"));
    }

    [Fact]
    public async Task An_abandoned_recording_leaves_no_file_and_a_failed_one_says_so()
    {
        using (var abandoned = new Mp4Writer(PathOf("a.mp4"), Recording))
        {
            abandoned.AddFrame(Plain(0), TimeSpan.Zero);
            // Waits until the file is really there, as otherwise its absence after disposal would
            // prove nothing.
            await Until(() => File.Exists(abandoned.Path));
        }
        await Until(() => !File.Exists(PathOf("a.mp4")));

        // The writer is constructed before ThrowsAsync runs, so the constructor must not throw;
        // the missing folder has to be reported by FinishAsync.
        await Assert.ThrowsAsync<MediaException>(new Mp4Writer(PathOf("no folder/a.mp4"), Recording).FinishAsync);
    }

    /// <summary>
    /// Four bytes a pixel: the first takes the given red, the other three stay at 128.
    /// </summary>
    static byte[] Plain(byte red) => [.. Enumerable.Range(0, Recording.FrameBytes).Select(i => i % 4 == 0 ? red : (byte)128)];

    static string Probe(string path, string entries, string streams = "") =>
        Run("ffprobe", "-v", "error", "-select_streams", streams, "-show_entries", entries, "-of", "csv=p=0", path);
}
