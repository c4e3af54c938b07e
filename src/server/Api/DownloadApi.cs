/*
 * Hands out files by GET: clips and speech models as zips, game bundles as they are. The clinic's
 * folder supplies its own clips and the bundles, the content folder the demonstrations and the
 * speech model. Files are read whole and anew for each request, through FilesIn and PathsIn where
 * a folder is searched. A clip, model or bundle that is not there ends as a not-found refusal.
 */
using System.IO.Compression;
using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Api;

/// <summary>The larger files: instruction clips, acoustic models and game bundles.</summary>
sealed class DownloadApi(ClinicFile file, ClinicFolder folder, string contentFolder)
{
    /// <summary>
    /// LoginApi builds the clip links of the user record from this path, so the route and the links
    /// change together.
    /// </summary>
    public const string ClipsPath = "/get_clips";

    const string RecognizerConfiguration = """
        <?xml version="1.0" encoding="UTF-8"?>
        <config>
          <property name="sampleRate" value="16000"/>
          <property name="dictionary" value="dictionary.dict"/>
        </config>
        """;

    string ModelFolder => Path.Combine(contentFolder, "models", "speech");

    public void Map(Router router)
    {
        router.Get(ClipsPath, Clips);
        router.Get("/download_am", AcousticModel);
        router.Get("/download_dictionary", _ => Reply.Text(File.ReadAllText(Path.Combine(ModelFolder, "dictionary.txt"))));
        router.Get("/config", _ => Reply.Text(RecognizerConfiguration, "application/xml"));
        router.Get("/get_bundle", request => new Reply(Bundle(request), "application/zip"));
        // The version is computed from the bundle's bytes, so nobody has to keep a number, but
        // asking for it reads the whole bundle.
        router.Get("/get_version", request => Reply.Json(new JsonObject
        {
            ["version"] = WholeFile.Fingerprint(Bundle(request)),
            ["file"] = request.Text("name"),
        }));
    }

    // The clinic's own films of a sound, or else the demonstration.
    Reply Clips(HttpRequest request)
    {
        // One matching film is enough to keep the demonstration out; the language counts only for
        // the demonstration.
        var own = FilesIn(folder.PathOf($"clips/{request.Number("sound_id")}"), "Clip_*.mp4");
        if (own.Count > 0) return Reply.Zip(own);
        // Any language other than Hebrew gets the English film.
        var language = (Language)request.Number("lang_id") == Language.Hebrew ? "he" : "en";
        var demonstration = Path.Combine(contentFolder, "clips", $"demonstration-{language}.mp4");
        if (!File.Exists(demonstration)) throw Refusal.NotFound("There is no clip for this sound");
        return Reply.Zip([("Clip_1.mp4", File.ReadAllBytes(demonstration))]);
    }

    // No model is trained here, so a child's own model is the shared one.
    Reply AcousticModel(HttpRequest request)
    {
        // The child is checked only when the request names one; without a user_id the model is
        // sent straight away.
        if (request.Query.ContainsKey("user_id") && file.Current.FindChild(request.Number("user_id")) is null)
            throw Refusal.NotFound(LoginApi.UnknownChild);
        var files = FilesIn(ModelFolder, "*");
        return files.Count > 0 ? Reply.Zip(files, CompressionLevel.Fastest) : throw Refusal.NotFound("There is no model");
    }

    // The name only picks among the files that are there; it never becomes part of a path.
    byte[] Bundle(HttpRequest request)
    {
        var name = request.Text("name");
        // The comparison is exact, including case. A missing folder yields no paths and so ends in
        // the same refusal as an unknown name.
        var bundle = PathsIn(folder.PathOf("bundles"), "*.dlc").FirstOrDefault(path => Path.GetFileName(path) == name);
        return File.ReadAllBytes(bundle ?? throw Refusal.NotFound("There is no such bundle"));
    }

    /// <summary>
    /// GetFiles throws for a missing folder; treating it as empty lets the callers fall back or
    /// refuse in their own way. Subfolders are not searched.
    /// </summary>
    static string[] PathsIn(string directory, string pattern) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory, pattern) : [];

    static List<(string Name, byte[] Bytes)> FilesIn(string directory, string pattern) =>
        [.. PathsIn(directory, pattern).Select(path => (Path.GetFileName(path), File.ReadAllBytes(path)))];
}
