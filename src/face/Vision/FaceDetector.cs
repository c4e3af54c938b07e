using OpenCvSharp;
using OpenCvSharp.Dnn;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Vision;

/// <summary>A face as the detector sees it: a square box and the eyes, left and right as they lie in the picture.</summary>
internal readonly record struct Detection(Vector2 Centre, float Side, Vector2 LeftEye, Vector2 RightEye, float Score)
{
    public Rect Box => new((int)(Centre.X - Side / 2), (int)(Centre.Y - Side / 2), (int)Side, (int)Side);

    public bool IsSameFaceAs(Detection other) => Vector2.Distance(Centre, other.Centre) < Math.Max(Side, other.Side) / 2;
}

/// <summary>Finds faces with a single-shot network.</summary>
internal sealed class FaceDetector(string modelPath) : IDisposable
{
    const int InputSize = 128;
    const int ValuesPerAnchor = 16;
    const float LeastScore = 0.5f;
    const float QuarterSide = 0.56f;

    static readonly Vector2[] quarters = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
    static readonly Vector2[] anchors = [.. Anchors(cells: 16, perCell: 2), .. Anchors(cells: 8, perCell: 6)];

    readonly CropNetwork network =
        new(CvDnn.ReadNet(modelPath, "", "tflite"), InputSize, signedInput: true, "classificators", "regressors");
    readonly List<Detection> faces = [];

    /// <summary>
    /// The faces of the whole picture, largest first, valid until the next search. With <paramref name="pyramid"/>,
    /// a picture that seems to hold none is searched again in overlapping quarters, which finds smaller faces.
    /// </summary>
    /// <param name="everyFace">Searches the quarters even when a face has been found.</param>
    public List<Detection> Find(Mat picture, bool pyramid, bool everyFace = false)
    {
        var size = new Vector2(picture.Cols, picture.Rows);
        var longSide = Math.Max(size.X, size.Y);
        faces.Clear();
        Search(picture, new SquareCrop(size / 2, longSide));
        var side = longSide * QuarterSide;
        var reach = Vector2.Max(size - new Vector2(side), Vector2.Zero) / 2;
        for (var i = 0; pyramid && (everyFace || faces.Count == 0) && i < quarters.Length; i++)
            Search(picture, new SquareCrop(size / 2 + quarters[i] * reach, side));
        faces.Sort(static (a, b) => b.Side.CompareTo(a.Side));
        return faces;
    }

    /// <summary>The face at or nearest to a box, looked for in its surroundings first.</summary>
    public Detection? FindNear(Mat picture, SquareCrop box)
    {
        faces.Clear();
        Search(picture, box with { Side = box.Side * 3 });
        if (faces.Count == 0) Find(picture, pyramid: false);

        Detection? nearest = null;
        foreach (var face in faces)
        {
            if (nearest is not { } best || Vector2.Distance(face.Centre, box.Centre) < Vector2.Distance(best.Centre, box.Centre))
                nearest = face;
        }
        return nearest;
    }

    void Search(Mat picture, SquareCrop crop)
    {
        network.Run(picture, crop);
        var logits = network.Output(0);
        var boxes = network.Output(1);
        var toPicture = crop.ToPicture(InputSize);
        for (var i = 0; i < anchors.Length; i++)
        {
            var score = CropNetwork.Sigmoid(logits[i]);
            if (score < LeastScore) continue;

            var values = boxes.Slice(i * ValuesPerAnchor, ValuesPerAnchor);
            var fromAnchor = Matrix3x2.CreateTranslation(anchors[i]) * toPicture;
            KeepBest(new Detection(
                Centre: Vector2.Transform(new Vector2(values), fromAnchor),
                Side: Math.Max(values[2], values[3]) * crop.Side / InputSize,
                LeftEye: Vector2.Transform(new Vector2(values[4..]), fromAnchor),
                RightEye: Vector2.Transform(new Vector2(values[6..]), fromAnchor),
                score));
        }
    }

    // Several anchors answer for each face.
    void KeepBest(Detection found)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            if (!faces[i].IsSameFaceAs(found)) continue;
            if (found.Score > faces[i].Score) faces[i] = found;
            return;
        }
        faces.Add(found);
    }

    static IEnumerable<Vector2> Anchors(int cells, int perCell) =>
        from cell in Enumerable.Range(0, cells * cells)
        from _ in Enumerable.Range(0, perCell)
        select new Vector2(cell % cells + 0.5f, cell / cells + 0.5f) * InputSize / cells;

    public void Dispose() => network.Dispose();
}
