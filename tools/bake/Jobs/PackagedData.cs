/*
 * Yields jobs that copy fonts and speech model files as they are, cut the face models out of one
 * pack by byte range, and convert the speech model's definition to text with an external tool.
 * Nothing is read in full until a job runs; listing them takes only file stamps.
 */
namespace Zintavo.Bake.Jobs;

/// <summary>The fonts and models, which come ready-made in packages.</summary>
public static class PackagedData
{
    private const string Speech = "/usr/share/pocketsphinx/model/en-us";

    private static readonly (string Name, string Path)[] Fonts =
    [
        ("Fredoka-SemiBold.ttf", "fredoka/600SemiBold/Fredoka_600SemiBold.ttf"),
        ("Fredoka-Bold.ttf", "fredoka/700Bold/Fredoka_700Bold.ttf"),
        ("Andika-Bold.ttf", "andika/Andika_700Bold.ttf"),
    ];

    // The face models lie end to end in one file. These places hold for the version that tools/setup pins.
    private static readonly (string Name, Range Bytes)[] FaceModels =
    [
        ("mesh.tflite", 2_495_952..3_737_848),
        ("head.bin", 3_737_848..3_757_224),
        ("detector.tflite", 3_757_224..3_986_256),
    ];

    public static IEnumerable<Job> Jobs(Folders folders)
    {
        foreach (var (name, path) in Fonts) yield return Job.Copy($"fonts/{name}", folders.Packaged(path));

        var pack = folders.Packaged("face/face_mesh_solution_packed_assets.data");
        foreach (var (name, bytes) in FaceModels)
        {
            // The range is part of the inputs, so moving one model's bounds makes that model due
            // and not the others. Its end is exclusive: head.bin takes 3,757,224 - 3,737,848 =
            // 19,376 bytes.
            yield return new Job($"models/face/{name}", pack, Job.StampOf(pack) + bytes,
                target => File.WriteAllBytes(target, File.ReadAllBytes(pack)[bytes]));
        }

        foreach (var name in new[] { "means", "variances", "transition_matrices", "sendump" })
            yield return Job.Copy($"models/speech/{name}", $"{Speech}/en-us/{name}");
        yield return Job.Copy("models/speech/dictionary.txt", $"{Speech}/cmudict-en-us.dict");

        const string definition = $"{Speech}/en-us/mdef";
        yield return new Job("models/speech/mdef.txt", definition, Job.StampOf(definition),
            target => Tool.Run("pocketsphinx_mdef_convert", "-text", definition, target));
    }
}
