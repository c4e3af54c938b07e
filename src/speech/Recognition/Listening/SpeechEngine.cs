using System.Runtime.InteropServices;
using Zintavo.Assessment;
using Zintavo.Assessment.Audio;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Recognition.Listening;

/// <summary>
/// The speech engine: takes a word's record and then its sound, and hands the record back with a verdict.
/// No call waits for the scorer. Chunks may come from the audio thread while the other calls come from the frame thread.
/// </summary>
public sealed class SpeechEngine(Task<PronunciationScorer> scorer, Func<string> recordingsFolder)
{
    readonly Lock gate = new();
    Attempt? attempt;
    (int SampleRate, int Channels)? format;
    LiveStream? stream;

    /// <summary>
    /// Writes and reads the records of a made-up scored attempt once, off the frame thread, so that the first word's frames
    /// do not wait while the JSON code runs for the first time: also for the heard sounds, which only a verdict has.
    /// </summary>
    public static async Task WarmUp()
    {
        const string sound = "s";
        var blank = new Attempt(new() { PracticeInfo = [new() { TargetPhonemes = [new() { Phoneme = sound }] }] },
            SpeechModel.Scorer);
        HeardPhone[] heard = [new(default, 1, 0, 0, 0)];
        var verdict = new Verdict(Finding.Scored, "") { Phones = heard, Targets = heard.ToLookup(_ => sound) };
        await blank.Conclude(Task.FromResult(verdict), EngineResult.Failed);
        Json.Read<Data_JSON>(blank.DataJson());
        blank.AnalysisJson();
    }

    public static SpeechEngine createAlgoObj(int method)
    {
        Log.Info($"Speech engine: created for method {method}");
        return new SpeechEngine(SpeechModel.Scorer, () => Session.Config.RecordingsDir);
    }

    public int setDataJSON(string json)
    {
        lock (gate)
        {
            (attempt, stream) = (null, null);
            if (scorer.Exception is { } failure) return Refuse($"the model is not usable: {failure.GetBaseException().Message}");
            if (Json.Read<Data_JSON>(json) is not { PracticeInfo: [var item, ..] } word
                || string.IsNullOrWhiteSpace(item.ExpectedText))
                return Refuse("the word's record is malformed");

            attempt = new Attempt(word, scorer);
            return EngineResult.Done;
        }
    }

    public int Init(int sampleRate, int channels = 1)
    {
        lock (gate)
        {
            format = UtteranceBuffer.Accepts(sampleRate, channels) ? (sampleRate, channels) : null;
            return format is null ? Refuse($"cannot take {channels} channels at {sampleRate} Hz") : EngineResult.Done;
        }
    }

    public int StartStream()
    {
        lock (gate)
        {
            stream = null;
            if (attempt is null || format is not var (sampleRate, channels)) return Refuse("a stream needs a word and a format");
            attempt = attempt.Next();
            stream = new LiveStream(new UtteranceBuffer(sampleRate, channels), attempt);
            return EngineResult.Done;
        }
    }

    /// <param name="pcm">Interleaved 16-bit little-endian samples.</param>
    public int ProcessChunk(ReadOnlySpan<byte> pcm)
    {
        lock (gate)
        {
            if (stream is null) return Refuse("no stream is open");
            if (pcm.Length % sizeof(short) == 0 && stream.TryAdd(MemoryMarshal.Cast<byte, short>(pcm))) return EngineResult.Done;
            stream = null;
            return Refuse("the chunk is cut short or the stream is too long");
        }
    }

    public Task<int> EndStream(int sumOfChunks)
    {
        lock (gate)
        {
            (var ended, stream) = (stream, null);
            return ended?.Chunks == sumOfChunks
                ? attempt!.Conclude(ended.Finish(), EngineResult.NoUsableResult)
                : Task.FromResult(Refuse("the stream is incomplete"));
        }
    }

    public Task<int> ProcessFromFile(string path) => JudgeFile(_ => path, EngineResult.Failed);

    public Task<int> GOPCalculator()
    {
        var folder = recordingsFolder();
        return JudgeFile(word => SafePath.In(folder, word.RecordingName + ".WAV"), EngineResult.NoUsableResult);
    }

    public string getAlgoJSON() => Current.AnalysisJson();

    public string getDataJSON() => Current.DataJson();

    Attempt Current => attempt ?? throw new InvalidOperationException("No word is open.");

    Task<int> JudgeFile(Func<Data_JSON, string> pathOf, int failure)
    {
        lock (gate)
        {
            var next = attempt = Current.Next();
            stream = null;
            return next.Conclude(next.Assess(() => RecordingFile.Read(pathOf(next.Word))), failure);
        }
    }

    static int Refuse(string reason)
    {
        Log.Error($"Speech engine: {reason}");
        return EngineResult.Failed;
    }
}
