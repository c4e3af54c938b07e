/*
 * Runs the two older recorder scenes and the WAV writer SavWav, then checks the files and log
 * lines they leave. xUnit builds the class anew for each test, so each gets its own app, logged in
 * and with a two-second tone at the microphone, and Dispose ends it. The recorder tests load a
 * scene, start a recording and let the app run until a file or log line appears. The SavWav tests
 * compare the saved bytes one by one.
 */
using System.Text;
using Zintavo.Drive;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Older.Recorders;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Older;

public sealed class OlderRecorderTests : IDisposable
{
    const int Rate = 16000;

    readonly TestApp app = new(options => options with { Camera = TestFaces.Portrait });

    public OlderRecorderTests()
    {
        app.Login("Maya");
        // A sine that repeats about every 56.5 samples, so near 283 Hz, at a quarter of full
        // scale. It lasts 2 seconds, and the durations expected below rest on that.
        app.Microphone.Sound = new AudioSamples([.. Enumerable.Range(0, 2 * Rate).Select(i => MathF.Sin(i / 9f) / 4)], Rate, 1);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AWordIsFiledInsideTheSessionsFolderWhateverItsId()
    {
        var results = 0;
        SpeechSystem.instance!.onResult += (_, _) => results++;
        // Used as a path, this id would climb two folders up, so finding the files under the
        // session's folder shows that it does not steer where they go.
        var recorder = Record("../../up");
        app.Until(() => recorder.finishWritingFile, "the files");

        var folder = $"{Config.RecordingsDir}/101/{UserObject.instance!.usr!.session_uid}";
        Assert.InRange(Seconds(Assert.Single(Directory.GetFiles(folder, "*.WAV"))), 2, 2.3);
        var film = Assert.Single(Directory.GetFiles($"{folder}/Original", "*.MP4"));
        Assert.InRange(AudioFile.Decode(film).Duration.TotalSeconds, 1.9, 2.5);
        Assert.Equal(1, results);
    }

    [Fact]
    public void AGuestsWordIsAnalysedButNotFiledAlsoWhenTheSceneIsLeft()
    {
        UserObject.instance!.isGuest = true;
        Record("7");
        app.Wait(0.5);
        // Leaves after half a second, while the tone still sounds, so the analysis has to start
        // from a recording that was cut.
        app.Load("GameScene");

        app.UntilLog("Start AnalyzeRecording");
        Assert.Empty(Directory.GetFiles(Config.RecordingsDir, "*", SearchOption.AllDirectories));
        Assert.Equal(0, app.Microphone.Users);
    }

    [Fact]
    public void TheNativeRecorderStopsAtSilenceAndSavesItsClip()
    {
        app.Load(nameof(NativeVideoAudioRecorder));
        app.Tap("Record");
        var clip = $"{app.DataFolder}/clip.wav";
        app.Until(() => File.Exists(clip), "the clip");

        Assert.InRange(Seconds(clip), 1.9, 2.1);
        using var film = new VideoReader(Assert.Single(Directory.GetFiles(Config.BaseDir, "*.mp4")));
        Assert.True(film.Read(new VideoFrame()));
        Assert.InRange(film.Duration.TotalSeconds, 1.8, 2.4);
    }

    [Fact]
    public void SavedClipsGetOneExtensionAndClampedSamples()
    {
        foreach (var (name, file) in new[] { ("a/b", "a/b.wav"), ("c.WAV", "c.WAV") })
        {
            SavWav.Save(name, new AudioSamples([2, -2], Rate, 1));
            // 2 is clamped to 32767, stored low byte first as FF 7F, and -2 to -32767, stored as
            // 01 80. The first 44 bytes are the header.
            Assert.Equal([0xFF, 0x7F, 0x01, 0x80], File.ReadAllBytes($"{Config.SharedStorageRoot}/{file}")[44..]);
        }
    }

    [Fact]
    public void ASecondOfMonoGetsTheCanonicalHeader()
    {
        SavWav.Save("second", new AudioSamples(new float[Rate], Rate, 1));

        var file = File.ReadAllBytes($"{Config.SharedStorageRoot}/second.wav");
        Assert.Equal(44 + 32000, file.Length);
        Assert.Equal("RIFF WAVE fmt  data", string.Join(' ', new[] { 0, 8, 12, 36 }.Select(at => Encoding.ASCII.GetString(file, at, 4))));
        int Int(int at) => BitConverter.ToInt32(file, at);
        short Short(int at) => BitConverter.ToInt16(file, at);
        // The RIFF size is 36 + 32000 = 32036, as it leaves out its own first 8 bytes. The byte
        // rate is 16000 samples of 2 bytes.
        Assert.Equal((32036, 16, 1, 1, Rate, 32000, 2, 16, 32000),
            (Int(4), Int(16), Short(20), Short(22), Int(24), Int(28), Short(32), Short(34), Int(40)));
    }

    VideoAudioRecorder Record(string wordId)
    {
        app.Load(nameof(VideoAudioRecorder));
        app.Step();
        VideoAudioRecorder.instance!.StartRecording(wordId, 8);
        return VideoAudioRecorder.instance;
    }

    static double Seconds(string wav) => AudioFile.Decode(wav).Duration.TotalSeconds;
}
