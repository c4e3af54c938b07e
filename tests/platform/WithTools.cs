/*
 * Gives media tests a scratch folder, a way to run outside programs, a timed wait, and a tone with
 * a matching pitch meter. xUnit creates the class anew for each test, so each test has its own
 * folder, deleted on disposal.
 */
using System.Diagnostics;

namespace Zintavo.Platform.Tests;

/// <summary>A scratch folder, and the outside programs that make and judge media files in it.</summary>
public abstract class WithTools : IDisposable
{
    /// <summary>
    /// Measured in real time, whatever manual clock a test may use.
    /// </summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("zintavo-platform-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    protected string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Makes a file with ffmpeg from generated sources.</summary>
    protected string Make(string name, string arguments)
    {
        // Arguments are split at each space, so none of them can contain one. The file name is
        // added afterwards and may.
        Run("ffmpeg", ["-v", "error", .. arguments.Split(' '), PathOf(name)]);
        return PathOf(name);
    }

    protected static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting, because a program that fills the output pipe would
        // otherwise block and not exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed");
        return output.Trim();
    }

    protected static async Task Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); await Task.Delay(5))
            Assert.True(clock.Elapsed < Patience, "The condition was never met.");
    }

    protected static float[] Tone(int sampleRate, double seconds, double hertz = 440) =>
        [.. Enumerable.Range(0, (int)(sampleRate * seconds))
            .Select(i => (float)(0.5 * Math.Sin(Math.Tau * hertz * i / sampleRate)))];

    /// <summary>The pitch of a plain tone, from its upward swings.</summary>
    protected static double Pitch(IReadOnlyList<float> samples, int sampleRate)
    {
        const float Threshold = 0.03f;
        var swings = new List<int>();
        var low = false;
        for (var i = 0; i < samples.Count; i++)
        {
            // Tests the state left by earlier samples before updating it, so a swing counts once,
            // when the signal goes from below -0.03 to above 0.03. Fainter noise changes nothing.
            if (low && samples[i] > Threshold) swings.Add(i);
            if (Math.Abs(samples[i]) > Threshold) low = samples[i] < 0;
        }
        var periods = swings.Zip(swings.Skip(1), (a, b) => b - a).Order().ToList();
        // The middle period ignores stray gaps. At 16000 Hz a 440 Hz tone has periods of 36 or 37
        // samples, giving 444 or 432. Fewer than two swings give 0.
        return periods.Count == 0 ? 0 : (double)sampleRate / periods[periods.Count / 2];
    }
}
