using Raylib_cs;

namespace Plinkador.Platform.Desktop;

/// <summary>Reads a PNG back as straight RGBA bytes (for checks on screenshots; needs no window).</summary>
public static unsafe class PngPixels
{
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null) throw new IOException($"cannot read {path}");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (image.Width, image.Height, bytes);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
