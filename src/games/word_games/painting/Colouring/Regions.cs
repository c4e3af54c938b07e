namespace Zintavo.Games.WordGames.Painting.Colouring;

/// <summary>Finds what a fill covers. Pixels are RGBA words, row by row.</summary>
static class Regions
{
    const uint HalfOpaque = 0x80000000;

    /// <summary>
    /// Numbers the closed regions of an outline picture. Each also gets its half of the lines around it, so that a fill
    /// ends under the line and leaves no pale fringe.
    /// </summary>
    public static int[] Of(ReadOnlySpan<uint> outline, int width)
    {
        const int Open = -1;
        var regions = new int[outline.Length];
        for (var at = 0; at < regions.Length; at++) regions[at] = outline[at] < HalfOpaque ? Open : 0;

        var reached = new List<int>(regions.Length);
        for (int seed = 0, count = 0; (seed = Array.IndexOf(regions, Open, seed)) >= 0;)
        {
            regions[seed] = ++count;
            reached.Add(seed);
            Spread(regions, width, reached, from: reached.Count - 1, into: Open);
        }
        Spread(regions, width, reached, from: 0, into: 0);
        return regions;
    }

    /// <summary>Marks with 1 the patch of one colour around a pixel, with the soft edges of the strokes that bound it.</summary>
    public static int[] PatchAround(ReadOnlySpan<uint> paint, int width, int seed)
    {
        const int Alike = -1, SoftEdge = 2;
        var marks = new int[paint.Length];
        for (var at = 0; at < marks.Length; at++) marks[at] = paint[at] == paint[seed] ? Alike : 0;
        marks[seed] = 1;
        List<int> reached = [seed];
        Spread(marks, width, reached, from: 0, into: Alike);
        for (int ring = 0, from = 0; ring < SoftEdge; ring++)
            from = Spread(marks, width, reached, from, into: 0, until: reached.Count);
        return marks;
    }

    /// <summary>
    /// Breadth first, hands each pixel's number to the neighbours that hold <paramref name="into"/>; gives where it stopped.
    /// </summary>
    static int Spread(int[] numbers, int width, List<int> reached, int from, int into, int until = int.MaxValue)
    {
        for (; from < reached.Count && from < until; from++)
        {
            var at = reached[from];
            var column = at % width;
            if (column > 0) Reach(at, at - 1);
            if (column < width - 1) Reach(at, at + 1);
            if (at >= width) Reach(at, at - width);
            if (at + width < numbers.Length) Reach(at, at + width);
        }
        return from;

        void Reach(int at, int next)
        {
            if (numbers[next] != into) return;
            numbers[next] = numbers[at];
            reached.Add(next);
        }
    }
}
