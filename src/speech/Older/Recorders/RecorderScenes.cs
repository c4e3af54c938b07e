/*
 * Offers each recorder as a scene that Build lays out from a recorder and two actions. Each entry
 * makes its recorder inside its own lambda, so building a scene gives a fresh one. The buttons
 * only start and stop; their state is read back from isRecording on update, so a recording that
 * ends by silence or timeout resets them too.
 */
namespace Zintavo.Speech.Older.Recorders;

/// <summary>A scene for each older recorder: the camera's picture, a start button and a stop button.</summary>
public static class RecorderScenes
{
    /// <summary>
    /// In seconds; VideoAudioRecorder.StartRecording turns it into a TimeSpan.
    /// </summary>
    const float LongestRecording = 8;

    public static IEnumerable<SceneEntry> All =>
    [
        new(nameof(VideoAudioRecorder), () =>
        {
            var recorder = new VideoAudioRecorder();
            return Build(recorder, () => recorder.StartRecording("test", LongestRecording), recorder.StopRecording);
        }),
        new(nameof(NativeVideoAudioRecorder), () =>
        {
            var recorder = new NativeVideoAudioRecorder();
            return Build(recorder, recorder.StartRecording, recorder.StopRecording);
        }),
    ];

    static Node Build(CameraRecorder recorder, Action start, Action stop)
    {
        var preview = new Sprite(recorder.previewTexture, 640, 480);
        var record = Kit.Pill("Record", "microphone", Palette.Go, start);
        var halt = Kit.Pill("Stop", "stop", Palette.Stop, stop);
        return new Node
        {
            recorder,
            new Meadow(),
            Kit.Title(recorder.GetType().Name).At(640, 70),
            Kit.Card(680, 520).At(640, 385).With(Kit.Noto("movie-camera", 200), preview),
            Kit.Row(record, halt).At(640, 720),
            new Callbacks { Update = () => record.Interactable = !(preview.Active = halt.Interactable = recorder.isRecording) },
        };
    }
}
