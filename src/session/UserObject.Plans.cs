using System.Text;

namespace Zintavo.Session;

// The look-ups in the plan data, and the request texts made from it.
public sealed partial class UserObject
{
    IEnumerable<UserData.PlanData> Plans => usrData?.attached_data?.plans ?? [];

    public bool HasPlans => Plans.Any();

    /// <summary>1 automatic, 2 semi-automatic, 3 manual; 0 without plan data.</summary>
    public int GetFeedbackMode() => usrData?.attached_data?.feedback_mode ?? 0;

    public UserData.PlanData? GetPlanDataById(int id) => Plans.FirstOrDefault(plan => plan.plan_id == id);

    public UserData.WordData? GetWordData(string wordId, string utteranceId, int planId)
    {
        Log.Info($"GetWordData wordId:{wordId} utteranceId: {utteranceId} planId: {planId}");
        if (GetPlanDataById(planId) is not { } plan)
        {
            Log.Info($"GetWordData PlanData {planId} is NULL!!!");
            return null;
        }
        var found = plan.words.Find(word => word.target_word_id == wordId && word.utterance_id == utteranceId);
        if (found is null) Log.Info($"GetWordData wordId: {wordId} utteranceId: {utteranceId} planId: {planId} is NULL!!!");
        return found;
    }

    public List<UserData.WordData> GetWordsData() => [.. Plans.SelectMany(plan => plan.words)];

    /// <summary>The "codes" of the word-media request. The server expects the ids without quotes.</summary>
    public string GetWordsCodes()
    {
        if (!HasPlans) return "";
        var codes = GetWordsData().Select(w => $"{{\"utterance_id\":{w.utterance_id},\"target_word_id\":{w.target_word_id}}}");
        return $"[{string.Join(',', codes)}]";
    }

    /// <summary>The phoneme sets whose thresholds are needed, as "[5,3,9]".</summary>
    public string GetPhonemesIDs()
    {
        var text = $"[{string.Join(',', usrData?.phonemeSetIds.Keys.ToArray() ?? [])}]";
        Log.Info($"this is the list of phoneme set ids to be sent to scoring_algorithms: {text}");
        return text;
    }

    /// <summary>Completes each word with its plan's id and its word id, and starts the thresholds afresh.</summary>
    public string GenerateWordsData()
    {
        var sets = new OrderedDictionary<int, ThresholdSet>();
        foreach (var plan in Plans)
        {
            foreach (var word in plan.words)
            {
                word.plan_id = plan.plan_id;
                word.word_id = word.target_word_id;
                foreach (var id in word.target_phonemes_ids) sets.TryAdd(id, new ThresholdSet());
            }
        }
        usrData?.phonemeSetIds = sets;
        return GetPhonemesIDs();
    }

    public string gGrammar(IEnumerable<string> words) => string.Join('|', words).ToLowerInvariant().TrimEnd('|');

    /// <summary>The companion service's dictionary. A word that the string table lacks leaves the word list.</summary>
    public string gDictinary(IReadOnlyList<string> words, IReadOnlyList<string> phonemes)
    {
        Log.Info("gDictinary");
        if (words.Count > 0) Log.Info($"{words[0]} | {phonemes[0]}");
        var text = new StringBuilder();
        foreach (var (i, key) in words.Index())
        {
            Log.Info($"{i} | {key}");
            if (LEManager.Get(key) is { } spelling)
            {
                text.Append($"{spelling.ToLowerInvariant()} {phonemes[i]}\n");
                continue;
            }
            if (usr?.wordsList.Find(word => word.word_id == key) is { } unknown) usr.wordsList.Remove(unknown);
            Log.Info($"gDictinary: {key}");
        }
        return text.ToString().TrimEnd('\n');
    }
}
