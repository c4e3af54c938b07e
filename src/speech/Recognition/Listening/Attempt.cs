using System.Text.Json;
using Zintavo.Assessment;
using Zintavo.Assessment.Audio;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition.Listening;

/// <summary>One try at a word. It keeps its own verdict, so a late one can never land on the next try.</summary>
internal sealed class Attempt(Data_JSON word, Task<PronunciationScorer> scorer)
{
    volatile Verdict? verdict;
    volatile string reason = "nothing has been heard yet";

    public Data_JSON Word => word;

    public Attempt Next() => new(word, scorer);

    /// <summary>Fetches the sound and scores it, both on a worker.</summary>
    public Task<Verdict> Assess(Func<Recording> sound) => Background.Run(async () =>
    {
        var language = word.LanguageID switch
        {
            LanguageId.English => Language.English,
            LanguageId.Hebrew => Language.Hebrew,
            _ => Language.Other,
        };
        var text = string.Join(' ', word.PracticeInfo.Select(item => item.ExpectedText));
        var prompt = new Prompt(language, text, [.. word.AllTargetPhonemes().Select(target => target.Phoneme)]);
        return (await scorer).Assess(prompt, sound());
    });

    /// <summary>Takes an assessment as this attempt's verdict; answers with the failure value when it went wrong.</summary>
    public async Task<int> Conclude(Task<Verdict> assessment, int failure)
    {
        try
        {
            verdict = await assessment.ConfigureAwait(false);
            return EngineResult.Done;
        }
        catch (Exception exception)
        {
            reason = exception.Message;
            Log.Error($"Speech engine: no result: {reason}");
            return failure;
        }
    }

    public string DataJson() => VerdictRecord.Fill(word, verdict).ToJson();

    public string AnalysisJson()
    {
        var heard = verdict;
        var phones = (heard?.Phones ?? []).Select(each =>
            new { Phone = each.Phone.ToString(), PhonemeNum = each.Number, each.Start, each.End, each.Score });
        var analysis = new
        {
            word.RecordingName,
            FeedbackCode = VerdictRecord.CodeOf(heard),
            Reason = heard?.Reason ?? reason,
            Phones = phones,
        };
        return JsonSerializer.Serialize(analysis, Data_JSON.Compact);
    }
}
