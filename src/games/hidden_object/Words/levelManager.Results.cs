/*
 * Turns a score from the speech hub into the next step for the open word: ask again or go on.
 * ListenToResults hooks mpHide to the hub's result event. mpHide picks the case, Judge weighs a
 * coloured result against its repeat limit, and Decide logs the outcome and passes it to
 * delayHideMP. The counts in repeats are kept per score, so yellow and red results do not use up
 * each other's limit, and mpShow clears them when a word opens.
 */
using Zintavo.Speech.Older;
using Zintavo.Speech.Recognition;

namespace Zintavo.Games.HiddenObject.Play;

// Results that the speech hub reports itself. The recorder's turn ends in the shared feedback step instead.
public sealed partial class levelManager
{
    const int TimedOut = -1;
    const int MostTimeOuts = 3;

    /// <summary>How often the open word has been asked again, by the result that caused it.</summary>
    readonly Dictionary<int, int> repeats = [];

    int countTry;

    public void mpHide(int score, string colorPron)
    {
        IncWordScore();
        mp.ShowMicOff();
        mp.ActiveManualbuttons(true);
        sound.Volume = 0;
        switch (score)
        {
            case TimedOut:
                ss?.beginNewLevel();
                // Runs 1, 2, 3, 0: three time-outs in a row pass isShow false, and the fourth
                // passes true and starts the round anew.
                countTry = (countTry + 1) % (MostTimeOuts + 1);
                delayHideMP(isShow: countTry == 0);
                break;
            case FeedbackScore.NONE:
                PlayFeedback(score);
                Decide(again: false, colorPron);
                break;
            case FeedbackScore.GOOD:
                // Judge stands first so that it runs for every good result. The hunt ends here
                // only if the word is not asked again and everything has been found.
                if (Judge(score, "Green", ResultColors.Green, colorPron) || !hunt.AllFound) break;
                if (!SessionHasWords) Log.Info("MPHIDE FULL ELSE");
                EndWithAllFound();
                break;
            case FeedbackScore.MEDIUM:
                Judge(score, "Yellow", ResultColors.Yellow, colorPron);
                break;
            case FeedbackScore.BAD:
                Log.Info($"trySpeechR: {repeats.GetValueOrDefault(score)} redPoints: {RepeatLimit("Red")}");
                Judge(score, "Red", ResultColors.Red, colorPron);
                break;
            default:
                mp.ChangeTextColor(Color.White);
                break;
        }
    }

    public void mpClear()
    {
        Log.Info("levelManager mpClear");
        mp.ClearRecording();
    }

    /// <summary>True when the word is asked again.</summary>
    bool Judge(int score, string colourName, Color colour, string colorPron)
    {
        PlayFeedback(score);
        mp.ChangeTextColor(colour);
        var asked = repeats.GetValueOrDefault(score);
        // With a limit of 2, the first two results of this score ask again (asked is 0, then 1)
        // and the third goes on.
        var again = FeedbackModeID == (int)MainPanel.FeedbackMode.AUTOMATIC && asked < RepeatLimit(colourName);
        if (again) repeats[score] = asked + 1;
        Decide(again, colorPron);
        return again;
    }

    void Decide(bool again, string colorPron)
    {
        SendlogDetailedScoring(again ? "tryAgain" : "next", colorPron);
        delayHideMP(isShow: !again);
    }

    void PlayFeedback(int id) => FeedbacksManager.instance?.StartPlay(Child.Language, id, FeedbackModeID);

    /// <summary>
    /// Without a scoringAlgorithms instance the limit is 0, and the word is not asked again.
    /// </summary>
    static int RepeatLimit(string colourName) => scoringAlgorithms.instance?.GetWordRepetition(colourName) ?? 0;

    /// <summary>
    /// Call it once per StopListeningToResults: a handler added twice would run mpHide twice for
    /// one result.
    /// </summary>
    void ListenToResults()
    {
        ss?.onResult += mpHide;
        ss?.onStartAnalyzer += mpClear;
    }

    void StopListeningToResults()
    {
        ss?.onResult -= mpHide;
        ss?.onStartAnalyzer -= mpClear;
    }
}
