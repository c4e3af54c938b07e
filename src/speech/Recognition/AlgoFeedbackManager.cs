/*
 * Turns the current verdict and the user's feedback mode into three flags, which callers read
 * through the properties. ResetValues must come first for a new word, and CalculateFeedback after
 * each verdict on it. Only the first request for a repeat gets through; AllowOneRepeat strikes out
 * later ones until the next reset.
 */
using Zintavo.Session;

namespace Zintavo.Speech.Recognition;

/// <summary>Decides after each verdict whether the word is repeated, the colours are shown and the dragon plays.</summary>
public static class AlgoFeedbackManager
{
    const int Automatic = 1, SemiAutomatic = 2, Manual = 3;

    readonly record struct Flags(bool Repeat, bool Colours, bool Dragon);

    static readonly RunLocal<Flags> flags = new(() => default);

    // The current word has had its one repeat.
    static readonly RunLocal<bool> errorFeedbackFromSonaKit = new(() => false);

    public static bool repeatWord => flags.Value.Repeat;
    public static bool visualFeedback => flags.Value.Colours;
    public static bool playFeedbackAnimation => flags.Value.Dragon;

    /// <summary>For a new word.</summary>
    public static void ResetValues()
    {
        flags.Value = new Flags(Repeat: false, Colours: true, Dragon: true);
        errorFeedbackFromSonaKit.Value = false;
    }

    public static void CalculateFeedback()
    {
        // Without a verdict the blank record's code is 0, which in the automatic modes gives no
        // repeat and no colours but still the dragon.
        var record = SonakitManager.currentDataJson ?? new Data_JSON();
        var code = record.FeedbackCode;
        Log.Info($"CalculateFeedback dataJson: {record.ToJson()} FeedbackCode: {code}");

        var mode = UserObject.instance?.GetFeedbackMode() ?? 0;
        // In automatic mode, code 201 gives a repeat and the dragon without colours, and 204 gives
        // colours alone. Manual turns all three off; an unknown mode, or the 0 of a missing user,
        // leaves them as they were.
        flags.Value = mode switch
        {
            Automatic or SemiAutomatic => new Flags(
                Repeat: mode == Automatic && AsksForRepeat(record),
                Colours: code is FeedbackCodes.Scored or FeedbackCodes.ColoursOnly,
                Dragon: code != FeedbackCodes.ColoursOnly),
            Manual => default,
            _ => flags.Value,
        };
        Log.Info($"feedback mode: {mode} repeat word: {repeatWord} visual feedback: {visualFeedback} "
            + $"play feedback animation: {playFeedbackAnimation}");
        if (repeatWord) AllowOneRepeat();
    }

    static bool AsksForRepeat(Data_JSON record) => record.FeedbackCode switch
    {
        FeedbackCodes.Scored => record.TotalScore == FeedbackLabel.BAD,
        FeedbackCodes.NothingSaid or FeedbackCodes.AnotherWord or FeedbackCodes.PoorRecording or FeedbackCodes.SayAgain => true,
        _ => false,
    };

    /// <summary>
    /// Two "Bad" scores in a row for one word: the first sets the mark and keeps its repeat, the
    /// second finds the mark and loses it, while colours and dragon stay.
    /// </summary>
    static void AllowOneRepeat()
    {
        if (errorFeedbackFromSonaKit.Value)
        {
            Log.Info("Cancel repeat word - as we already has an error with this word");
            flags.Value = flags.Value with { Repeat = false };
        }
        errorFeedbackFromSonaKit.Value = true;
    }
}
