using System.Text;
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
        SafeFile.Write(path, file =>
        {
            CreateEmpty(file);
            ConvertAndWrite(file, clip);
            WriteHeader(file, clip);
        });
        return true;
    }

    /// <summary>Holds the header's place.</summary>
    public static void CreateEmpty(Stream file) => file.Write(new byte[WavWriter.HeaderSize]);

    public static void ConvertAndWrite(Stream file, AudioSamples clip)
    {
        using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
        foreach (var sample in clip.Samples) writer.Write(WavWriter.ToPcm16(sample));
    }

    /// <summary>Goes back to the start, where the header's place was held.</summary>
    public static void WriteHeader(Stream file, AudioSamples clip)
    {
        file.Seek(0, SeekOrigin.Begin);
        using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
        WavWriter.WriteHeader(writer, clip.Samples.Length, clip.SampleRate, clip.Channels);
    }
}
