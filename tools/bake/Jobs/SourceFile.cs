/*
 * Walks the sources folder in path order and cuts each path at its first folder named in Kinds:
 * the step before is the owner, the steps after are the name. Dot files are passed over.
 */
namespace Zintavo.Bake.Jobs;

/// <summary>A content source: <c>src/**/OWNER/KIND/NAME</c>, where the name may hold further folders.</summary>
public sealed record SourceFile(string FullPath, string Label, string Owner, string Kind, string Name)
{
    private static readonly string[] Kinds = ["art", "sound", "levels", "data"];

    public static IEnumerable<SourceFile> FindAll(Folders folders)
    {
        foreach (var path in Directory.EnumerateFiles(folders.Sources, "*", SearchOption.AllDirectories).Order())
        {
            var steps = Path.GetRelativePath(folders.Root, path).Split(Path.DirectorySeparatorChar);
            // In src/farm/art/barn/door.svg the match is step 2, giving farm, art and
            // barn/door.svg.
            var kind = Array.FindIndex(steps[..^1], Kinds.Contains);
            if (kind < 0 || steps[^1].StartsWith('.')) continue;
            yield return new(path, string.Join('/', steps), steps[kind - 1], steps[kind], string.Join('/', steps[(kind + 1)..]));
        }
    }
}
