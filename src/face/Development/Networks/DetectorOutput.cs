using OpenCvSharp;
using OpenCvSharp.Dnn;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Development.Networks;

/// <summary>Something that a detector found.</summary>
public readonly record struct DetectedObject(int ClassId, float Confidence, Rect Box)
{
    /// <summary>The score's text, after the class name where there is one.</summary>
    public string Label(IReadOnlyList<string>? classNames, string score) =>
        classNames?.ElementAtOrDefault(ClassId) is { } name ? $"{name}: {score}" : score;
}

/// <summary>Turns the raw outputs of a detection network into boxes.</summary>
public static class DetectorOutput
{
    const int DetectionRowLength = 7;
    const int FirstClassColumn = 5;

    /// <summary>The boxes above the confidence threshold, of which overlapping ones give way to the surest.</summary>
    public static List<DetectedObject> Read(
        IReadOnlyList<Mat> outs, string type, Size frame, float confThreshold, float nmsThreshold)
    {
        if (type is not ("DetectionOutput" or "Region")) Log.Info($"Unknown output layer type: {type}");
        var all = type switch
        {
            "DetectionOutput" when outs.Count == 1 => Rows(outs[0], DetectionRowLength).Select(row => FromCorners(row, frame)),
            "Region" => outs.SelectMany(output => Rows(output, output.Cols)).Select(row => FromRegion(row, frame)),
            _ => [],
        };
        var sure = all.Where(found => found.Confidence > confThreshold).ToList();
        if (sure.Count == 0) return sure;

        var boxes = sure.Select(found => found.Box);
        CvDnn.NMSBoxes(boxes, sure.Select(found => found.Confidence), confThreshold, nmsThreshold, out var kept);
        return [.. kept.Select(index => sure[index])];
    }

    static IEnumerable<float[]> Rows(Mat output, int length) => output.AsSpan<float>().ToArray().Chunk(length);

    // Image, class, confidence, left, top, right, bottom.
    static DetectedObject FromCorners(float[] row, Size frame)
    {
        var (left, top) = ((int)(row[3] * frame.Width), (int)(row[4] * frame.Height));
        var (right, bottom) = ((int)(row[5] * frame.Width), (int)(row[6] * frame.Height));
        return new DetectedObject((int)row[1], row[2], new Rect(left, top, right - left + 1, bottom - top + 1));
    }

    // Centre, size, objectness, then a score for each class.
    static DetectedObject FromRegion(float[] row, Size frame)
    {
        var scores = row[FirstClassColumn..];
        var best = scores.Max();
        var (x, y) = ((int)(row[0] * frame.Width), (int)(row[1] * frame.Height));
        var (width, height) = ((int)(row[2] * frame.Width), (int)(row[3] * frame.Height));
        return new DetectedObject(Array.LastIndexOf(scores, best), best, new Rect(x - width / 2, y - height / 2, width, height));
    }
}
