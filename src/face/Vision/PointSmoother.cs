namespace Zintavo.Face.Vision;

/// <summary>Takes the jitter out of tracked points. Only tiny moves are damped, so a moving face is never trailed.</summary>
internal sealed class PointSmoother
{
    const float LeastGain = 0.2f;

    Vector2[] previous = [];

    /// <summary>Moves below this share of the face's height count as jitter.</summary>
    public float Jitter { get; set; } = 0.01f;

    /// <summary>Remembers the points, and first pulls them towards the last ones when <paramref name="smooth"/> is set.</summary>
    public void Follow(Vector2[] points, bool smooth)
    {
        if (previous.Length != points.Length)
        {
            previous = new Vector2[points.Length];
        }
        else if (smooth)
        {
            var (min, max) = Landmarks.Bounds(points);
            var jitter = Math.Max(float.Epsilon, (max.Y - min.Y) * Jitter);
            for (var i = 0; i < points.Length; i++)
            {
                var gain = Math.Clamp(Vector2.Distance(previous[i], points[i]) / jitter, LeastGain, 1);
                points[i] = Vector2.Lerp(previous[i], points[i], gain);
            }
        }
        points.CopyTo(previous, 0);
    }
}
