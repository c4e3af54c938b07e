/*
 * Builds a scene around one AnalyzerControls component, which the switches act on and the pictures
 * and notes read. Build sets up the layout; the closures for text and switch states then run in
 * LateUpdate, so notes and ticks follow the controls without being told of a change.
 */
using Zintavo.Face.Live;
using static Zintavo.Face.Development.Scenes.Bench;

namespace Zintavo.Face.Development.Scenes;

/// <summary>The live analyzer with its development switches: what it sees, beside what a recording would get.</summary>
public static class LiveAnalyzerScene
{
    public static Node Build()
    {
        var controls = new AnalyzerControls();
        return Scene("Live face analyzer").With(controls).With(
            ZintavoFaceAnalyzer.Objects(),
            MainPicture(controls.videoTexture),
            Picture(controls.Recorded, 320, 240).At(NotesX, Top + 140),
            Notes("Findings", () => Findings(controls), height: 220).At(NotesX, Top + Height - 110),
            Switches(
                Switch("Play", "play-button", controls.OnPlayButtonClick),
                Switch("Stop", "stop-button", controls.OnStopButtonClick),
                Switch("Level", "level-slider", controls.OnLndmrkEstLevelButtonClick),
                Switch("Mouth", "mouth", controls.OnMouthMovementDetectButtonClick, () => controls.detectMouthMovementOrNot),
                Switch("Attributes", "glasses", controls.OnAttrib_Runtime_Click, () => controls.faceAttrEstMultiThread),
                Switch("Mood", "performing-arts", controls.OnExp_Runtime_Click, () => controls.faceExpEstMultiThread),
                Mode("All faces", "busts-in-silhouette", AnalysisMode.TinyFaces),
                Mode("Objects", "teddy-bear", AnalysisMode.Objects)));

        // These switches exclude one another because they write the same property. From Landmarks,
        // pressing Objects selects Objects and pressing it again returns to Landmarks; pressing
        // All faces instead selects TinyFaces, and the tick on Objects goes out.
        Node Mode(string name, string noto, AnalysisMode mode) => Switch(
            name, noto, () => controls.mode = controls.mode == mode ? AnalysisMode.Landmarks : mode, () => controls.mode == mode);
    }

    static string Findings(AnalyzerControls controls)
    {
        // Sequence 0 means that no picture has been written yet, so a notice takes the place of
        // the findings.
        List<string> lines = [controls.videoTexture.Sequence == 0 ? "No camera picture" : controls.Findings];
        lines.Add($"Landmark level {controls.lndmrkLevel}");
        if (controls.faceAttrEstMultiThread) lines.Add(Table("Attributes", controls.faceAttrTextThread));
        if (controls.faceExpEstMultiThread) lines.Add(Table("Expressions", controls.ExpressionText));
        return string.Join('\n', lines);
    }
}
