using OpenCvSharp;

namespace Zintavo.Face.Vision;

/// <summary>The model files of the face kit, and their copies in the data folder.</summary>
public static class FaceKitFiles
{
    public const string LandmarkModel = "face_lndmrk_detect_mobile.bin";

    internal static string Detector => Content.PathOf("models/face/detector.tflite");

    internal static string HeadModel => Content.PathOf("models/face/head.bin");

    public static string Folder => Path.Combine(Host.DataFolder, "faceanalyzer");

    /// <summary>
    /// The path of a file in the kit's folder, copied there from the packaged assets if they have it.
    /// Empty when there is no such file, or the copy fails.
    /// </summary>
    public static string GetFilePath(string name)
    {
        name = name.TrimStart('.', '/', '\\');
        var copy = Path.GetFullPath(name, Path.GetFullPath(Folder));
        if (!copy.StartsWith(Path.GetFullPath(Folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return "";

        var asset = name == LandmarkModel ? "models/face/mesh.tflite" : $"files/face/data/{name}";
        var packaged = new FileInfo(Content.PathOf(asset));
        try
        {
            // A copy of another length was left by another version of the app.
            if (packaged.Exists && (!File.Exists(copy) || new FileInfo(copy).Length != packaged.Length))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                SafeFile.Write(copy, File.ReadAllBytes(packaged.FullName));
            }
            return File.Exists(copy) ? copy : "";
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            Log.Warning($"{name} could not be copied: {problem.Message}");
            return "";
        }
    }

    public static void LogNotLoaded(string name, string path)
    {
        Log.Error($"{path} file is not loaded.");
        Log.Error($"Please add the model file \"{(path.Length > 0 ? path : name)}\" to the app's packaged assets.");
    }

    /// <summary>Null for a model that is missing or damaged.</summary>
    internal static T? TryLoad<T>(string path, Func<string, T> load) where T : class
    {
        if (path.Length == 0) return null;
        try
        {
            return load(path);
        }
        catch (Exception problem)
            when (problem.IsDiskFailure() || problem is OpenCVException or InvalidDataException or ArgumentException)
        {
            Log.Warning($"{path} cannot be read as a model: {problem.Message}");
            return null;
        }
    }
}
