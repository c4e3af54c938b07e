/*
 * Bakes a drawing in steps: Parse refuses what cannot be baked, the viewBox gives the size,
 * CheckReferences looks for links to missing ids, PlaceIcon swaps each use element with a noto:
 * link for the icon itself, and Record draws the result into a Skia picture and serialises it. The
 * steps before Record work on one XML tree and change it in place. NotoIcons goes straight to
 * Record with icons it has wrapped in an svg element itself.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zintavo.Bake.Pictures;

/// <summary>Turns an SVG into a serialised Skia picture, which the app draws sharply at any size without parsing.</summary>
public static partial class SvgPicture
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    private const string NotoScheme = "noto:";
    private static readonly string[] Placement = ["href", "x", "y", "width", "height"];

    public static byte[] Bake(string svg, NotoIcons noto)
    {
        var root = Parse(svg);
        var box = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number);
        if (box?.ToArray() is not [_, _, > 0 and var width, > 0 and var height])
            throw new BakeException("The <svg> needs a viewBox, such as \"0 0 128 128\".");
        // With the size equal to the viewBox, one unit of the drawing is one unit of the picture,
        // which is also what Record clips to.
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);

        CheckReferences(root);
        // The list is completed first, because replacing elements while walking the tree would
        // upset the walk.
        var uses = root.Descendants(Svg + "use").Where(use => LinkOf(use).StartsWith(NotoScheme)).ToList();
        // The index gives each placed icon its own ids, so even the same icon used twice cannot
        // clash with itself.
        foreach (var (index, use) in uses.Index()) use.ReplaceWith(PlaceIcon(use, noto, $"noto{index}-"));
        return Record(root.ToString(SaveOptions.DisableFormatting), width, height);
    }

    internal static byte[] Record(string svg, float width, float height)
    {
        using var drawing = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        // Shapes that reach outside the box are cut off here, as they would be at the edge of an
        // SVG.
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.DrawPicture(drawing.FromSvg(svg) ?? throw new BakeException("The SVG cannot be drawn."));
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    private static XElement Parse(string svg)
    {
        try
        {
            var root = XElement.Parse(svg);
            if (root.Name != Svg + "svg") throw new BakeException($"The drawing must be an <svg xmlns=\"{Svg}\">.");
            if (root.Descendants(Svg + "text").Any()) throw new BakeException("<text> is not baked; use a label or a path.");
            return root;
        }
        catch (XmlException error)
        {
            throw new BakeException(error.Message);
        }
    }

    // The renderer passes over a mistyped id in silence, and the shape comes out black or not at all.
    private static void CheckReferences(XElement root)
    {
        var elements = root.DescendantsAndSelf().ToList();
        // Gathers the ids painted with, so fill="url(#sky)" gives sky; the links below add those
        // of href="#sky". What is left after taking away the ids that exist is unknown.
        var painted = elements.Attributes().SelectMany(each => UrlReference().Matches(each.Value)).Select(url =>
            url.Groups[1].Value);
        var linked = elements.Select(LinkOf).Where(link => link.StartsWith('#')).Select(link => link[1..]);
        if (painted.Concat(linked).Except(elements.Attributes("id").Select(id => id.Value)).FirstOrDefault() is { } unknown)
            throw new BakeException($"Nothing has the id \"{unknown}\".");
    }

    // As with a symbol, the icon keeps its shape and is centred in the box.
    private static XElement PlaceIcon(XElement use, NotoIcons noto, string idPrefix)
    {
        // A missing side copies the other, and with neither the icon keeps its own size.
        var width = Length("width") ?? Length("height") ?? NotoIcons.Size;
        var height = Length("height") ?? width;
        // A box of 100 by 60 gives a side of 60, moves the icon 20 to the right and scales it by
        // 60 / 128.
        var side = Math.Min(width, height);
        var left = (Length("x") ?? 0) + (width - side) / 2;
        var top = (Length("y") ?? 0) + (height - side) / 2;

        var icon = XElement.Parse(noto.Group(LinkOf(use)[NotoScheme.Length..], idPrefix));
        icon.SetAttributeValue("transform", $"translate({left} {top}) scale({side / NotoIcons.Size})");
        // Set on the icon so that it does not inherit the fill or stroke of the drawing around it.
        icon.SetAttributeValue("fill", "#000");
        icon.SetAttributeValue("stroke", "none");
        // Other attributes of the use, such as its transform or opacity, go on an outer group and
        // so apply to the icon after it is placed.
        return new XElement(Svg + "g", use.Attributes().Where(each => !Placement.Contains(each.Name.LocalName)), icon);

        float? Length(string name) => use.Attribute(name) is { } attribute ? Number(attribute.Value) : null;
    }

    private static string LinkOf(XElement element) =>
        (element.Attribute("href") ?? element.Attribute(XLink + "href"))?.Value ?? "";

    private static float Number(string text) =>
        float.TryParse(text, out var number) ? number : throw new BakeException($"\"{text}\" is not a plain number.");

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
