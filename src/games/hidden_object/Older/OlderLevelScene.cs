using Zintavo.Games.HiddenObject.Scenes;
using Zintavo.Speech.Recorder;

namespace Zintavo.Games.HiddenObject.Older;

/// <summary>The level scene under the older manager, with the bindings that it needs to finish a word.</summary>
public static class OlderLevelScene
{
    const float LongestRecording = 8;

    public static Node Build()
    {
        var scene = LevelScene.Build(view => new levelManager_SpeechSystem(view));
        var level = scene.Find<levelManager_SpeechSystem>()!;
        var panel = scene.Find<MainPanel>()!;

        // The hub records nothing by itself, so the scene records and hands it the file.
        level.Listening += word => ProcessedVideoRecorder.instance!.StartRecording(word.word_id, LongestRecording);
        scene.Add(new Callbacks
        {
            Started = () => ProcessedVideoRecorder.onFinishRecordingAudio += Analyse,
            Destroyed = () => ProcessedVideoRecorder.onFinishRecordingAudio -= Analyse,
        });

        // This manager ignores the panel's own "next", and has no pause handler to ask a dropped word again.
        panel.manualNextButton.Clicked += () =>
        {
            if (!panel.Node.Active) level.mpExit();
        };
        scene.Add(new Interruptions { Resumed = () => level.ResumeTurn() });

        // Its waiting panel may stay for good, so the way out lies over it.
        scene.Find("Back")!.Order = 1;
        return scene;

        void Analyse(string file, int _)
        {
            if (!panel.Node.Active) return;
            panel.ShowMicOff();
            SpeechSystem.HandOverRecording(file);
            SpeechSystem.instance?.AnalyzeRecording(file);
        }
    }
}
