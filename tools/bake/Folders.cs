namespace Zintavo.Bake;

/// <summary>Where a checkout keeps its sources, the packaged data and the baked content.</summary>
public sealed record Folders(string Root)
{
    public string Sources => Path.Combine(Root, "src");

    public string Content => Path.Combine(Root, "artifacts", "content");

    /// <summary>A file of one of the data packages that tools/setup fetches.</summary>
    public string Packaged(string path) => Path.Combine(Root, "artifacts", "packages", path);

    public static Folders OfThisCheckout()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Zintavo.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new BakeException("The bake tool must run inside a checkout.");
        return new Folders(folder);
    }
}
