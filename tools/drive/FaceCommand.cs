/*
 * Looks for a face in a list of pictures and writes one tab-separated row per picture, in the
 * order given. Run sets up one host and one tracker for the whole list, and Row clears that
 * tracker before it tries a picture.
 */
using System.Diagnostics;
using Zintavo.Face.Live;
using Zintavo.Face.Vision;

namespace Zintavo.Drive;

/// <summary><c>./drive face PICTURE...</c>: for each picture, whether it shows a face, and where the eyes are.</summary>
public static class FaceCommand
{
    public static int Run(IReadOnlyList<string> pictures, TextWriter output)
    {
        // The face kit keeps its model in an app's data folder.
        var data = Directory.CreateTempSubdirectory("zintavo-face-");
        try
        {
            using var host = new Host(new HostOptions { DataFolder = data.FullName, Log = new WriterLog(Console.Error) });
            using var tracker = new FaceTracker();
            foreach (var path in pictures) output.WriteLine(Row(tracker, path));
            return 0;
        }
        finally
        {
            // The using variables inside the try are disposed as it is left, tracker first and
            // then host, so the folder is deleted after both.
            data.Delete(recursive: true);
        }
    }

    static string Row(FaceTracker tracker, string path)
    {
        const string NoFace = "no\t0\t0\t0\t0";
        using var picture = FrameMatrices.ReadPicture(path);
        if (picture is null)
        {
            Log.Error($"{path} cannot be read as a picture.");
            // An unreadable picture gets the same row as one without a face, so rows stay in step
            // with the arguments.
            return NoFace;
        }

        tracker.Forget();
        var began = Stopwatch.GetTimestamp();
        tracker.LandmarkDetect(picture);
        Log.Info($"{path}: {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F1} ms, with the search for the face");
        var (left, right) = tracker.Eyes;
        return tracker.HasFace ? $"yes\t{left.X:F1}\t{left.Y:F1}\t{right.X:F1}\t{right.Y:F1}" : NoFace;
    }
}
