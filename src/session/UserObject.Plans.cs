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

    public List<UserData.WordData> GetWordsData()
    {
        var words = new List<UserData.WordData>();
        foreach (var plan in Plans) words.AddRange(plan.words);
        return words;
    }

    /// <summary>The "codes" of the word-media request. The server expects the ids without quotes.</summary>
    public string GetWordsCodes()
    {
        if (!HasPlans) return "";
        var codes = GetWordsData().Select(w => $"{{\"utterance_id\":{w.utterance_id},\"target_word_id\":{w.target_word_id}}}");
        return $"[{string.Join(',', codes)}]";
    }

    /// <summary>The phoneme sets whose thresholds are needed, as "[5,3,9]".</summary>
    public string GetPhonemesIDs() => LogPhonemesIDs(PhonemesIDsOf(usrData));

    /// <summary>The text of <see cref="GetPhonemesIDs"/>, without its log line; for data that no other thread changes.</summary>
    public static string PhonemesIDsOf(UserData? data) => $"[{string.Join(',', data?.phonemeSetIds.Keys.ToArray() ?? [])}]";

    /// <summary>The log line of <see cref="GetPhonemesIDs"/>.</summary>
    public static string LogPhonemesIDs(string text)
    {
        Log.Info($"this is the list of phoneme set ids to be sent to scoring_algorithms: {text}");
        return text;
    }

    /// <summary>Completes each word with its plan's id and its word id, and starts the thresholds afresh.</summary>
    public string GenerateWordsData()
    {
        if (usrData is { } data) CompleteWords(data);
        return GetPhonemesIDs();
    }

    /// <summary>
    /// What <see cref="GenerateWordsData"/> does to the plan data, without its log line. Any thread may call it for data
    /// that nobody else holds yet.
    /// </summary>
    public static void CompleteWords(UserData data)
    {
        var sets = new OrderedDictionary<int, ThresholdSet>();
        foreach (var plan in data.attached_data?.plans ?? [])
        {
            foreach (var word in plan.words)
            {
                word.plan_id = plan.plan_id;
                word.word_id = word.target_word_id;
                foreach (var id in word.target_phonemes_ids) sets.TryAdd(id, new ThresholdSet());
            }
        }
        data.phonemeSetIds = sets;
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
