/*
 * Joins the jobs for icons, films, packaged data and the checkout's own sources into the list to
 * be baked. Own sources are sorted by kind: art and sound are converted, and other kinds are
 * copied unchanged.
 */
using Zintavo.Bake.Clips;
using Zintavo.Bake.Pictures;
using Zintavo.Bake.Sounds;

namespace Zintavo.Bake.Jobs;

/// <summary>Lists the job for every piece of content.</summary>
public static class Recipes
{
    public static List<Job> All(Folders folders)
    {
        var noto = new NotoIcons(folders.Packaged("noto/icons.json"));
        return [noto.BakeAll(), .. DemonstrationClip.Jobs(folders, noto), .. PackagedData.Jobs(folders), .. Ours(folders, noto)];
    }

    public static IEnumerable<Job> Ours(Folders folders, NotoIcons noto) =>
        SourceFile.FindAll(folders).SelectMany(source => source.Kind switch
        {
            "art" => source.Name.EndsWith(".svg") ? [Picture(source, noto)] : [],
            "sound" => SoundRecipes.Jobs(source),
            _ => [Job.Copy($"files/{source.Owner}/{source.Kind}/{source.Name}", source.FullPath)],
        });

    private static Job Picture(SourceFile source, NotoIcons noto)
    {
        // Read while listing, because the text itself goes into the inputs: an edit makes the
        // picture due, while a new file time alone does not.
        var svg = File.ReadAllText(source.FullPath);
        var output = $"pictures/{source.Owner}/{Path.ChangeExtension(source.Name, "skp")}";
        return new Job(output, source.Label, Job.ToolVersion + noto.Version + svg,
            target => File.WriteAllBytes(target, SvgPicture.Bake(svg, noto)));
    }
}
