using System.Buffers.Binary;
using System.Text;
using Plinkador.Core;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Painted pictures kept on disk, so a later start reads them instead of painting them again. Each
/// entry is a <see cref="CacheFile"/> keyed by the build and the picture's name; one that is torn,
/// foreign or from another build is ignored and painted again.
/// </summary>
public sealed class ArtCache(string folder, string version)
{
    const int FieldBytes = 7 * 4;

    public string Folder { get; } = folder;
    public string Version { get; } = version;

    public static string DefaultFolder() => CacheFile.UserFolder("art");

    /// <summary>The cache the art kits paint through; none (the default, and in tests) paints every time.</summary>
    public static ArtCache? Disk { get; set; }

    /// <summary>The picture <paramref name="paint"/> makes, through <see cref="Disk"/> when there is one.</summary>
    public static Sprite? Paint(string name, Func<Sprite?> paint) { return Disk is { } disk ? disk.GetOrPaint(name, paint) : paint(); }

    /// <summary>The picture read from disk, or painted and written; either way its pixels can be let go
    /// (<see cref="Sprite.Release"/>) and are read back, or painted again, when next wanted. One on disk
    /// comes back by its size alone: its pixels are read when first wanted, an upload reading them
    /// straight into its texture, so a scene being built holds none of them.</summary>
    public Sprite? GetOrPaint(string name, Func<Sprite?> paint)
    {
        // the entry's file and key are worked out once: a read-back into an upload makes no array
        var key = CacheFile.Key(Version, name);
        var file = CacheFile.PathOf(Folder, Version, key, ".art");
        Sprite? sprite = null;
        byte[] Reload() => ReadOrPaint(name, paint)!.Rgba;
        bool ReadInto(Span<byte> into) => TryReadPixels(file, key, sprite!, into);
        if (CacheFile.Read(file, key, ReadShape) is { } shape)
            return sprite = new Sprite(shape.Name, shape.Width, shape.Height, Reload, ReadInto) { Border = shape.Border };
        if (ReadOrPaint(name, paint) is not { } made) return null;
        return sprite = made.CanReload(Reload, ReadInto);
    }

    sealed record Shape(string Name, int Width, int Height, (int, int, int, int) Border);

    // the whole entry is read and checked, its pixels kept nowhere: a picture of a sound entry never
    // comes back at another size than its pixels have
    static Shape? ReadShape(ref CacheFile.Entry entry)
    {
        if (!ReadHead(ref entry, out var shape)) return null;
        return entry.Skip(shape.Width * shape.Height * 4) ? shape : null;
    }

    // the fields and the name; the pixels follow
    static bool ReadHead(ref CacheFile.Entry entry, out Shape shape)
    {
        shape = null!;
        Span<byte> fields = stackalloc byte[FieldBytes];
        if (!entry.Read(fields)) return false;
        Span<int> f = stackalloc int[7];
        for (int i = 0; i < f.Length; i++) f[i] = BinaryPrimitives.ReadInt32LittleEndian(fields[(i * 4)..]);
        int w = f[0], h = f[1], nameBytes = f[6];
        if (w <= 0 || h <= 0 || nameBytes < 0 || entry.Left != (long)w * h * 4 + nameBytes) return false;
        var name = new byte[nameBytes];
        if (!entry.Read(name)) return false;
        shape = new Shape(Encoding.UTF8.GetString(name), w, h, (f[2], f[3], f[4], f[5]));
        return true;
    }

    /// <summary>The entry's pixels straight into <paramref name="into"/>; false when it is gone or not sound
    /// (the caller then reads back through <see cref="ReadOrPaint"/>, which paints it again).</summary>
    static bool TryReadPixels(string file, byte[] key, Sprite sprite, Span<byte> into)
    {
        if (!CacheFile.TryOpen(file, key, out var entry)) return false;
        try
        {
            Span<byte> fields = stackalloc byte[FieldBytes];
            if (!entry.Read(fields)) return false;
            int w = BinaryPrimitives.ReadInt32LittleEndian(fields), h = BinaryPrimitives.ReadInt32LittleEndian(fields[4..]);
            int nameBytes = BinaryPrimitives.ReadInt32LittleEndian(fields[24..]);
            return w == sprite.Width && h == sprite.Height && nameBytes >= 0 && entry.Left == nameBytes + (long)into.Length
                   && entry.Skip(nameBytes) && entry.Read(into) && entry.Whole;
        }
        finally { entry.Dispose(); }
    }

    // a vanished entry is painted and written again, so only the first read back after it paints
    Sprite? ReadOrPaint(string name, Func<Sprite?> paint)
    {
        if (TryRead(name) is { } cached) return cached;
        var sprite = paint();
        if (sprite != null) TryWrite(name, sprite);
        return sprite;
    }

    /// <summary>Removes the entries of older builds (see <see cref="CacheFile.PruneOtherBuilds"/>).</summary>
    public void Prune() => CacheFile.PruneOtherBuilds(Folder, Version);

    /// <summary>True when an entry for the name is on disk (whether it reads back whole is checked on reading).</summary>
    public bool Holds(string name) => CacheFile.Holds(Folder, Version, name, ".art");

    public Sprite? TryRead(string name) => CacheFile.ReadEntry(Folder, Version, name, ".art", ReadSprite);

    // the pixels are read straight into the sprite's own array
    static Sprite? ReadSprite(ref CacheFile.Entry entry)
    {
        if (!ReadHead(ref entry, out var shape)) return null;
        var pixels = new byte[shape.Width * shape.Height * 4];
        return entry.Read(pixels) ? new Sprite(shape.Name, shape.Width, shape.Height, pixels) { Border = shape.Border } : null;
    }

    public void TryWrite(string name, Sprite sprite)
    {
        var spriteName = Encoding.UTF8.GetBytes(sprite.Name);
        var payload = new byte[FieldBytes + spriteName.Length + sprite.Rgba.Length];
        var span = payload.AsSpan();
        var (l, b, r, t) = sprite.Border;
        ReadOnlySpan<int> f = [sprite.Width, sprite.Height, l, b, r, t, spriteName.Length];
        for (int i = 0; i < f.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], f[i]);
        spriteName.CopyTo(span[FieldBytes..]);
        sprite.Rgba.CopyTo(span[(FieldBytes + spriteName.Length)..]);
        CacheFile.WriteEntry(Folder, Version, name, ".art", payload);
    }
}
