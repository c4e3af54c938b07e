using System.Collections.Concurrent;
using System.Diagnostics;
using OpenCvSharp;
using Zintavo.Face.Vision;
using Zintavo.Platform.Capture;
using Zintavo.TestSupport;

namespace Zintavo.Face.Tests;

/// <summary>One scene on a manual clock, with a camera that sees a portrait.</summary>
public abstract class FaceRig : ILogHandler, IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    readonly ConcurrentQueue<string> log = new();
    readonly ManualClock clock = new();
    readonly string data = Directory.CreateTempSubdirectory("face-").FullName;
    readonly Host host;
    Func<Node> scene = () => new Node();

    protected FaceRig()
    {
        Camera = new FileCamera(clock, TestFaces.Portrait);
        host = new Host(new HostOptions
        {
            DataFolder = data,
            Clock = clock,
            Log = this,
            Services = new Services().Set<ICamera>(Camera),
            Scenes = [new("Scene", () => scene())],
        });
    }

    protected FileCamera Camera { get; }

    protected IEnumerable<string> Lines => log;

    void ILogHandler.Write(Engine.Logging.LogLevel level, string text) => log.Enqueue(text);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(data, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Null(Faults.First);
    }

    /// <summary>The portrait as a camera frame: scaled, turned anticlockwise and moved about the middle of the frame.</summary>
    protected static Mat Portrait(double degrees = 0, double scale = 0.8, double right = 0)
    {
        using var source = FrameMatrices.ReadPicture(TestFaces.Portrait)!;
        using var warp = Cv2.GetRotationMatrix2D(new Point2f(EyesMiddle.X, EyesMiddle.Y), degrees, scale);
        warp.At<double>(0, 2) += ICamera.Width / 2 - EyesMiddle.X + right;
        warp.At<double>(1, 2) += ICamera.Height / 2 - EyesMiddle.Y;
        return source.WarpAffine(warp, new Size(ICamera.Width, ICamera.Height), borderValue: new Scalar(90, 110, 140, 255));
    }

    /// <summary>The point between the eyes in the portrait's file.</summary>
    static Vector2 EyesMiddle => new(264, 190);

    /// <summary>A finely chequered picture without a face.</summary>
    protected static Mat Chequers()
    {
        var picture = new Mat(ICamera.Height, ICamera.Width, MatType.CV_8UC4);
        var pixels = picture.AsSpan<Vec4b>();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (i % ICamera.Width / 8 + i / ICamera.Width / 8) % 2 == 0 ? new(0, 0, 0, 255) : new(255, 255, 255, 255);
        return picture;
    }

    protected void Show(Mat picture)
    {
        using var bgr = picture.CvtColor(ColorConversionCodes.RGBA2BGR);
        picture.Dispose();
        Camera.Load(Put("camera.png", bgr.ToBytes()));
    }

    /// <summary>Writes a file under the data folder and gives its path.</summary>
    protected string Put(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(data, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    protected void Load(Func<Node> build)
    {
        scene = build;
        Stage.Load("Scene");
        Frames(2);
    }

    /// <summary>Each frame waits for the workers, so that the tests do not depend on the machine's speed.</summary>
    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Background.Settle(patience);
            clock.Advance(Host.FrameLength);
            host.Frame(draw: false);
        }
    }

    /// <summary>A key goes down in one frame and up in the next.</summary>
    protected void Press(Key key)
    {
        foreach (var down in (bool[])[true, false])
        {
            host.Input.SetKey(key, down);
            Frames(1);
        }
    }

    protected void Until(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Frames(1))
            Assert.True(waited.Elapsed < patience, $"Still waiting after:\n{string.Join('\n', log.TakeLast(15))}");
    }
}
