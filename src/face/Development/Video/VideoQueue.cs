/*
 * Plays queued video files in turn, with sound if asked. Add starts PlayAll when the queue is
 * idle, and PlayAll runs playVideo for each file: open it in the background, raise Started, then
 * advance the playback until it ends. A file that is missing or cannot be opened only sets Status,
 * and the next one follows. A finished playback is kept until another file is about to open.
 */
using Zintavo.Platform.Media;

namespace Zintavo.Face.Development.Video;

/// <summary>Plays video files one after another. The last picture stays.</summary>
public sealed class VideoQueue : Component
{
    readonly Queue<string> waiting = [];
    readonly AudioSource speaker = new();
    Task<VideoPlayback>? opening;
    VideoPlayback? playback;

    /// <summary>A file's first picture is there.</summary>
    public event Action? Started;

    public bool WithSound { get; set; }

    public bool IsBusy { get; private set; }

    /// <summary>The current picture; null before the first file has opened.</summary>
    public VideoFrame? Frame => playback?.Frame;

    /// <summary>What is playing, or why nothing is.</summary>
    public string Status { get; private set; } = "No video";

    public void Add(string path)
    {
        waiting.Enqueue(path);
        // The running routine picks up files added meanwhile. A second one would overwrite the
        // opening and playback that the first is using.
        if (!IsBusy) StartRoutine(PlayAll());
    }

    protected override void OnCreate() => Node.Add(speaker);

    /// <summary>
    /// The task's outcome is also the playback in use, so this covers a file still opening as well
    /// as one already playing. A failed task has no outcome to dispose.
    /// </summary>
    protected override void OnDestroy() =>
        opening?.ContinueWith(static opened => opened.Outcome().Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    IEnumerable<Wait> PlayAll()
    {
        IsBusy = true;
        while (waiting.TryDequeue(out var path)) yield return Wait.For(playVideo(path));
        IsBusy = false;
    }

    IEnumerable<Wait> playVideo(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"There is no {path}");
            Status = $"There is no {Path.GetFileName(path)}";
            yield break;
        }

        Log.Info($"Loading {path}");
        playback?.Dispose();
        opening = Background.Track(VideoPlayback.OpenAsync(path, WithSound));
        while (!opening.IsCompleted)
        {
            Log.Info("Preparing Video");
            yield return Wait.Frame;
        }
        if (opening.Exception is { } failure)
        {
            Log.Error($"{path} cannot be played: {failure.GetBaseException().Message}");
            Status = $"{Path.GetFileName(path)} cannot be played";
            yield break;
        }

        playback = opening.Outcome();
        Log.Info("Done Preparing Video");
        Log.Info($"videoPlayer.width : {playback.Frame.Width}");
        Log.Info($"videoPlayer.height : {playback.Frame.Height}");
        // Raised after playback has been replaced, so a listener that reads Frame gets the new
        // file's picture.
        Started?.Invoke();
        if (playback.Sound is { } track)
            speaker.Play(new Sound(path, Samples.FromFloats(track.Samples, track.SampleRate, track.Channels)));
        Log.Info("Playing Video");
        Status = Path.GetFileName(path);
        while (!playback.Ended)
        {
            yield return Wait.Frame;
            // Comes after the wait, so the first picture stands for a frame before time moves on.
            playback.Advance(TimeSpan.FromSeconds(Time.Delta));
        }
        Log.Info("Done Playing Video");
    }
}
