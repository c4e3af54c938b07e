/*
 * Sends synthetic voices through the speech engine and checks the codes, labels and failure values
 * that come back. Most tests open a word and stream a voice, and some then score a saved file with
 * ProcessFromFile or GOPCalculator, or drive a SpeechEngine directly. SonakitManager keeps the
 * open word, its record and the algorithm's text in static state, so the calls within a test build
 * on each other and their order matters.
 */
using System.Text.Json.Nodes;
using Zintavo.Assessment;
using Zintavo.Drive;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recognition.Listening;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Recognition;

public class SpeechEngineTests : RecognitionRig
{
    const string Voice = "rms";

    /// <summary>
    /// Has no samples, so streaming it sends no chunk at all. InRoom makes it a recording in which
    /// nobody speaks, which is a different case with a different code.
    /// </summary>
    static readonly AudioSamples Nothing = new([], 16_000, 1);

    static AudioSamples Cat => TestVoices.English("cat", Voice).InRoom();

    [Fact]
    public void TheRecordHasTheKeysThatTheClinicReads()
    {
        // A plan with method 0 has to come out as method 99 in the record, and the engine must
        // still start.
        Plan.AlgoMethodID = 0;
        Child.usrData!.phonemeSetIds[SoundId] = new ThresholdSet { low_threshold = 0.25f, high_threshold = 0.8f };
        Open("cat", "k");

        var expected = $$"""
            {"UserID":7,"SessionUID":"uid","DeviceTime":"{{Time.Now:MM-dd-yyyy_HH:mm:ss}}","LanguageID":1,"AlgoMethodID":99,
            "PlanID":3,"GameID":0,"UtternaceID":12,"RecordingName":"File2_uid","AlgoError":0,"TotalScore":"","FeedbackCode":0,
            "PracticeInfo":[{"ExpectedText":"קוף","TargetWord":"קוף","TargetPhonemes":[
            {"Phoneme":"ק","Result":[],"HighTH":0.8,"LowTH":0.25},{"Phoneme":"f","Result":[],"HighTH":-1,"LowTH":-1}]}]}
            """;
        // The text is compared exactly, so the order of the keys, the spelling "UtternaceID" and
        // unescaped Hebrew are all part of the contract. The line breaks above are for reading and
        // are taken out first. "f" has no id, hence its thresholds of -1.
        Assert.Equal(expected.ReplaceLineEndings(""), SonakitManager.SetPreProcessDataToString(Word("קוף", "ק", "f")));
        Assert.True(SonakitManager.SonakitStart());
    }

    [Theory]
    [InlineData("sheep", "sheep", 200, "Good", "Good")]
    [InlineData("seep", "sheep", 200, "Bad", "Bad")]
    [InlineData("", "sheep", 201, "", null)]
    [InlineData("balloon", "sheep", 202, "", null)]
    [InlineData("sheep", "sheepzq", 206, "", "none")]
    public async Task AStreamEndsInAVerdict(string said, string asked, int code, string total, string? label)
    {
        Open(asked, "sh");
        var record = await Say((said == "" ? Nothing : TestVoices.English(said)).InRoom());

        Assert.Equal((code, total), (record.FeedbackCode, record.TotalScore));
        // Tells a sound without any result (null, for 201 and 202) from one whose result is
        // labelled "none" (206).
        Assert.Equal(label, record.AllTargetPhonemes().Single().Result.SingleOrDefault()?.PhonemeLabel);
    }

    [Fact]
    public async Task EachSoundIsLabelledByItsOwnThresholdsAndTheWordByTheWorst()
    {
        // A high threshold above 1 keeps "f" from Good however well it is said. It applies to "f"
        // alone, as the first sound is the one with an id.
        Child.usrData!.phonemeSetIds[SoundId] = new ThresholdSet { high_threshold = 1.1f };
        Open("fish", "f", "sh", "k");
        var record = await Say(TestVoices.English("fish", Voice).InRoom());

        Assert.Equal(["Medium", "Good", "none"],
            record.AllTargetPhonemes().Select(target => target.Result.Single().PhonemeLabel));
        // The worst of Medium and Good. The "none" of "k", which is not in the word, does not pull
        // the total down.
        Assert.Equal("Medium", record.TotalScore);
        var phones = JsonNode.Parse(SonakitManager.GetAlgoJSON())!["Phones"]!.AsArray();
        // Lists the sounds of the whole word, not the three that were asked for.
        Assert.Equal(["F", "IH", "SH"], phones.Select(phone => (string?)phone!["Phone"]));
    }

