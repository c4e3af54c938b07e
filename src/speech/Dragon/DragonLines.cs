using Zintavo.Session;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Dragon;

/// <summary>What comes after the dragon's line: the word again, the way on, or whichever the adult beside the child taps.</summary>
public enum TurnGoes { On, Again, AsTheAdultChooses }

/// <summary>
/// What the dragon can say. A line's name tells its verdict, its language and its variant; a variant that starts with
/// "a" asks for the word again, one that starts with "o" says that the game goes on, and any other says neither.
/// </summary>
static class DragonLines
{
    const string Folder = "speech/dragon";
    const char AgainVariant = 'a', OnVariant = 'o';

    static readonly string[] LabelsByNumber = ["", FeedbackLabel.GOOD, FeedbackLabel.MEDIUM, FeedbackLabel.BAD];

    static Task<string[]>? listing;

    static string[] feedbackAudioClipsNames => listing is { IsCompletedSuccessfully: true } ? listing.Outcome() : field ??= List();

    /// <summary>Lists the lines on a worker, once, so that the first verdict's frame does not wait for the disk.</summary>
    public static void ListAhead() => listing ??= Background.Run(List);

    public static Sound Introductory => Line(Child.Reads("EnIntroductory", "HeIntroductory"));
    public static Sound FaceDetectionError => Line(Child.Reads("EnFaceDetectionError", "HeFaceDetectionError"));

    /// <param name="next">
    /// Only a word that comes again may be asked for again, and only a turn that moves on may say so; while the adult has
    /// still to choose, the line names neither.
    /// </param>
    public static Sound ChooseAudioClip(int feedbackCode, string totalScore, TurnGoes next = TurnGoes.On)
    {
        var lang = Child.Reads("1", "2");
        var label = Array.IndexOf(LabelsByNumber, totalScore);
        var wanted = feedbackCode == FeedbackCodes.Scored && label > 0 ? $"90000{label}_{lang}_" : $"990{feedbackCode}_{lang}";
        var candidates = Array.FindAll(feedbackAudioClipsNames, name => name.Contains(wanted) && Fits(name, next));
        if (candidates.Length == 0)
        {
            Log.Info($"no relevant feedbacks were found for feedback code: {feedbackCode} lang: {lang} doing 208");
            return Line(next == TurnGoes.Again ? $"990205_{lang}_{AgainVariant}1" : $"990208_{lang}_1");
        }
        var chosen = Rand.Pick(candidates);
        Log.Info($"play feedback audio: {chosen}");
        return Line(chosen);
    }

    static bool Fits(string name, TurnGoes next)
    {
        var variant = name[(name.LastIndexOf('_') + 1)..];
        var (again, on) = (variant.StartsWith(AgainVariant), variant.StartsWith(OnVariant));
        return next switch
        {
            TurnGoes.Again => again,
            TurnGoes.On => !again,
            _ => !again && !on,
        };
    }

    static string[] List() =>
        [.. Directory.GetFiles(Content.PathOf($"sounds/{Folder}")).Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    // Read on a worker: a line is chosen as the dragon sets off, and heard only when he stops to talk.
    static Sound Line(string name) => Sound.LoadOffFrame($"{Folder}/{name}");
}
