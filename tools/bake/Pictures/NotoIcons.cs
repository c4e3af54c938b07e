using System.Text.Json;
using System.Text.RegularExpressions;
using Svg.Skia;
using Zintavo.Bake.Jobs;

namespace Zintavo.Bake.Pictures;

/// <summary>The packaged Noto icons by name. The large file is read only when an icon is asked for.</summary>
public sealed partial class NotoIcons(string path)
{
    /// <summary>The side of every icon's square.</summary>
    public const int Size = 128;

    private readonly Lazy<Dictionary<string, string>> bodies = new(() => Read(path));

    public string Version { get; } = Job.StampOf(path);

    /// <summary>The icon as an SVG group, its ids prefixed so that they cannot clash with others in one drawing.</summary>
    public string Group(string name, string idPrefix)
    {
        if (!bodies.Value.TryGetValue(name, out var body)) throw new BakeException($"There is no Noto icon named \"{name}\".");
        return $"<g xmlns=\"{SvgPicture.Svg}\" xmlns:xlink=\"{SvgPicture.XLink}\">{IdStart().Replace(body, "${0}" + idPrefix)}</g>";
    }

    /// <summary>The slowest job by far, so it is repeated only for new icons or a new renderer.</summary>
    public Job BakeAll() => new("pictures/noto", path, Version + typeof(SKSvg).Assembly.FullName, folder =>
    {
        const int reportEvery = 500;
        var done = 0;
        Directory.CreateDirectory(folder);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(bodies.Value.Keys, cores, name =>
        {
            var svg = $"<svg xmlns=\"{SvgPicture.Svg}\" width=\"{Size}\" height=\"{Size}\">{Group(name, "")}</svg>";
            File.WriteAllBytes(Path.Combine(folder, name + ".skp"), SvgPicture.Record(svg, Size, Size));
            var count = Interlocked.Increment(ref done);
            if (count % reportEvery == 0) Console.Error.WriteLine($"  {count}/{bodies.Value.Count} Noto icons");
        });
    });

    private static Dictionary<string, string> Read(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        var bodies = json.RootElement.GetProperty("icons").EnumerateObject()
            .ToDictionary(icon => icon.Name, icon => icon.Value.GetProperty("body").GetString()!);
        foreach (var alias in json.RootElement.GetProperty("aliases").EnumerateObject())
            bodies[alias.Name] = bodies[alias.Value.GetProperty("parent").GetString()!];
        return bodies;
    }

    [GeneratedRegex("""\sid="|url\(#|href="#""")]
    private static partial Regex IdStart();
}
