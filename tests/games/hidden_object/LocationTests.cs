/*
 * Checks the data of the locations in which words are hidden, running both tests once for each
 * index below Location.Count. The first compares picture names with the demo clinic's and makes
 * sure the pictures exist. The second takes the hiding places, has Draw paint the props alone onto
 * a transparent bitmap, and has CoveredShare measure how much of an object at each place they
 * would hide.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Zintavo.Server.Clinics;

namespace Zintavo.Games.HiddenObject.Tests;

public sealed class LocationTests
{
    /// <summary>
    /// CoveredShare scans offsets from -32 to 31, so its ranges must grow if this radius does.
    /// </summary>
    const float ObjectRadius = 32;

    /// <summary>Between the counters at the top and the strip at the bottom.</summary>
    static readonly Rect Searchable = new(40, 140, 1200, 505);

    public static TheoryData<int> Indexes => [.. Enumerable.Range(0, Location.Count)];

    [Theory, MemberData(nameof(Indexes))]
    public void IsAFullPictureWithoutTheDemosWords(int index)
    {
        var location = Location.Load(index);
        var pictures = location.scenery.Concat(location.props).Select(prop => prop.picture).ToList();
        var wordPictures = Regex.Matches(DemoClinic.Json, "\"picture\": *\"([^\"]+)\"")
            .Select(match => match.Groups[1].Value).ToList();

        // If the pattern matched nothing, the intersection below would be empty for the wrong
        // reason.
        Assert.NotEmpty(wordPictures);
        Assert.Empty(pictures.Intersect(wordPictures));
        Assert.True(pictures.Count >= 25);
        Assert.All(pictures.Append(location.emblem), name => Assert.True(Picture.Exists($"noto/{name}"), name));
        Assert.True(Picture.Exists($"hidden_object/locations/{location.backdrop}"));
    }

    [Theory, MemberData(nameof(Indexes))]
    public void EveryHidingPlaceCanBeSeenAndTapped(int index)
    {
        var location = Location.Load(index);
        var places = location.places.ConvertAll(place => place.Position);
        using var props = Draw(location.props);
        // Places serve as keys, so two at the same position would throw here.
        var covered = places.ToDictionary(place => place, place => CoveredShare(props, place));

        Assert.True(places.Count >= 12);
        Assert.DoesNotContain(places, place => !Searchable.Contains(place));
        // A place counts itself at distance 0, so more than one means a neighbour nearer than 80.
        Assert.DoesNotContain(places, place => places.Count(other => Vector2.Distance(place, other) < 80) > 1);
        Assert.All(covered, place => Assert.InRange(place.Value, 0, 0.3));
        Assert.True(covered.Values.Count(share => share > 0.05) >= 4, "Too few places lie behind a prop.");
    }

    static SKBitmap Draw(List<Location.Prop> props)
    {
        var bitmap = new SKBitmap((int)Screen.Width, (int)Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var prop in props)
        {
            var picture = Picture.Load($"noto/{prop.picture}");
            var scale = prop.size / picture.Size.X;
            // SetMatrix replaces the previous prop's matrix. The picture is then shifted by half
            // its size, so it is centred on the prop's position and a negative scale mirrors it in
            // place. The size is a width: 64 for a picture 128 wide gives a scale of 0.5.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(prop.flip ? -scale : scale, scale, prop.x, prop.y));
            canvas.Translate(-picture.Size.X / 2, -picture.Size.Y / 2);
            picture.DrawOn(canvas);
        }
        return bitmap;
    }

    /// <summary>
    /// Averages the alpha of the pixels in a disc around the place: 0 is fully visible, 1 fully
    /// hidden, and a disc half under opaque props gives 0.5.
    /// </summary>
    static double CoveredShare(SKBitmap props, Vector2 place) =>
        (from x in Enumerable.Range(-32, 64)
         from y in Enumerable.Range(-32, 64)
         where new Vector2(x, y).Length() < ObjectRadius
         select props.GetPixel((int)place.X + x, (int)place.Y + y).Alpha / 255.0).Average();
}
