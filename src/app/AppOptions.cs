/*
 * Settles how the app starts, from the command line and settings.json. Take first fixes the data
 * folder, because settings.json is read from there, then reads that file once for the start keys
 * and once for AppSettings, and lets arguments win over both. It removes what it consumes from the
 * Arguments it is given, so the caller can treat leftovers as mistakes. Bad input ends in a
 * StartupException.
 */
using System.Text.Json;
using Zintavo.Session;

namespace Zintavo.App;

/// <summary>How the app was asked to start: the command line over settings.json in the data folder.</summary>
public sealed record AppOptions
{
    public const string Usage = "[--data DIR] [--server URL] [--microphone FILE|none] [--camera FILE|none] [--kiosk]";
    const string SettingsFile = "settings.json";

    static readonly JsonSerializerOptions Lenient = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    sealed record StartKeys(string? Data, string? Microphone, string? Camera);

    public required string DataFolder { get; init; }
    public string? Microphone { get; init; }
    public string? Camera { get; init; }
    public AppSettings Settings { get; init; } = new();

    /// <summary>Takes the app's options out of the arguments, and leaves the rest.</summary>
    public static AppOptions Take(Arguments arguments)
    {
        var given = arguments.TakeValue("--data");
        var folder = Path.GetFullPath(given ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify),
            "Zintavo"));
        // Without --data, the default folder's file may point elsewhere: a Data of "ward2" means
        // the subfolder ward2 of the default folder, while an absolute path stands as it is. This
        // happens once; a Data key in the new folder is not followed.
        if (given is null && Read<StartKeys>(folder)?.Data is { } elsewhere) folder = Path.GetFullPath(elsewhere, folder);

        var keys = Read<StartKeys>(folder);
        var settings = Read<AppSettings>(folder) ?? new AppSettings();
        var server = arguments.TakeValue("--server") ?? settings.Server;
        // Null passes, and ZintavoApp then starts the embedded server.
        if (server is not null
            && !(Uri.TryCreate(server, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
            throw new StartupException($"The server \"{server}\" is not an http or https address.");

        return new AppOptions
        {
            DataFolder = folder,
            Microphone = arguments.TakeValue("--microphone") ?? keys?.Microphone,
            Camera = arguments.TakeValue("--camera") ?? keys?.Camera,
            Settings = settings with { Server = server, Kiosk = arguments.TakeFlag("--kiosk") || settings.Kiosk },
        };
    }

    static T? Read<T>(string folder) where T : class
    {
        var path = Path.Combine(folder, SettingsFile);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), Lenient) : null;
        }
        catch (JsonException problem)
        {
            // LineNumber counts from zero.
            throw new StartupException($"{path} cannot be read: see line {problem.LineNumber + 1}.");
        }
    }
}
