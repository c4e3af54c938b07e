using System.Text.Json.Serialization;

namespace Zintavo.Session.Records;

/// <summary>The child's practice plans, and the score thresholds of the phoneme sets they use.</summary>
public sealed class UserData
{
    /// <summary>Built on the device, in the order in which the plans name the sets.</summary>
    [JsonIgnore]
    public OrderedDictionary<int, ThresholdSet> phonemeSetIds = [];

    public AttachedData? attached_data;

    /// <summary>The body of the attached-data reply.</summary>
    public sealed class AttachedData
    {
        public int AlgoMethodID;
        public string user_id = "";
        public int language_id;
        public int feedback_mode;
        public List<PlanData> plans = [];
    }

    /// <summary>One practice plan.</summary>
    public sealed class PlanData
    {
        public int plan_id;
        public string imitation = "";
        public List<WordData> words = [];

        /// <summary>The child hears the model word before each recording.</summary>
        [JsonIgnore]
        public bool WithImitation => imitation == "WithImitation";
    }

    /// <summary>One word of a plan, with the sounds it is scored on.</summary>
    public sealed class WordData
    {
        public int plan_id;
        public string utterance = "";
        public string utterance_id = "";
        public string target_word = "";
        public string target_word_id = "";
        public List<string> target_phonemes = [];
        public List<int> target_phonemes_ids = [];
        public List<PhonemeData> phonemes_data = [];
        public string word_id = "";
    }

    /// <summary>The result of one phoneme.</summary>
    public sealed class PhonemeData
    {
        public string phoneme_name = "";
        public int phoneme_id;
        public float phoneme_score;
        public string phoneme_label = "";
    }
}

/// <summary>The score thresholds of one phoneme set.</summary>
public sealed class ThresholdSet
{
    public const float NotSet = -1;

    public float low_threshold = NotSet;
    public float high_threshold = NotSet;
}
