/*
 * Shows a face and plays a Hebrew line for a score, then hides the face after two seconds.
 * StartPlay picks the sounds and faces by score, and Play draws one index for both. Other
 * languages and unknown scores do nothing.
 */
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Older;

/// <summary>Answers a result with a face and the line that goes with it. It speaks only Hebrew.</summary>
public sealed class Emoticons : Component
{
    const float ShownSeconds = 2;

    readonly AudioSource source = new();
    readonly FeedbacksAudioData he = new("he");
    readonly Sprite face = new Sprite(picture: null, 200).Hidden();
    Routine? showing;

    public static Emoticons? instance { get => field.Alive(); private set; }

    /// <summary>For a scene's root.</summary>
    public static Node Build()
    {
        var emoticons = new Emoticons();
        return new Node("Emoticons") { emoticons, emoticons.source, emoticons.face }.At(FeedbacksManager.Place);
    }

    /// <param name="i">A <see cref="FeedbackScore"/>.</param>
    public void StartPlay(int lang, int i)
    {
        Log.Info($"START PLAY EMOTICONS {lang}|{i}");
        if (lang != LanguageId.Hebrew) return;
        if (i == FeedbackScore.GOOD) Play(he.greenSounds, "grinning-face", "smiling-face-with-heart-eyes", "star-struck");
        if (i == FeedbackScore.MEDIUM) Play(he.yellowSounds, "winking-face", "slightly-smiling-face", "relieved-face");
        if (i == FeedbackScore.BAD) Play(he.redSounds, "thinking-face", "face-with-monocle", "nerd-face");
    }

    /// <summary>
    /// The first one alive keeps the place; once it is destroyed the getter gives null, and the
    /// next to start takes over.
    /// </summary>
    protected override void OnStart() => instance ??= this;

    void Play(Sound[] sounds, params string[] faces)
    {
        // The index is drawn from the faces but also picks the sound, so each sound array needs at
        // least as many entries as there are faces.
        var index = FeedbacksAudioData.Draw(faces.Length);
        source.PlayOneShot(sounds[index]);
        face.Picture = Picture.Load($"noto/{faces[index]}");
        face.PoppingIn().Active = true;
        // Without this, a face shown 1.5 seconds after another would be hidden by the older timer
        // after only half a second.
        showing?.Stop();
        showing = After(ShownSeconds, () => face.Active = false);
    }
}
