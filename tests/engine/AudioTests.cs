/*
 * Checks playback with no sound device. Each test attaches sources to the scene of its own
 * TestStage, whose manual clock moves playback on as frames are stepped. Levels are read by asking
 * the host's mixer for a buffer directly.
 */
namespace Zintavo.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// 8000 mono frames at 8000 a second last one second, so 0.9 s falls inside the clip and 1.1 s
    /// past its end.
    /// </summary>
    static readonly Sound HalfLoudSecond = new("Tone", Samples.FromFloats(Enumerable.Repeat(0.5f, 8000).ToArray(), 8000, 1));

    [Fact]
    public void SoundsKeepTimeWithoutASoundCard()
    {
        using var stage = new TestStage();
        var (once, looping) = (Stage.Scene.Attach(new AudioSource()), Stage.Scene.Attach(new AudioSource { Loop = true }));
        once.Play(HalfLoudSecond);
        looping.Play(HalfLoudSecond);

        stage.Seconds(0.9f);
        Assert.True(once.IsPlaying);
        stage.Seconds(0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
    }

    [Fact]
    public void VolumesMultiplyAndAHushSparesOnlyTheCaller()
    {
        using var stage = new TestStage();
        Stage.Scene.Attach(new AudioSource { Volume = 0.5f }).Play(HalfLoudSecond);
        Assert.Equal(0.25, Heard(), 0.001);

        // Unhushed, the two would add up to 0.25 + 0.1 = 0.35; the expected 0.1 shows that only
        // the feed is left.
        using var caller = new AudioFeed(16000, 1) { IgnoresHush = true };
        caller.Write(Enumerable.Repeat(0.1f, 1000).ToArray());
        Mixer.Hushed = true;
        Assert.Equal(0.1, Heard(), 0.001);

        float Heard()
        {
            var output = new float[64];
            stage.Host.Mixer.Mix(output);
            return output[^1];
        }
    }

    [Fact]
    public void ABakedSoundReadOnAWorkerIsHeardOnceItIsThereAndAMissingOneIsReportedNotThrown()
    {
        using var stage = new TestStage { ExpectsFault = true };
        var source = Stage.Scene.Attach(new AudioSource());
        source.Play(Sound.LoadOffFrame("ui/whoosh"));
        var missing = Sound.LoadOffFrame("ui/no such sound");
        stage.Frames(2);

        Assert.True(source.Clip!.Length > 0 && source.IsPlaying);
        Assert.Same(source.Clip, Sound.Load("ui/whoosh"));
        var output = new float[4096];
        stage.Host.Mixer.Mix(output);
        Assert.Contains(output, sample => sample != 0);
        // A failed load still becomes ready, with zero frames, and its exception goes to Faults,
        // which is why ExpectsFault is set.
        Assert.Equal((true, 0), (missing.IsReady, missing.Samples.Frames));
        Assert.IsType<FileNotFoundException>(Faults.First);
    }
}
