using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zintavo.Server;
using Zintavo.Server.Clinics;
using Zintavo.Session;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>A device's data folder, and a clinic's server that outlives its runs. The children practise one word.</summary>
sealed class Site : IDisposable
{
    public const string Word = "rabbit";
    public const string KioskCode = "739184";
    public const string Bundle = "Runner";
    public static readonly string[] Children = ["Maya", "Daniel"];

    readonly EmbeddedServer server;

    public Site()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(ClinicFolder);
        File.WriteAllText($"{ClinicFolder}/clinic.json", SmallClinic());
        TestVoices.English(Word).SaveAs(Voice);
        Directory.CreateDirectory($"{ClinicFolder}/bundles");
        using (var bundle = new ZipArchive(File.Create($"{ClinicFolder}/bundles/runner.dlc"), ZipArchiveMode.Create))
        using (var level = new StreamWriter(bundle.CreateEntry("level.txt").Open())) level.Write("first");
        server = EmbeddedServer.StartAsync(ClinicFolder, Content.Root).Join();
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("zintavo-").FullName;
    public string DataFolder => $"{Root}/device/data";
    public string ClinicFolder => $"{Root}/clinic";
    public string Voice => $"{Root}/voice.wav";
    public string Address => server.Address;

    /// <summary>Starts the app in this process, against the server or against what stands in front of it.</summary>
    public TestApp Start(string? address = null, bool kiosk = false)
    {
        var settings = new AppSettings { Server = address ?? Address, Kiosk = kiosk };
        var app = new TestApp(options => options with { Settings = settings }, DataFolder);
        app.Microphone.Sound = TestVoices.English(Word);
        return app;
    }

    /// <summary>A start that lasts until what earlier runs left has been sent.</summary>
    public void StartAndSend(Action? look = null)
    {
        using var app = Start();
        app.UntilLog("finish sending all files in queue!");
        app.UntilText(Children[0]);
        look?.Invoke();
    }

    public void Dispose()
    {
        server.DisposeAsync().AsTask().Join();
        Directory.Delete(Root, recursive: true);
    }

    static string SmallClinic()
    {
        var clinic = JsonNode.Parse(DemoClinic.Json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        foreach (var child in clinic["children"]!.AsArray())
            (child!["plans"], child["feedback"]) = (new JsonArray(1), "automatic");
        var words = clinic["plans"]![0]!["words"]!.AsArray();
        words.RemoveRange(1, words.Count - 1);
        return clinic.ToJsonString();
    }
}
