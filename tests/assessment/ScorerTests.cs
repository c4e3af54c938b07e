/*
 * Checks the pronunciation scorer on spoken test voices: a wrong sound must score lower, and
 * another word, an unusable recording or an impossible question must be reported as such. Most
 * tests go through Assess, which puts the voice in a room, converts it by Heard and asks the one
 * shared Scorer. Scores are held to ranges rather than exact values. One test builds scorers of
 * its own, from damaged copies of the model folder.
 */
using Zintavo.Assessment.Audio;
using Zintavo.Assessment.Model;
using Zintavo.Engine.Storage;
using Zintavo.Platform.Media;
using Zintavo.TestSupport;

namespace Zintavo.Assessment.Tests;

public class ScorerTests
{
    const float Low = 0.3f, High = 0.7f;

    static readonly string ModelFolder = Content.PathOf("models/speech");
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a static field loads the model
    /// once for them all.
    /// </summary>
    static readonly PronunciationScorer Scorer = new(ModelFolder);

    /// <summary>
    /// The mistake is the word's phones with the target replaced, or, for "mouse", left out.
    /// </summary>
    [Theory]
    [InlineData("rabbit", "r", "w ae b ih t")]
    [InlineData("cat", "k", "t ae t")]
    [InlineData("sheep", "sh", "s iy p")]
    [InlineData("goat", "g", "d ow t")]
    [InlineData("lemon", "l", "w eh m ax n")]
    [InlineData("chair", "ch", "sh eh r")]
    [InlineData("mouse", "s", "m aw")]
    public void AChildsMistakeIsTheSameWordWithAWorseSound(string word, string target, string mistake)
    {
        var right = Assert.Single(Assess(TestVoices.English(word, "rms"), word, target).Targets[target]);
        var wrong = Assert.Single(Assess(TestVoices.Phones(mistake, "rms"), word, target).Targets[target]);

        Assert.InRange(right.Score, High, 1);
        // The wrong sound must stay under High and also trail by 0.25: a right score of 0.8 allows
        // 0.55 at most, and a right score of 1 allows 0.7.
        Assert.InRange(wrong.Score, 0, Math.Min(High, right.Score - 0.25));
    }

    [Fact]
    public void TheExpectedWordIsScoredAndOthersSeldomAre()
    {
        (string Word, string Target)[] words = [("rocket", "r"), ("fish", "sh"), ("balloon", "l"), ("door", "r")];
        // Four voices say four words, each judged against all four, which makes 16 expected pairs
        // and 48 others.
        var findings = (
            from voice in new[] { "slt", "rms", "awb", "kal16" }
            from said in words
            from asked in words
            select (IsExpected: said == asked, Assess(TestVoices.English(said.Word, voice), asked.Word, asked.Target).Finding))
            .ToLookup(each => each.IsExpected, each => each.Finding);

        Assert.All(findings[true], finding => Assert.Equal(Finding.Scored, finding));
        // The average is the share found to be another word; at least 44 of the 48 must be.
        Assert.InRange(findings[false].Average(finding => finding == Finding.AnotherWord ? 1 : 0), 0.9, 1);
    }

    [Fact]
    public void LoudnessRateAndAShortVocalTractBarelyMoveTheScore()
    {
        var voice = TestVoices.English("sheep");
        // The last form keeps the samples but claims a rate a quarter higher, so pitch and
        // resonances rise by a quarter, as in a smaller speaker.
        AudioSamples[] forms = [Scaled(voice, 0.15f), voice.ToMono(44_100), voice with { SampleRate = voice.SampleRate * 5 / 4 }];

        Assert.All(forms, form => Assert.InRange(Assert.Single(Assess(form, "sheep", "sh").Targets["sh"]).Score, High, 1));
    }

    [Fact]
    public void ARecordingWithoutAClearVoiceIsNotScored()
    {
        var voice = TestVoices.English("rabbit");
        var nothing = voice with { Samples = [] };
        // Single loud samples at 2500, 7500 and so on give a high peak without any voice.
        var clicks = voice with { Samples = [.. voice.Samples.Select((_, at) => at % 5000 == 2500 ? 0.9f : 0)] };
        (AudioSamples Sound, float Hiss, Finding Expected)[] cases =
        [
            (nothing, 0, Finding.NothingSaid), (nothing, 0.005f, Finding.NothingSaid), (clicks, 0.001f, Finding.NothingSaid),
            (voice, 0.4f, Finding.PoorRecording), (Scaled(voice, 30), 0.001f, Finding.PoorRecording),
        ];

        // Assess is bypassed because each case sets its own hiss. The gain of 30 takes a sample of
        // 0.1 to 3, far beyond full scale.
        Assert.Equal(cases.Select(each => each.Expected), cases.Select(each =>
            Scorer.Assess(new Prompt(Language.English, "rabbit", ["r"]), Heard(each.Sound.InRoom(each.Hiss))).Finding));
    }

