using System.Diagnostics;
using OpenCvSharp;
using Zintavo.Face.Development.Networks;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Development;

public enum AnalysisMode { Landmarks, TinyFaces, Objects }

/// <summary>The analysis modes other than landmarks. Each loads its network when it is first used, on the worker.</summary>
public sealed class DevelopmentDetectors : IDisposable
{
    readonly Lazy<FaceDetector?> faces = new(() => FaceKitFiles.TryLoad(FaceKitFiles.Detector, path => new FaceDetector(path)));
    readonly Lazy<ObjectDetector> objects = new();

    /// <summary>Draws what the mode's detector finds in a frame into that frame, and says what that was.</summary>
    public string DetectAndDraw(AnalysisMode mode, Mat rgba) => mode == AnalysisMode.TinyFaces ? TinyFaces(rgba) : Objects(rgba);

    string TinyFaces(Mat rgba)
    {
        var watch = Stopwatch.StartNew();
        var faceObjects = faces.Value?.Find(rgba, pyramid: true, everyFace: true) ?? [];
        Log.Info($"estTime : {watch.ElapsedMilliseconds}");
        foreach (var face in faceObjects) FaceDrawing.DrawFace(rgba, face);
        return $"Faces found: {faceObjects.Count}";
    }

    string Objects(Mat rgba)
    {
        var found = objects.Value.Detect(rgba);
        foreach (var each in found) FaceDrawing.DrawObject(rgba, each, objects.Value.YOLOV3ClassNames);
        return objects.Value.IsLoaded ? $"Objects found: {found.Count}" : "No object network";
    }

    public void Dispose()
    {
        if (faces.IsValueCreated) faces.Value?.Dispose();
        if (objects.IsValueCreated) objects.Value.Dispose();
    }
}
