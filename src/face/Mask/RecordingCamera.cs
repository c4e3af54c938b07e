using Zintavo.Face.Live;

namespace Zintavo.Face.Mask;

/// <summary>What the recorder films: the masked camera picture while the blur object is shown, else a plain ground.</summary>
public sealed class RecordingCamera(Node blurObject) : Component
{
    public const int Width = 320;
    public const int Height = 240;
    public const int ByteCount = Width * Height * 4;

    static readonly byte[] plain = Plain([0x26, 0x32, 0x4D, 0xFF]);

    /// <summary>The RGBA frame to record now, top row first. It changes with the next frame: copy it.</summary>
    public ReadOnlySpan<byte> Picture =>
        blurObject.IsShown && ZintavoFaceAnalyzer.Instance is { MaskedPicture.IsEmpty: false } analyzer
            ? analyzer.MaskedPicture
            : plain;

    static byte[] Plain(ReadOnlySpan<byte> colour)
    {
        var pixels = new byte[ByteCount];
        for (var at = 0; at < pixels.Length; at += colour.Length) colour.CopyTo(pixels.AsSpan(at));
        return pixels;
    }
}
