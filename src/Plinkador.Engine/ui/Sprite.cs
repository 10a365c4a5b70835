namespace Plinkador.Platform.UI;

/// <summary>
/// A picture as the art kit draws it: straight (not premultiplied) RGBA8 pixels, rows from the top.
/// <see cref="Border"/> gives nine-slice insets in pixels (left, bottom, right, top) for panels that
/// stretch; zero means the picture scales whole. The renderer uploads it once and reuses it.
/// </summary>
public sealed class Sprite(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba.Length == width * height * 4
        ? rgba : throw new ArgumentException($"sprite {name}: {rgba.Length} bytes for {width}x{height}");
    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    /// <summary>Bumped when the pixels change so the renderer uploads them again.</summary>
    public int Version { get; private set; }
    public void MarkChanged() => Version++;
}
