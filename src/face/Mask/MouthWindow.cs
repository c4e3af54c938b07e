using OpenCvSharp;
using Zintavo.Face.Vision;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Mask;

/// <summary>The soft-edged oval about the lips: the only place of a recording that the heavy blur spares.</summary>
/// <param name="Along">The unit vector from one corner of the mouth to the other.</param>
/// <param name="ToNose">How far above the centre the nose begins. The oval is flattened to end below it.</param>
public readonly record struct MouthWindow(Vector2 Centre, Vector2 Along, Vector2 Radii, float ToNose)
{
    const float ClearShare = 0.75f;

    /// <summary>The oval in which the lips are just clear.</summary>
    public static MouthWindow Around(Mat landmarks, int mode)
    {
        Vector2 At(int index) => Landmarks.InnerPoint(landmarks, mode, index);
        var across = At(Landmarks.RightMouthCorner) - At(Landmarks.LeftMouthCorner);
        var size = new Vector2(across.Length(), Vector2.Distance(At(Landmarks.UpperLip), At(Landmarks.LowerLip)));
        var centre = Landmarks.Mean(landmarks, Landmarks.InnerStart(mode) + Landmarks.Lips, Landmarks.LipPoints);
        var toNose = Vector2.Distance(centre, At(Landmarks.NoseBase));
        return new MouthWindow(centre, across / Math.Max(size.X, 1), size / 2 / ClearShare, toNose);
    }

    public MouthWindow Grown(float pixels) => this with { Radii = Radii + new Vector2(pixels) };

    /// <summary>The part of a picture that the oval may touch.</summary>
    public Rect BoundsIn(Size picture)
    {
        var reach = (int)Math.Max(Radii.X, Radii.Y) + 1;
        return new Rect((int)Centre.X - reach, (int)Centre.Y - reach, 2 * reach, 2 * reach).Intersect(new Rect(default, picture));
    }

    /// <summary>Blends <paramref name="clear"/>, the pixels of <paramref name="bounds"/>, into the oval of a picture.</summary>
    public void Reveal(Mat clear, Rect bounds, Mat picture)
    {
        var source = clear.Bytes();
        var target = picture.Bytes();
        var width = picture.Cols;
        var upperRadii = Radii with { Y = Math.Min(Radii.Y, ToNose) };
        for (var y = 0; y < bounds.Height; y++)
        {
            for (var x = 0; x < bounds.Width; x++)
            {
                var offset = new Vector2(bounds.X + x, bounds.Y + y) - Centre;
                var local = new Vector2(Vector2.Dot(offset, Along), offset.Y * Along.X - offset.X * Along.Y);
                var weight = TigerMask.SmoothStep(1, ClearShare, (local / (local.Y < 0 ? upperRadii : Radii)).Length());
                if (!(weight > 0)) continue;

                var from = (y * bounds.Width + x) * 4;
                var to = ((bounds.Y + y) * width + bounds.X + x) * 4;
                for (var channel = 0; channel < 3; channel++)
                    target[to + channel] = (byte)float.Lerp(target[to + channel], source[from + channel], weight);
            }
        }
    }
}
