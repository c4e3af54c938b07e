/*
 * Checks the microphones and cameras that feed the app, both those that replay a file and those
 * that use live sources. File sources follow a manual clock, so sample and frame counts can be
 * worked out exactly. Live sources run in real time and are polled with a time limit. In both
 * kinds users hold separate leases on one shared source, and the tests check that one lease does
 * not take data from another and that a lost device shows on the lease.
 */
using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Tests;

public sealed class CaptureTests : WithTools
{
    /// <summary>
    /// The divisor is a double because 1 / 30 in whole numbers would be zero and the clock would
    /// stand still.
    /// </summary>
    static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(1 / 30.0);

    readonly ManualClock clock = new();

    [Fact]
    public void Each_lease_hears_the_file_from_its_start_at_the_clocks_pace_then_faint_noise()
    {
        // The file is stereo at 44100 Hz while the leases ask for 16000 and 48000, so its sound
        // has to be converted for both.
        var microphone = new FileMicrophone(clock, Make("a.wav", "-f lavfi -i sine=frequency=440:duration=1 -ar 44100 -ac 2"));
        using var first = microphone.Open(16000)!;
        clock.Advance(TimeSpan.FromSeconds(1.5));
        using var second = microphone.Open(48000)!;
        clock.Advance(TimeSpan.FromSeconds(0.5));

        var heard = new float[50000];
        // The first lease has been open for 1.5 + 0.5 seconds, and 2 × 16000 is 32000. The buffer
        // is larger, so the count shows what was ready.
        Assert.Equal(32000, first.Read(heard));
        Assert.InRange(Pitch(heard[..16000], 16000), 425, 455);
        // Skips 100 samples after the one-second tone to clear its edge. The lower bound demands
        // some noise rather than pure silence.
        Assert.InRange(heard[16100..32000].Max(), 0.0001, 0.005);
        Assert.Equal(0, first.Read(heard));
        // Opened half a second before the end, so 0.5 × 48000 samples, and they begin with the
        // tone although the first lease is already past it.
        Assert.Equal(24000, second.Read(heard));
        Assert.InRange(Pitch(heard[..24000], 48000), 425, 455);

        microphone.IsPresent = false;
        Assert.True(first.IsLost);
        Assert.Null(microphone.Open(16000));
    }

    [Fact]
    public void A_picture_gives_each_lease_one_frame_for_each_step_of_the_clock()
    {
        using var camera = new FileCamera(clock, Make("a.png", "-f lavfi -i color=red:s=100x200 -frames:v 1"));
        using ICameraLease first = camera.Open(), second = camera.Open();

        // The tuple runs left to right: the first lease gets a frame, has none left in the same
        // step, and the second still gets its own. OneFrame is cut to whole ticks, so a hundred
        // steps fall slightly short of 100 / 30 seconds and must still give a frame each.
        for (var step = 0; step < 100; step++, clock.Advance(OneFrame))
            Assert.Equal((true, false, true), (first.Update(), first.Update(), second.Update()));
        Assert.Equal((640, 480), (first.Frame.Width, first.Frame.Height));
        // The first pixel is red, green, blue, alpha. It lies in the corner, where a border would
        // show if the tall picture did not fill the frame.
        Assert.True(first.Frame.Pixels is [> 250, < 5, < 5, 255, ..]);
    }

    [Fact]
    public async Task A_video_loops()
    {
        // Fades from black to white over 14 of its 15 frames, so a dark frame after a bright one
        // can come only from a new round.
        var path = Make("a.mp4",
            "-f lavfi -i color=white:s=64x48:d=0.5:r=30 -vf fade=in:0:14 -profile:v baseline -pix_fmt yuv420p");
        using var camera = new FileCamera(clock, path);
        using var lease = camera.Open();

        foreach (var bright in (bool[])[true, false, true])
        {
            await Until(() =>
            {
                clock.Advance(OneFrame);
                // Update comes first because the pixels are to be judged only when a new frame has
                // arrived.
                return lease.Update() && lease.Frame.Pixels[0] > 128 == bright;
            });
        }
    }

    [Fact]
    public async Task A_live_camera_is_opened_once_for_all_its_users_and_reports_its_end()
    {
        var searches = 0;
        using var camera = new LiveCamera(() =>
        {
            searches++;
            // The source stops after 30 buffers, which is what later turns the lease to Lost.
            return [new("Test card", "videotestsrc is-live=true num-buffers=30 ! video/x-raw,width=320,height=200")];
        });
        var first = camera.Open();
        using var second = camera.Open();

        await Until(first.Update);
        first.Dispose();
        // Closing one lease must not stop the camera for the other, so the second has to get past
        // the last frame the first one saw.
        await Until(() => second.Update() && second.Frame.Sequence > first.Frame.Sequence);
        Assert.Equal((1, 640, 480), (searches, second.Frame.Width, second.Frame.Height));
        await Until(() => second.State == CameraState.Lost);

        using var again = camera.Open();
        await Until(again.Update);
        Assert.Equal(CameraState.Missing, new LiveCamera(() => []).Open().State);
    }

    [Fact]
    public async Task The_real_microphone_gives_two_users_what_the_sound_server_hears()
    {
        using var server = new SoundServer(Folder);
        // The server's constructor points this process at its socket, so it must be running before
        // the microphone is opened.
        await Until(() => server.IsUp);
        using var microphone = new SdlMicrophone();
        using IMicrophoneLease recorder = microphone.Open(16000)!, call = microphone.Open(48000)!;
        // Both leases must already deliver sound, or the start of the short tone could pass
        // unheard.
        await Until(() => recorder.Available > 0 && call.Available > 0);

        File.WriteAllBytes(PathOf("tone.wav"), WavWriter.Encode(Tone(44100, 0.5), 44100, 1));
        Run("paplay", "--server", server.Address, PathOf("tone.wav"));

        // The player ends when the server has taken the tone; the capture may hand it on a little later.
        foreach (var lease in (IMicrophoneLease[])[recorder, call])
        {
            var heard = new List<float>();
            await Until(() =>
            {
                var chunk = new float[lease.Available];
                Assert.Equal(chunk.Length, lease.Read(chunk));
                heard.AddRange(chunk);
                // Pitch is 0 until two upward swings have been heard, so this gathers chunks until
                // the tone arrives.
                return Pitch(heard, lease.SampleRate) > 0;
            });
            Assert.InRange(Pitch(heard, lease.SampleRate), 425, 455);
        }

        server.Dispose();
        await Until(() =>
        {
            // SDL handles device changes while events are pumped, and no window loop does that
            // here.
            SDL.SDL3.SDL_PumpEvents();
            return recorder.IsLost;
        });
    }
}
