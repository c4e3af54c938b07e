/*
 * Makes the ground of a course from its stretches, in world units with y pointing up. Islands
 * turns the stretches into surface lines, broken wherever the ground is, and Build uses the same
 * lines twice: for the solid polygons and for the picture tiles. Bridges are kept apart, with a
 * box to roll on and a drawing of their own. Each tile draws the part of the islands and bridges
 * around it through the Skia helpers at the end.
 */
using SkiaSharp;
using Zintavo.Games.JungleBall.Play;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>The ground of a course: solid blocks for the ball, and pictures of the same outline for the eye.</summary>
static class Terrain
{
    public const float Bottom = -9.5f, DitchDepth = 3;

    const float TileWidth = 8, Grass = 0.9f;

    static readonly SKColor Earth = new(0xFF9C6239), Stone = new(0xFF84502C), Turf = new(0xFF55BE4B), TurfShade = new(0xFF338F3C);
    static readonly SKColor Plank = new(0xFFD9A05B), Rope = new(0xFF8A5630);

    public static Node Build(IReadOnlyList<Stretch> course)
    {
        var islands = Islands(course);
        var bridges = course.Where(stretch => stretch.Kind == StretchKind.Bridge).ToList();
        var ground = new Node("Ground");
        // Each pair of neighbouring points becomes a block with a sloping top. It reaches down to
        // -19, twice Bottom, and so well below the picture, which ends at -9.5.
        foreach (var (a, b) in islands.SelectMany(island => island.Zip(island.Skip(1))))
            ground.Add(new PolygonCollider(a, a with { Y = 2 * Bottom }, b with { Y = 2 * Bottom }, b) { Friction = 1 });
        // The box is 1 high with its centre 0.5 below the bridge's middle, so its top is level
        // with the surface.
        foreach (var bridge in bridges)
            ground.Add(new BoxCollider(bridge.Length, 1, bridge.Middle - new Vector2(0, 0.5f)) { Friction = 1 });

        // In tiles, so that only what comes into view is ever rasterised.
        for (var left = MathF.Floor(course[0].Start.X) - 1; left < course[^1].End.X + 1; left += TileWidth)
            ground.Add(Tile(left, islands, bridges));
        return ground;
    }

    /// <summary>The surfaces of the unbroken pieces of ground.</summary>
    static List<List<Vector2>> Islands(IReadOnlyList<Stretch> course)
    {
        // The first island needs this point because each stretch adds only its end, relying on the
        // one before for its start.
        List<List<Vector2>> islands = [[course[0].Start]];
        foreach (var stretch in course)
        {
            // Curved stretches get a point every half unit or so: a length of 7.9 is cut to 7 and
            // gives 14 steps. They have to be at least 1 long, since zero steps would ask Range
            // for a negative count. Others take one step, for which Range is empty and only the
            // end is added.
            var steps = stretch.Kind is StretchKind.Hill or StretchKind.Slope ? (int)stretch.Length * 2 : 1;
            if (stretch.Kind is StretchKind.Gap or StretchKind.Saw or StretchKind.Bridge) islands.Add([]);
            if (stretch.Kind == StretchKind.Ditch) islands[^1].AddRange(
                [stretch.Start + new Vector2(0.7f, -DitchDepth), stretch.End - new Vector2(0.7f, DitchDepth)]);
            // After a gap, saw or bridge the newest island is still empty, so the stretch's end
            // becomes its first point: a gap from 20 to 26 ends one island at 20 and starts the
            // next at 26. A ditch stays in its island and has already added its two floor points
            // here.
            islands[^1].AddRange(Enumerable.Range(1, steps - 1).Select(step =>
                stretch.Way((float)step / steps)).Append(stretch.End));
        }
        return islands;
    }

