using System.Runtime.InteropServices;
using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// GPU copies of the art kit's sprites: uploaded on first draw, again when a sprite changes. Once
/// uploaded, a sprite's pixels are let go when they can be read back. A while after each scene change
/// the textures not drawn since it are unloaded (the hub's during a battle and back): with a software
/// driver a texture is the process's own memory. One drawn again is uploaded again.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>Frames after a scene change before the textures it no longer draws go: its first frames
    /// may still show the outgoing scene's pictures (a fade, a dialog closing).</summary>
    public const int FramesBeforeUnload = 120;

    struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public int DrawnInScene;
        public PixelCover Cover;
    }

    readonly Dictionary<Sprite, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<Sprite> _undrawn = [];
    object? _scene;
    int _sceneNumber, _framesInScene;

    public Texture2D Get(Sprite sprite) => Get(sprite, out _);

    /// <summary>The sprite's texture, and what its pixels let a covering draw skip (worked out at upload).</summary>
    public Texture2D Get(Sprite sprite, out PixelCover cover)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(_textures, sprite);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref e))
        {
            e.DrawnInScene = _sceneNumber;
            if (e.Version != sprite.Version)
            {
                using (var pixels = new Pixels(sprite))
                {
                    Raylib.UpdateTexture(e.Texture, pixels.Pointer);
                    e.Cover = PixelCovers.Of(pixels.Span);
                }
                e.Version = sprite.Version;
                sprite.Release();
            }
            cover = e.Cover;
            return e.Texture;
        }
        Texture2D tex;
        using (var pixels = new Pixels(sprite))
        {
            cover = PixelCovers.Of(pixels.Span);
            var img = new Raylib_cs.Image
            {
                Data = pixels.Pointer, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _textures[sprite] = new Entry { Texture = tex, Version = sprite.Version, DrawnInScene = _sceneNumber, Cover = cover };
        Bytes += (long)sprite.Width * sprite.Height * 4;
        sprite.Release();
        return tex;
    }

    /// <summary>A sprite's pixels for one upload: the held ones pinned, or let-go ones read back into
    /// native memory freed after it, so a picture shown again makes no array for the collector.</summary>
    readonly ref struct Pixels
    {
        readonly byte* _native;
        readonly System.Runtime.InteropServices.GCHandle _pin;
        public readonly byte* Pointer;
        public readonly int Length;

        public Pixels(Sprite sprite)
        {
            Length = sprite.Width * sprite.Height * 4;
            if (!sprite.Holds)
            {
                _native = (byte*)NativeMemory.Alloc((nuint)Length);
                if (sprite.TryReadInto(new Span<byte>(_native, Length))) { Pointer = _native; return; }
                NativeMemory.Free(_native);
                _native = null;
            }
            _pin = GCHandle.Alloc(sprite.Rgba, GCHandleType.Pinned);
            Pointer = (byte*)_pin.AddrOfPinnedObject();
        }

        public ReadOnlySpan<byte> Span => new(Pointer, Length);

        public void Dispose()
        {
            if (_native != null) NativeMemory.Free(_native);
            if (_pin.IsAllocated) _pin.Free();
        }
    }

    /// <summary>Uploads the picture now, as drawing it would (what a scene is about to show, a check).</summary>
    public void Prepare(Sprite sprite) => Get(sprite);

    public bool IsUploaded(Sprite sprite) => _textures.ContainsKey(sprite);

    public int Count => _textures.Count;

    /// <summary>Frames drawn since the scene shown last changed (0 on the frame it changed).</summary>
    public int FramesInScene => _framesInScene;

    /// <summary>The uploaded pixels' size, for the memory figures.</summary>
    public long Bytes { get; private set; }

    /// <summary>Called once a frame with the scene shown; unloads what a scene has not drawn once it has been
    /// up a while. True on that frame (the scene's own building is over by then too).</summary>
    public bool EndFrame(object? scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneNumber++;
            _framesInScene = 0;
            return false;
        }
        if (++_framesInScene != FramesBeforeUnload) return false;
        UnloadUndrawn();
        return true;
    }

    /// <summary>Unloads the textures not drawn since the scene changed; returns how many.</summary>
    public int UnloadUndrawn()
    {
        foreach (var (sprite, e) in _textures)
            if (e.DrawnInScene != _sceneNumber) _undrawn.Add(sprite);
        foreach (var sprite in _undrawn)
        {
            Raylib.UnloadTexture(_textures[sprite].Texture);
            _textures.Remove(sprite);
            Bytes -= (long)sprite.Width * sprite.Height * 4;
        }
        int n = _undrawn.Count;
        _undrawn.Clear();
        return n;
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
        Bytes = 0;
    }
}
