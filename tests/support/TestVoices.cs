using System.Collections.Concurrent;
using System.Diagnostics;
using Zintavo.Platform.Media;

namespace Zintavo.TestSupport;

/// <summary>Speech for tests, made by the packaged synthesisers.</summary>
public static class TestVoices
{
    static readonly ConcurrentDictionary<string, AudioSamples> said = new();

    public static AudioSamples English(string text, string voice = "slt") => Say("flite", "-voice", voice, "-t", text, "-o");

    /// <summary>For a word said wrongly on purpose, in lower-case ARPAbet: "w ae b ih t".</summary>
    public static AudioSamples Phones(string phones, string voice = "slt") =>
        Say("flite", "-voice", voice, "-p", $"pau {phones} pau", "-o");

    /// <summary>In eSpeak's phonemes, as it drops the vowels of unpointed text: "k'elev".</summary>
    public static AudioSamples Hebrew(string phonemes) => Say("espeak-ng", "-v", "he+f3", "-s", "125", $"[[{phonemes}]]", "-w");

    /// <summary>The sound as a microphone hears it: followed by a pause, and over the hiss of a room.</summary>
    public static AudioSamples InRoom(this AudioSamples sound, float hiss = 0.001f, double pauseSeconds = 1.5)
    {
        var random = new Random(1);
        var pause = new float[(int)(pauseSeconds * sound.SampleRate) * sound.Channels];
        var heard = sound.Samples.Concat(pause).Select(sample => sample + hiss * (2 * random.NextSingle() - 1));
        return sound with { Samples = [.. heard] };
    }

    public static string SaveAs(this AudioSamples sound, string path)
    {
        File.WriteAllBytes(path, WavWriter.Encode(sound.Samples, sound.SampleRate, sound.Channels));
        return path;
    }

    static AudioSamples Say(string program, params string[] arguments) => said.GetOrAdd(string.Join('\n', arguments), _ =>
    {
        var file = Path.GetTempFileName();
        using (var process = Process.Start(program, [.. arguments, file])) process.WaitForExit();
        var sound = WavReader.Read(file);
        File.Delete(file);
        return sound;
    });
}
