/*
 * Supplies a drawn, moving portrait as camera video. Each lease owns a clock and a bitmap; its
 * caller polls Update, which paints and copies out a picture only when the clock reaches a new
 * frame number. Draw derives all motion from elapsed seconds, so no pose is stored.
 */
using System.Diagnostics;
using SkiaSharp;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;

namespace Zintavo.Peer;

/// <summary>A camera that sees a drawn clinician who sways and talks, so that a frozen picture shows as such.</summary>
public sealed class PortraitCamera : ICamera
{
    public IReadOnlyList<string> Devices => ["Portrait"];

    public ICameraLease Open(string? device = null) => new Lease();

    static void Draw(SKCanvas canvas, float seconds)
    {
        using var paint = new SKPaint { IsAntialias = true };
        void Oval(uint color, float x, float y, float halfWidth, float halfHeight)
        {
            paint.Color = color;
            canvas.DrawOval(x, y, halfWidth, halfHeight, paint);
        }

        const uint Skin = 0xFFE9B48C, Hair = 0xFF5A3522, Leaf = 0xFF5FA463;
        canvas.Clear(0xFFDCE8EC);
        Oval(0xFFF6F1DC, 90, 90, 60, 60);
        Oval(Leaf, 560, 330, 30, 90);
        Oval(Leaf, 600, 360, 26, 70);
        Oval(0xFFC8795A, 578, 460, 52, 60);
        Oval(0xFF3E8FA8, 320, 520, 190, 160);

        // Tilts only the ovals drawn after it, up to 4 degrees either way; a new canvas per frame
        // keeps tilts from adding up.
        canvas.RotateDegrees(4 * MathF.Sin(seconds * 1.5f), 320, 380);
        Oval(Hair, 320, 225, 128, 150);
        Oval(Skin, 320, 350, 38, 50);
        Oval(Skin, 320, 235, 96, 112);
        Oval(Hair, 295, 135, 95, 42);
        Oval(Hair, 284, 225, 9, 12);
        Oval(Hair, 356, 225, 9, 12);
        // Half height runs from 9 to 23; the skin oval drawn next covers the top, so the lower
        // edge visibly moves between y = 295 and 309.
        Oval(0xFFA83C46, 320, 286, 32, 16 + 7 * MathF.Sin(seconds * 9));
        Oval(Skin, 320, 268, 44, 14);
    }

    sealed class Lease : ICameraLease
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly SKBitmap bitmap = new(ICamera.Width, ICamera.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

        public CameraState State => CameraState.Running;

        public VideoFrame Frame { get; } = new();

        public bool Update()
        {
            // Late polls skip numbers instead of queueing frames: at 30 frames a second, 0.05 s
            // gives 1 + 1 = 2.
            var sequence = 1 + (long)(clock.Elapsed.TotalSeconds * ICamera.FrameRate);
            if (sequence == Frame.Sequence) return false;
            using (var canvas = new SKCanvas(bitmap)) Draw(canvas, (float)clock.Elapsed.TotalSeconds);
            Frame.Resize(bitmap.Width, bitmap.Height);
            bitmap.GetPixelSpan().CopyTo(Frame.Pixels);
            (Frame.Sequence, Frame.Time) = (sequence, clock.Elapsed);
            return true;
        }

        public void Dispose() => bitmap.Dispose();
    }
}
