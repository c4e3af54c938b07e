/*
 * Gathers session, user, game and word details into one Data_JSON, which SonakitManager turns into
 * the text given to the engine. For fills the session part first and adds the word part only when
 * there is a word, and Targets pairs each target phoneme with its thresholds from the plan.
 */
using System.Globalization;
using Zintavo.Session;
using Zintavo.Session.Records;

namespace Zintavo.Speech.Recognition;

/// <summary>Builds the engine's record for a word from the session and the child's plan.</summary>
internal static class WordRecord
{
    public static Data_JSON For(UserData.WordData? word)
    {
        if (UserObject.instance is not { usr: { } user } session) throw new InvalidOperationException("Nobody is logged in.");

        var record = new Data_JSON
        {
            UserID = user.user_id,
            SessionUID = user.session_uid,
            DeviceTime = Time.Now.ToString("MM-dd-yyy_HH:mm:ss", CultureInfo.InvariantCulture),
            LanguageID = user.language_id,
            AlgoMethodID = AlgoMethod.OrDefault(SonakitManager.AttachedMethod),
            GameID = DataManager.instance?.SelectedGameId ?? 0,
        };
        if (word is null) return record;

        record.PlanID = word.plan_id;
        // Text that is no number, or one beyond int, throws here; SetDataJSONAtSonakit catches
        // both and refuses the word. Parsing comes before the recording counter is asked for.
        record.UtternaceID = int.Parse(word.utterance_id, CultureInfo.InvariantCulture);
        record.RecordingName = $"File{session.GetRecordingFileCounter()}_{user.session_uid}";
        var targets = Targets(word, session.usrData);
        record.PracticeInfo = [new() { ExpectedText = word.utterance, TargetWord = word.target_word, TargetPhonemes = targets }];
        return record;
    }

    /// <summary>
    /// Gives one target per phoneme name, in the same order; surplus ids are ignored.
    /// </summary>
    static TargetPhoneme[] Targets(UserData.WordData word, UserData? plans)
    {
        Log.Info($"SetPreProcessTargetPhoneme: {string.Join(", ", word.target_phonemes)}");
        var ids = word.target_phonemes_ids;
        return
        [
            .. word.target_phonemes.Select((name, place) =>
            {
                // Names and ids are matched by position. With three names and two ids, the third
                // name gets a new ThresholdSet, as does an id the plan does not know.
                var set = (place < ids.Count && plans is not null && plans.phonemeSetIds.TryGetValue(ids[place], out var found)
                    ? found
                    : null) ?? new ThresholdSet();
                return new TargetPhoneme { Phoneme = name, HighTH = set.high_threshold, LowTH = set.low_threshold };
            }),
        ];
    }
}
