/*
 * Gives the recognition tests a host with one empty scene, a child whose plan has one sound, a
 * temporary data folder and a log they can read. A test opens a word with Open, then sends sound
 * with Stream, or with Say, which also ends the stream and returns the finished record. The word
 * has to be open before sound is streamed, because the verdict is about that word.
 */
using System.Collections.Concurrent;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Tests.Recognition;

/// <summary>A logged-in child and the real speech engine, with no scene around them.</summary>
public abstract class RecognitionRig : ILogHandler, IDisposable
{
    protected const int SoundId = 4;

    /// <summary>
    /// Concurrent, so that background work can log while a test reads the lines.
    /// </summary>
    readonly ConcurrentQueue<string> log = new();
    readonly Host host;

    protected RecognitionRig()
    {
        SceneEntry[] scenes = [new("Empty", () => new Node())];
        host = new Host(new HostOptions { DataFolder = Data, Clock = new ManualClock(), Log = this, Scenes = scenes });
        host.Frame(draw: false);
        Child = UserObject.FindOrCreate();
        host.Frame(draw: false);
        Child.usr = new User { user_id = 7, language_id = LanguageId.English, session_uid = "uid" };
        // The child holds the same Plan object that tests see, so a change to Plan in a test
        // reaches the engine without being set again.
        Child.usrData = new UserData { attached_data = Plan, phonemeSetIds = { [SoundId] = new ThresholdSet() } };
    }

    protected string Data { get; } = Directory.CreateTempSubdirectory("recognition-").FullName;
    protected UserObject Child { get; }
    protected UserData.AttachedData Plan { get; } = new() { AlgoMethodID = 1, feedback_mode = 1 };
    protected IEnumerable<string> Lines => log;

    void ILogHandler.Write(LogLevel level, string text) => log.Enqueue(text);

    public void Dispose()
    {
        // Background work may still use the data folder, so it is waited for before the host ends
        // and the folder is deleted.
        Background.Settle(TimeSpan.FromSeconds(20));
        host.Dispose();
        Directory.Delete(Data, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// However many sounds are given, there is one id, so the first sound gets the thresholds of
    /// SoundId and the others have none.
    /// </summary>
    protected static UserData.WordData Word(string text, params string[] sounds) => new()
    {
        plan_id = 3,
        utterance_id = "12",
        utterance = text,
        target_word = text,
        target_phonemes = [.. sounds],
        target_phonemes_ids = [SoundId],
    };

    protected static void Open(string text, params string[] sounds) =>
        Assert.True(SonakitManager.SetDataJSONAtSonakit(Word(text, sounds)));

    /// <summary>Streams a sound as the recorder does, and gives the number of chunks that were accepted.</summary>
    protected static int Stream(AudioSamples sound)
    {
        Assert.True(SonakitManager.SonakitStart());
        Assert.True(SonakitManager.Init(sound.SampleRate, sound.Channels) && SonakitManager.StartStream());
        // Drops the header and sends 1066 bytes at a time, which is 533 samples or about 33 ms at
        // 16 kHz mono. In stereo a frame of 4 bytes can be split between two chunks. Count offers
        // each chunk, even after one was refused.
        return WavWriter.Encode(sound.Samples, sound.SampleRate, sound.Channels).Skip(WavWriter.HeaderSize).Chunk(1066)
            .Count(chunk => SonakitManager.ProcessChunk(chunk, chunk.Length));
    }

    protected static async Task<Data_JSON> Say(AudioSamples sound)
    {
        Assert.Equal(EngineResult.Done, await SonakitManager.EndStream(Stream(sound)));
        return SonakitManager.GetDataJSON()!;
    }
}