    [Fact]
    public async Task AStreamAFileAndMethod99AgreeOnStereoAtAnotherRate()
    {
        var mono = Cat.ToMono(44_100);
        // The left channel is silent and the right one has the voice, so reading just the first
        // channel would find no speech.
        var stereo = new AudioSamples([.. mono.Samples.SelectMany(sample => new[] { 0, sample })], mono.SampleRate, 2);
        Open("cat", "k");
        var streamed = await Say(stereo);
        // GOPCalculator is given no path, so the file is saved under the record's own name in the
        // recordings folder.
        var path = stereo.SaveAs($"{Config.RecordingsDir}/{streamed.RecordingName}.WAV");

        Assert.Equal("Good", streamed.TotalScore);
        Assert.Equal(EngineResult.Done, await SonakitManager.ProcessFromFile(path));
        Assert.Equal(streamed.ToJson(), SonakitManager.GetDataJSON()!.ToJson());
        Assert.Equal(EngineResult.Done, await SonakitManager.GOPCalculator());
        Assert.Equal(streamed.ToJson(), SonakitManager.GetDataJSON()!.ToJson());
    }

    [Fact]
    public async Task TheVerdictIsMadeDuringThePauseButLaterSpeechStillCounts()
    {
        Open("cat", "k");
        var chunks = Stream(Cat);
        // Waits for the scoring that began during the closing pause. EndStream then returns a task
        // that is already complete, which shows that the verdict was made before the stream ended.
        Assert.True(Background.Settle(TimeSpan.FromSeconds(20)));
        Assert.True(SonakitManager.EndStream(chunks).IsCompleted);

        Open("big cat", "k");
        // The pause after "big" is long enough to be taken for the end of the word. Good shows
        // that the "cat" after it was still scored.
        var big = TestVoices.English("big", Voice).InRoom(pauseSeconds: 0.7);
        var record = await Say(Cat with { Samples = [.. big.Samples, .. Cat.Samples] });
        Assert.Equal("Good", record.TotalScore);
    }

    [Fact]
    public async Task AnAttemptWithoutAVerdictDoesNotInheritTheLastOne()
    {
        Open("cat", "k");
        await Say(Cat);
        // Called for its side effect: it fills currentAlgoJsonString, so that finding it empty
        // below proves it was cleared.
        SonakitManager.GetAlgoJSON();

        Assert.Equal(EngineResult.NoUsableResult, await SonakitManager.EndStream(Stream(Nothing)));
        Assert.Equal("", SonakitManager.currentAlgoJsonString);
        // Read before GetDataJSON, which writes 208 into the record. Until then the code is 0 and
        // nothing of the earlier Good is left.
        Assert.Equal((0, ""), (SonakitManager.currentDataJson!.FeedbackCode, SonakitManager.currentDataJson.TotalScore));
        Assert.Empty(SonakitManager.currentDataJson.AllTargetPhonemes().Single().Result);
        Assert.Equal((208, ""), (SonakitManager.GetDataJSON()!.FeedbackCode, SonakitManager.currentDataJson.TotalScore));
    }

    [Fact]
    public async Task UnusableFilesFailWithALogLine()
    {
        var whole = File.ReadAllBytes(Cat.SaveAs($"{Data}/cat.wav"));
        var tooLong = WavWriter.Encode(new float[31 * 8000], 8000, 1);
        // In turn: no file, an empty one, a header without sound, a file cut short of the length
        // its header gives, and 31 seconds, which is over the limit.
        byte[]?[] files = [null, [], whole[..WavWriter.HeaderSize], whole[..20_000], tooLong];
        foreach (var bytes in files)
        {
            Open("cat", "k");
            var path = $"{Config.RecordingsDir}/{SonakitManager.currentDataJson!.RecordingName}.WAV";
            if (bytes is not null) File.WriteAllBytes(path, bytes);

            Assert.Equal(EngineResult.Failed, await SonakitManager.ProcessFromFile(path));
            Assert.Equal(EngineResult.NoUsableResult, await SonakitManager.GOPCalculator());
            Assert.Equal(208, SonakitManager.GetDataJSON()!.FeedbackCode);
        }
        // Two failing calls for each of the five files make ten lines.
        Assert.Equal(2 * files.Length, Lines.Count(line => line.StartsWith("Speech engine: no result")));
    }

