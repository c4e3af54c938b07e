/*
 * Gives the server tests a real server on a temporary folder, with HTTP helpers to talk to it and
 * file helpers to see what it wrote. xUnit makes a new instance for each test and awaits
 * InitializeAsync before it and DisposeAsync after it, so tests share neither folder nor server.
 * Requests read Server.Address at the time of the call, which keeps them working after Restart has
 * replaced the server. DataSet builds upload archives in memory, and Unzip reads archives that
 * come back.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Zintavo.Server.Tests;

/// <summary>A running server over a fresh folder, and a client that joins addresses the way the app does.</summary>
public abstract class TestClinic : IAsyncLifetime
{
    /// <summary>
    /// Climbs three levels from the folder of the test binaries, such as bin/Debug/net, to the
    /// content folder in the project.
    /// </summary>
    protected static readonly string ContentFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    protected string Folder { get; } = Directory.CreateTempSubdirectory("clinic").FullName;

    protected string ClinicPath => Path.Combine(Folder, "clinic.json");

    protected ConcurrentQueue<string> Reports { get; } = new();

    protected EmbeddedServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await EmbeddedServer.StartAsync(Folder, ContentFolder, Reports.Enqueue);

    /// <summary>
    /// The server stops before the folder is deleted, so that it no longer holds or writes files
    /// there.
    /// </summary>
    public async Task DisposeAsync()
    {
        http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The folder stays, so the second server starts from what the first one left on disk.
    /// </summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        await InitializeAsync();
    }

    /// <summary>
    /// Replaces the first occurrence only: "b" to "x" in "abcabc" gives "axcabc". If the text is
    /// absent, the index is -1 and the slice throws before anything is written.
    /// </summary>
    protected void EditClinic(string from, string to)
    {
        var text = File.ReadAllText(ClinicPath);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        File.WriteAllText(ClinicPath, text[..at] + to + text[(at + from.Length)..]);
    }

    /// <summary>
    /// A path with a leading slash gives a double one, as in "//store_recordings".
    /// </summary>
    protected Task<HttpResponseMessage> Get(string path) => http.GetAsync($"{Server.Address}/{path}");

    protected async Task<JsonNode> GetJson(string path) => await JsonOf((await Get(path)).EnsureSuccessStatusCode());

    protected Task<JsonNode> Login(int id) => GetJson($"/authentication?user_id={id}&device_time=2026-01-01 10:00:00&version=2");

    /// <summary>Byte arrays go as files, everything else as text.</summary>
    protected Task<HttpResponseMessage> Post(string path, (string Name, object Value)[] fields, string? token = null)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            // The file name tries to climb out of the folder, so each upload of bytes also tests
            // that the server doesn't use it as a path.
            if (value is byte[] bytes) form.Add(new ByteArrayContent(bytes), name, "../../escaped.dat");
            else form.Add(new StringContent($"{value}"), name);
        }
        var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/{path}") { Content = form };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return http.SendAsync(request);
    }

    /// <summary>
    /// An empty folder name searches the whole data folder, and a missing folder counts as having
    /// no files.
    /// </summary>
    protected string[] FilesUnder(string folder, string pattern = "*") => Directory.Exists(Path.Combine(Folder, folder))
        ? Directory.GetFiles(Path.Combine(Folder, folder), pattern, SearchOption.AllDirectories)
        : [];

    protected static async Task<JsonNode> JsonOf(HttpResponseMessage reply) =>
        JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;

    protected static JsonNode[] Items(JsonNode? list) => [.. list!.AsArray().Select(item => item!)];

    protected static async Task<Dictionary<string, byte[]>> Unzip(Task<HttpResponseMessage> request)
    {
        using var archive = new ZipArchive(await (await request).EnsureSuccessStatusCode().Content.ReadAsStreamAsync());
        // The bytes are copied out here because the entries can't be read once the archive is
        // disposed.
        return archive.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var bytes = new MemoryStream();
            entry.Open().CopyTo(bytes);
            return bytes.ToArray();
        });
    }

    /// <summary>An archive like the one that the app packs for a spoken word.</summary>
    protected static byte[] DataSet(int child, int plan, int word, string verdict, DateTime time, string session = "one")
    {
        using var bytes = new MemoryStream();
        // The inner block closes the archive before the bytes are taken, because the zip directory
        // is written only on disposal.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add("File1_1.json", "0");
            Add("File1.json", $$"""
                { "UserID": {{child}}, "SessionUID": "{{session}}", "UtteranceID": {{word}}, "PlanID": {{plan}},
                  "DeviceTime": "{{time:MM-dd-yyy_HH:mm:ss}}", "RecognitionResult": "{{verdict}}" }
                """);

            void Add(string name, string text)
            {
                // The writer must close before the next entry is made, since an archive in Create
                // mode allows one open entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        return bytes.ToArray();
    }
}
