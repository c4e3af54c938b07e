using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Hub;

// The word that is being practised, as the scoring reports name it.
public sealed partial class SpeechSystem
{
    const string NoValue = "none";

    public int currPlanId { get; private set; }

    /// <summary>The utterance's text.</summary>
    public string currWord { get; private set; } = "";

    /// <summary>The utterance's id.</summary>
    public string currCode { get; private set; } = "";

    /// <summary>How often in a row this utterance has been repeated.</summary>
    public int currentCount { get; private set; }

    public List<string> currPhonemSet { get; private set; } = [];
    public List<int> currPhonemSetIds { get; private set; } = [];
    public string currPhone => string.Join(',', currPhonemSet);
    public List<UserData.PhonemeData> currPhonemeData { get; private set; } = [];

    /// <summary>A word's recording starts: it becomes the current word, except in the sample recorder.</summary>
    public void SetSpeechSystemRecordingData(UserData.WordData wordData, int gameModeID)
    {
        Log.Info("SpeechSystem SetSpeechSystemRecordingData");
        Announce(wordData, gameModeID);
        if (gameModeID == GameModeId.Recorder) return;

        currentCount = currWord == wordData.utterance ? currentCount + 1 : 0;
        currWord = wordData.utterance;
        currCode = wordData.utterance_id;
        currPhonemSet = wordData.target_phonemes;
        currPhonemSetIds = wordData.target_phonemes_ids;
    }

    /// <summary>Journals the word and takes its plan, and leaves the rest of the current word alone.</summary>
    public void StartRecording(UserData.WordData wordData, int gameModeID)
    {
        Log.Info("SpeechSystem StartRecording");
        Announce(wordData, gameModeID);
    }

    /// <summary>The end of the detailed-scoring request's query.</summary>
    public string GetCurrPhonemeData()
    {
        if (currPhonemeData.Count == 0) return PhonemeQuery(0, NoValue, float.NaN, NoValue);
        return string.Concat(
            currPhonemeData.Select((data, i) => PhonemeQuery(i, data.phoneme_name, data.phoneme_score, data.phoneme_label)));
    }

    static string PhonemeQuery(int i, string name, float score, string label) =>
        $"&phoneme[{i}]={Url.Escape(name)}&score[{i}]={(float.IsNaN(score) ? NoValue : Url.Escape(score))}"
        + $"&phoneme_label[{i}]={Url.Escape(label)}";

    void Announce(UserData.WordData word, int gameModeID)
    {
        Log.Info($"SpeechSystem wordData: {word}");
        Log.Info($"SpeechSystem wordData plan_id: {word.plan_id}");
        Log.Info($"SpeechSystem wordData target_word_id: {word.target_word_id}");
        Log.Info($"SpeechSystem wordData utterance: {word.utterance}");
        Log.Info($"SpeechSystem wordData utterance_id: {word.utterance_id}");
        Log.Info($"SpeechSystem wordData phoneme_set: {word.target_phonemes.Count}");
        Log.Info($"SpeechSystem wordData phoneme_set_ids: {word.target_phonemes_ids.Count}");
        currPlanId = word.plan_id;
        if (UserObject.instance is not { HasPlans: true }) return;

        var phonemes = $"[ {string.Concat(word.target_phonemes.Select(phoneme => phoneme + " "))}]";
        SendLog($"[Start] Word:{word.utterance} | WordID:{word.target_word_id} | gamemode:{gameModeID} | PlanID:{currPlanId}"
            + $" | PhonemSet:{phonemes}");
        Log.Info($"[StartRecording] {word.utterance} | {word.target_word_id} | {gameModeID} | {currPlanId} | {phonemes}");
    }
}
