/*
 * Supplies two drawing loads: Scene, crowded with moving sprites and with labels in two languages,
 * and FloorMs, which times the drawing of a single backdrop straight on a display.
 */
using System.Diagnostics;

namespace Zintavo.Drive.Measuring;

/// <summary>The yardsticks for drawing: a busy scene, and the least that any frame can cost.</summary>
static class StageBenchmark
{
    const int Sprites = 300, Labels = 20, FloorFrames = 90;

    static readonly string[] Things =
        ["rabbit", "rocket", "red-apple", "star", "soccer-ball", "lion", "balloon", "tropical-fish"];

    /// <summary>
    /// The labels fill four columns and five rows: i = 5 gives x = 180 + 1 * 306 = 486 and y = 100
    /// + 1 * 150 = 250.
    /// </summary>
    public static SceneEntry Scene { get; } = new("Benchmark", () => new Node
    {
        Kit.Backdrop("ui/meadow"),
        Enumerable.Range(0, Sprites).Select(Wanderer),
        Enumerable.Range(0, Labels).Select(i =>
            Kit.Text(i % 2 == 0 ? $"Say the word {i}!" : $"בואו נגיד מילה {i}!").At(180 + i % 4 * 306, 100 + i / 4 * 150)),
    });

    /// <summary>The median time of a frame that draws one opaque full-screen picture.</summary>
    public static double FloorMs(IDisplay display)
    {
        var picture = Kit.Backdrop("ui/meadow");
        var times = new Histogram();
        for (var i = 0; i < FloorFrames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            display.Draw(picture);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        // Of 90 times, the 50th percentile is the 45th smallest, so a few slow frames hardly move
        // it.
        return times.Percentile(50);
    }

    static Node Wanderer(int index)
    {
        var sprite = Kit.Noto(Things[index % Things.Length], 56).At(Anywhere());
        sprite.MoveTo(Anywhere(), Rand.Float(2, 5)).PingPong();
        return sprite;

        static Vector2 Anywhere() => new Vector2(Rand.Float(), Rand.Float()) * Screen.Size;
    }
}