    [Fact]
    public void EveryOccurrenceInAPhraseIsNumberedAndTimed()
    {
        var verdict = Assess(TestVoices.English("six socks"), "Six_socks!", "S", "/k/", "ʃ");

        // The phones are s ih k s, s aa k s, numbered from 1 through both words, so S falls on 1,
        // 4, 5 and 8. Results are keyed by the target as it was asked, slashes included.
        Assert.Equal([1, 4, 5, 8], verdict.Targets["S"].Select(phone => phone.Number));
        Assert.Equal([3, 7], verdict.Targets["/k/"].Select(phone => phone.Number));
        // A target that the phrase lacks has an empty list, not a missing key, as long as others
        // are found.
        Assert.Empty(verdict.Targets["ʃ"]);
        // Each phone is paired with its successor: it may not end before it starts, nor after the
        // next one starts.
        Assert.All(verdict.Phones.Zip(verdict.Phones.Skip(1)),
            pair => Assert.InRange(pair.First.End, pair.First.Start, pair.Second.Start));
    }

    [Theory]
    [InlineData("fish", "ʃ", Phone.SH)]
    [InlineData("cheese", "t͡ʃ", Phone.CH)]
    [InlineData("rabbit", "ɹ", Phone.R)]
    [InlineData("yellow", "j", Phone.Y)]
    [InlineData("tiger", "r", Phone.ER)]
    [InlineData("cat", "AE1", Phone.AE)]
    public void ATargetIsFoundUnderAnyOfItsNames(string word, string target, Phone phone) =>
        Assert.Equal(phone, Assert.Single(Assess(TestVoices.English(word), word, target).Targets[target]).Phone);

    /// <summary>
    /// The recording is a clear "rabbit" in every row, so the refusal has to come from the prompt,
    /// as with "s", a sound that "rabbit" does not have.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "rabbitzq", "r")]
    [InlineData(Language.English, "rabbit", "s")]
    [InlineData(Language.English, "rabbit", "7")]
    [InlineData(Language.Other, "rabbit", "r")]
    [InlineData(Language.Hebrew, "ארנב", "ר")]
    [InlineData(Language.Hebrew, "לחם", "k")]
    [InlineData(Language.Hebrew, "מלך", "ך")]
    public void WhatCannotBeJudgedIsNotGuessed(Language language, string text, string target) => Assert.Equal(
        Finding.CannotJudge,
        Scorer.Assess(new Prompt(language, text, [target]), Heard(TestVoices.English("rabbit").InRoom())).Finding);

    [Theory]
    [InlineData("שָׁעוֹן", "ש", "Sa'on", "sa'on")]
    [InlineData("סוס", "s", "s'us", "t'ut")]
    [InlineData("לחם", "מ", "l'exem", "l'exes")]
    public void HebrewIsScoredByItsLettersAndIsNeverAnotherWord(string text, string target, string right, string wrong)
    {
        var prompt = new Prompt(Language.Hebrew, text, [target]);
        // A letter can occur more than once, as in סוס, and the worst occurrence counts. Min
        // throws if the target was not found at all.
        float Score(string said) =>
            Scorer.Assess(prompt, Heard(TestVoices.Hebrew(said).InRoom())).Targets[target].Min(phone => phone.Score);

        Assert.InRange(Score(right), 0.5, 1);
        Assert.InRange(Score(wrong), 0, Low);
        // An unrelated word still gets scores in Hebrew, and is held only to the looser bound.
        Assert.InRange(Score("pil"), 0, High);
    }

    [Theory]
    [InlineData("mdef.txt")]
    [InlineData("means")]
    [InlineData("sendump")]
    public void AModelFileThatIsCutShortIsRefused(string name)
    {
        var folder = Directory.CreateTempSubdirectory("model-");
        foreach (var file in Directory.GetFiles(ModelFolder))
            File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
        // The file must be closed before the scorer opens the folder, hence the inner using.
        using (var cut = File.OpenWrite(Path.Combine(folder.FullName, name))) cut.SetLength(cut.Length / 2);

        Assert.Throws<InvalidDataException>(() => new PronunciationScorer(folder.FullName));
        folder.Delete(recursive: true);
    }

    static Verdict Assess(AudioSamples sound, string text, params string[] targets) =>
        Scorer.Assess(new Prompt(Language.English, text, targets), Heard(sound.InRoom()));

    static AudioSamples Scaled(AudioSamples sound, float gain) =>
        sound with { Samples = [.. sound.Samples.Select(each => each * gain)] };

    /// <summary>
    /// The recording takes floats on the scale of 16-bit samples, not between -1 and 1.
    /// </summary>
    static Recording Heard(AudioSamples sound) =>
        new([.. sound.Samples.Select(sample => (float)WavWriter.ToPcm16(sample))], sound.SampleRate);
}