    /// <summary>
    /// The drawing callback keeps left as a parameter, so each tile holds its own value and not the
    /// loop's changing variable.
    /// </summary>
    static Sprite Tile(float left, List<List<Vector2>> islands, List<Stretch> bridges)
    {
        const float Top = 4;
        // Two pixels wider than its place, so that no seam opens between neighbours.
        var size = new Vector2(TileWidth + 2 / Jungle.PixelsInUnit, Top - Bottom);
        return new Sprite(Picture.Drawn("Ground", size, canvas =>
        {
            // These two steps let the drawing use world units: x loses left, and y is turned over
            // and measured from Top. The point (left, 4) lands on (0, 0) and (left, -9.5) on (0,
            // 13.5), the bottom edge.
            canvas.Translate(-left, Top);
            canvas.Scale(1, -1);
            using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            foreach (var bridge in bridges) DrawBridge(canvas, paint, bridge);
            // The test reads just the first and last point, so an island's points must run from
            // left to right. The margin of 1 keeps ends whose turf reaches into this tile.
            foreach (var island in islands.Where(each => each[0].X < left + TileWidth + 1 && each[^1].X > left - 1))
                DrawIsland(canvas, paint, island, left);
        })).Pivoted(0, 0).At(left, Top);
    }

    static void DrawIsland(SKCanvas canvas, SKPaint paint, List<Vector2> surface, float left)
    {
        using var body = Through([surface[0] with { Y = Bottom }, .. surface, surface[^1] with { Y = Bottom }]);
        canvas.DrawPath(body, paint.Set(Earth));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(body, antialias: true);
            // A stone's height depends on x alone, so neighbouring tiles draw the same stone at
            // their shared edge. For x = 4, 148 % 11 is 5, which puts it 3.5 higher, at y -5. The
            // clip cuts off stones outside the ground.
            for (var x = (int)left - 2; x < left + TileWidth + 2; x++)
                if (x % 2 == 0) canvas.DrawOval(x, Bottom + 1 + Math.Abs(x * 37 % 11) * 0.7f, 0.6f, 0.32f, paint.Set(Stone));
        }
        // The turf's top edge is the surface that the ball rolls on.
        foreach (var (color, depth) in ((SKColor, float)[])[(TurfShade, Grass / 2 + 0.25f), (Turf, Grass / 2)])
        {
            // A stroke spreads half its width to each side, so lowering the line by Grass / 2
            // brings its top edge to the surface. The shade goes first and 0.25 deeper, leaving a
            // dark rim below the turf.
            using var turf = Through([.. surface.Select(point => point with { Y = point.Y - depth })]);
            canvas.DrawPath(turf, paint.Set(color, Grass));
        }
    }

    /// <summary>
    /// The height comes from the start alone, so the bridge is drawn level. Planks are 0.9 wide in
    /// steps of 1, with a gap of 0.1 between them.
    /// </summary>
    static void DrawBridge(SKCanvas canvas, SKPaint paint, Stretch bridge)
    {
        const float Rail = 1.6f;
        var (from, to, y) = (bridge.Start.X, bridge.End.X, bridge.Start.Y);
        canvas.DrawLine(from, y + Rail, to, y + Rail, paint.Set(Rope, 0.12f));
        for (var x = from; x < to; x++)
        {
            canvas.DrawLine(x + 0.5f, y, x + 0.5f, y + Rail, paint.Set(Rope, 0.06f));
            canvas.DrawRoundRect(x + 0.05f, y - 0.5f, 0.9f, 0.5f, 0.12f, 0.12f, paint.Set(Plank));
        }
        foreach (var x in (float[])[from, to]) canvas.DrawLine(x, y - 0.5f, x, y + Rail + 0.3f, paint.Set(Rope, 0.4f));
    }

    /// <summary>
    /// Changes the one shared paint and returns it, so it must be called for every draw that needs
    /// another look. A stroke of zero means a filled shape.
    /// </summary>
    static SKPaint Set(this SKPaint paint, SKColor color, float stroke = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color, stroke > 0, stroke);
        return paint;
    }

    /// <summary>
    /// Needs at least one point. The path is left open, as fills close it themselves and the turf
    /// must not be joined back to its start. The caller owns the result and disposes of it.
    /// </summary>
    static SKPath Through(Vector2[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points[1..]) path.LineTo(point.X, point.Y);
        return path.Detach();
    }
}
