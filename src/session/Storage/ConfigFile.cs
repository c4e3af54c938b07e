using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zintavo.Session.Storage;

/// <summary>"config.json": the server, and which companion service to bind. One copy is the app's, one is shared.</summary>
public sealed class ConfigFile
{
    public const string Name = "config.json";
    public const string OldService = "zintavo.vesko.assessment";
    public const string NewService = "zintavo.vesko.ssfa";

    public string server = "";

    /// <summary>"old" or "new".</summary>
    public string service = "old";

    public Packages services = new();

    public static string AppCopy => $"{Config.BaseDir}/{Name}";

    /// <summary>Null when the file is missing or is not valid JSON.</summary>
    public static ConfigFile? Read(string path) => File.Exists(path) ? Json.Read<ConfigFile>(File.ReadAllText(path)) : null;

    public static void WriteDefault(string path) => new ConfigFile { server = Config.WebHost }.Write(path);

    /// <summary>Names another server and keeps the rest. A file that already names it is not touched.</summary>
    public static void SetServer(string path, string url)
    {
        var file = Read(path) ?? new ConfigFile();
        if (file.server == Secrets.WithoutCredentials(url)) return;
        file.server = url;
        file.Write(path);
    }

    /// <summary>Writes the file without the credentials of the server's address: the shared copy is for other apps.</summary>
    public void Write(string path) => SafeFile.Write(path, stream =>
    {
        using var json = new Utf8JsonWriter(stream, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteString(nameof(server), Secrets.WithoutCredentials(server));
        json.WriteString(nameof(service), service);
        json.WriteStartObject(nameof(services));
        json.WriteString(nameof(services.old), services.old);
        json.WriteString(nameof(services.@new), services.@new);
        json.WriteEndObject();
        json.WriteEndObject();
    });

    /// <summary>The package names of the two companion services.</summary>
    public sealed class Packages
    {
        public string old = OldService;
        public string @new = NewService;
    }
}
