using Zintavo.Face.Live;
using Zintavo.Face.Mask;

namespace Zintavo.Speech.FaceCheck;

/// <summary>Builds what a scene with practice turns needs for its face check and its recorded picture.</summary>
public static class FaceCheckObjects
{
    /// <summary>Draws nothing on the screen. The node carries the <see cref="RecordingCamera"/>.</summary>
    public static Node Build()
    {
        var blur = new Node("Blur") { Active = false };
        return new Node("Face check")
        {
            new InGameFaceAnalyzer(blur),
            new RecordingCamera(blur),
            blur,
            ZintavoFaceAnalyzer.Objects(),
        };
    }
}
