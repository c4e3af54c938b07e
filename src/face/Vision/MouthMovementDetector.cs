using OpenCvSharp;

namespace Zintavo.Face.Vision;

/// <summary>Tells whether the lips have changed their shape over the last few frames.</summary>
public sealed class MouthMovementDetector
{
    const int Frames = 8;

    // In eye distances, so that leaning towards the camera is no movement of the mouth.
    const float LeastChange = 0.06f;

    readonly Vector2[] shapes = new Vector2[Frames];
    int seen;

    public bool IsMoving { get; private set; }

    public bool DetectMouthMovement(int lndmrkMode, Mat lndmrk)
    {
        var (left, right) = Landmarks.Eyes(lndmrk, lndmrkMode);
        var eyeDistance = Vector2.Distance(left, right);
        if (eyeDistance == 0) return IsMoving = false;

        float Span(int from, int to) =>
            Vector2.Distance(Landmarks.InnerPoint(lndmrk, lndmrkMode, from), Landmarks.InnerPoint(lndmrk, lndmrkMode, to));
        var width = Span(Landmarks.LeftMouthCorner, Landmarks.RightMouthCorner);
        var height = Span(Landmarks.UpperLip, Landmarks.LowerLip);
        shapes[seen++ % Frames] = new Vector2(width, height) / eyeDistance;

        var (min, max) = Landmarks.Bounds(shapes.AsSpan(0, Math.Min(seen, Frames)));
        return IsMoving = Math.Max(max.X - min.X, max.Y - min.Y) > LeastChange;
    }
}
