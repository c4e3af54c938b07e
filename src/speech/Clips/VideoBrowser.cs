using Zintavo.Session;

namespace Zintavo.Speech.Clips;

/// <summary>Shows an instruction clip, or the demonstration clip, over whatever scene is loaded.</summary>
/// <param name="image">Everything that is on the screen while a clip plays.</param>
/// <param name="surface">Takes the clip's pictures.</param>
/// <param name="videoToPlay">The file of the demonstration clip.</param>
public sealed class VideoBrowser(Node image, RenderTarget surface, string videoToPlay) : Component, IClipPlayer
{
    readonly AudioSource audioSource = new();
    ClipPlayback? videoPlayer;
    Action? whenMissing;

    public static VideoBrowser? instance { get => field.Alive(); private set; }

    public event Action? onStartPlay;

    /// <summary>False when the clip played to its end, true when the user left it.</summary>
    public event Action<bool>? onFinish;

    /// <summary>The current clip is the demonstration clip.</summary>
    public bool replaySource { get; private set; }

    /// <summary>A clip is being prepared, playing or paused.</summary>
    public bool HasClip => videoPlayer is not null;

    public bool IsPlaying => videoPlayer is { IsPlaying: true };

    /// <summary>Plays clip <paramref name="i"/> of a target sound; without one, the scene's game goes on.</summary>
    public void LoadClips(string id, string name, string i) =>
        Load(id, i, found: null, missing: static () => Stage.Find<IClipGame>()?.ResumeGame());

    /// <param name="animator">Whether the game's player keeps moving behind the clip.</param>
    public void LoadClips(string id, string name, string i, bool animator) => Load(
        id, i,
        found: () => Stage.Find<IAnimatedClipGame>()?.AnimatorSetActive(animator),
        missing: static () =>
        {
            if (Stage.Find<IAnimatedClipGame>() is { activeLevel: true } game) game.ResumeGame();
        });

    public void PlayVideoFromURL(string path) => Prepare(path, missing: null);

    public void playTrialVideo()
    {
        replaySource = true;
        Prepare(videoToPlay, missing: null);
    }

    public void replayVideoClip()
    {
        if (videoPlayer is not null) Prepare(videoPlayer.Url, whenMissing);
    }

    public void setPlayingVideo()
    {
        if (IsPlaying) videoPlayer?.Pause();
        else videoPlayer?.Play();
    }

    public void exitFromPlaying() => Finish(left: true);

    protected override void OnCreate()
    {
        instance ??= this;
        Node.Add(audioSource);
        Stage.Persist(Node);
    }

    protected override void OnDestroy() => surface.Dispose();

    void Load(string id, string number, Action? found, Action missing)
    {
        replaySource = false;
        var path = InstructionClips.PathOf(Child.Language, id, number);
        Log.Info(path);
        if (!File.Exists(path))
        {
            ReportMissing(missing);
            return;
        }
        Log.Info("CLIP FINDED");
        found?.Invoke();
        Prepare(path, missing);
    }

    void Prepare(string path, Action? missing)
    {
        Close();
        whenMissing = missing;
        videoPlayer = new ClipPlayback(path, surface, audioSource);
        videoPlayer.Prepared += onPreapareCompleted;
        videoPlayer.Ended += endPlay;
        videoPlayer.Failed += () =>
        {
            Close();
            ReportMissing(missing);
        };
        Node.Add(videoPlayer);
    }

    void onPreapareCompleted()
    {
        onStartPlay?.Invoke();
        videoPlayer?.Play();
        image.Active = HasClip;
    }

    void endPlay() => Finish(left: false);

    void Finish(bool left)
    {
        if (!HasClip) return;
        Close();
        onFinish?.Invoke(left);
    }

    void Close()
    {
        videoPlayer?.Remove();
        videoPlayer = null;
        image.Active = false;
    }

    static void ReportMissing(Action? resume)
    {
        Log.Error("CLIP Not exists");
        resume?.Invoke();
    }
}
