using System.Diagnostics;
using System.Runtime.InteropServices;
using Zintavo.Server.Clinics;

namespace Zintavo.Server.Media;

/// <summary>Speaks a word into an MP3, a little slowly and at an even loudness. The word is never part of a command.</summary>
static class Voice
{
    const int WavHeaderLength = 44;
    const double Peak = 0.85 * short.MaxValue;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Everything that decides how a word sounds.</summary>
    public static string Recipe(Word word) => $"{string.Join(' ', Speaker(word, "text", "wav"))}|{Peak}|{Script(word)}";

    public static async Task<byte[]> SpeakAsync(Word word)
    {
        var scratch = Directory.CreateTempSubdirectory("zintavo-voice").FullName;
        var text = Path.Combine(scratch, "word.txt");
        var wav = Path.Combine(scratch, "word.wav");
        var mp3 = Path.Combine(scratch, "word.mp3");
        try
        {
            await File.WriteAllTextAsync(text, Script(word) + "\n");
            await RunAsync(Speaker(word, text, wav));
            var gain = Peak / Loudest(await File.ReadAllBytesAsync(wav));
            // No gapless tag (-t): GStreamer decodes one correctly, but prints a failed assertion each time.
            await RunAsync(["lame", "--quiet", "-t", "-m", "m", "-b", "64", "--scale", $"{gain:F3}", wav, mp3]);
            return await File.ReadAllBytesAsync(mp3);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    // eSpeak drops the vowels of unpointed Hebrew, so it is given phonemes.
    static string Script(Word word) =>
        word.Language == Language.Hebrew && word.Say.Length > 0 ? $"[[{word.Say}]]" : word.Text.Replace('_', ' ');

    static string[] Speaker(Word word, string text, string wav) => word.Language == Language.Hebrew
        ? ["espeak-ng", "-v", "he+f3", "-s", "125", "-f", text, "-w", wav]
        : ["flite", "-voice", "slt", "--setf", "duration_stretch=1.15", "-f", text, "-o", wav];

    static int Loudest(byte[] wav)
    {
        var loudest = 0;
        foreach (var sample in MemoryMarshal.Cast<byte, short>(wav.AsSpan(Math.Min(WavHeaderLength, wav.Length))))
            loudest = Math.Max(loudest, Math.Abs((int)sample));
        return loudest > 0 ? loudest : throw new InvalidDataException("The voice said nothing");
    }

    static async Task RunAsync(string[] command)
    {
        using var tool = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true })!;
        using var patience = new CancellationTokenSource(Patience);
        await using var stop = patience.Token.Register(tool.Kill);
        var complaints = await tool.StandardError.ReadToEndAsync();
        await tool.WaitForExitAsync();
        if (tool.ExitCode != 0) throw new IOException($"{command[0]} failed: {complaints.Trim()}");
    }
}
