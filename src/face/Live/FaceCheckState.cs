namespace Zintavo.Face.Live;

/// <summary>What the face check and the live analyzer share.</summary>
public sealed class FaceCheckState
{
    static readonly RunLocal<FaceCheckState> current = new(() => new FaceCheckState());

    public static FaceCheckState Current => current.Value;

    /// <summary>While set, the analyzer adds a sample for each camera frame.</summary>
    public bool IsEvaluating { get; set; }

    /// <summary>The samples are judged only while this is 1.</summary>
    public int ErrorCounter { get; set; }

    public List<FaceFrameData> Samples { get; } = [];
}
