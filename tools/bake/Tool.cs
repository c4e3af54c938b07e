/*
 * Runs a program to its end and turns a missing one, or an exit code other than zero, into a
 * BakeException.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Zintavo.Bake;

/// <summary>Runs the installed programs that baking relies on.</summary>
public static class Tool
{
    public static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start)!;
            // Output is drained in the background while the errors are read here; a full pipe
            // would stall the program and this wait.
            process.BeginOutputReadLine();
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new BakeException($"{program} failed: {complaints.Trim().Split('\n')[^1]}");
        }
        catch (Win32Exception)
        {
            throw new BakeException($"The program {program} is not installed.");
        }
    }
}
