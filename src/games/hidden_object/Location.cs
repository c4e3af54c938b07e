namespace Zintavo.Games.HiddenObject;

/// <summary>One place to search, as levels/locN.json describes it. Positions are centres on the screen.</summary>
public sealed class Location
{
    public const int Count = 14;

    public string english = "";
    public string hebrew = "";
    public string backdrop = "";
    public string emblem = "";
    public Point onMap = new();

    /// <summary>Stands behind the hidden objects.</summary>
    public List<Prop> scenery = [];

    /// <summary>Stands in front of the hidden objects and covers part of them.</summary>
    public List<Prop> props = [];

    public List<Point> places = [];

    /// <param name="index">From 0; one outside the range gives the nearest location.</param>
    public static Location Load(int index)
    {
        var file = $"hidden_object/levels/{ProgressKeys.LocationName(Math.Clamp(index, 0, Count - 1) + 1)}.json";
        return Json.Read<Location>(Content.ReadText(file)) ?? throw new InvalidDataException($"{file} is not a location.");
    }

    public class Point
    {
        public float x;
        public float y;

        public Vector2 Position => new(x, y);
    }

    public sealed class Prop : Point
    {
        public string picture = "";
        public float size;
        public bool flip;
    }
}
