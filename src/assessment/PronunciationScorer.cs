/*
 * Turns a recording and a prompt into a verdict, through a chain of checks that each may end the
 * work early. Assess makes spectra, then an utterance, then senone scores, and asks about the
 * recording's quality both before and after the costly scoring. Judge then reads the text into a
 * script, aligns it with the sound, judges the aligned sounds and lets Scored build the result.
 * The model and both lexicons are loaded once and used by every assessment, while the utterance
 * and scores belong to one call.
 */
using Zintavo.Assessment.Alignment;
using Zintavo.Assessment.Audio;
using Zintavo.Assessment.FrontEnd;
using Zintavo.Assessment.Judgement;
using Zintavo.Assessment.Lexicon;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment;

/// <summary>Judges how well the target sounds of a text were said. Slow to create; safe to share between threads.</summary>
public sealed class PronunciationScorer(string modelFolder)
{
    /// <summary>
    /// A field initialiser, so a missing or damaged model file makes the constructor throw, not the
    /// first assessment.
    /// </summary>
    readonly AcousticModel model = new(modelFolder);
    readonly ILexicon english = new EnglishDictionary(Path.Combine(modelFolder, "dictionary.txt"));
    readonly ILexicon hebrew = new HebrewSpelling();

    public Verdict Assess(Prompt prompt, Recording recording)
    {
        var spectra = Spectrogram.Of(Resampler.ToRate(recording, Spectrogram.SampleRate));
        if (spectra.Length == 0) return new Verdict(Finding.NothingSaid, "the recording is empty");

        var utterance = new Utterance(spectra);
        if (RecordingQuality.Objection(recording, utterance) is { } objection) return objection;

        // The scores sit in a rented array that goes back to the pool on return, so nothing in the
        // verdict may refer to them.
        using var scores = new SenoneScores(model, VoiceFit.Features(model, utterance));
        return RecordingQuality.Objection(utterance, scores) ?? Judge(prompt, utterance, scores);
    }

    /// <summary>Runs the heavy code once on a made-up sound, so that the first word does not wait for the compiler.</summary>
    public void WarmUp()
    {
        var buzz = new float[Spectrogram.SampleRate / 4];
        // The first half stays silent and the second is a sawtooth from 0 to 4950 that repeats
        // every 100 samples, so that the utterance has both silence and sound.
        for (var at = buzz.Length / 2; at < buzz.Length; at++) buzz[at] = at % 100 * 50;
        var utterance = new Utterance(Spectrogram.Of(buzz));
        using var scores = new SenoneScores(model, VoiceFit.Features(model, utterance));
        Judge(new Prompt(Language.English, "at", ["t"]), utterance, scores);
        Judge(new Prompt(Language.Hebrew, "אם", ["מ"]), utterance, scores);
    }

    Verdict Judge(Prompt prompt, Utterance utterance, SenoneScores scores)
    {
        if (prompt.Language == Language.Other) return new Verdict(Finding.CannotJudge, "the language is not known");

        var isEnglish = prompt.Language == Language.English;
        // Names that do not parse to a phone drop out here, and two names for the same phone
        // become one target.
        var targets = prompt.Targets.Select(SoundNames.Parse).OfType<Phone>().ToHashSet();
        var script = Script.Read(prompt.Text, isEnglish ? english : hebrew, targets);
        if (script is null) return new Verdict(Finding.CannotJudge, "the word is not in the dictionary");
        if (!script.HasTargets) return new Verdict(Finding.CannotJudge, "the word has no target sound that can be judged");

        // Hebrew fits the English model too loosely for a poor fit to mean another word.
        var aligner = new Aligner(model, scores);
        var path = aligner.Align(PhoneGraph.Of(script));
        // No path means that the sound cannot hold the script. That counts as another word in
        // English only, because a poor fit proves less in Hebrew.
        if (path is null) return new Verdict(isEnglish ? Finding.AnotherWord : Finding.CannotJudge, "too short for the word");

        var sounds = SoundJudge.Judge(aligner, path);
        return isEnglish && WordJudge.IsAnotherWord(path, sounds, scores)
            ? new Verdict(Finding.AnotherWord, "the word does not fit")
            : Scored(prompt, sounds, utterance.FirstFrame);
    }

    static Verdict Scored(Prompt prompt, IReadOnlyList<JudgedSound> sounds, int firstFrame)
    {
        var phones = sounds.Select((sound, place) =>
            new HeardPhone(sound.Segment.Step.Phone, place + 1, Time(sound.Segment.Start), Time(sound.Segment.End), sound.Score))
            .ToList();
        // Number starts at 1 and sounds at 0, hence the subtraction. A target said twice yields
        // two entries under its name, and a name that matched nothing has no entry, which a lookup
        // answers with an empty sequence.
        var occurrences =
            from name in prompt.Targets.Distinct()
            from phone in phones
            where sounds[phone.Number - 1].Segment.Step.Target is { } target && target == SoundNames.Parse(name)
            select (name, phone);
        return new Verdict(Finding.Scored, "scored")
        {
            Phones = phones,
            Targets = occurrences.ToLookup(each => each.name, each => each.phone),
        };

        // Segments count frames from the utterance's start, so with firstFrame 30 a segment at
        // frame 12 is timed as frame 42 of the recording.
        float Time(int frame) => MathF.Round((firstFrame + frame) * Spectrogram.SecondsPerFrame, 2);
    }
}
