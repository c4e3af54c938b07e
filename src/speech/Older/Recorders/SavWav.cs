using Zintavo.Platform.Media;
using Zintavo.Session;

namespace Zintavo.Speech.Older.Recorders;

/// <summary>Saves a clip as a 16-bit WAV file.</summary>
public static class SavWav
{
    const string Extension = ".wav";

    /// <summary>A relative name lands in the shared storage. A failure of the disk is thrown.</summary>
    public static bool Save(string filename, AudioSamples clip)
    {
        if (!filename.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)) filename += Extension;
        var path = Path.Combine(Config.SharedStorageRoot, filename);
        Log.Info(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.Write(path, WavWriter.Encode(clip.Samples, clip.SampleRate, clip.Channels));
        return true;
    }
}
