using Zintavo.Face.Mask;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.Turn;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.Common.Words;

public static class PracticeRig
{
    /// <summary>All that a scene needs for its words: panel, dragon, face check, recorder, and the controller itself.</summary>
    /// <remarks>It goes straight into the scene's root, where its order puts it over the game.</remarks>
    public static Node Build(AbstractLevelManager controller)
    {
        var faceCheck = FaceCheckObjects.Build();
        return new Node("Practice")
        {
            WordPanelLayout.Build(),
            DragonFeedbacksManager.Build(out _),
            faceCheck,
            new Node("Recorder") { new ProcessedVideoRecorder(faceCheck.Get<RecordingCamera>()!), new scoringAlgorithms() },
            new Node(controller.GetType().Name) { controller },
        }.Ordered(MainPanel.Order);
    }
}
