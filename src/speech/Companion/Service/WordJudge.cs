using Zintavo.Assessment.Audio;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recognition.Listening;

namespace Zintavo.Speech.Companion.Service;

/// <param name="Code">A <see cref="FeedbackScore"/>.</param>
/// <param name="Score">That of the word's worst target sound.</param>
sealed record Judgement(string Word, int Code, float Score);

/// <summary>Scores a spoken word on the sounds that the child's plan has for it.</summary>
sealed class WordJudge
{
    /// <summary>In place of the plan's, when set.</summary>
    public (float Low, float High)? Thresholds { get; set; }

    /// <summary>What to expect in the next word that comes without a text.</summary>
    public string? NextText { get; set; }

    /// <summary>Null when the sound held no speech.</summary>
    public Task<Judgement?> Judge(string word, string id, float[] voice)
    {
        var planned = UserObject.instance?.GetWordsData().Find(each => each.word_id == id);
        var text = (word != "" ? word : NextText ?? planned?.utterance ?? "").Replace('_', ' ');
        NextText = null;
        if (planned is null || !int.TryParse(planned.utterance_id, out _))
            return Task.FromResult<Judgement?>(new(text, FeedbackScore.NONE, 0));

        var record = WordRecord.For(planned);
        record.PracticeInfo[0].ExpectedText = text;
        foreach (var target in record.AllTargetPhonemes())
            (target.LowTH, target.HighTH) = Thresholds ?? (target.LowTH, target.HighTH);
        return Score(record, text, voice);
    }

    static async Task<Judgement?> Score(Data_JSON word, string text, float[] voice)
    {
        var attempt = new Attempt(word, SpeechModel.Scorer);
        await attempt.Conclude(attempt.Assess(() =>
        {
            var sound = new UtteranceBuffer(VoiceCapture.SampleRate, 1);
            sound.TryAppend(Array.ConvertAll(voice, WavWriter.ToPcm16));
            return sound.ToRecording();
        }), EngineResult.Failed).ConfigureAwait(false);

        var record = Session.Records.Json.Read<Data_JSON>(attempt.DataJson())!;
        if (record.FeedbackCode == FeedbackCodes.NothingSaid) return null;
        record.CalculateTotalScore();
        // A recording that the scorer turned away was not judged, and is no wrong answer.
        var code = record switch
        {
            { FeedbackCode: FeedbackCodes.AnotherWord or FeedbackCodes.CannotJudge or FeedbackCodes.NoResult }
                => FeedbackScore.NONE,
            { TotalScore: FeedbackLabel.GOOD } => FeedbackScore.GOOD,
            { TotalScore: FeedbackLabel.MEDIUM } => FeedbackScore.MEDIUM,
            { TotalScore: FeedbackLabel.BAD } => FeedbackScore.BAD,
            _ => FeedbackScore.NONE,
        };
        var scores = record.AllTargetPhonemes().SelectMany(target => target.Result).Select(result => result.Score);
        return new Judgement(text, code, scores.DefaultIfEmpty().Min());
    }
}
