using System.Runtime.InteropServices;

namespace Zintavo.Engine.Hosting;

/// <summary>The frame thread's random numbers, fixed by the host's seed.</summary>
public static class Rand
{
    static Random source = new();

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="end"/>; <paramref name="min"/> if none.</summary>
    public static int Int(int min, int end) => end > min ? source.Next(min, end) : min;

    public static float Float(float min = 0, float max = 1) => min + source.NextSingle() * (max - min);

    public static bool Chance(float probability) => source.NextSingle() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];

    /// <summary>As for a list, without the list interface, whose code for an array of value types is compiled on first use.</summary>
    public static T Pick<T>(T[] items) => items[source.Next(items.Length)];

    public static void Shuffle<T>(List<T> items) => source.Shuffle(CollectionsMarshal.AsSpan(items));

    public static void Shuffle<T>(T[] items) => source.Shuffle(items);

    public static void Seed(int? seed) => source = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
}
