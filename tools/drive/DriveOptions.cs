/*
 * Holds the settings a Driver starts with, and reads them from the command line through Take,
 * which lets AppOptions take its own arguments first.
 */
using Zintavo.App;

namespace Zintavo.Drive;

public sealed record DriveOptions(AppOptions App)
{
    public const string Usage = "[--fast] [--seed N] [--shots DIR] [--size WIDTHxHEIGHT]";

    /// <summary>A manual clock, and nothing drawn but shots.</summary>
    public bool Fast { get; init; }

    /// <summary>
    /// Seeds both the app and the driver's own Chance; null leaves Chance unseeded.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// The folder for the regular shots; null means that none are taken by themselves.
    /// </summary>
    public string? Shots { get; init; }

    /// <summary>The screen in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = ((int)Screen.Width, (int)Screen.Height);

    /// <summary>Where the app's log is echoed.</summary>
    public TextWriter LogOutput { get; init; } = TextWriter.Null;

    /// <summary>Replaces devices before the app starts.</summary>
    public Action<Services>? Devices { get; init; }

    public static DriveOptions Take(Arguments arguments)
    {
        var options = new DriveOptions(AppOptions.Take(arguments))
        {
            Fast = arguments.TakeFlag("--fast"),
            Seed = arguments.TakeValue("--seed") is { } seed ? Number(seed) : null,
            Shots = arguments.TakeValue("--shots"),
            LogOutput = Console.Error,
        };
        // Only a value with exactly two parts sets the size: "800x600" gives (800, 600). Otherwise
        // the screen's own size stays.
        return arguments.TakeValue("--size")?.Split('x') is [var width, var height]
            ? options with { Size = (Number(width), Number(height)) }
            : options;
    }

    /// <summary>
    /// Turns bad text into a StartupException that quotes it.
    /// </summary>
    static int Number(string text) =>
        int.TryParse(text, out var number) ? number : throw new StartupException($"\"{text}\" is not a whole number.");
}
