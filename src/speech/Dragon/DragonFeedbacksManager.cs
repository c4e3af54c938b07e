using Zintavo.Speech.Recognition;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Speech.Dragon;

/// <summary>Flies the dragon in, has him say a line, and flies him off.</summary>
public sealed class DragonFeedbacksManager : Component
{
    const int TalkingPoint = 2;
    const float FlightSpeed = 1100;

    // One colour: a child knows the dragon by it, so he keeps it on every flight.
    static readonly Color[] dragonMats = [Palette.Dragon];

    // Each stops beside the word panel.
    static readonly (string Name, Vector2[] Points)[] paths =
    [
        ("From above", [new(1300, -200), new(1200, 120), new(1095, 380), new(1230, 470), new(1480, 380)]),
        ("From the side", [new(1480, 640), new(1260, 560), new(1095, 400), new(1130, 130), new(1010, -220)]),
        ("From below", [new(1040, 1010), new(1160, 700), new(1095, 420), new(1230, 200), new(1480, 90)]),
    ];

    static DragonFeedbacksManager? flying;

    readonly DragonFigure figure = new();
    readonly AudioSource audioSource = new();
    // Held, so that a flight does not read it from the disk again.
    readonly Sound whoosh = Sound.LoadOffFrame("ui/whoosh");
    SplineFollower? pathWalker;
    int flyAnimation;
    bool talking, celebrates;

    DragonFeedbacksManager()
    {
        figure.With(audioSource, this).Ordered(MainPanel.Order + 1).Hidden();
        DragonLines.ListAhead();
    }

    public static bool isPlaying => flying.Alive() is not null;

    /// <summary>
    /// Where the introduction stops to talk, on a screen whose middle is taken; null keeps the stop beside the word panel.
    /// On the left half of the screen the flight is mirrored, so that he comes in from the nearer side.
    /// </summary>
    public Vector2? IntroductionStop { get; set; }

    /// <summary>The dragon, hidden until he has something to say.</summary>
    public static Node Build(out DragonFeedbacksManager dragon) => (dragon = new DragonFeedbacksManager()).figure;

    /// <param name="next">What follows the line, which the line may not contradict.</param>
    public void PlayDragonFeedback(int feedbackType, string totalScore, TurnGoes next = TurnGoes.On)
    {
        Log.Info($"PlayDragonFeedback: {feedbackType}");
        Log.Info($"feedback animation path: {Fly(DragonLines.ChooseAudioClip(feedbackType, totalScore, next))}");
        celebrates = feedbackType == FeedbackCodes.Scored && totalScore == FeedbackLabel.GOOD;
    }

    public void PlayIntroductory()
    {
        Log.Info(nameof(PlayIntroductory));
        Fly(DragonLines.Introductory, IntroductionStop);
    }

    public void PlayFaceDetectionError()
    {
        Log.Info(nameof(PlayFaceDetectionError));
        Fly(DragonLines.FaceDetectionError);
    }

    public void StopPlayingFeedback()
    {
        Log.Info("stop playing feedback");
        OnPathCompleted();
    }

    public void OnPathCompleted()
    {
        Log.Info("dragon animation ended");
        (flying, talking, Node.Active) = (null, false, false);
    }

    public void AnimationEnded() => Log.Info("feedback animation ended!");

    protected override void OnUpdate()
    {
        figure.MouthOpen = float.Lerp(figure.MouthOpen, talking ? VoiceLevel() : 0, 0.6f);
        if (!talking || audioSource.IsPlaying) return;
        Log.Info("StopTalking");
        (talking, pathWalker!.Moving) = (false, true);
        figure.Animator.Play($"Fly{flyAnimation}");
    }

    string Fly(Sound line, Vector2? stop = null)
    {
        var (name, points) = Rand.Pick(paths);
        if (stop is { } at) points = Through(points, at);
        (flying, talking, celebrates, Node.Active) = (this, false, false, true);
        (figure.SkinColor, figure.MouthOpen, audioSource.Clip, flyAnimation) = (Rand.Pick(dragonMats), 0, line, Rand.Int(1, 3));
        audioSource.Stop();
        pathWalker?.Remove();
        pathWalker = Node.Attach(new SplineFollower(points) { Speed = FlightSpeed });
        pathWalker.PointReached += OnGettingToPoint;
        pathWalker.Restart();
        figure.Animator.Play($"Fly{flyAnimation}");
        Mixer.Play(whoosh, 0.5f);
        return name;
    }

    /// <summary>The path moved so that he talks at that point; it still starts and ends off the screen.</summary>
    static Vector2[] Through(Vector2[] points, Vector2 at)
    {
        var mirrored = at.X < Screen.Centre.X;
        var path = points.Select(point => mirrored ? new Vector2(Screen.Width - point.X, point.Y) : point).ToArray();
        var shift = at - path[TalkingPoint];
        for (var i = 1; i < path.Length - 1; i++) path[i] += shift;
        return path;
    }

    void OnGettingToPoint(int point)
    {
        if (pathWalker!.AtEnd) OnPathCompleted();
        if (point > TalkingPoint) return;
        Log.Info($"point: {point}");
        if (point < TalkingPoint) return;

        Log.Info("StartTalking");
        (talking, pathWalker.Moving) = (true, false);
        figure.Animator.Play($"Talk{Rand.Int(1, 3)}");
        audioSource.Play();
        if (!celebrates) return;
        Node.Add(Flourish.Sparkles(28).At(-40, -250));
        Mixer.Play("ui/sparkle", 0.4f);
    }

    /// <summary>How loud the line is just now, from 0 to 1: his mouth follows it.</summary>
    float VoiceLevel()
    {
        const float Loud = 0.4f * short.MaxValue;
        var samples = audioSource.Clip!.Samples;
        var start = (int)(audioSource.Seconds * samples.Rate) * samples.Channels;
        var peak = 0;
        for (var i = start; i < Math.Min(start + samples.Rate / Time.FramesPerSecond, samples.Data.Length); i++)
            peak = Math.Max(peak, samples.Data[i]);
        return MathF.Min(peak / Loud, 1);
    }
}
