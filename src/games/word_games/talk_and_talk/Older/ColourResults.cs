using Zintavo.Games.WordGames.TalkAndTalk.Words;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Older;
using Zintavo.Speech.Recognition;

namespace Zintavo.Games.WordGames.TalkAndTalk.Older;

/// <summary>
/// Answers a result of the hub: colours the panel, counts the attempts of each colour, and repeats or closes the word.
/// </summary>
public sealed class ColourResults(TalkPractice practice)
{
    public const int NoResult = -1;

    const int MostRepeatsWithoutResult = 3;

    // Pale, so that the word stays readable on them.
    static readonly Color Green = Color.Hex(0xB4F0BE), Yellow = Color.Hex(0xFFEB99), Red = Color.Hex(0xFFC2BA);

    readonly Dictionary<int, int> attemptsByScore = [];
    int countTry;

    /// <summary>How many attempts of that colour end a word.</summary>
    public int greenPoints { get; set; } = 1;

    public int yellowPoints { get; set; } = 2;
    public int redPoints { get; set; } = 3;

    /// <summary>The hub keeps this scene's recordings, and is told when to send or drop them.</summary>
    public bool UsesHubStore { get; set; }

    SpeechSystem? Store => UsesHubStore ? SpeechSystem.instance : null;

    public void BeginWord() => attemptsByScore.Clear();

    /// <param name="score">A <see cref="FeedbackScore"/>, or <see cref="NoResult"/>.</param>
    public void Answer(int score, string colorPron)
    {
        practice.wordPanelWasActive = false;
        Log.Info($"TalkAndTalk mpHide score: {score}");
        practice.mp.ActiveManualbuttons(true);
        if (score == FeedbackScore.UNSUPPORT) Log.Info("TalkAndTalk mpHide UNSUPPORT!");

        if (score == NoResult) RepeatOrGiveUp();
        else if (score == FeedbackScore.NONE) Conclude(score, colorPron, done: true);
        else Count(score, colorPron);
    }

    void RepeatOrGiveUp()
    {
        Store?.beginNewLevel();
        countTry = countTry < MostRepeatsWithoutResult ? countTry + 1 : 0;
        practice.delayHideMP(countTry == 0);
    }

    void Count(int score, string colorPron)
    {
        var (color, limit) = score switch
        {
            FeedbackScore.GOOD => (Green, greenPoints),
            FeedbackScore.MEDIUM => (Yellow, yellowPoints),
            FeedbackScore.BAD => (Red, redPoints),
            _ => (Palette.Card, (int?)null),
        };
        practice.mp.ChangeTextColor(color);
        var done = (attemptsByScore[score] = attemptsByScore.GetValueOrDefault(score) + 1) >= limit;
        if (done || score != FeedbackScore.GOOD) Store?.storeRecordings("TalkAndTalk");
        if (limit is not null) Conclude(score, colorPron, done);
    }

    void Conclude(int score, string colorPron, bool done)
    {
        FeedbacksManager.instance?.StartPlay(Child.Language, score, practice.FeedbackModeID);
        practice.SendlogDetailedScoring(done ? "next" : "tryAgain", colorPron);
        practice.delayHideMP(done);
    }
}
