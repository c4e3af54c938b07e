using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>The rasters of the pictures on the screen. Those not drawn for a while are let go.</summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int LongestSide = 4096;
    const int FramesKept = 10 * Time.FramesPerSecond;

    // A raster a little larger than needed still looks sharp, and serves sprites of nearly the same size.
    const float MostOversize = 1.3f;

    readonly Dictionary<Picture, List<Raster>> rasters = [];
    long nextSweep;

    public Raster Get(Picture picture, Vector2 pixels)
    {
        if (!rasters.TryGetValue(picture, out var sizes)) rasters[picture] = sizes = [];
        var raster = picture is RenderTarget target ? Current(target, sizes) : Nearest(picture, sizes, pixels);
        raster.LastUsed = Time.Frame;
        return raster;
    }

    public void Sweep()
    {
        if (Time.Frame < nextSweep) return;
        nextSweep = Time.Frame + Time.FramesPerSecond;
        Drop(usedBefore: Time.Frame - FramesKept);
    }

    public void Dispose() => Drop(usedBefore: long.MaxValue);

    Raster Current(RenderTarget target, List<Raster> sizes)
    {
        if (sizes is [var held] && held.Version == target.Version) return held;
        sizes.ForEach(static old => old.Dispose());
        sizes.Clear();
        sizes.Add(Raster.Of(target, gpu));
        return sizes[0];
    }

    Raster Nearest(Picture picture, List<Raster> sizes, Vector2 pixels)
    {
        pixels *= MathF.Min(1, LongestSide / MathF.Max(pixels.X, pixels.Y));
        var wanted = Vector2.Max(Vector2.Round(pixels), Vector2.One);
        Raster? best = null;
        foreach (var raster in sizes)
        {
            var fits = Vector2.GreaterThanOrEqualAll(raster.Pixels, wanted)
                       && Vector2.LessThanOrEqualAll(raster.Pixels, wanted * MostOversize);
            if (fits && (best is null || raster.Pixels.X < best.Pixels.X)) best = raster;
        }
        if (best is not null) return best;

        // A picture that keeps growing gets room to grow into, instead of a new raster in every frame.
        const int SizesBeforeHeadroom = 3;
        if (sizes.Count >= SizesBeforeHeadroom) wanted = Vector2.Truncate(wanted * MostOversize);
        sizes.Add(Raster.Of(picture, (int)wanted.X, (int)wanted.Y, gpu));
        return sizes[^1];
    }

    void Drop(long usedBefore)
    {
        foreach (var (picture, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= usedBefore) continue;
                sizes[i].Dispose();
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0) rasters.Remove(picture);
        }
    }
}
