using Zintavo.Platform.Media;

namespace Zintavo.Speech.Clips;

/// <summary>One showing of one video file: opens it off the frame thread, then keeps its pictures and sound going.</summary>
sealed class ClipPlayback(string url, RenderTarget surface, AudioSource audioSource) : Component
{
    Task<VideoPlayback?>? opening;
    VideoPlayback? video;

    public event Action? Prepared;
    public event Action? Ended;

    /// <summary>The file could not be opened as a video.</summary>
    public event Action? Failed;

    public string Url => url;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (video is null) return;
        IsPlaying = true;
        if (audioSource.IsPaused) audioSource.Resume();
        else audioSource.Play();
    }

    public void Pause()
    {
        IsPlaying = false;
        audioSource.Pause();
    }

    protected override void OnCreate()
    {
        opening = Background.Run(OpenAsync);
        After(Wait.For(opening), () => Take(opening.Outcome()));
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || video is null) return;
        // The game behind may have stopped time.
        if (video.Advance(TimeSpan.FromSeconds(Time.UnscaledDelta))) Draw(video.Frame);
        // Pictures that a slow decoder still owes are dropped, so that the clip ends with its sound.
        if (video.Ended || (video.Duration > TimeSpan.Zero && video.Position >= video.Duration)) Ended?.Invoke();
    }

    protected override void OnDestroy()
    {
        audioSource.Stop();
        // Also when the clip is left before it has opened.
        opening?.ContinueWith(opened => opened.Outcome()?.Dispose(), TaskScheduler.Default);
    }

    async Task<VideoPlayback?> OpenAsync()
    {
        try
        {
            return await VideoPlayback.OpenAsync(url);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The clip cannot be played: {problem.Message}");
            return null;
        }
    }

    void Take(VideoPlayback? opened)
    {
        video = opened;
        if (video is null)
        {
            Failed?.Invoke();
            return;
        }
        audioSource.Clip = video.Sound is { } track
            ? new Sound("Clip", Samples.FromFloats(track.Samples, track.SampleRate, track.Channels))
            : null;
        Draw(video.Frame);
        Prepared?.Invoke();
    }

    void Draw(VideoFrame frame) => surface.SetPixels(frame.Pixels, frame.Width, frame.Height);
}
