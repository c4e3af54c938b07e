using OpenCvSharp;
using Zintavo.Face.Development.Networks;
using Zintavo.Face.Live;
using Zintavo.Face.Mask;

namespace Zintavo.Face.Development.Video;

/// <summary>The models and matrices of a video analyzer. Slow to make, so it is made on a worker.</summary>
public sealed class VideoAnalysis : IDisposable
{
    const int Smoothing = 10;

    public VideoAnalysis(MaskMesh mask, bool withNetworks)
    {
        if (withNetworks)
        {
            Attributes.Load();
            Expressions.Load();
        }
        Tracker.faceLibrary.InitKalmanFilter(Smoothing);
        Fitter = new MaskFitter(mask);
        Renderer = new MaskRenderer(mask, Fitter.modelEyeCenter);
    }

    public FaceTracker Tracker { get; } = new();
    public FaceClassifier Attributes { get; } = new(FaceClassifier.Attributes);
    public FaceClassifier Expressions { get; } = new(FaceClassifier.Expressions);
    public MaskFitter Fitter { get; }
    public MaskRenderer Renderer { get; }

    /// <summary>The frame as it came.</summary>
    public Mat mat4Process { get; } = new();

    /// <summary>The frame to draw in.</summary>
    public Mat mat4Display { get; } = new();

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[Tracker, Attributes, Expressions, mat4Process, mat4Display]) owned.Dispose();
    }
}
