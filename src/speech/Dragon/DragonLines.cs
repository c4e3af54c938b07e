using Zintavo.Session;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Dragon;

/// <summary>What the dragon can say. A line's name tells its verdict, its language and its variant.</summary>
static class DragonLines
{
    const string Folder = "speech/dragon";
    const char AgainVariant = 'a';

    static readonly string[] LabelsByNumber = ["", FeedbackLabel.GOOD, FeedbackLabel.MEDIUM, FeedbackLabel.BAD];

    static Task<string[]>? listing;

    static string[] feedbackAudioClipsNames => listing is { IsCompletedSuccessfully: true } ? listing.Outcome() : field ??= List();

    /// <summary>Lists the lines on a worker, once, so that the first verdict's frame does not wait for the disk.</summary>
    public static void ListAhead() => listing ??= Background.Run(List);

    public static Sound Introductory => Line(Child.Reads("EnIntroductory", "HeIntroductory"));
    public static Sound FaceDetectionError => Line(Child.Reads("EnFaceDetectionError", "HeFaceDetectionError"));

    /// <param name="wordComesAgain">The word will be asked again: only then may the line ask for another try.</param>
    public static Sound ChooseAudioClip(int feedbackCode, string totalScore, bool wordComesAgain = false)
    {
        var lang = Child.Reads("1", "2");
        var label = Array.IndexOf(LabelsByNumber, totalScore);
        var wanted = feedbackCode == FeedbackCodes.Scored && label > 0 ? $"90000{label}_{lang}_" : $"990{feedbackCode}_{lang}";
        var candidates = Array.FindAll(feedbackAudioClipsNames,
            name => name.Contains(wanted) && AsksAgain(name) == wordComesAgain);
        if (candidates.Length == 0)
        {
            Log.Info($"no relevant feedbacks were found for feedback code: {feedbackCode} lang: {lang} doing 208");
            return Line(wordComesAgain ? $"990205_{lang}_{AgainVariant}1" : $"990208_{lang}_1");
        }
        var chosen = Rand.Pick(candidates);
        Log.Info($"play feedback audio: {chosen}");
        return Line(chosen);
    }

    /// <summary>A line whose variant starts with the letter for "again" asks the child to say the word once more.</summary>
    public static bool AsksAgain(string name) => name[(name.LastIndexOf('_') + 1)..].StartsWith(AgainVariant);

    static string[] List() =>
        [.. Directory.GetFiles(Content.PathOf($"sounds/{Folder}")).Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    // Read on a worker: a line is chosen as the dragon sets off, and heard only when he stops to talk.
    static Sound Line(string name) => Sound.LoadOffFrame($"{Folder}/{name}");
}
