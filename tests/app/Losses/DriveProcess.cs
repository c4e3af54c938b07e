using System.Diagnostics;
using Zintavo.Drive;
using Zintavo.Games.WordGames.TalkAndTalk;

namespace Zintavo.App.Tests.Losses;

/// <summary>The program that ./drive starts, in a process of its own, in which a child says a word in talk-and-talk.</summary>
sealed class DriveProcess : IDisposable
{
    public const int KilledExitCode = 137;

    readonly Process process;
    readonly Task<string> output;

    /// <param name="then">The rest of the script, from the game's start.</param>
    public DriveProcess(Site site, string child, string then, Dictionary<string, string>? environment = null)
    {
        string[] arguments =
        [
            typeof(Driver).Assembly.Location, "--fast", "--data", site.DataFolder, "--server", site.Address,
            "--microphone", site.Voice, "--camera", "none", "-",
        ];
        var start = new ProcessStartInfo("dotnet", arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        process = Process.Start(start)!;
        process.StandardInput.Write($"login \"{child}\"\nload \"{SceneNames.Game}\"\n{then}");
        process.StandardInput.Close();
        output = process.StandardOutput.ReadToEndAsync();
    }

    public List<string> Log { get; } = [];

    public string[] Output => output.Join().Split('\n');

    /// <summary>Reads the log up to a line with that text; false when the process ends first.</summary>
    public bool ReadUntil(string? text)
    {
        while (process.StandardError.ReadLine() is { } line)
        {
            Log.Add(line);
            if (text is not null && line.Contains(text)) return true;
        }
        return false;
    }

    public void Kill() => process.Kill();

    public void AssertEndsWith(int exitCode)
    {
        ReadUntil(null);
        process.WaitForExit();
        Assert.True(process.ExitCode == exitCode, $"It ended with {process.ExitCode}:\n{string.Join('\n', Log.TakeLast(25))}");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