    [Fact]
    public async Task AStreamThatIsEndlessOrIncompleteAsksForTheFile()
    {
        Open("cat", "k");
        // Claims one chunk more than was accepted. A stream with a gap must fail rather than be
        // scored, so that the caller turns to the file.
        Assert.Equal(EngineResult.Failed, await SonakitManager.EndStream(Stream(Cat) + 1));

        // Forty seconds overrun the limit. The count passed on below is the accepted one, so here
        // the failure comes from the length and not from a missing chunk.
        var chunks = Stream(Nothing.InRoom(pauseSeconds: 40));
        Assert.False(SonakitManager.canSendChunks);
        // Stream goes on offering chunks after the first refusal, yet the error is logged once.
        Assert.Single(Lines, "SonakitAPI.ProccessChunk Error ");
        Assert.Equal(EngineResult.Failed, await SonakitManager.EndStream(chunks));
    }

    [Fact]
    public void CallsOutOfOrderAndMalformedRecordsGiveFailureValues()
    {
        var kept = SonakitManager.currentDataJson = new Data_JSON();
        // No method has been created yet, so these calls answer with failure values instead of
        // throwing, and the record set above stays the current one.
        Assert.Equal(("0", false), (SonakitManager.GetAlgoJSON(), SonakitManager.Init(16_000)));
        Assert.Same(kept, SonakitManager.GetDataJSON());

        SonakitManager.CreateSonakitMethod(1);
        Assert.All(["", "{", "[]", "{}", """{"PracticeInfo":[{}]}"""], json => Assert.Equal(0, SonakitAPI.SetDataJSON(json)));
        // Assert.False needs both sides to be false, so both calls do run.
        Assert.False(SonakitManager.StartStream() || SonakitManager.Init(0));

        var word = Word("cat", "k");
        // The record holds this id as a number, which "12b" cannot become.
        word.utterance_id = "12b";
        Assert.False(SonakitManager.SetDataJSONAtSonakit(word));
    }

    [Fact]
    public async Task NoCallWaitsForTheModelAndAMissingOneIsReported()
    {
        // The test decides when loading ends. Until then each call has to return 1 at once, and
        // just the task from EndStream stays open.
        var loading = new TaskCompletionSource<PronunciationScorer>();
        var engine = new SpeechEngine(loading.Task, () => Data);
        var word = SonakitManager.SetPreProcessDataToString(Word("cat", "k"));
        Assert.Equal([1, 1, 1, 1],
            [engine.setDataJSON(word), engine.Init(16_000), engine.StartStream(), engine.ProcessChunk([1, 2])]);
        // One chunk was accepted above, so the count matches and what remains to wait for is the
        // model.
        var end = engine.EndStream(1);
        Assert.False(end.IsCompleted);

        loading.SetException(new FileNotFoundException("means is missing"));
        Assert.Equal(EngineResult.NoUsableResult, await end);
        // Once loading has failed, a new word is refused at once, whereas the attempt already open
        // ended without a result.
        Assert.Equal(EngineResult.Failed, engine.setDataJSON(word));
        Assert.Equal(2, Lines.Count(line => line.Contains("means is missing")));
    }

    [Fact]
    public void TheScoreCommandPrintsOneRowForEachCase()
    {
        Cat.SaveAs($"{Data}/cat.wav");
        string[] rows =
            ["file\tlanguage\ttext\tphoneme", "cat.wav\ten\tcat\tk", "gone.wav\ten\tcat\tk", "cat.wav\the\tרק\tr", "cat.wav"];
        File.WriteAllLines($"{Data}/cases.tsv", rows);
        var output = new StringWriter();

        Assert.Equal(0, ScoreCommand.Run([$"{Data}/cases.tsv"], output, TextWriter.Null));
        // The header gives no row. The missing file and the row with too few cells both give 208,
        // and the Hebrew case 206. A bad case costs its own row and leaves the exit code at 0.
        Assert.Matches(@"^200\tGood\t0\.\d+\n208\tnone\t0\n206\tnone\t0\n208\tnone\t0\n$", output.ToString());
    }
}
