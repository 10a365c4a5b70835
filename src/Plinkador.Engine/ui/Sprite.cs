namespace Plinkador.Platform.UI;

/// <summary>
/// A picture as the art kit draws it: straight (not premultiplied) RGBA8 pixels, rows from the top.
/// <see cref="Border"/> gives nine-slice insets in pixels (left, bottom, right, top) for panels that
/// stretch; zero means the picture scales whole. The renderer uploads it once and reuses it.
/// </summary>
public sealed class Sprite
{
    byte[]? _rgba;
    Func<byte[]>? _reload;
    PixelReader? _readInto;

    /// <summary>Reads the pixels back into <paramref name="into"/> (Width x Height x 4 bytes); false when it cannot.</summary>
    public delegate bool PixelReader(Span<byte> into);

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = Checked(rgba);
    }

    /// <summary>A picture whose pixels are not held: they come through <paramref name="reload"/> (or
    /// <paramref name="readInto"/>) when first wanted, as for a let-go one (see <see cref="CanReload"/>).</summary>
    public Sprite(string name, int width, int height, Func<byte[]> reload, PixelReader? readInto = null)
    {
        Name = name;
        Width = width;
        Height = height;
        CanReload(reload, readInto);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    /// <summary>The pixels; read back through the reload given to <see cref="CanReload"/> when they were let go.</summary>
    public byte[] Rgba
    {
        get
        {
            var rgba = _rgba;
            if (rgba != null) return rgba;
            rgba = Checked(_reload!());
            _rgba = rgba;
            return rgba;
        }
    }

    /// <summary>Reads let-go pixels into <paramref name="into"/> without holding them again (an upload
    /// then needs no array of its own); false when they are held or can only come back through <see cref="Rgba"/>.</summary>
    public bool TryReadInto(Span<byte> into) =>
        _rgba == null && _readInto != null && into.Length == Width * Height * 4 && _readInto(into);

    /// <summary>True while the pixels are held in memory.</summary>
    public bool Holds => _rgba != null;

    /// <summary>Lets <see cref="Release"/> drop the pixels: <paramref name="reload"/> gives the same ones again (a disk read, a repaint).
    /// The first reload stays: a picture handed out under a second name (one kit picture standing in for
    /// another) keeps reading back from where it was made, since the second name's repaint may give this
    /// very picture back and would then ask itself for its pixels for ever. <paramref name="readInto"/>,
    /// when given, reads the same pixels into memory of the caller's (<see cref="TryReadInto"/>).</summary>
    public Sprite CanReload(Func<byte[]> reload, PixelReader? readInto = null)
    {
        if (_reload != null) return this;
        _reload = reload;
        _readInto = readInto;
        lock (Reloadable) Reloadable.Add(new WeakReference<Sprite>(this));
        return this;
    }

    // The art kits keep every picture they made for the whole run, and a picture only lets its
    // pixels go once it is drawn: the undrawn ones (the hub's in a battle, dialogs not opened yet)
    // would otherwise hold theirs for good.
    static readonly List<WeakReference<Sprite>> Reloadable = [];

    /// <summary>Drops the pixels of every picture that can read them back (the window calls it once a
    /// scene has settled); pictures gone since are forgotten.</summary>
    public static void ReleaseAllReloadable()
    {
        lock (Reloadable)
        {
            Reloadable.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var weak in Reloadable)
                if (weak.TryGetTarget(out var sprite)) sprite.Release();
        }
    }

    /// <summary>Drops the pixels once a copy lives elsewhere (a texture), when they can be read back; otherwise keeps them.</summary>
    public void Release()
    {
        if (_reload != null) _rgba = null;
    }

    /// <summary>Bumped when the pixels change so the renderer uploads them again.</summary>
    public int Version { get; private set; }
    public void MarkChanged() => Version++;

    byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4
        ? rgba : throw new ArgumentException($"sprite {Name}: {rgba.Length} bytes for {Width}x{Height}");
}
