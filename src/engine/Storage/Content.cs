namespace Zintavo.Engine.Storage;

/// <summary>The baked pictures, sounds, fonts, models and data files that come with the app.</summary>
public static class Content
{
    /// <summary>The nearest folder named "content" beside the program or above it.</summary>
    public static string Root => field ??= Locate();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>A packaged text file, such as "jungle_ball/levels/01.json".</summary>
    public static string ReadText(string key) => File.ReadAllText(PathOf(Path.Combine("files", key)));

    public static bool HasFile(string key) => File.Exists(PathOf(Path.Combine("files", key)));

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "fonts"))) return content;
        }
        throw new StartupException("The app's pictures and sounds have not been baked: start it with ./run.");
    }
}
