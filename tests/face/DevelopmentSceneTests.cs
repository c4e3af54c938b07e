/*
 * Runs the development scenes with their worker threads and with video files written on the spot.
 * The tests put files in place, load a scene through FaceRig and work its controls as a user
 * would. Results arrive from a worker at no fixed frame, so Until waits for a finding before the
 * test goes on. Two tests then load an empty scene to see that the worker stops with the old one.
 */
using OpenCvSharp;
using Zintavo.Face.Development;
using Zintavo.Face.Development.Networks;
using Zintavo.Face.Development.Scenes;
using Zintavo.Face.Development.Video;
using Zintavo.Face.Vision;
using Zintavo.Platform.Media;
using Zintavo.Session;

namespace Zintavo.Face.Tests;

public class DevelopmentSceneTests : FaceRig
{
    [Fact]
    public void TheWorkerRunsWhileASwitchIsOnAndEndsWithItsScene()
    {
        Put($"faceanalyzer/{FaceClassifier.Attributes}", TinyNetworks.ChannelMeans);
        Put("faceanalyzer/att_7_mobile.txt", "red\ngreen\nblue\n"u8.ToArray());
        Load(LiveAnalyzerScene.Build);
        var controls = Stage.Find<AnalyzerControls>()!;
        controls.OnExp_Runtime_Click();
        Until(() => controls.faceAttrTextThread != "");
        Assert.Matches(@"^\[red\] : 0\.\d\d\n\[green\] : 0\.\d\d\t\t\[blue\] : 0\.\d\d\n$", controls.faceAttrTextThread);

        controls.OnAttrib_Runtime_Click();
        Assert.True(controls.Worker.IsThreadRunning);
        // Attribute text came before the attribute switch was clicked, and the worker went on
        // after that click; this second click on expressions is what stops it.
        controls.OnExp_Runtime_Click();
        Assert.False(controls.Worker.IsThreadRunning);
        Assert.Equal("", controls.ExpressionText);

        controls.OnPlayButtonClick();
        Assert.True(controls.Worker.IsThreadRunning);
        controls.mode = AnalysisMode.TinyFaces;
        Until(() => controls.Findings == "Faces found: 1");
        Load(() => new Node());
        Assert.False(controls.Worker.IsThreadRunning);
        Assert.Equal(0, Camera.Users);
    }

    [Fact]
    public async Task RecordingsAreAnalysedOneAfterAnotherAndADamagedOneIsPassedOver()
    {
        // Folder 1 holds a face, 2 an unreadable file and 3 a picture without a face; the file
        // lying loose beside the folders must be ignored.
        await WriteVideo($"{Config.RecordingsDir}/1/face.MP4", Portrait());
        Put($"{Config.RecordingsDir}/2/damaged.MP4", [1, 2, 3]);
        await WriteVideo($"{Config.RecordingsDir}/3/empty.MP4", Chequers());
        Put($"{Config.RecordingsDir}/loose.MP4", [1]);

        Load(VideoScenes.Recordings);
        var analyzer = Stage.Find<ZintavoFaceAnalyzerVideo>()!;
        // This finding has to be awaited first, because the third video replaces it with "No
        // face".
        Until(() => analyzer.Findings.StartsWith("Face found"));
        Assert.Equal("face.MP4", analyzer.videoPlayer.Status);
        Until(() => !analyzer.videoPlayer.IsBusy && analyzer.Findings == "No face");

        Assert.Equal(2, Lines.Count(line => line == "Done Playing Video"));
        Assert.Single(Lines, line => line.Contains("damaged.MP4 cannot be played"));
        Assert.DoesNotContain(Lines, line => line.Contains("loose.MP4"));
        Load(() => new Node());
        Assert.False(analyzer.Worker.IsThreadRunning);
    }

    [Fact]
    public async Task TheExampleSaysOnceThatItsFileIsMissingAndMasksItWhenItIsThere()
    {
        Load(VideoScenes.Example);
        var example = Stage.Find<FaceAnalyzerExampleVideo>()!;
        // Ten frames are stepped so that a message repeated on each one would be noticed.
        Frames(10);
        Assert.Single(Lines, line => line.StartsWith("There is no "));
        Assert.DoesNotContain("Preparing Video", Lines);

        await WriteVideo($"{Config.BaseDir}/{FaceAnalyzerExampleVideo.FileName}", Portrait(right: 100));
        example.OnModeButtonClick();
        example.Run();
        Until(() => example.videoTexture.Sequence > 0);
        Assert.InRange(example.Placement.Position.X, 92, 108);
        // Row 200, column 420 of a picture 640 wide with 4 bytes a pixel: the middle, 320, plus
        // the shift of 100.
        var aboveTheEyes = example.videoTexture.Pixels.AsSpan((200 * 640 + 420) * 4, 3);
        Assert.True(aboveTheEyes is [> 220, > 120 and < 190, < 90], "The mask is orange there.");
    }

    [Fact]
    public void EachScreenshotTakesTheNextNumber()
    {
        Load(() => new Node { new takeScreenShot() });
        Press(Key.G);
        Press(Key.F10);
        Press(Key.H);

        var shots = Directory.GetFiles(Host.DataFolder, "ScreenShot-*").Select(Path.GetFileName);
        Assert.Equal(["ScreenShot-1280X800-0.png", "ScreenShot-1280X800-1.png"], shots.Order());
        // Three key presses make two shots, numbered 0 and 1; the store holds the number for the
        // next.
        Assert.Equal(2, Store.GetInt("number"));
    }

    /// <summary>
    /// Writes ten frames of one picture, a thirtieth of a second apart, and disposes of the
    /// picture, so a caller must not use it again. FinishAsync is awaited so that the file is
    /// complete before a scene opens it.
    /// </summary>
    async Task WriteVideo(string path, Mat picture)
    {
        using var writer = new Mp4Writer(Put(path, []), new Mp4Settings(picture.Cols, picture.Rows, 30, 0, 0));
        for (var i = 0; i < 10; i++) writer.AddFrame(picture.Bytes(), TimeSpan.FromSeconds(i / 30.0));
        picture.Dispose();
        await writer.FinishAsync();
    }
}
