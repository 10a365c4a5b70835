using System.Numerics;
using System.Runtime.InteropServices;

namespace Plinkador.Platform.Desktop;

/// <summary>What a picture's pixels let the renderer skip when it covers a whole pass: a white one
/// tinted is a flat colour (a clear, no texture or blending), an opaque one needs no blending.</summary>
public enum PixelCover { Mixed, Opaque, White }

public static class PixelCovers
{
    public static PixelCover Of(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length == 0 || rgba.Length % 4 != 0) return PixelCover.Mixed;
        if (!rgba.ContainsAnyExcept((byte)255)) return PixelCover.White;
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        // RGBA bytes: the alpha is the top byte of each little-endian word
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(alpha);
            for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
                if (!Vector.EqualsAll(new Vector<uint>(pixels[i..]) & mask, mask)) return PixelCover.Mixed;
        }
        for (; i < pixels.Length; i++)
            if ((pixels[i] & alpha) != alpha) return PixelCover.Mixed;
        return PixelCover.Opaque;
    }
}
