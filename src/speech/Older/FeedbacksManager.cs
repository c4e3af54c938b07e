/*
 * Turns a score into one badge animation and one spoken line. StartPlay chooses the badge by score
 * and the lines by language, then starts both; StopPlayBack silences the line and hides all the
 * badges. The badges are built once, with animation names made by Badge that StartPlay has to
 * spell the same way.
 */
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Speech.Older;

/// <summary>Answers a result of the hub with a picture in the result's colour and a spoken line.</summary>
public sealed class FeedbacksManager : Component
{
    /// <summary>Beside the word panel.</summary>
    internal static readonly Vector2 Place = new(1090, 380);

    /// <summary>
    /// Has to equal the number of pictures given to each coloured badge, and must not exceed the
    /// number of red lines, since the drawn number indexes both.
    /// </summary>
    const int AnimationsPerColour = 5;

    readonly AudioSource source = new();
    readonly FeedbacksAudioData he = new("he");
    readonly FeedbacksAudioData en = new("en");
    readonly FeedbackBadge green =
        Badge("green", Palette.Go, "star-struck", "partying-face", "trophy", "glowing-star", "party-popper");
    readonly FeedbackBadge yellow =
        Badge("yellow", Palette.Gold, "thumbs-up", "winking-face", "clapping-hands", "sunflower", "grinning-cat");
    readonly FeedbackBadge red = Badge("red", Palette.Stop, "thinking-face", "turtle", "flexed-biceps", "ear", "seedling");
    readonly FeedbackBadge plain = new(Palette.Navigate, [("isDefault", "slightly-smiling-face")]);

    public static FeedbacksManager? instance { get => field.Alive(); private set; }

    public bool IsSpeaking => source.IsPlaying;

    /// <summary>For a scene's root.</summary>
    public static Node Build()
    {
        var manager = new FeedbacksManager();
        return new Node("Colour feedback") { manager, manager.source, manager.Badges }.At(Place).Ordered(MainPanel.Order + 1);
    }

    /// <param name="id">A <see cref="FeedbackScore"/>.</param>
    public void StartPlay(int lang, int id, int feedbackMode)
    {
        Log.Info($"FeedbacksManager StartPlay lang: {lang} id: {id} feedback: {feedbackMode}at time: {(float)Time.Elapsed}");
        // In manual mode a result gets neither picture nor sound.
        if (feedbackMode == (int)MainPanel.FeedbackMode.MANUAL) return;

        // Any language but Hebrew gets the English lines.
        var lines = lang == LanguageId.Hebrew ? he : en;
        // The upper bound is exclusive, so this gives 1 to 5, like the numbers in the animation
        // names.
        var k = Rand.Int(1, AnimationsPerColour + 1);
        // Red has a line for each picture and k picks both: k = 3 gives red_feedback3 and
        // redSounds[2]. Yellow and green have only three lines for five pictures, so their line is
        // drawn separately. An unknown score falls to the plain badge.
        var (badge, animation, line) = id switch
        {
            FeedbackScore.BAD => (red, $"red_feedback{k}", lines.redSounds[k - 1]),
            FeedbackScore.MEDIUM => (yellow, $"yellow_feedback{k}", Any(lines.yellowSounds)),
            FeedbackScore.GOOD => (green, $"green_feedback{k}", Any(lines.greenSounds)),
            _ => (plain, "isDefault", lines.defaultSound),
        };
        badge.Play(animation);
        source.PlayOneShot(line);

        static Sound Any(Sound[] sounds) => sounds[FeedbacksAudioData.Draw(sounds.Length)];
    }

    public static void StopPlayBack()
    {
        // Static, so that callers need not check whether a manager exists; without one it does
        // nothing.
        if (instance is not { } manager) return;
        Log.Info("force stop feedback animations!");
        manager.source.Stop();
        foreach (var badge in manager.Badges) badge.Stop();
    }

    protected override void OnStart() => instance ??= this;

    FeedbackBadge[] Badges => [green, yellow, red, plain];

    /// <summary>
    /// Numbers the pictures from 1 in the order given, so "trophy", third in the green list,
    /// becomes green_feedback3.
    /// </summary>
    static FeedbackBadge Badge(string colour, Color color, params string[] pictures) =>
        new(color, pictures.Select((noto, index) => ($"{colour}_feedback{index + 1}", noto)));
}
